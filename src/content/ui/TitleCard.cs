/*
 * Builds the loading screen on its own canvas under the given parent, and hands back its root
 * together with the slider that shows progress. Add lays the pictures down first, then calls
 * AddName and AddBar, so that the words and the bar lie over the art. Nothing here moves the
 * slider.
 */
namespace Truffeline.Content;

/// <summary>What the player sees while the game loads. It is all flat art, so that it shows before any model is made.</summary>
internal static class TitleCard
{
    private static readonly (Vector2 At, float Size)[] Sparkles =
    [
        (new(-400, 130), 100), (new(-300, 230), 56), (new(340, 200), 116),
        (new(440, 60), 60), (new(-380, -480), 64), (new(390, -500), 84),
    ];

    public static Node Add(Node parent, out Slider progress)
    {
        var screen = parent.AddCanvas("Title", CanvasOrder.Hud);
        screen.AddSunburst(Anchor.Center, new(0, -90), 1700);
        screen.AddPicture("Chocolate", Art.Drip, Anchor.Top, new(0, -115), new(Canvas.Size.X, 230));
        screen.AddPicture("Assortment", Art.Assortment, Anchor.Center, new(0, -160), new(960, 800));
        foreach (var (at, size) in Sparkles)
        {
            screen.AddIcon(Art.Sparkle, Anchor.Center, at, size);
        }

        AddName(screen);
        progress = AddBar(screen);
        return screen;
    }

    private static void AddName(Node screen)
    {
        var name = Runtime.Current.Build.ProductName;
        // The name is added twice, with the cocoa copy 14 units below the cream one (-414 against
        // -400), so that it reads as a shadow. The cream copy must come second to lie on top.
        screen.AddHeading(name, Anchor.Top, new(0, -414), size: 176, width: 1020).Color = Ink.Cocoa;
        screen.AddHeading(name, Anchor.Top, new(0, -400), size: 176, width: 1020).Color = Ink.Cream;
        screen.AddRibbon("Melt, dip, delight!", Anchor.Top, new(0, -615), width: 780).FontSize = 56;
    }

    private static Slider AddBar(Node screen)
    {
        var track = screen.AddPicture("Progress", Art.BarTrack, Anchor.Bottom, new(0, 250), new(720, 64)).Node;
        // The groove leaves 32 units of track at each end: (720 - 656) / 2. The slider sits on the
        // track but drives this fill's rectangle.
        var fill = track.AddRect("Groove", Anchor.Center, Vector2.Zero, new(656, 40)).AddStretch("Fill", new Insets(-20, 0));
        fill.Add(new Picture { Sprite = Art.BarFill });
        screen.AddLabel("Caption", "Warming the chocolate...", Ink.Strong(42), Anchor.Bottom, new(0, 165), new(800, 70));
        return track.Add(new Slider { FillRect = fill.Rect });
    }
}
