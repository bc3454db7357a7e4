/*
 * Shows a single DrawOrder four pictures in turn and checks which areas it marks. Marks builds a
 * new queue and new parts for each picture, so only the DrawOrder remembers what came before. The
 * steps therefore depend on their order: a first picture, the same again, one with a newcomer that
 * turns the order, and that one repeated.
 */
using Truffeline.Platform.Modelling;

namespace Truffeline.Tests;

/// <summary>Where two meshes that stand still are drawn in the other order than before, the pixels where both lie may change.</summary>
public sealed class DrawOrderTests
{
    private static readonly Mesh Ball = new(() => Meshes.Sphere(0.6f, 16));
    private static readonly Vector2 Size = new(200, 200);

    private static readonly Matrix4x4 ViewProjection =
        Matrix4x4.CreateLookAt(new(0, 0, -10), Vector3.Zero, Vector3.UnitY) * Matrix4x4.CreatePerspectiveFieldOfView(0.8f, 1, 0.1f, 100);

    [Fact]
    public void TwoMeshesInOnePlaceAreMarkedWhenTheirOrderTurns()
    {
        // Two materials keep the balls in separate batches, whose order can turn.
        var (red, green) = (new Material(), new Material());
        List<MeshDraw> draws =
        [
            new(Ball, 0, red, Matrix4x4.CreateTranslation(-2, 0, 0), Color.White),
            new(Ball, 0, green, Matrix4x4.CreateTranslation(-2, 0, 0), Color.White),
        ];
        var order = new DrawOrder();

        Assert.True(Marks(order, draws).IsEmpty, "The first picture has nothing to compare with.");
        Assert.True(Marks(order, draws).IsEmpty, "Nothing was drawn in another order.");

        // Batches go by the first of their meshes, and one nearer the eye now leads the green.
        draws.Insert(0, new MeshDraw(Ball, 0, green, Matrix4x4.CreateTranslation(3, 0, -4), Color.White));
        var turned = Marks(order, draws);

        // The insertion moved the red ball to index 1, and the newcomer is now at 0. They lie at x
        // = -2 and x = 3 with radius 0.6, so their boxes stay apart and each can be checked alone.
        var pair = PixelBox.Covering(Ball.Bounds.Transformed(draws[1].World), ViewProjection, Size);
        var newcomer = PixelBox.Covering(Ball.Bounds.Transformed(draws[0].World), ViewProjection, Size);
        Assert.True(turned.Overlaps(pair), "Where the pair lies may change.");
        Assert.False(turned.Overlaps(newcomer), "What was not drawn before is for others to mark.");
        Assert.True(Marks(order, draws).IsEmpty, "The order was kept for the next picture.");
    }

    private static PictureParts Marks(DrawOrder order, List<MeshDraw> draws)
    {
        var queue = new DrawQueue();
        // The plane gives z + 10, the depth from the eye at z = -10: 10 for the pair and 6 for the
        // newcomer.
        queue.Fill(draws, ViewProjection, new Plane(Vector3.UnitZ, 10));
        var parts = new PictureParts();
        parts.Clear(Size);
        order.Mark(queue, ViewProjection, Size, parts, reach: 0);
        parts.Join();
        return parts;
    }
}
