using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>A turned mallet that swings about the end of its handle, held from the lower right.</summary>
internal static class Mallet
{
    /// <summary>What the mallet and the things it breaks meet, so that neither is troubled by anything else.</summary>
    public static readonly LayerSet Blows = LayerSet.Of(Layers.Hammer);

    private const float Length = 2.9f;
    private const float HeadRadius = 0.44f;
    private const float HalfHead = 0.82f;
    private const float Heading = -72;

    /// <summary>Leans the head away from the camera, which would otherwise see little but its end.</summary>
    private const float Lean = -24;

    /// <summary>The deepest tilt that any frame shows. Raised by as much, the mallet strikes level.</summary>
    private const float Swing = 32;

    private static readonly Vector3 Face = Vector3.Transform(new(0, -HalfHead, Length), Euler.ToRotation(0, 0, Lean));

    private static readonly Mesh Model = new(() => Meshes.Slots(
        Meshes.Join(Head().Moved(0, 0, Length), Handle().Turned(90, 0, 0)),
        Meshes.Join(Band(0.46f).Moved(0, 0, Length), Band(-0.46f).Moved(0, 0, Length), Fittings().Turned(90, 0, 0)))
        .Turned(0, 0, Lean));

    /// <param name="reach">How far from the parent's origin it can strike, along x and z.</param>
    /// <param name="sensitivity">Units it moves for a swipe of half the screen's height.</param>
    public static HanmerMover Add(Node parent, Vector2 reach, float sensitivity)
    {
        var grip = new Vector3(0, 0.2f, 0) - Vector3.Transform(Face, Euler.ToRotation(0, Heading, 0));
        var mallet = parent.AddChild(new Node("Mallet") { LocalPosition = grip, LocalAngles = new(-Swing, Heading, 0) });
        mallet.Add(new MeshView(Model, Materials.Glazed, Materials.Gold));

        // It grazes the square under it a frame before the blow lands, so a blow can break that one and a neighbour.
        var face = mallet.AddChild("Face", Face);
        (face.Tag, face.Layer) = (Tags.Hanmer, Layers.Hammer);
        face.Add(new SphereCollider { Radius = 0.4f, IsTrigger = true, Meets = Blows });

        var middle = new Vector2(grip.X, grip.Z);
        return mallet.Add(new HanmerMover
        {
            sensitivity = sensitivity,
            beforeAppearPos = grip + new Vector3(8, 2, -2),
            disAppearPos = grip + new Vector3(8, 9, -2),
            moveRangeMin = middle - reach,
            moveRangeMax = middle + reach,
        });
    }

    private static MeshData Head()
    {
        Vector2[] half = [new(0, -HalfHead), new(HeadRadius - 0.03f, 0.03f - HalfHead), new(HeadRadius, -0.46f)];
        Vector2[] barrel = [.. half, new(HeadRadius + 0.05f, 0), .. half.Reverse().Select(point => point with { Y = -point.Y })];
        return Meshes.Lathe(Polyline.Rounded(barrel, 0.14f), 32)
            .Painted(point => Math.Abs(point.Y) < 0.47f ? Palette.Ruby : Palette.Cream);
    }

    private static MeshData Band(float height) => Meshes.Cylinder(HeadRadius + 0.05f, 0.13f, 0.05f, 32).Moved(0, height, 0);

    private static MeshData Handle() => Meshes.Join(
        Meshes.Tube([new(0, 0.9f, 0, 0.13f), new(0, 1.8f, 0, 0.115f), new(0, Length, 0, 0.14f)], 14).Tinted(Palette.Cream),
        Meshes.Tube(Polyline.Smooth([new Vector4(0, -0.1f, 0, 0.17f), new(0, 0.4f, 0, 0.21f), new(0, 1.05f, 0, 0.15f)]), 16)
            .Tinted(Palette.Ruby));

    private static MeshData Fittings() => Meshes.Join(
        Meshes.Cylinder(0.185f, 0.14f, 0.05f, 16).Moved(0, 1.12f, 0),
        Meshes.Cylinder(0.2f, 0.24f, 0.05f, 16).Moved(0, Length - HeadRadius - 0.08f, 0),
        Meshes.Sphere(0.15f, 14).Moved(0, Length + HeadRadius, 0));
}
