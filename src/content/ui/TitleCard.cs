namespace Truffeline.Content;

/// <summary>What the player sees while the game loads: its name, a few sweets and a bar.</summary>
internal static class TitleCard
{
    public static Node Add(Node parent, out Slider progress)
    {
        var screen = parent.AddCanvas("Title", CanvasOrder.Hud);
        screen.AddHeading("Truffeline", Anchor.Center, new(0, 420), size: 170, width: 1020);

        var track = screen.AddPicture("Progress", Art.BarTrack, Anchor.Bottom, new(0, 300), new(720, 72)).Node;
        var fill = track.AddStretch("Groove", inset: 13).AddPicture("Fill", Art.BarFill);
        fill.Color = Ink.Berry;
        progress = track.Add(new Slider { FillRect = fill.Rect });
        return screen;
    }
}
