using Truffeline.Platform.Modelling;

namespace Truffeline.Tests;

/// <summary>
/// A backdrop that covers the picture in one plain quad, which lets the renderer leave out what lies behind it and clear to
/// its colour, draws the picture that the same backdrop in two halves draws, which it cannot.
/// </summary>
[Collection(DrawingFactAttribute.OneContextAtATime)]
public sealed class CoveringCanvasTests
{
    private const float BackdropDistance = 12;

    private static readonly Mesh Ball = new(() => Meshes.Sphere(0.6f, 16));
    private static readonly Mesh Floor = new(() => Meshes.Grid(40, 40, 1, 1));

    private static readonly string[] Scenes = ["pieces before the backdrop", "a floor reaching behind it", "a canvas before it"];

    [DrawingFact]
    public void ABackdropInOneQuadDrawsWhatOneInTwoHalvesDraws()
    {
        foreach (var scene in Scenes)
        {
            var (whole, halves) = (Take(scene, inHalves: false), Take(scene, inHalves: true));
            Assert.True(whole.Pixels.AsSpan().SequenceEqual(halves.Pixels), $"With {scene}, the pictures differ.");

            // Else this would show nothing: the ball behind the backdrop is left out.
            Assert.InRange(whole.Triangles, 1, halves.Triangles - 1);
        }
    }

    private static (Pixel[] Pixels, int Triangles) Take(string scene, bool inHalves)
    {
        using var box = new Sandbox();
        using var photographer = new Photographer(54, 96);
        var eye = box.Node().AddChild("Eye", new(0, 7, -7));
        var camera = eye.Add(new Camera { IsMain = true, Layers = LayerSet.Of(0) });
        eye.Face(Vector3.Zero);
        if (scene == "a canvas before it")
        {
            // Drawn first and far off, so that the backdrop paints over what it leaves.
            var first = box.Node().AddCanvas("Far sign");
            (first.Get<Canvas>().Camera, first.Get<Canvas>().Distance) = (camera, 30);
            first.AddRect("Sign", Anchor.Center, new(-200, 300), new(300, 300)).Add(new Picture { Color = Color.Black });
        }

        var backdrop = box.Node().AddCanvas("Backdrop");
        (backdrop.Get<Canvas>().Camera, backdrop.Get<Canvas>().Distance) = (camera, BackdropDistance);
        var ground = new Color(0.9f, 0.6f, 0.7f);
        if (inHalves)
        {
            backdrop.AddStretch("Lower", new Insets(0, 0, 0, Canvas.Size.Y / 2)).Add(new Picture { Color = ground });
            backdrop.AddStretch("Upper", new Insets(0, Canvas.Size.Y / 2, 0, 0)).Add(new Picture { Color = ground });
        }
        else
        {
            backdrop.AddStretch("Ground", 0).Add(new Picture { Color = ground });
        }

        // What the backdrop shows over its ground is drawn all the same.
        backdrop.AddRect("Rays", Anchor.Center, new(0, 500), new(600, 400)).Add(new Picture { Color = new Color(1, 1, 1, 0.5f) });
        if (scene == "a floor reaching behind it")
        {
            Show(box, Floor, new(0.9f, 0.8f, 0.7f), Vector3.Zero);
        }

        Show(box, Ball, new(1, 0, 0), new(-1, 0.6f, 0));
        Show(box, Ball, new(0, 1, 0, 0.5f), new(1, 0.6f, -1));

        // Wholly behind the backdrop, but nearer the light than the red ball.
        Show(box, Ball, new(0, 0, 1), new(0.5f, -3.5f, 3.5f));
        box.Step();
        var pixels = photographer.Take(box.Runtime).Pixels;
        return (pixels, photographer.Counts.Triangles);
    }

    private static MeshView Show(Sandbox box, Mesh mesh, Color tint, Vector3 position) =>
        box.Node().AddChild("Piece", position).Add(new MeshView(mesh, new Material()) { Tint = tint });
}
