using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>A spotted china jug of melt. It tilts about its origin, the tip of its spout, which points to -z.</summary>
internal static class Jug
{
    private const float Height = 1.35f;
    private const float SpoutLength = 0.27f;
    private const float Thickness = 0.06f;
    private const float AboveTray = 1.65f;
    private const float Tilt = -54;

    /// <summary>The outer radius, by the share of the height.</summary>
    private static readonly Curve Belly = new((0, 0.42f), (0.32f, 0.66f), (0.8f, 0.53f), (1, 0.55f));

    private static readonly Color Glaze = Color.Hex(0xE8607E);

    private static readonly Mesh China = new(() => Meshes.Join([Body(), Rim(), Handle(), .. Spots()]));

    /// <param name="spot">Where on the tray the stream lands at first.</param>
    /// <param name="reach">How far from the tray's middle it can be taken, along x and z.</param>
    /// <param name="depth">How far below the tray's top the stream must go to meet every floor.</param>
    public static Bowl Add(StageBuilder stage, Node station, Vector3 spot, Vector2 reach, float viewWidth, float depth)
    {
        // It takes the same share of the window whatever the tray.
        var scale = viewWidth / 5;
        var length = AboveTray + depth / scale;
        var node = station.AddChild("Jug", spot with { Y = AboveTray * scale });
        node.LocalScale = new(scale);
        var tilting = node.AddMesh("China", China, Materials.Glazed, angles: new(0, 42, 0)).Node;
        var melt = new JugMelt { FullTilt = Tilt };
        stage.OfMeltedChocolate(tilting.AddMesh("Melt", melt.Mesh, Materials.Glazed)).Node.Add(melt);

        var flow = new MeltStream(length, tilting.Forward);
        var stream = stage.OfMeltedChocolate(node.AddMesh("Stream", flow.Mesh, Materials.Glazed)).Node.Add(flow).Node;
        (stream.Tag, stream.Layer) = (Tags.Drop, Layers.MoldTool);
        stream.Add(new CapsuleCollider
        {
            IsTrigger = true,
            Meets = LayerSet.Of(Layers.Mold),
            From = new(0, 0.2f - AboveTray, 0),
            To = new(0, -length, 0),
            Radius = 0.04f,
        });

        var landing = stream.Add(new DropCollider());
        return node.Add(new Bowl
        {
            bowl = tilting,
            drop = stream.Add(new Drop { dropCollider = landing, dropStartTime = 0.25f, dropEndTime = 0.2f }),
            tiltedAngle = Tilt,
            tiltGoVel = 2.2f,
            tiltBackVel = 1.8f,
            tiltEndTime = 0.15f,
            endMoveTime = 0.3f,

            // Off to the right at about its own height, clear of the customer's bubble and the order card.
            endPos = new(8, 2.5f, 0.5f),

            // A swipe of 1 is half the window's height.
            moveVel = viewWidth * 16 / 9 / 2 * 1.08f,
            moveRangeMin = -reach,
            moveRangeMax = reach,
        });
    }

    /// <summary>A point of the inner wall.</summary>
    /// <param name="turns">Round the jug from its spout, 0 to 1.</param>
    /// <param name="share">Of the height.</param>
    public static Vector3 Inside(float turns, float share) => Wall(turns, share, Thickness);

    private static Vector3 Wall(float turns, float share, float inset)
    {
        var (sin, cos) = float.SinCosPi(2 * turns);
        var spout = MathF.Pow(Math.Max(cos, 0), 9) * MathF.Pow(Math.Max(share - 0.45f, 0) / 0.55f, 1.4f);
        var radius = Belly.Evaluate(share) - inset + SpoutLength * spout;
        return new(sin * radius, (share - 1) * Height - 0.06f * spout, Belly.Evaluate(1) + SpoutLength - cos * radius);
    }

    private static MeshData Body()
    {
        var floor = Meshes.Cylinder(0.45f, 0.12f, 0.05f).Moved((Wall(0, 0, 0) + Wall(0.5f, 0, 0)) / 2);
        return Meshes.Join(
            Meshes.Surface(48, 14, (u, v) => Wall(u, v, 0)).Tinted(Glaze),
            Meshes.Join(Meshes.Surface(48, 14, Inside).Flipped(), floor).Tinted(Palette.Cream));
    }

    private static MeshData Rim() =>
        Meshes.Tube([.. Enumerable.Range(0, 49).Select(i => Wall(0.5f + i / 48f, 1, Thickness / 2))], 0.045f)
            .Tinted(Palette.Cream);

    private static MeshData Handle()
    {
        var (top, foot) = (Wall(0.5f, 0.84f, 0), Wall(0.5f, 0.27f, 0));
        Vector3[] path =
            [top, top + new Vector3(0, 0.1f, 0.3f), top + new Vector3(0, -0.15f, 0.54f), foot + new Vector3(0, 0.2f, 0.3f), foot];
        return Meshes.Tube(Polyline.Smooth(path), 0.075f, 10).Scaled(1.4f, 1, 1).Tinted(Palette.Cream);
    }

    private static IEnumerable<MeshData> Spots() =>
        from row in Enumerable.Range(0, 3)
        from column in Enumerable.Range(0, 9)
        select Spot((column + row / 2f) / 9, 0.2f + row * 0.25f);

    private static MeshData Spot(float turns, float share) => Meshes.Surface(12, 2, (u, v) =>
    {
        var (sin, cos) = float.SinCosPi(2 * u);
        var radius = 0.085f * (1 - v);
        return Wall(turns + cos * radius / (MathF.Tau * Belly.Evaluate(share)), share + sin * radius / Height, -0.006f);
    }).Tinted(Palette.Cream);
}
