/*
 * Assembles the making scene's interface on two canvases, one for play and one for results, and
 * ties the parts together in the MyUIManager that it returns. Each part is built by its own class
 * or by AddSamplePanel, and the manager must come last because it takes their results.
 */
using Kestrow;

namespace Truffeline.Content;

/// <summary>The making scene's interface. It keeps to the top of the screen, and leaves the middle to the work.</summary>
public static class Hud
{
    /// <summary>Deep enough for white chocolate to stand out on it.</summary>
    private static readonly Color SampleGround = Color.Hex(0xBFDDEE);

    /// <param name="sampleView">What the camera on the ordered confection sees.</param>
    public static MyUIManager Add(Node parent, GameManagerBase game, Texture sampleView)
    {
        var hud = parent.AddCanvas("Hud", CanvasOrder.Hud);
        hud.Add(new FadeGroup());
        var common = TopBand.Add(hud);
        var qualityBar = QualityGauge.Add(hud);
        CustomerCorner.Add(hud);
        var sample = AddSamplePanel(hud, sampleView);

        // The results have a canvas and fade group of their own, so the group on the play canvas
        // does not reach them. The manager gets this second group through otherUI.
        var results = parent.AddCanvas("Results", CanvasOrder.Result);
        return hud.Add(new MyUIManager
        {
            game = game,
            start = hud.AddStretch("Start"),
            commonUI = common,
            qualityBar = qualityBar,
            sampleBox = sample,
            clear = ResultPanels.AddClear(results),
            gameOver = ResultPanels.AddGameOver(results),
            otherUI = [results.Add(new FadeGroup())],
        });
    }

    private static SampleBoxUI AddSamplePanel(Node hud, Texture view)
    {
        var panel = hud.AddPicture("Order sample", Art.Card, Anchor.TopRight, new(-160, -400), new(284, 300)).Node;
        panel.AddPicture("Ground", Art.Disc, Anchor.Center, new(0, -6), new(244)).Color = SampleGround;
        // The view is a little wider than the disc, 256 against 244, and is added after it, so the
        // ground shows only where the texture is see-through.
        panel.AddPicture("View", Sprite.FromTexture(view), Anchor.Center, new(0, -6), new(256));
        panel.AddPicture("Tag", Candy.Pink.Bar, Anchor.Top, new(0, -2), new(164, 62)).Node
            .AddHeading("Order", Anchor.Center, new(0, 4), 36, 140);
        // The title sits 70 units above the panel's top edge, and starts hidden.
        var title = panel.AddHeading("Make this!", Anchor.Top, new(0, 70), 48, 340).Node;
        title.Active = false;
        return panel.Add(new SampleBoxUI
        {
            titleUI = title,
            beforeAppearPos = new(Canvas.Size.X, 0, 0),
            titlePos = Vector3.Zero,
            titleScale = new(2.4f),
        });
    }
}
