/*
 * Builds the sheet that presents a new order and returns the OrderSheetUI that runs it. Add makes
 * the title's paper, a customer card for each case type, the OK button and the VIP window, then
 * wires the three buttons to the component. What depends on the case isn't known while building,
 * so VipTerms and OrderedItems fill in their pictures and texts from CurrentPlan whenever they are
 * enabled.
 */
using CaseType = Case.Order.CaseType;

namespace Truffeline.Content;

/// <summary>The customer's card, the title's sheet around it, and the window in which a VIP's order is taken.</summary>
internal static class OrderSheet
{
    /// <summary>
    /// Counted from the bottom of the canvas, unlike the position that AddCard derives from it.
    /// </summary>
    private const float TitleCardY = 604;

    /// <summary>
    /// Looked up afresh on each read, so it follows the manager's current case. It needs a running
    /// ShowcaseManager, which is why only the OnEnable methods below use it and not the building
    /// code.
    /// </summary>
    private static CasePlan CurrentPlan => Campaign.Cases[ShowcaseManager.Instance.CurrentCase.SetNum];

    public static OrderSheetUI Add(Node canvas)
    {
        var sheet = canvas.AddStretch("Order sheet");
        var paper = sheet.AddCard("Paper", Anchor.Bottom, new(0, 420), new(1050, 820));
        paper.AddRibbon("New order!", Anchor.Top, new(0, -6), 680);
        AddOrderedItems(paper);
        // Both cards are built at the same place, and the table lets the component pick one by the
        // type of the case.
        var cards = new OrderSheetUI.SheetTable
        {
            { CaseType.Normal, AddCard(sheet, isVip: false) },
            { CaseType.Vip, AddCard(sheet, isVip: true) },
        };
        var ok = sheet.AddCandyButton("OK", Candy.Green, Anchor.Bottom, new(0, 130), new(620, 164), "Let's go!", Art.Check);

        var window = sheet.AddSheet("VIP window", dimming: 0.15f);
        window.Active = false;
        var offer = window.AddCard("Offer", Anchor.Bottom, new(0, 260), new(1050, 500));
        // The crown goes on the ribbon itself, the parent of the returned label.
        offer.AddRibbon("VIP order", Anchor.Top, new(0, -6), 620).Node.Parent!.AddIcon(Art.Crown, Anchor.Top, new(0, 36), 130);
        AddTerms(offer);
        var accept = offer.AddCandyButton(
            "Accept VIP", Candy.Blue, Anchor.Bottom, new(190, 125), new(560, 160), "Accept", Art.PlayAd);
        var refuse = offer.AddCandyButton("Refuse VIP", Candy.Cream, Anchor.Bottom, new(-300, 125), new(340, 140), "Not now");

        // The way in from the right is one full canvas width, read from the canvas so that it
        // holds for other sizes.
        var ui = sheet.Add(new OrderSheetUI
        {
            titleOnlys = [paper.Add(new OrderSheetOnlyUI { disAppearTime = 0.35f })],
            okButton = ok.Emphasized(),
            rewardWindow = window,
            rewardButton = accept.Emphasized(),
            refuseButton = refuse.Node,
            sheetTable = cards,
            beforeAppearPosDown = new(0, -970, 0),
            beforeAppearPosRight = new(Canvas.Size.X, 0, 0),
            delayTitle = 0.2f,
            titleTime = 0.7f,
            delayRewardWindow = 0.3f,
            refuseButtonWaitTime = 1.2f,
        });
        ok.Clicked += ui.OnOKButtonClick;
        accept.Clicked += ui.OnRewardButtonClick;
        refuse.Clicked += ui.OnRefuseButtonClick;
        return ui;
    }

