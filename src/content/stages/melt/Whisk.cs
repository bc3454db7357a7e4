using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>A balloon whisk that stands in the bowl, leaning away to the right so that it hides little.</summary>
internal static class Whisk
{
    private const int Loops = 4;
    private const float Radius = 0.42f;

    /// <summary>How far the pointer has to travel, across and up added together: about seven turns of the bowl.</summary>
    private const float HalfScreensToMelt = 11;

    private static readonly Vector3[] Wire =
        [new(0.08f, 2.1f, 0), new(0.3f, 1.45f, 0), new(0.54f, 0.7f, 0), new(0.4f, 0.18f, 0), new(0, 0, 0)];

    private static readonly Material Steel = new() { Color = Color.Hex(0xF4F7FC), Gloss = 0.85f, Metal = 0.3f };

    private static readonly Mesh Model = new(() => Meshes.Slots(
        Wires(0.036f, Wire),
        Meshes.Tube(Polyline.Smooth([new Vector4(0, 2.4f, 0, 0.15f), new(0, 3.2f, 0, 0.21f), new(0, 3.75f, 0, 0.18f)]), 16)
            .Tinted(Palette.Ruby),
        Meshes.Cylinder(0.18f, 0.36f, 0.06f, 16).Moved(0, 2.2f, 0)));

    public static Mixer Add(Node parent, float viewWidth)
    {
        var whisk = parent.AddChild("Whisk", new(0.6f, 0.1f, 0));
        var model = whisk.AddChild(new Node("Model") { LocalAngles = new(10, 0, -20) });
        model.Add(new MeshView(Model, Steel, Materials.Glazed, Materials.Gold));
        whisk.Add(new CapsuleCollider { From = new(0, Radius, 0), To = new(0, 1.2f, 0), Radius = Radius, Friction = 0 });
        whisk.Add(new Body { Frozen = Freeze.Rotation | Freeze.PositionY, HasGravity = false, Mass = 20, Drag = 8 });

        // At this speed it keeps up with the pointer.
        var moveVel = 0.95f * viewWidth * GameTime.FramesPerSecond * GameTime.FramesPerSecond;
        return whisk.Add(new Mixer
        {
            moveVel = moveVel,
            moveRateVel = GameTime.FramesPerSecond / (moveVel * HalfScreensToMelt),
            topPos = whisk.AddChild("Tip", new(0.15f, 0, 0)),
            disappearPos = new(5, 12, 0),
        });
    }

    private static MeshData Wires(float thickness, Vector3[] half)
    {
        Vector3[] path = [.. half, .. half.Reverse().Skip(1).Select(point => point with { X = -point.X })];
        var loop = Meshes.Tube(Polyline.Smooth(path), thickness, 6);
        return Meshes.Join(Enumerable.Range(0, Loops).Select(i => loop.Turned(0, 20 + 180f * i / Loops, 0)));
    }
}
