namespace Truffeline.Content;

/// <summary>The place where the melt is poured into a tray of molds and scraped level.</summary>
public static class MoldStation
{
    internal const float CutOffYaw = 32;

    private const float PourPitch = 52;

    /// <summary>Keeps the stream, and so every spill, on the tray.</summary>
    private const float EdgeClearance = 0.22f;

    /// <summary>Adds the mold phase, with a mold for every place in the recipe's box.</summary>
    public static MoldRig Add(StageBuilder stage, PhaseState next, PhaseState nextOnMarble)
    {
        var (shape, grid) = (stage.Recipe.Base, GiftBox.GridFor(stage.Recipe));
        var size = MoldTray.SizeOf(shape, grid);
        var rig = AddRig(stage, size, new(MoldTray.Pitch), grid);
        rig.Tray.AddMesh("Tray", MoldTray.Of(shape, grid), Materials.Satin).Tint = KitchenLook.Current.Silicone;
        rig.Molds.moldTable.Add(shape, new() { Objects = [new(() => rig.Finish(Cavities.ForPiece(stage, shape)))] });
        AddPhase(stage, rig, rig.Molds.moldsParent.LocalPosition, next, nextOnMarble);
        return rig;
    }

    /// <summary>Adds an empty tray of molds, with its dummy and with the trigger that makes the stream spill on it.</summary>
    internal static MoldRig AddRig(StageBuilder stage, Vector3 size, Vector2 pitch, (int Columns, int Rows) grid)
    {
        var tray = stage.Root.AddChild("Molds", Stations.Work + Vector3.UnitY * size.Y);
        tray.Active = false;
        tray.AddTrigger("Top", Tags.Mold, new BoxCollider { Center = new(0, -0.1f, 0), Size = size with { Y = 0.2f } });

        var firstPlace = new Vector3(-pitch.X * (grid.Columns - 1), 0, pitch.Y * (grid.Rows - 1)) / 2;
        var places = tray.AddChild("Places", firstPlace);
        var dummy = Cavities.Dummy(stage, pitch * new Vector2(grid.Columns, grid.Rows));
        places.AddChild(dummy.Node).LocalPosition = -firstPlace;
        return new()
        {
            Size = size,
            Molds = tray.Add(new MoldManager
            {
                moldTable = new(),
                placeNum = grid,
                moldSize = pitch,
                dummyMold = dummy,
                moldsParent = places,
                releasedChocolateParent = stage.Root.AddChild("Released", Stations.Work),
                hpMin = 50,
                hpMax = 150,
            }),
        };
    }

    /// <param name="firstSpot">Where on the tray the jug is aimed at first.</param>
    internal static void AddPhase(StageBuilder stage, MoldRig rig, Vector3 firstSpot, PhaseState next, PhaseState nextOnMarble)
    {
        var node = stage.Root.AddChild("Mold", rig.Tray.LocalPosition);
        node.Active = false;
        node.Add(new Reveal { Target = rig.Tray });
        AddClutter(stage.Root.AddChild("Mold table", Stations.Work), new(rig.Size.X, rig.Size.Z), rig.Molds.isVIP);

        var viewWidth = Math.Max(rig.Size.X * 1.17f + 0.3f, 4.6f);
        var reach = new Vector2(rig.Size.X, rig.Size.Z) / 2 - new Vector2(EdgeClearance);
        var screen = stage.AddScreen(node);
        var (pour, cutOff) = (screen.AddStretch("Pour"), screen.AddStretch("CutOff"));
        var skip = pour.AddCandyButton("Next", Candy.Green, Anchor.BottomRight, new(-200, 150), new(320, 140), "Next", Art.Next);
        var phase = node.Add(new MoldPhase
        {
            nextPhase = next,
            nextPhaseOnMarble = nextOnMarble,
            cameraPos = node.AddViewpoint(new(0, 0, 0.27f * viewWidth), viewWidth, PourPitch),
            movedCameraPos = node.AddViewpoint(new(0.2f, 0, 0.6f), viewWidth * 1.08f, pitch: 48, CutOffYaw),
            beforePourEndTime = 0.45f,
            bowl = Jug.Add(stage, node, firstSpot, reach, viewWidth, rig.Size.Y),
            molds = rig.Molds,
            spatula = Scraper.Add(node, rig.Size),
            ui = screen.Add(new MoldPhaseUI
            {
                pour = pour,
                cutOff = cutOff,
                pourTutorial = pour.AddRubHint(new(-220, -500), new(220, -500), "Hold and move to pour").CaptionBeside(skip),
                cutOffTutorial = cutOff.AddHoldHint(new(120, -460), "Hold to scrape"),
            }),
        });

        skip.Clicked += phase.NextButton;
        stage.Phases.moldPhase = phase;
    }

    /// <summary>Adds a trigger that only the stream and the blade can touch.</summary>
    internal static Node AddTrigger(this Node parent, string name, string tag, Collider collider, Vector3 position = default)
    {
        (collider.IsTrigger, collider.Meets) = (true, LayerSet.Of(Layers.MoldTool));
        return parent.AddChild(new Node(name) { Tag = tag, Layer = Layers.Mold, LocalPosition = position }).Add(collider).Node;
    }

    /// <param name="isFigure">
    /// A figure is unveiled here, seen from the front and right, so the pod keeps to the back left, out of its way.
    /// </param>
    private static void AddClutter(Node table, Vector2 tray, bool isFigure)
    {
        Clutter.SpreadCloth(table, tray);

        // Near enough to the middle to stay in the picture when the camera turns for the scraping.
        Clutter.Beans.Put(table, -tray.X / 2 + 0.35f, tray.Y / 2 + 0.85f, scale: 0.75f);
        var pod = isFigure ? new Vector2(-tray.X / 2 + 0.75f, tray.Y / 2 + 0.85f) : new(tray.X / 2 + 0.35f, tray.Y / 2 + 0.95f);
        Clutter.Pod.Put(table, pod.X, pod.Y, turn: 25, scale: 0.55f);
    }

    /// <summary>Keeps the molds out of the picture, and their meshes unbuilt, until the camera comes over.</summary>
    internal sealed class Reveal : Behaviour
    {
        public required Node Target { get; init; }

        protected override void OnEnable() => Target.Active = true;
    }
}
