/*
 * Builds the tree of a promotion card: a button within the safe area that holds a looping video, a
 * title and a tag. The title starts empty and the video has no source here. CrossPromotionAdPlayer
 * is added last, when the tree is complete.
 */
using DavodEdiraz.CrossPromotion;
using DavodEdiraz.UI;
using Truffeline.Platform.Services;

namespace Truffeline.Content;

/// <summary>A small card at the left edge that plays another app's video above its title.</summary>
public static class CrossPromotionPanel
{
    public static readonly Template Template = new(Build);

    private static Node Build()
    {
        var canvas = UiBuilding.NewCanvas("CrossPromotion", CanvasOrder.Banner);
        var safeArea = canvas.AddStretch("SafeArea");
        safeArea.Add(new SafeAreaBounds());
        // Centred 210 from the edge and 360 wide, which leaves a margin of 30.
        var card = safeArea.AddButton("CrossPromotionAdButton", Art.Card, Anchor.Left, new(210, 0), new(360, 460)).Node;

        var video = card.AddRect("Middle", Anchor.Top, new(0, -180), new(290, 290)).AddPicture("CrossPromotionAd", null);
        video.Node.Add(new VideoPlayer { Loops = true });
        video.Node.Add(new UIVideoPlayer());
        card.AddRect("Bottom", Anchor.Bottom, new(0, 82), new(300, 90)).AddLabel("TitleLabel", "", Ink.Strong(38));

        // Added after the video, so that it lies over the card's corner.
        var tag = card.AddPicture("Tag", Art.Plate, Anchor.TopRight, new(-44, -18), new(112, 68));
        tag.Color = Ink.Berry;
        tag.Node.AddLabel("Caption", "AD", Ink.Heading(38));

        canvas.Add(new FadeGroup());
        canvas.Add(new CrossPromotionAdPlayer());
        return canvas;
    }
}
