/*
 * Assembles the melting stage under one node and hands its parts to a MeltPhase, which is
 * registered with the stage's phases and returned. The node stands at the height of the bowl's
 * floor, so local heights here agree with those of BainMarie. The surface and the chunks are made
 * first, because both the softener and the phase hold references to them. Their material packs
 * join the stage's chocolate switcher on the way, which ties their look to the chosen chocolate.
 */
namespace Truffeline.Content;

/// <summary>The bain-marie in which the broken chocolate is stirred smooth.</summary>
public static class MeltStation
{
    private const float ViewWidth = 7.2f;
    private const float StirRadius = 1.98f;

    /// <summary>Just over the rim, so that the chunks are soon down among each other rather than strung out in the air.</summary>
    private const float DropHeight = 2.3f;

    /// <summary>
    /// MeltPool draws its edge at the bowl's radius for a height 0.05 above the level, plus 0.05:
    /// here 2.48 + 0.05 = 2.53, so the edge is sunk into the china.
    /// </summary>
    private const float FullLevel = 0.85f;

    /// <summary>
    /// With the box that AddChute gives it, a chute reaches out to (1.4, 1.3), about 1.91 from the
    /// middle, which is still within StirRadius.
    /// </summary>
    private static readonly Vector3[] Chutes =
        [new(-0.8f, DropHeight, -0.75f), new(0.8f, DropHeight, -0.75f), new(-0.8f, DropHeight, 0.75f), new(0.8f, DropHeight, 0.75f)];

    public static MeltPhase Add(StageBuilder stage, PhaseState next)
    {
        var station = stage.Root.AddChild("Melt", Stations.Melt + new Vector3(0, BainMarie.FloorHeight, 0));
        BainMarie.Add(station);

        // The walls are unseen, and far higher than the china, so that no chunk is flung out.
        var walls = Walls.AddBowl(station.AddChild("Walls"), StirRadius, height: 8);
        var surface = AddSurface(station, stage.Chocolate);
        var chunks = AddChunks(station, stage.Chocolate);
        station.Add(new ChunkSoftener(surface, chunks.debriGenerators));

        var screen = stage.AddScreen(station);
        var hint = screen.AddCircleHint(new(0, -90), 190, stage.IsTutorial ? "Stir until it melts!" : "");
        var phase = station.Add(new MeltPhase
        {
            nextPhase = next,
            cameraPos = station.AddViewpoint(new(0, 0.7f, 0.75f), ViewWidth, pitch: 54),
            mixer = Whisk.Add(station, ViewWidth),
            meltBowl = walls.Add(new MeltBowl { movedPos = new(0, -0.08f, 0) }),
            meltSurface = surface,
            debriGenerators = chunks,
            ui = screen.Add(new MeltPhaseUI { tutorial = hint }),
            beforeEndTime = 0.8f,
        });
        Clutter.SpreadCloth(station, BainMarie.Footprint + new Vector2(1.4f), BainMarie.FootprintZ);
        Clutter.Sugar.Put(station, -3.5f, 4, scale: 0.9f);
        Clutter.Beans.Put(station, 3.6f, 4);
        station.Add(new StationCloser(stage.Phases, phase));
        stage.Phases.meltPhase = phase;
        return phase;
    }

    /// <summary>
    /// The pool starts just under the bowl's floor, and MeltPool does not reshape it in a frame
    /// until its level is above 0. MeltPool reads the level from its own node and the magnet's
    /// place relative to it, so it belongs on the surface's node with the magnet as a child.
    /// </summary>
    private static MeltSurface AddSurface(Node station, MaterialSwitcher chocolate)
    {
        var surface = station.AddChild("Melted chocolate", new(0, -0.02f, 0));
        var magnet = surface.AddChild("Magnet").Add(new MagnetMover());
        chocolate.materialPacks.Add(surface.Add(new MeltPool(magnet.Node, BainMarie.Inside)));
        return surface.Add(new MeltSurface { movedPos = new(0, FullLevel, 0), magnet = magnet });
    }

    private static DebriGeneratorManager AddChunks(Node station, MaterialSwitcher chocolate)
    {
        var chunks = station.AddChild("Chunks");
        return chunks.Add(new DebriGeneratorManager
        {
            debriGenerators = [.. Chutes.Select(place => AddChute(chunks, place))],
            debriBasesParents = [.. chocolate.PacksByColor.Select(color => AddOriginals(chunks, color))],
            generateNum = 9,
        });
    }

    /// <summary>
    /// ChunkSoftener takes every child of a chute for a chunk and scales that child's first child,
    /// so nothing else may be hung here.
    /// </summary>
    private static DebriGenerator AddChute(Node parent, Vector3 place)
    {
        var chute = parent.AddChild("Chute", place);
        chute.Add(new BoxCollider { Size = new(1.2f, 0.1f, 1.1f), IsTrigger = true, Meets = LayerSet.Of() });
        return chute.Add(new DebriGenerator { velocityBase = 5, span = 0.03f });
    }

    /// <summary>
    /// Makes one set of inactive chunks for a colour, and adds their pack to that colour's own list
    /// in the switcher.
    /// </summary>
    private static Node AddOriginals(Node parent, List<MaterialPackBase> color)
    {
        var originals = parent.AddChild("Originals");
        var pack = originals.Add(new MaterialPack());
        color.Add(pack);
        foreach (var shard in ChocolateSquare.Patterns.SelectMany(shards => shards))
        {
            var chunk = originals.AddChild(new Node("Chunk") { Active = false });
            // The model has to stay the chunk's first child, since that is the one ChunkSoftener
            // shrinks.
            pack.renderers.Add(chunk.AddMesh("Model", shard.Mesh, Materials.Glazed));
            chunk.Add(new BoxCollider { Size = shard.Size * new Vector3(0.72f, 0.85f, 0.72f), Friction = 0.3f });
            chunk.Add(new Body { MaxSpeed = 6, MaxSpin = 8, SpinDrag = 1.5f });
        }

        return originals;
    }
}
