using Kestrow;
using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>The two halves of a figure's mold. They are filled side by side, then close like a book and stand up.</summary>
public static class DockingStation
{
    /// <summary>Turns the closed mold so that the figure in it is seen from the side and a little from the front.</summary>
    private const float ClosedYaw = MoldStation.CutOffYaw - 62;

    private const float DoilyHeight = 0.04f;

    private static readonly Mesh Doily = new(() => Meshes.Join(
        Meshes.Extrude(Outline.Star(22, 1.75f, 1.58f).Smoothed(), 0.02f, 0.008f, 1).Moved(0, 0.01f, 0).Tinted(Palette.Cream),
        Meshes.Cylinder(1.4f, DoilyHeight, 0.015f, 48).Moved(0, DoilyHeight / 2, 0).Tinted(Palette.Lavender)));

    /// <summary>Adds the mold phase and the docking phase, and answers what will hold the finished figure.</summary>
    public static DockedChocolate Add(StageBuilder stage, PhaseState next)
    {
        var shape = stage.Recipe.Base;
        var mold = FigureMold.Of(shape);
        var size = mold.Size;

        // Carved while the player digs and melts.
        mold.Block.Prepare();
        mold.Cast.Prepare();

        var rig = MoldStation.AddRig(stage, size with { X = 2 * size.X }, new(size.X, size.Z), (2, 1));
        (rig.Molds.isVIP, rig.Molds.pourEndBorder) = (true, 0);
        List<Template> halves = [new(() => Half(stage, mold, Side.Left)), new(() => Half(stage, mold, Side.Right))];
        rig.Molds.moldTable.Add(shape, new() { Objects = halves });
        MoldStation.AddPhase(stage, rig, new(-size.X / 2, 0, 0), PhaseState.Docking, PhaseState.Docking);

        var node = stage.Root.AddChild("Docking", Stations.Work);
        var middle = Vector3.UnitY * (size.Z / 2 + DoilyHeight);
        var docked = AddFigure(stage, node, shape, middle);
        // Wide enough for the two halves as they still lie open, so that neither is cut off as they rise and close.
        var viewWidth = Math.Max(2.6f * size.X, 4.6f);
        var phase = node.Add(new DockingPhase
        {
            nextPhase = next,
            cameraPos = node.AddViewpoint(middle + new Vector3(-0.6f, -0.1f, 0.3f), viewWidth, pitch: 30, MoldStation.CutOffYaw),
            moldsParents = rig.Molds.moldsParent,
            modelL = AddBlock(rig.Tray, mold, Side.Left),
            modelR = AddBlock(rig.Tray, mold, Side.Right),
            moldLParent = AddHolder(node, middle, size.X, Side.Left),
            moldRParent = AddHolder(node, middle, size.X, Side.Right),
            dockedChocolate = docked,
            waitTimeForEnd = 1.3f,
        });

        var screen = stage.AddScreen(node);
        screen.Add(new TapPrompt { Phase = phase, Hint = screen.AddTapHint(new(90, -120), "Tap to open") });
        stage.Phases.dockingPhase = phase;
        return docked;
    }

    private static Node Half(StageBuilder stage, FigureMold meshes, Side side)
    {
        var mirror = new Vector3(-(int)side, 1, 1);
        var mold = Cavities.Bare(stage, new BoxCollider { Size = meshes.Size with { Y = 0.3f } });
        mold.Node.AddTrigger("Hole", Tags.Hole, new MeshCollider(meshes.Cast)).LocalScale = mirror;
        mold.surface = Cavities.AddSurface(
            stage, mold.Node, meshes.Dome, meshes.Size.X - 0.3f, meshes.Size.Y - 0.12f, isMirrored: side == Side.Right);
        (mold.surface.isRandomSize, mold.soloMode, mold.surfaceMoveVel) = (false, true, 0.6f);

        var half = mold.Node.AddChild("Half");
        var back = stage.OfChocolate(half.AddMesh("Back", meshes.Cast, Materials.Glazed));
        (back.Node.LocalScale, back.CastsShadow) = (mirror, false);
        half.Add(new Body());
        mold.chocolate = half.Add(new Chocolate { item = stage.Recipe.Base });
        return mold.Node;
    }

    /// <summary>Its origin is the hinge, the edge of its top that it shares with the other half.</summary>
    private static Node AddBlock(Node tray, FigureMold mold, Side side)
    {
        var hinge = tray.AddChild($"{side} half");
        var block = hinge.AddMesh("Block", mold.Block, Materials.Matte, new((int)side * mold.Size.X / 2, 0, 0));
        block.Node.LocalScale = new(-(int)side, 1, 1);
        return hinge;
    }

    /// <param name="middle">The middle of the closed mold.</param>
    private static MoldParent AddHolder(Node station, Vector3 middle, float width, Side side)
    {
        var closed = Euler.ToRotation(0, ClosedYaw, 0);
        var hinge = middle + Vector3.Transform(new(0, 0, width / 2), closed);
        return station.AddChild($"{side} holder").Add(new MoldParent
        {
            movedPos = station.AddChild("Closed", hinge),
            removedPos = station.AddChild("Away", hinge + Vector3.Transform(new(9, 0, 9), closed) * (int)side),
            foldedAngle = new(-90, ClosedYaw, 90 * (int)side),
            // Slow enough that the halves are seen to rise and close like a book, rather than to snap upright.
            moveTime = 0.45f,
            foldTime = 1.15f,
        });
    }

    private static DockedChocolate AddFigure(StageBuilder stage, Node station, SkinItem shape, Vector3 middle)
    {
        var model = VipModels.Of(shape);
        var goods = station.AddChild("Figure");

        // It lies as it does in the left half, whose turn it is given.
        var figure = stage.OfChocolate(goods.AddMesh($"{shape}", model.Whole, Materials.Glazed, angles: new(90, 0, 0))).Node;
        figure.Active = false;
        figure.Add(new DCAngleSetter { angle = model.DisplayAngles });

        var rest = Vector3.UnitY * (DoilyHeight - model.Whole.Bounds.Min.Y);
        var doily = station.AddMesh("Doily", Doily, Materials.Glazed).Node;
        doily.Active = false;
        figure.Add(new Unveiling
        {
            RestPosition = Stations.Work + rest,
            Doily = doily,
            CloseUp = station.AddViewpoint(rest + Vector3.UnitY * 0.35f, width: 3.7f, pitch: 24, MoldStation.CutOffYaw),
            Sparkles = station.AddChild("Sparkles", middle).Add(Effects.Sparkles(3.2f)),
        });
        return goods.Add(new DockedChocolate { dockedChocolate = new() { { shape, figure } }, waitTimeForActivate = 0.1f });
    }

    private enum Side
    {
        Left = -1,
        Right = 1,
    }

    /// <summary>Shows the tapping hand while the closed mold waits.</summary>
    internal sealed class TapPrompt : Behaviour
    {
        public required DockingPhase Phase { get; init; }

        public required TutorialWithoutTap Hint { get; init; }

        protected override void OnFrame() => Hint.Node.Active = Phase.IsWaitingForTap;
    }
}
