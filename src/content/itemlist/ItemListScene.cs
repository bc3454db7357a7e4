/*
 * Builds the collection screen, either as a scene of its own or as a template laid over another
 * scene. Both ways go through NewList, which lays out tabs, page, grid, gauge and dialog and then
 * ties them together in a SkinSelector. Build also makes the close button unload the scene and
 * hands the selector to a loader. Overlay ignores the button it gets back, because NewList has
 * already connected it to the selector.
 */
using DavodEdiraz.User.UI;

namespace Truffeline.Content;

/// <summary>The player's collection: every item of the catalogue, on tabs.</summary>
public static class ItemListScene
{
    /// <summary>The same list, for showing over a scene that stays as it is.</summary>
    internal static readonly Template Overlay = new(() => NewList(out _).Node);

    /// <summary>
    /// The distance between the middles of neighbouring tabs. With tabs 170 wide it leaves a gap of
    /// 4. The tab row and the markers both derive from it, which keeps them in line.
    /// </summary>
    private const float TabPitch = 174;
    private const float TabsY = -262;
    /// <summary>
    /// How far below the top of the screen the page starts. The markers hang from the screen
    /// instead of the page, so they subtract it to meet the line at the page's edge.
    /// </summary>
    private const float ListTop = 306;

    public static void Build(Scene scene)
    {
        var selector = NewList(out var close);
        // Joins the handler that NewList attached, so one click both informs the selector and
        // unloads the scene.
        close.Clicked += selector.Node.Add(new UnloadScene { sceneName = SceneNames.ItemList }).Unload;
        scene.Add(selector.Node);

        var loader = scene.Add("Loader");
        loader.Add(new ShowcaseCover());
        loader.Add(new ItemListLoader { skinSelector = selector });
    }

    private static SkinSelector NewList(out Button close)
    {
        var screen = UiBuilding.NewCanvas("Item list", CanvasOrder.ItemList);
        screen.Add(new TouchShield());
        screen.AddStretch("Backdrop").Add(new Picture { Color = Palette.Cream, BlocksTouches = true });
        screen.AddPicture("Chocolate", Art.Drip, Anchor.Top, new(0, -115), new(Canvas.Size.X, 230));
        screen.AddHeading("Collection", Anchor.Top, new(-90, -80), 72, 460);
        close = screen.AddRoundButton("Close list", Candy.Pink, Art.Back, Anchor.TopLeft, new(84, -82));

        var tabs = screen.AddRect("Tabs", Anchor.Top, new(0, TabsY), new(Canvas.Size.X, ItemTiles.TabSize.Y));
        tabs.Add(new RowLayout { Spacing = TabPitch - ItemTiles.TabSize.X, Align = Anchor.Center });
        var page = screen.AddStretch("Page", new Insets(0, 0, 0, ListTop));
        // The colours and the markers are both made from ItemGroups.Tabs in order, so one index
        // means the same tab in either list.
        screen.Add(new MySkinSelector
        {
            tabColors = [.. ItemGroups.Tabs.Select(tab => tab.Color)],
            images = [page.Add(new Picture { Sprite = PageWallpaper.Sprite })],
            barHider = AddTabMarkers(screen, page),
        });

        // A faint assortment under the tiles fills what a tab with few items leaves of the page.
        page.AddPicture("Assortment", Art.Assortment, Anchor.Bottom, new(0, 430), new(816, 680)).Color = Color.White with { A = 0.3f };
        var scroll = AddGrid(page);
        // No tab or tile is made here. The selector gets two empty containers with their layouts,
        // and the templates to fill them from.
        var selector = screen.Add(new SkinSelector
        {
            skinGroupsContent = tabs,
            skinGroupItemtemplate = ItemTiles.Tab,
            selectedColor = Color.White,
            unselectedColor = new(0.93f, 0.91f, 0.9f),
            skinsContent = scroll.Content.Node,
            skinItemTemplate = ItemTiles.Tile,
            unavailableColor = ItemTiles.Locked,
            scroll = scroll,
            skinsGauge = ItemTiles.AddGauge(screen, Anchor.TopRight, new(-190, -80), width: 320),
            dialog = ItemTiles.AddDialog(screen),
        });
        close.Clicked += selector.OnClickReturnButton;
        return selector;
    }

    /// <summary>A line parts the tabs from the page, and each marker opens it under one tab.</summary>
    private static List<Picture> AddTabMarkers(Node screen, Node page)
    {
        page.AddRect("Line", Anchor.Top, new(0, 3), new(Canvas.Size.X, 8)).Add(new Picture { Color = Ink.Cocoa });
        // Centres the row of markers: six tabs give 5 * 174 / 2, so the first lies at -435, the
        // next at -261 and the last at 435.
        var first = -(ItemGroups.Tabs.Length - 1) * TabPitch / 2;
        return
        [
            .. ItemGroups.Tabs.Select((_, i) => screen
                .AddRect("Marker", Anchor.Top, new(first + i * TabPitch, 3 - ListTop), new(ItemTiles.TabSize.X - 12, 12))
                .Add(new Picture())),
        ];
    }

    private static ScrollView AddGrid(Node page)
    {
        var viewport = page.AddStretch("Viewport", new Insets(0, 0, 0, 4));
        // The height starts at 0 and grows with the content, while the pivot at the top keeps the
        // first row in place.
        var grid = viewport.AddRect("Items", Anchor.Top, Vector2.Zero, new(Canvas.Size.X, 0), pivot: Anchor.Top);
        // A full row takes three tiles of 324, two gaps of 22 and a padding of 32 on either side,
        // 1080 in all. A change to the tile size or the column count has to respect the canvas
        // width.
        grid.Add(new GridLayout
        {
            Columns = 3,
            CellSize = ItemTiles.TileSize,
            Spacing = new(22),
            Padding = new Insets(32),
            Align = Anchor.Top,
            FitContent = true,
        });
        viewport.Add(new Clip());
        return viewport.Add(new ScrollView { Content = grid.Rect, Vertical = true });
    }
}
