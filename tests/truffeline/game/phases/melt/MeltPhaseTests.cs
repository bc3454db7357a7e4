/*
 * Checks how stirring melts the chunks, raises the surface and moves the bulge with the whisk.
 * BeginMelting shortens the dig and returns when the bowl takes strokes. The tests then drag the
 * finger and read the chunks, the surface's height and its mesh, or let the player stir to the end
 * for the rating.
 */
using Kestrow;
using Truffeline.Content;

namespace Truffeline.Tests;

public sealed class MeltPhaseTests : OpeningBench
{
    /// <summary>
    /// Built anew at each use, so it shows the chunks that are there at that moment.
    /// </summary>
    private List<Node> Chunks => [.. Melt.debriGenerators.debriGenerators.SelectMany(generator => generator.Node.Children)];

    private float Level => Melt.meltSurface.Node.LocalPosition.Y;

    [Theory]
    [InlineData(SkinItem.chocolate_dark, 1)]
    [InlineData(SkinItem.marble_white_ruby, 2)]
    [InlineData(SkinItem.marble_white_pink_purple, 3)]
    public void ChunksOfEveryColourMeltUnderSteadyStirringForThreeStars(SkinItem chocolate, int colors)
    {
        BeginMelting(chocolate);
        Assert.Equal(colors, Chunks.Select(chunk => chunk.FindBelow<MeshView>()!.Material).Distinct().Count());

        Player.PlayUntil(() => Player.Phase != Melt, frameLimit: 600);

        Assert.Equal(3, Stars(RatingType.Melt));
        Assert.Equal(Melt.meltSurface.movedPos, Melt.meltSurface.Node.LocalPosition);
        Assert.Equal(Melt.meltBowl.movedPos, Melt.meltBowl.Node.LocalPosition);
        // Melted chunks stay in the scene, shrunk to nothing, so their size is checked and not
        // their absence.
        Assert.All(Chunks, chunk => Assert.Equal(Vector3.Zero, chunk.FindBelow<MeshView>()!.Bounds.Size));
    }

    [Fact]
    public void OnlyAMovingFingerMeltsAndTheBulgeFollowsTheWhisk()
    {
        BeginMelting();
        var (level, tip) = (Level, Melt.mixer.GetTopPos());

        // Just over a second without a touch brings up the hint. The finger that then rests must
        // hide it but melt nothing.
        Wait(1.1f);
        Assert.True(Melt.ui.tutorial.Node.Active);
        Hand.Hold(Middle, frames: 30);
        Assert.Equal((level, false), (Level, Melt.ui.tutorial.Node.Active));

        Hand.Drag(Middle, Middle - new Vector2(0.2f * Display.Width, 0), frames: 20);
        Assert.True(Level > level);
        Assert.True(Melt.mixer.GetTopPos().X < tip.X - 1);
        var bulge = Melt.meltSurface.magnet.Node.Position;
        // The tip is moved to the surface's height, since the bulge follows it only sideways.
        Assert.Equal(0, Vector3.Distance(Melt.mixer.GetTopPos() with { Y = Melt.meltSurface.Node.Position.Y }, bulge), 1e-4f);
    }

    [Fact]
    public void TheStirredPoolClosesAtItsSeamFacesUpAndRisesAtTheWhisk()
    {
        // Each ring has 72 different points, and the 73rd vertex repeats the first to close it.
        const int around = 73;
        BeginMelting();
        Hand.Drag(Middle, Middle - new Vector2(0.2f * Display.Width, 0), frames: 20);
        Hand.Drag(Middle - new Vector2(0.2f * Display.Width, 0), Middle + new Vector2(0, 0.1f * Display.Width), frames: 20);

        var vertices = Melt.meltSurface.Node.Find<MeshView>()!.Mesh!.Data.Vertices;
        Assert.Equal(0, vertices.Count % around);
        for (var row = 0; row < vertices.Count; row += around)
        {
            Assert.Equal(0, Vector3.Distance(vertices[row].Position, vertices[row + around - 1].Position), 1e-5f);
            // The doubled vertices need equal normals as well, or the light would show an edge
            // along the seam.
            Assert.Equal(0, Vector3.Distance(vertices[row].Normal, vertices[row + around - 1].Normal), 1e-4f);
        }

        Assert.All(vertices, vertex => Assert.True(Math.Abs(vertex.Normal.Length() - 1) < 1e-4f && vertex.Normal.Y > 0));
        var top = vertices.MaxBy(vertex => vertex.Position.Y).Position;
        var whisk = Melt.meltSurface.magnet.Node.LocalPosition;
        // Height is left out: the highest vertex must lie within 0.3 of the whisk as seen from
        // above.
        Assert.True(Vector2.Distance(new(top.X, top.Z), new(whisk.X, whisk.Z)) < 0.3f);
    }

    [Fact]
    public void FranticStirringSpillsNothingButOutrunsTheBar()
    {
        BeginMelting();
        Wait(1.5f);
        Vector2[] corners = [Display.Size * new Vector2(0.02f, 0.05f), Display.Size * new Vector2(0.98f, 0.65f)];

        // Starts at the corner opposite the first target, so each stroke, the first included,
        // crosses the whole bowl.
        Hand.Press(corners[1]);
        for (var stroke = 0; Melt.CurrentState == MeltPhase.State.Melt; stroke++)
        {
            // Ends the loop with a failure if the melting never finishes.
            Assert.True(stroke < 20);
            AssertInBowl(Melt.mixer.Node);
            Hand.MoveTo(corners[stroke % 2]);
        }

        Hand.Release();
        StepUntil(() => Player.Phase != Melt, limit: 60);
        Assert.All(Chunks, AssertInBowl);
        Assert.True(Stars(RatingType.Melt) < 3);
    }

    [Fact]
    public void AResetEmptiesTheBowl()
    {
        BeginMelting();
        var level = Level;
        Hand.Drag(Middle, Middle / 2, frames: 10);

        Melt.MyReset();
        Step();

        Assert.Empty(Chunks);
        Assert.Equal(level, Level);
    }

    /// <summary>
    /// Measures the distance from the station's centre in the horizontal plane, so height doesn't
    /// matter.
    /// </summary>
    private static void AssertInBowl(Node node) => Assert.InRange((node.Position - Stations.Melt).ToXZVector2().Length(), 0, 2);

    private void BeginMelting(SkinItem chocolate = SkinItem.chocolate_dark)
    {
        // As many as 99 packs of a bar may be left, so the dig is over almost at once and the
        // tests reach the bowl quickly.
        Begin(chocolate, dig => dig.stone.endBorderDebriNum = [99, 99, 99]);
        Player.PlayUntil(() => Melt.CurrentState == MeltPhase.State.Melt);
    }
}
