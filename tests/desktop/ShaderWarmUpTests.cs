/*
 * Draws one small scene three times, with and without a shader warm-up after the first picture,
 * and expects the same pixels both ways. The constructor builds the scene in the sandbox, Pictures
 * runs one sequence with a photographer of its own, and the test compares the two sequences
 * picture by picture. Both runs share the scene and the moving node, so Pictures has to put that
 * node back before it draws.
 */
using Truffeline.Platform.Modelling;

namespace Truffeline.Tests;

/// <summary>The warm-up between pictures draws into no picture and leaves the renderer's pictures as they would have been.</summary>
[Collection(DrawingFactAttribute.OneContextAtATime)]
public sealed class ShaderWarmUpTests : IDisposable
{
    private readonly Sandbox box = new();
    private readonly Node moving;

    public ShaderWarmUpTests()
    {
        var eye = box.Node().AddChild("Eye", new(0, 4, -8));
        eye.Add(new Camera { IsMain = true, Layers = LayerSet.Of(0), Background = new Color(0.2f, 0.3f, 0.4f) });
        eye.Face(Vector3.Zero);

        // Lit and shadowed, textured, glossy, two-sided and see-through, mirrored and clipped: every switch a surface sets.
        var ball = new Mesh(Meshes.Sphere(1, 16));
        Show(new Mesh(Meshes.Grid(20, 20, 1, 1)), new Material(), Vector3.Zero);
        moving = Show(ball, new Material { Color = new Color(0.8f, 0.2f, 0.1f), Gloss = 0.6f }, new(-2, 1, 0));
        Show(ball, new Material { Texture = new Texture(2, 2, [Red, Blue, Blue, Red]) }, new(2, 1, 0)).LocalScale = new(-1, 1, 1);
        Show(ball, new Material { IsLit = false, IsDoubleSided = true, Blending = Blending.Alpha, Color = Red with { A = 0.5f } }, new(0, 1, 2));
        var clipped = Show(ball, new Material(), new(0, 1, -2)).Get<MeshView>();
        // The plane runs through x = 0, where this ball is centred, so it cuts through the ball
        // and doesn't miss it.
        clipped.ClipPlane = new Plane(Vector3.UnitX, 0);
    }

    private static Color Red => new(1, 0, 0);

    private static Color Blue => new(0, 0, 1);

    [DrawingFact]
    public void PicturesDrawnAroundAWarmUpAreThoseDrawnWithoutOne()
    {
        var without = Pictures(warmUp: false);
        var with = Pictures(warmUp: true);

        for (var i = 0; i < without.Length; i++)
        {
            Assert.True(without[i].SequenceEqual(with[i]), $"Picture {i} differs after the warm-up.");
        }
    }

    public void Dispose() => box.Dispose();

    // The scene, the same scene shown again, and the scene after something in it moved.
    private Pixel[][] Pictures(bool warmUp)
    {
        using var photographer = new Photographer(120, 90);
        // The run before left the node at x = -1. Without this line the second run's first two
        // pictures would differ from the first run's, whatever the warm-up did.
        moving.LocalPosition = new(-2, 1, 0);
        var first = photographer.Take(box.Runtime).Pixels;
        if (warmUp)
        {
            photographer.WarmUp();
            // No picture is taken between the warm-up and this reading, so a difference from the
            // first picture can only come from the warm-up.
            Assert.True(first.SequenceEqual(photographer.Read().Pixels), "The warm-up drew into the picture to show.");
        }

        var again = photographer.Take(box.Runtime).Pixels;
        moving.LocalPosition = new(-1, 1, 0);
        box.Step();
        var moved = photographer.Take(box.Runtime).Pixels;
        return [first, again, moved];
    }

    private Node Show(Mesh mesh, Material material, Vector3 position)
    {
        var node = box.Node().AddChild("Thing", position);
        node.Add(new MeshView(mesh, material));
        return node;
    }
}
