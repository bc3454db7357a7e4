using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>The lined tray above which the molds are turned over and shaken.</summary>
public static class GetOutStation
{
    private const float FloorHeight = 0.08f;
    private const float RimHeight = 0.3f;
    private const float ShakeHeight = 3.3f;

    /// <summary>Slow enough that a piece comes down flat, with the face that was up in its mold now underneath.</summary>
    private const float MostSpin = 1.2f;

    /// <summary>The middle of the tray's floor. It leaves room for a box behind it.</summary>
    private static readonly Vector3 Place = Stations.Side + new Vector3(0, FloorHeight, -2.15f);

    /// <summary>Cool and pale, so that white chocolate shows on it as well as dark.</summary>
    private static readonly Color Liner = Color.Hex(0xD3EAF2);

    /// <summary>One for each grid of places, which boxes of the same grid share.</summary>
    private static readonly Dictionary<(int Columns, int Rows), Mesh> TraysByGrid = GiftBox.Items
        .Select(box => GiftBox.Of(box).Grid)
        .Distinct()
        .ToDictionary(grid => grid, grid => new Mesh(() => TrayMesh(InsideOf(grid))));

    public static GetOutPhase Add(StageBuilder stage, MoldRig rig, PhaseState next)
    {
        var grid = rig.Molds.placeNum;
        var inside = InsideOf(grid);
        var node = stage.Root.AddChild("GetOut", Place);
        node.Active = false;

        // A piece may bounce well above the rim, so a fence stands on it for as long as they fall.
        var fence = Walls.AddTray(node.AddChild(new Node("Fence") { Tag = Tags.Tray }), inside, ShakeHeight + 1);
        var tray = node.AddChild(new Node("Tray") { Tag = Tags.Tray });
        tray.Add(new MeshView(TraysByGrid[grid], Materials.Satin));
        Walls.AddTray(tray, inside, RimHeight, thickness: 0.14f);

        var above = Place + Vector3.UnitY * ShakeHeight;
        var phase = node.Add(new GetOutPhase
        {
            nextPhase = next,
            // From above, close to the packing's view, so that the pieces are followed from the molds into the box.
            cameraPos = node.AddViewpoint(new(0, 1.8f, 1.1f), Math.Max(rig.Size.X + 3, 6), pitch: 50),
            cameraMoveTime = 0.6f,
            tray = tray.Add(new Tray { hidePos = new(7, 0, 0), appearTime = 0.6f }),
            ui = node.Add(new GetOutUI()),
            mold = rig.Tray.Add(new MoldMover
            {
                appearPos = above,
                appearAngle = new(0, 180, 180),
                appearTime = 0.6f,
                movedPos = above - Vector3.UnitY * 0.6f,
                moveSpeed = 4.5f,
                damageRate = 0.25f,
                disappearPos = above + new Vector3(-13, 4, 0),
            }),
        });
        Clutter.Whisk.Put(node, 1.6f, -3.3f, turn: 12, scale: 0.9f);
        fence.Add(new StationCloser(stage.Phases, phase));

        (rig.Molds.hpMin, rig.Molds.hpMax) = (25, 100);
        rig.MoldBuilt += mold =>
        {
            mold.chocolate!.releaseAngularVelMax = MostSpin;
            mold.Node.Add(new Landing(mold, node));
        };
        stage.Phases.getOutPhase = phase;
        return phase;
    }

    private static Vector2 InsideOf((int Columns, int Rows) grid) =>
        new Vector2(grid.Columns, grid.Rows) * MoldTray.Pitch + new Vector2(0.55f, 0.4f);

    private static MeshData TrayMesh(Vector2 inside)
    {
        var plan = Outline.RoundedRect(inside.X, inside.Y, 0.35f);
        Vector2[] rim =
        [
            new(0.08f, -FloorHeight), new(0.16f, RimHeight - 0.1f), new(0.26f, RimHeight), new(0.04f, RimHeight),
            new(-0.03f, 0), new(-0.15f, 0),
        ];
        var liner = Outline.RoundedRect(inside.X - 0.3f, inside.Y - 0.3f, 0.22f);
        return Meshes.Join(
            Meshes.Sweep(plan, Polyline.Rounded(rim, 0.07f, 3)).Tinted(Palette.Wood),
            Meshes.Fill(plan.Offset(-0.14f)).Tinted(Palette.Wood),
            Meshes.Fill(liner).Moved(0, 0.004f, 0).Tinted(Liner));
    }

    /// <summary>Gives a mold's piece a spot of its own on the tray, which is the one under its overturned mold.</summary>
    internal sealed class Landing(Mold mold, Node tray) : Behaviour
    {
        protected override void OnStart()
        {
            var (piece, offset) = (mold.chocolate!, Node.Position - Stations.Work);
            piece.releasePos = tray.AddChild("Spot", new(offset.X, 0, -offset.Z));
            (piece.releaseVel, piece.fixedHeight, piece.fixPosTime) = (4, 0.6f, PackingStation.TurnOverTime);
            piece.fixPosEase = Ease.InOutQuad;
        }
    }
}
