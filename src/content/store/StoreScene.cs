namespace Truffeline.Content;

/// <summary>The chocolate shop that the player furnishes.</summary>
public static class StoreScene
{
    internal const string Displays = "Category1";
    internal const string Comforts = "Category2";

    private const float Pitch = 30;
    private const float Sway = 3;

    /// <summary>Clear of a running stage.</summary>
    private static readonly Vector3 Cellar = new(0, -60, 0);

    /// <summary>From the view of the room to where the camera comes in.</summary>
    private static readonly Vector3 Doorway = new(0, 1.5f, -3);

    private static readonly Template Burst = new(() => new Node("Burst").Add(Effects.Sparkles(3)).Node);

    public static void Build(Scene scene)
    {
        var store = scene.Add("Store");

        // The whole room with all it will hold, from the chandeliers to the roses by the door and the columns at the walls.
        var roomView = store.AddViewpoint(new(0, 2.4f, 0.6f), width: 11, pitch: 28);

        // The showcase makes way, so the room can stand before the camera and the way in leads through no wall.
        store.Add(new ShowcaseCover());
        store.Position = Scenes.IsLoaded(SceneNames.Showcase)
            ? Camera.Main!.Node.Position - roomView.Node.LocalPosition - Doorway
            : Cellar;

        var packs = store.Add(new StoreObjectPackManager
        {
            appearParticle = Burst,
            storeObjectPacks = new()
            {
                { Displays, AddPack(store, "Displays", StoreLevels.Displays()) },
                { Comforts, AddPack(store, "Comforts", StoreLevels.Comforts()) },
            },
        });
        store.Add(new StoreManager
        {
            ui = StoreScreens.Add(scene.Add("Store interface").AddCanvas("Screens", CanvasOrder.Store)),
            storeObjects = packs,
            inStoreCameraPos = roomView,
            counterCameraPos = store.AddViewpoint(new(0, 1.2f, 2.7f), width: 8.6f, pitch: 22),
            inStoreCameraAngleYMin = -Sway,
            inStoreCameraAngleYMax = Sway,
        });
    }

    private static StoreObjectPack AddPack(Node store, string name, StoreLevel[] levels)
    {
        var pack = store.AddChild(name);
        foreach (var (number, level) in levels.Index())
        {
            var set = pack.AddChild($"Level {number}");
            var pieces = set.AddChild("Pieces");
            Array.ForEach(level.Pieces, piece => pieces.AddChild(piece));
            set.Add(new StoreObject
            {
                cost = level.Cost,
                cameraMoveTime = 0.35f,
                cameraPos = set.AddViewpoint(level.Focus, level.Width, Pitch),
                objs = pieces,
                effectPos = set.AddChild("Burst place", level.Focus + new Vector3(0, 0.8f, -1.4f)),
            });
        }

        return pack.Add(new StoreObjectPack());
    }
}
