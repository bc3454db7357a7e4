namespace Truffeline.Content;

/// <summary>The heading and the two ways off the shelf.</summary>
internal static class ShelfScreen
{
    public static BoxListUI Add(Node canvas)
    {
        var screen = canvas.AddStretch("Shelf");
        screen.Active = false;
        var ribbon = screen.AddRibbon("Your cases", Anchor.Top, new(-130, -105), 700).Node.Parent!;
        ribbon.Get<Picture>().BlocksTouches = true;
        var back = screen.AddRoundButton("Back to case", Candy.Pink, Art.Back, Anchor.BottomLeft, new(110, 100), 150);
        var next = screen.AddCandyButton(
            "Next order", Candy.Green, Anchor.Bottom, new(0, 130), new(640, 170), "Next order", Art.Next);
        var ui = screen.Add(new BoxListUI { backButtonS = back.Emphasized(), backButtonL = next.Emphasized() });
        back.Clicked += ui.OnBack;
        next.Clicked += ui.OnNext;
        return ui;
    }
}
