namespace Truffeline.Content;

/// <summary>The buttons around the case on show.</summary>
internal static class MenuScreen
{
    /// <summary>From the upper left corner: the places of the buttons that open the store and the item list.</summary>
    public static readonly Vector2 StorePlace = new(84, -82);
    public static readonly Vector2 ItemListPlace = new(224, -82);

    private const float RowY = 92;

    /// <summary>Where the first case's first slot is seen, from the middle of the canvas.</summary>
    private static readonly Vector2 FirstSlot = new(30, 290);

    public static ShowCaseMenu Add(Node canvas)
    {
        var menu = canvas.AddStretch("Menu");
        var hint = menu.AddStretch("Hint");
        hint.AddHeading("Tap to make it!", Anchor.Top, new(0, -215), 72);
        hint.AddTappingHand(FirstSlot);
        return menu.Add(new ShowCaseMenu
        {
            beforeCase = menu.AddRoundButton("Previous case", Candy.Pink, Art.Back, Anchor.BottomLeft, new(110, RowY), 140),
            nextCase = menu.AddRoundButton("Next case", Candy.Pink, Art.Next, Anchor.BottomRight, new(-110, RowY), 140),
            boxListButton = menu.AddCandyButton("Shelf", Candy.Purple, Anchor.Bottom, new(0, RowY), new(460, 136), "All cases", Art.Gift),
            tutorial = hint,
        });
    }
}
