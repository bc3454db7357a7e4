/*
 * Builds the offer of each case's reward ahead of time, all hidden, in two places: a studio node
 * for figures and backdrop, and a canvas sheet for titles, icons and buttons. Add calls AddReward
 * for each case and collects the results by case number, then hands them with the viewpoint and
 * backdrop to a NewGetItem on the studio. Where a reward is a figure, ShownWith keeps its title on
 * the canvas in step with the model in the studio.
 */
using Kestrow;

namespace Truffeline.Content;

/// <summary>The offer of a case's reward: a figure turns in front of the camera, anything else pops in as its icon.</summary>
internal static class RewardScreen
{
    /// <summary>Where the item is shown, out of sight of the shop.</summary>
    public static readonly Vector3 Place = new(-70, 0, 0);

    private const float BackdropDistance = 20;

    public static void Add(Node studio, Node canvas)
    {
        var viewpoint = studio.AddViewpoint(new(0, -0.3f, 0), width: 3.5f, DisplayCase.Pitch);
        var backdrop = studio.AddCanvas("Backdrop", order: 0);
        (backdrop.Get<Canvas>().Camera, backdrop.Get<Canvas>().Distance) = (Camera.Main, BackdropDistance);
        backdrop.Active = false;
        backdrop.AddStretch("Ground").Add(new Picture { Color = Color.Hex(0xB48BE3) });
        backdrop.AddSunburst(Anchor.Center, new(0, 90), 2300);
        backdrop.AddIcon(Art.Disc, Anchor.Center, new(0, 90), 800).Color = Ink.Cream with { A = 0.55f };

        var screen = canvas.AddSheet("Reward", dimming: 0);
        screen.Active = false;
        var rewards = new RewardItemOrder();
        // The key is the case's index in the campaign. Two cases with the same reward still get a
        // reward node each. Only the first case's is marked absolutelyGet.
        foreach (var (setNum, plan) in Campaign.Cases.Index())
        {
            var reward = AddReward(studio, screen, Catalogue.Of(plan.Reward));
            (reward.item, reward.absolutelyGet, reward.Node.Active) = (plan.Reward, setNum == 0, false);
            rewards.rewardItems.Add(setNum, reward);
        }

        var take = screen.AddCandyButton(
            "Get item", Candy.Blue, Anchor.Bottom, new(0, 330), new(620, 180), "Get it!", Art.PlayAd);
        var decline = screen.AddCandyButton("Decline item", Candy.Cream, Anchor.Bottom, new(0, 140), new(420, 124), "No thanks");
        var ui = screen.Add(new NewGetItemUI
        {
            text = screen.AddRibbon("New ingredient!", Anchor.Top, new(0, -280), 900).Node.Parent!,
            rewardButton = take.Node,
            loseButton = decline.Node,
        });
        take.Clicked += ui.Reward;
        decline.Clicked += ui.Refuse;
        studio.Add(new NewGetItem { getItemUI = ui, cameraPos = viewpoint, rewardItems = rewards, backGround = backdrop });
    }

    /// <summary>
    /// The returned component sits on the node that has to be switched to show the reward: the page
    /// itself for an icon, the turntable for a figure. Add can thus hide either kind in the same
    /// way.
    /// </summary>
    private static RewardItemBase AddReward(Node studio, Node screen, Item item)
    {
        var page = screen.AddStretch(item.Name);
        page.AddHeading(TitleOf(item), Anchor.Bottom, new(0, 560), 100);
        if (item.Kind != ItemKind.DipFigure)
        {
            return page.Add(new IconRI { icon = page.AddItemIcon(item.Id, Anchor.Center, new(0, 90), 580).Node });
        }

        var model = DipModels.Of(item.Id);
        var turntable = studio.AddChild(item.Name);
        turntable.AddMesh("Figure", model.Bare, model.Material, angles: model.DisplayAngles);
        turntable.Add(new ShownWith { companion = page });
        // The page hangs under the canvas and not under the turntable, so it has to be switched
        // off by itself. From then on ShownWith turns it on and off with the turntable, which Add
        // hides next.
        page.Active = false;
        return turntable.Add(new RotateRI());
    }

    /// <summary>
    /// A flavour named Mint reads "Mint chocolate" and a sheet of that name "Mint sheet"; other
    /// kinds go by their plain name.
    /// </summary>
    private static string TitleOf(Item item) => item.Kind switch
    {
        ItemKind.Flavour => $"{item.Name} chocolate",
        ItemKind.Sheet => $"{item.Name} sheet",
        _ => item.Name,
    };

    /// <summary>Shows a node elsewhere for as long as its own is shown.</summary>
    internal sealed class ShownWith : Behaviour
    {
        public required Node companion;

        protected override void OnEnable() => companion.Active = true;

        protected override void OnDisable() => MyLib.SetActive(companion, false);
    }
}
