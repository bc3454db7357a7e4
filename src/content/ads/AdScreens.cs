/*
 * Builds the node trees for an ad placeholder, the notice before an ad, the development overlay
 * and the covers behind a banner. Each public template wraps one builder, which makes a canvas,
 * fills it through the shared helpers and adds the components that run it, handing some of them
 * the parts they drive. AddBackdrop, AddPoster, AddBar and AddCloseButton keep the look and the
 * places alike between screens.
 */
using DavodEdiraz.Ads.UI;
using DavodEdiraz.UI;
using Truffeline.Platform.Services;

namespace Truffeline.Content;

/// <summary>Everything that is shown for or around an ad.</summary>
public static class AdScreens
{
    /// <summary>
    /// Static fields are set in the order they are written, so the templates are made before
    /// Backdrop and BarSize. A builder that ran at that moment would read zeros for both.
    /// </summary>
    public static readonly Template Card = new(BuildCard);
    public static readonly Template PreAdDialog = new(BuildPreAdDialog);
    public static readonly Template DummyOverlay = new(BuildDummyOverlay);
    public static readonly Template BannerBackground = new(BuildBannerBackground);

    private static readonly Color Backdrop = Color.Hex(0x7B4A2D);
    private static readonly Vector2 BarSize = new(640, 64);

    private static Node BuildCard()
    {
        var canvas = UiBuilding.NewCanvas("Ad", AdCard.Order);
        var sheet = AddBackdrop(canvas, "Sheet").Add(new Button { Sink = 0 });
        // The whole sheet is a button. With no sink and a pressed tint equal to the normal one, a
        // tap on it doesn't make the full screen flicker.
        sheet.Tints = sheet.Tints with { Pressed = sheet.Tints.Normal };

        var card = AddPoster(sheet.Node);
        card.AddRibbon("Ad break", Anchor.Top, new(0, -10), 700);
        card.AddBody("This is a placeholder.\nOn a phone, an ad would play here.", Anchor.Center, new(0, -170), new(780, 150));

        // Both faces fill the same card and overlap, so one of them has to be hidden when the card
        // shows. AdCard gets both for that choice.
        var plain = card.AddStretch("Plain");
        plain.AddLabel("Hint", "Tap anywhere to go on", Ink.Strong(56), Anchor.Bottom, new(0, 170), new(780, 90));

        var rewarded = card.AddStretch("Rewarded");
        rewarded.AddLabel("Hint", "Your reward is on its way", Ink.Strong(50), Anchor.Bottom, new(0, 240), new(780, 80));
        // Moved 30 to the left, so the bar ends at 290 and the gift, centred at 310, sits over its
        // end.
        var fill = AddBar(rewarded, new(-30, 115));
        rewarded.AddIcon(Art.Gift, Anchor.Bottom, new(310, 122), 120);

        // The close button is made while this initializer runs, so the card's parts exist before
        // AdCard joins the canvas. The slider goes on the groove, which is the fill's parent.
        canvas.Add(new AdCard
        {
            sheet = sheet,
            closeButton = AddCloseButton(canvas, "Skip"),
            plainFace = plain,
            rewardedFace = rewarded,
            progress = fill.Parent!.Add(new Slider { FillRect = fill.Rect }),
        });
        return canvas;
    }

    private static Node BuildPreAdDialog()
    {
        var canvas = UiBuilding.NewCanvas("PreAdsDialog", CanvasOrder.PreAd);
        var card = canvas.AddSheet("Sheet").AddCard("Card", Anchor.Center, Vector2.Zero, new(820, 640));
        card.AddLabel("Title", "A short ad break", Ink.Strong(64), Anchor.Center, new(0, -80), new(720, 100));
        // Pins the fill to the groove's left edge at full height and no width. With the pivot on
        // that edge too, a growing width extends it to the right only.
        var fill = AddBar(card, new(0, 125)).Rect;
        (fill.AnchorMin, fill.AnchorMax, fill.Pivot) = (Vector2.Zero, Vector2.UnitY, new(0, 0.5f));
        (fill.AnchoredPosition, fill.SizeDelta) = (Vector2.Zero, Vector2.Zero);

        canvas.Add(new TouchShield());
        canvas.Add(new PreAdsDialog { closeButton = AddCloseButton(canvas, "Close") });
        canvas.Add(new PreAdsDialogAnimation
        {
            icon = card.AddIcon(Art.PlayAd, Anchor.Top, new(0, -185), 260).Rect,
            gauge = card.Add(new Gauge { bar = fill }),
        });
        return canvas;
    }