    /// <summary>
    /// The two kinds of card have the same measures and parts; a VIP's differs in its name, the
    /// yellow bubble and the crown.
    /// </summary>
    private static PersonUI AddCard(Node sheet, bool isVip)
    {
        var card = sheet.AddRect(isVip ? "VIP card" : "Card", Anchor.Bottom, new(0, 305), new(1020, 250));
        var bubble = card.AddCard("Words", Anchor.Right, new(-440, 0), new(880, 216));
        var portrait = card.AddPortrait(Anchor.Left, new(128, 4), 256);
        if (isVip)
        {
            bubble.Get<Picture>().Color = Color.Hex(0xFFEDB0);
            bubble.AddIcon(Art.Crown, Anchor.TopRight, new(-56, -4), 96);
        }

        // The lines are 40 high and 40 apart, so they stack without overlapping. Each is handed on
        // twice, as a label for its text and as a node that can be shown or hidden.
        var (first, second) = (AddRequest(bubble, -40), AddRequest(bubble, -80));
        // The starting position is counted from the canvas's middle, so half the height comes off
        // TitleCardY: on a canvas 1920 high, 604 becomes -356.
        return card.Add(new PersonUI
        {
            personImage = portrait,
            relationShip = bubble.AddBody("", Anchor.Center, new(54, 6), new(690, 160), 46),
            request1Txt = first,
            request1 = first.Node,
            request2Txt = second,
            request2 = second.Node,
            beforeMovePos = new(0, TitleCardY - Canvas.Size.Y / 2, 0),
            beforeMoveScale = new(0.94f),
        });
    }

    private static Label AddRequest(Node bubble, float y) => bubble.AddBody("", Anchor.Center, new(54, y), new(690, 40), 32);

    /// <summary>
    /// Makes as many wells as the fullest case of the campaign has slots, once for all cases;
    /// OrderedItems hides those a smaller case leaves over. The campaign must have at least one
    /// case, or Max throws.
    /// </summary>
    private static void AddOrderedItems(Node paper)
    {
        var row = paper.AddRect("Ordered", Anchor.Bottom, new(0, 350), new(980, 228));
        row.Add(new RowLayout { Spacing = 16, Align = Anchor.Center });
        // Select only describes the wells. They are made when the list below is spread into an
        // array, so it should be run through just once.
        var icons = Enumerable.Range(0, Campaign.Cases.Max(plan => plan.Slots.Count)).Select(_ =>
            AddWell(row, Anchor.Center, default, 228));
        row.Add(new OrderedItems { icons = [.. icons] });
    }

    /// <summary>An icon on a ground that sets off both white and dark chocolate.</summary>
    private static Picture AddWell(Node parent, Anchor anchor, Vector2 position, float size)
    {
        // The icon inside is returned and not the plate, so whoever wants to hide the whole well
        // has to go to the icon's parent.
        var well = parent.AddPicture("Well", Art.Plate, anchor, position, new(size));
        well.Color = Color.Hex(0xD5C6F0);
        return well.Node.AddIcon(Art.Gift, Anchor.Center, default, size * 0.94f);
    }

    /// <summary>
    /// The first portrait, the empty fee and the gift only fill the places until VipTerms is
    /// enabled.
    /// </summary>
    private static void AddTerms(Node offer)
    {
        offer.AddLabel("Fee", "Pays", Ink.Strong(46), Anchor.Top, new(-190, -180), new(130, 70));
        offer.AddLabel("Reward", "and", Ink.Strong(46), Anchor.Top, new(220, -180), new(120, 70));
        offer.Add(new VipTerms
        {
            portrait = offer.AddIcon(Art.Portraits[0], Anchor.TopLeft, new(140, -172), 200),
            fee = offer.AddCoinPrice("", Anchor.Top, new(20, -180), 92),
            reward = AddWell(offer, Anchor.Top, new(392, -176), 184),
        });
    }

    /// <summary>Shows who offers the current case, and what it brings in.</summary>
    internal sealed class VipTerms : Behaviour
    {
        public required Picture portrait;
        public required Label fee;
        public required Picture reward;

        protected override void OnEnable()
        {
            // The person's enum value is the index into the portraits, so the two must keep the
            // same order.
            portrait.Sprite = Art.Portraits[(int)CurrentPlan.Person];
            fee.Text = $"{CurrentPlan.Coins}";
            reward.Sprite = ItemSprites.Of(CurrentPlan.Reward);
        }
    }

    /// <summary>Pictures what the current case is to hold, each time the title's sheet is shown.</summary>
    internal sealed class OrderedItems : Behaviour
    {
        public required Picture[] icons;

        protected override void OnEnable()
        {
            var slots = CurrentPlan.Slots;
            // With three slots and five icons, the first three show their orders and the last two
            // are switched off and lose their sprites.
            foreach (var (i, icon) in icons.Index())
            {
                // Switches the plate along with its icon; hiding the icon alone would leave an
                // empty plate in the row.
                icon.Node.Parent!.Active = i < slots.Count;
                icon.Sprite = i < slots.Count ? OrderIcons.Of(slots[i]) : null;
            }
        }
    }
}
