using Kestrow;

namespace Truffeline.Content;

/// <summary>A selector: a strip of item buttons along the bottom of the screen, which scrolls sideways.</summary>
/// <param name="Buttons">One for each item, in the order of the strip.</param>
public sealed record ItemStrip(Selector Selector, IReadOnlyList<ItemButtonID> Buttons)
{
    private const float Height = 400;

    // The card's lower corners stay below the screen.
    private const float Overhang = 60;
    private const int SpecialPlace = 3;

    public ItemButtonID this[SkinItem item] => Buttons.First(button => button.Item == item);

    /// <summary>The index of the first button that needs no ad.</summary>
    public int FirstOwned => Buttons.TakeWhile(button => button.buttonType == ButtonType.Special).Count();

    /// <summary>
    /// What a stage offers of some kinds of item: the ordered one first, then those the player owns, the won ones ahead, and
    /// among them one special, if the kinds have any.
    /// </summary>
    public static List<SkinItem> Offer(SkinItem? ordered, params ItemKind[] kinds)
    {
        var others = Catalogue.OfKind(kinds).Where(item => item != ordered).ToList();
        var offer = others.Where(IsFree).OrderByDescending(item => Catalogue.Of(item).Source == ItemSource.Reward).ToList();
        if (ordered is { } first)
        {
            offer.Insert(0, first);
        }

        if (others.FindAll(item => Catalogue.Of(item).Source == ItemSource.Special) is [_, ..] specials)
        {
            offer.Insert(Math.Min(SpecialPlace, offer.Count), Dice.Pick(specials));
        }

        return offer;
    }

    /// <summary>Adds the strip to a node that fills the canvas. An item that the player lacks is lent for an ad.</summary>
    public static ItemStrip Add(Node screen, string title, IReadOnlyList<SkinItem> items, SkinItem? ordered)
    {
        var panel = screen.AddCard("Selector", Anchor.Bottom, new(0, Height / 2 - Overhang), new(Canvas.Size.X + 16, Height));
        var row = AddScrollingRow(panel);
        panel.AddPicture("Title", Candy.Purple.Bar, Anchor.Top, new(0, 8), new(520, 88)).Node
            .AddHeading(title, Anchor.Center, new(0, 6), 44, 470).Wrap = false;

        var stock = panel.AddChild("Stock");
        stock.Active = false;
        var buttons = items
            .Select(item => stock.AddItemButton(item, IsFree(item) ? ButtonType.Buy : ButtonType.Special, item == ordered))
            .ToList();
        var selector = panel.Add(new Selector
        {
            buyItem = [new() { Pairs = [.. OfType(ButtonType.Buy).Select(button => new Selector.ItemPair(button))] }],
            specialItems = [.. OfType(ButtonType.Special).Select(InItsPlace)],
            contentsParent = row,
            addCoinButton = AddCoinButton(screen, panel),
            hidePosY = -Height,
        });
        return new ItemStrip(selector, buttons);

        IEnumerable<ItemButtonID> OfType(ButtonType type) => buttons.Where(button => button.buttonType == type);

        Selector.ItemData InItsPlace(ItemButtonID button) =>
            new() { Pairs = [new(button)], ButtonChildNum = buttons.IndexOf(button) };
    }

    /// <summary>Adds a small hand that taps the first item from the side, which leaves the names in view.</summary>
    public void PointAtFirst()
    {
        var hand = Selector.Node.AddTappingHand(new(-372, 44)).Node;
        (hand.LocalAngles, hand.LocalScale) = (new(0, 0, 68), new(0.62f));
    }

    private static bool IsFree(SkinItem item) =>
        Catalogue.Of(item).Source != ItemSource.Special && MySkinManager.Instance.IsHasSkin(item);

    private static Node AddScrollingRow(Node panel)
    {
        var viewport = panel.AddStretch("Viewport", new Insets(16, Overhang, 16, 24));
        var row = viewport.AddRect("Items", Anchor.Left, Vector2.Zero, viewport.Rect.Size, pivot: Anchor.Left);
        row.Add(new RowLayout { Spacing = 20, Padding = new Insets(26, 26, 26, 46), Align = Anchor.Left, FitContent = true });
        viewport.Add(new Clip());
        viewport.Add(new ScrollView { Content = row.Rect, Horizontal = true, Vertical = false });
        return row;
    }

    private static ButtonEmphasizer AddCoinButton(Node screen, Node panel)
    {
        var place = new Vector2(140, 70);
        var button = panel.AddCandyButton("Add coins", Candy.Blue, Anchor.TopLeft, place, new(224, 100));
        var burst = screen.AddCoinBurst(Anchor.BottomLeft, place with { Y = Height });
        var addCoin = button.Node.Add(new AddCoin { moveCoin = burst });
        button.Node.AddIcon(Art.PlayAd, Anchor.Left, new(48, 6), 58);
        button.Node.AddHeading($"+{addCoin.coinNum}", Anchor.Center, new(26, 7), 40, 116);
        button.Node.AddIcon(Art.Coin, Anchor.TopRight, new(-10, -8), 58);
        button.Clicked += addCoin.ButtonPushed;
        button.Node.Active = false;
        return button.Emphasized();
    }
}