    private static Node BuildDummyOverlay()
    {
        var canvas = UiBuilding.NewCanvas("DummyAds", AdCard.Order);
        // The backdrop lies outside the safe area and covers the whole screen, while the poster,
        // title and button are kept within the safe area.
        var safeArea = AddBackdrop(canvas, "Background").AddStretch("SafeAreaBounds");
        safeArea.Add(new SafeAreaBounds());
        AddPoster(safeArea)
            .AddBody("Development builds show this\nin place of an ad.", Anchor.Bottom, new(0, 170), new(780, 150));
        safeArea.AddLabel("Title", "", Ink.Strong(68), Anchor.Center, new(0, -120), new(780, 110));

        canvas.Add(new TouchShield());
        // The button is made first, then the component is added, and its handler is attached last.
        AddCloseButton(safeArea, "Close").Clicked += canvas.Add(new EngineDummyAds()).OnClickCloseButton;
        return canvas;
    }

    private static Node BuildBannerBackground()
    {
        var canvas = UiBuilding.NewCanvas("BannerBackground", CanvasOrder.Banner);
        var safeArea = canvas.AddStretch("SafeAreaBounds");
        safeArea.Add(new SafeAreaBounds());
        // Both covers stop touches from reaching what lies under them. They start with no picture
        // and no width of their own; the heights are 150 and 300.
        safeArea.AddPicture("InnerCover", null, Anchor.Bottom, Vector2.Zero, new(0, 150)).BlocksTouches = true;
        safeArea.AddPicture("OuterCover", null, Anchor.Bottom, Vector2.Zero, new(0, 300)).BlocksTouches = true;
        canvas.Add(new BannerBackground());
        return canvas;
    }

    private static Node AddBackdrop(Node canvas, string name)
    {
        // Stretched over its parent and blocking touches, so that the screen below can't be used
        // through it.
        var backdrop = canvas.AddStretch(name);
        backdrop.Add(new Picture { Color = Backdrop, BlocksTouches = true });
        return backdrop;
    }

    /// <summary>A tall card whose upper half is a screen with nothing on.</summary>
    private static Node AddPoster(Node parent)
    {
        var card = parent.AddPicture("Poster", Art.Card, Anchor.Center, new(0, 40), new(900, 1120)).Node;
        var screen = card.AddPicture("Screen", Art.Plate, Anchor.Center, new(0, 190), new(760, 500));
        screen.Color = Color.Hex(0xF7C9CF);
        // The sunburst is 720 across but the screen is 500 high, so without the clip its rays
        // would spill over the card.
        screen.Node.Add(new Clip());
        screen.Node.AddSunburst(Anchor.Center, Vector2.Zero, 720);
        screen.Node.AddIcon(Art.PlayAd, Anchor.Center, Vector2.Zero, 300);
        return card;
    }

    /// <summary>Adds a bar above a card's lower edge, and answers its fill.</summary>
    private static Node AddBar(Node card, Vector2 position)
    {
        // Three layers: track, inset groove, fill. Callers rely on the fill's parent being the
        // groove, which bounds its travel.
        var track = card.AddPicture("Bar", Art.BarTrack, Anchor.Bottom, position, BarSize).Node;
        return track.AddStretch("Groove", inset: 12).AddPicture("Fill", Art.BarFill).Node;
    }

    /// <summary>
    /// Centred 660 below the middle, which leaves a gap of 70 under the poster: that ends at 40 -
    /// 560 = -520, and the button starts at -590.
    /// </summary>
    private static Button AddCloseButton(Node screen, string caption) =>
        screen.AddCandyButton("Close", Candy.Cream, Anchor.Center, new(0, -660), new(380, 140), caption, Art.Next);
}
