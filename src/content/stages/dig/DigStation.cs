/*
 * Builds the place where the chocolate is picked and smashed, and ties it into the stage. Add
 * makes the mallet first, because the layout of the bars needs its striking face, then gathers
 * board, bars, mallet and item strip into one DigPhase. All of it hangs from a station node whose
 * origin is raised to the board's top, so heights here count from that surface. The phase is
 * recorded in stage.Phases as well as returned.
 */
using SkiaSharp;
using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>The chopping board on which the chocolate is chosen and broken.</summary>
public static class DigStation
{
    private const float ViewWidth = 7.5f;
    private const float BoardHeight = 0.36f;

    private static readonly Vector2 BoardSize = new(6.3f, 7.7f);

    private static readonly Material Grain = new() { Texture = Texture.Paint(256, 256, PaintGrain), Gloss = 0.15f };

    /// <summary>
    /// Lowering the joined parts by half the height brings the board's top to y = 0. The handle is
    /// 0.02 thinner, so its faces do not coincide with the board's where the two overlap. The
    /// texture is laid on from above: x from -3.15 to 3.15 gives u from 0 to 1, and z from -5.25 at
    /// the handle's end to 3.85 gives v from 0.035 to 0.945, so it never has to repeat.
    /// </summary>
    private static readonly Mesh Board = new(() => Meshes.Join(
        Meshes.Extrude(Outline.RoundedRect(BoardSize.X, BoardSize.Y, 0.7f), BoardHeight, 0.12f),
        Meshes.Extrude(Outline.RoundedRect(1.3f, 2.2f, 0.6f), BoardHeight - 0.02f, 0.12f).Moved(0, 0, -BoardSize.Y / 2 - 0.3f),
        Meshes.Cylinder(0.22f, BoardHeight, 0.01f).Moved(0, 0, -BoardSize.Y / 2 - 0.8f).Tinted(Palette.Milk))
        .Moved(0, -BoardHeight / 2, 0)
        .Select(vertex => vertex with { Uv = new(0.5f + vertex.Position.X / BoardSize.X, 0.56f + vertex.Position.Z / 10) }));

    public static DigPhase Add(StageBuilder stage, PhaseState next)
    {
        var station = stage.Root.AddChild("Dig station", Stations.Dig + new Vector3(0, BoardHeight, 0));
        var node = station.AddChild("Dig");
        var mallet = Mallet.Add(node, reach: new(2.5f, 3), sensitivity: 0.93f * ViewWidth);
        var phase = node.Add(new DigPhase
        {
            nextPhase = next,
            cameraPos = station.AddViewpoint(new(0, 0, 1.35f), ViewWidth, pitch: 56),
            table = AddBoard(station),
            stone = AddStone(node, mallet, stage.Chocolate),
            hanmer = mallet,
            digPhaseUI = AddScreen(stage, node),
            beforeEndTime = 0.1f,
        });
        Clutter.SpreadCloth(station, BoardSize + new Vector2(0.6f));
        Clutter.Pod.Put(station, -2, -4.45f, turn: -8, scale: 0.8f);
        Clutter.Beans.Put(station, 2, -4.6f, scale: 0.85f);
        station.Add(new StationCloser(stage.Phases, phase));
        stage.Phases.digPhase = phase;
        return phase;
    }

    private static DigTable AddBoard(Node station)
    {
        var board = station.AddMesh("Board", Board, Grain).Node;
        board.Layer = Layers.Board;
        Walls.AddTray(board, BoardSize - new Vector2(0.4f), height: 4);
        return board.Add(new DigTable());
    }

    private static Stone AddStone(Node parent, HanmerMover mallet, MaterialSwitcher chocolate)
    {
        var node = parent.AddChild("Stone");
        var bars = chocolate.PacksByColor.Select(color => ChocolateBar.Add(node, color));
        // The spread is what runs the lazy Select above and so creates the bars; going through it
        // a second time would add a second set to the node.
        var stone = node.Add(new Stone { debris = [.. bars], endBorderDebriNum = [0, 2, 4] });
        // Children[0] is the mallet's Face, the first child that Mallet.Add gives it. A child
        // added ahead of it there would be taken for the face here.
        node.Add(new BarLayout(stone, mallet.Node.Children[0], chocolate));
        node.Active = false;
        return stone;
    }

    private static DigPhaseUI AddScreen(StageBuilder stage, Node owner)
    {
        var screen = stage.AddScreen(owner);
        var ordered = stage.Recipe.Chocolate;
        var items = ItemStrip.Offer(ordered, ItemKind.Flavour, ItemKind.Marble);
        var hint = screen.AddRubHint(new(-200, -230), new(200, -230), stage.IsTutorial ? "Hold and move to smash!" : "");
        var strip = ItemStrip.Add(screen, "Pick a chocolate", stage.IsTutorial ? [.. items.Take(3)] : items, ordered);
        if (stage.IsTutorial)
        {
            strip.PointAtFirst();
        }

        return screen.Add(new DigPhaseUI { selector = strip.Selector, tutorial = hint });
    }

    private static void PaintGrain(SKCanvas canvas)
    {
        using var stave = new SKPaint { Color = 0xFFD9A868 };
        using var vein = new SKPaint { Color = 0x1E8A5524, IsAntialias = true };
        canvas.Clear(0xFFE4BB82);
        // Staves start at 37, 110 and 183, each 36 wide, which leaves four lighter strips of 37
        // between and beside them.
        for (var left = 37; left < 256; left += 73)
        {
            canvas.DrawRect(left, 0, 36, 256, stave);
        }

        for (var i = 0; i < 70; i++)
        {
            // The remainders scatter the veins without a random source, so the grain is the same
            // on every run. For i = 3 the centre is (35, 183), with radii 0.5 and 63.
            canvas.DrawOval(i * 97 % 256, i * 61 % 256, 0.5f + i % 3 * 0.35f, 24 + i * 13 % 50, vein);
        }
    }
}
