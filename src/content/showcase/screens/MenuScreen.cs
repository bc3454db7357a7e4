namespace Truffeline.Content;

/// <summary>The buttons around the case on show.</summary>
internal static class MenuScreen
{
    /// <summary>From the upper left corner: the places of the buttons that open the store and the item list.</summary>
    private static readonly Vector2 StorePlace = new(84, -82);
    private static readonly Vector2 ItemListPlace = new(224, -82);

    private const float RowY = 92;

    /// <summary>Where the first case's first slot is seen, from the middle of the canvas.</summary>
    private static readonly Vector2 FirstSlot = new(80, 222);

    public static ShowCaseMenu Add(Node canvas)
    {
        var menu = canvas.AddStretch("Menu");
        AddDoors(menu);
        var hint = menu.AddStretch("Hint");
        hint.AddHeading("Tap to make it!", Anchor.Top, new(0, -200), 72);
        hint.AddTappingHand(FirstSlot);
        return menu.Add(new ShowCaseMenu
        {
            beforeCase = AddArrow(menu, "Previous case", Art.Back, x: -430),
            nextCase = AddArrow(menu, "Next case", Art.Next, x: 430),
            boxListButton = menu.AddCandyButton(
                "Shelf", Candy.Purple, Anchor.Bottom, new(0, RowY), new(460, 136), "All cases", Art.Gift),
            tutorial = hint,
        });
    }

    private static void AddDoors(Node menu)
    {
        var store = menu.AddRoundButton("Store", Candy.Gold, Art.Shop, Anchor.TopLeft, StorePlace);
        store.Clicked += store.Node.Add(new StoreLoadButton()).Push;
        store.Node.Active = StoreLoader.IsEnabled;
        var items = menu.AddRoundButton("Item list", Candy.Purple, Art.List, Anchor.TopLeft, ItemListPlace);
        items.Clicked += items.Node.Add(new AddScene { sceneName = SceneNames.ItemList }).SceneAdd;
    }

    private static Button AddArrow(Node menu, string name, Sprite icon, float x)
    {
        var arrow = menu.AddRoundButton(name, Candy.Pink, icon, Anchor.Bottom, new(x, RowY), 140);
        arrow.Tints = arrow.Tints with { Disabled = new(0.6f, 0.9f, 0.9f, 0.3f) };
        return arrow;
    }
}
