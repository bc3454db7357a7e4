using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

internal static class SportsCar
{
    private const float Track = 0.43f;

    /// <summary>How far out from the middle of a wheel the floor of its dish lies.</summary>
    private const float DishFloor = 0.075f;

    private static readonly Color Paint = Color.Hex(0xF0372E);
    private static readonly Vector2[] Axles = [new(-0.66f, -0.2f), new(0.66f, -0.2f)];

    public static Sculpture Sculpt()
    {
        var side = new Outline(
            new(-1.16f, -0.32f), new(1.1f, -0.32f), new(1.14f, 0.13f), new(0.6f, 0.19f), new(-0.55f, 0.13f), new(-1.16f, -0.06f));
        // The fenders reach well before and behind their arches, so that the arch's rounded cut leaves no dent in them.
        var shell = Shape.Blend(
                0.1f,
                Shape.Plate(side.Rounded(0.14f, 3), 0.98f, 0.13f),
                AtAxles(Shape.Ellipsoid(new(0, 0.12f, 0.34f), new(0.46f, 0.33f, 0.17f))).Intersect(Shape.Above(-0.28f)))
            .Cut(AtAxles(Wheel(0.31f, 0.4f)), 0.06f);
        var glass = new Outline(new(-0.58f, 0.05f), new(0.88f, 0.05f), new(0.34f, 0.47f), new(-0.14f, 0.47f));
        var cabin = Shape.Plate(glass.Rounded(0.16f, 3), 0.74f, 0.13f);
        var frame = cabin.Offset(0.022f).Intersect(
            Shape.Union(
                Shape.Box(new(0.12f, 0.52f, 0), new(0.5f, 0.26f, 1), 0.02f),
                Shape.Box(new(0.36f, 0.3f, 0), new(0.13f, 0.5f, 1), 0.02f)),
            0.03f);
        // A blade round at its front and thinning to its back, raised to the roof on two struts: under a coat of chocolate it
        // still stands clear of the body and reads as a wing, where a thin plate close over the deck became one slab with it.
        var blade = new Outline(
            new(-0.24f, 0), new(-0.2f, 0.04f), new(-0.08f, 0.046f), new(0.13f, 0.034f), new(0.24f, 0.024f),
            new(0.24f, -0.02f), new(0.1f, -0.025f), new(-0.08f, -0.03f), new(-0.2f, -0.032f)).Smoothed(4);
        var wing = Shape.Blend(
            0.03f,
            Shape.Plate(blade, 1, 0.025f).Turned(0, 0, 10).Moved(1.02f, 0.48f, 0),
            Shape.Capsule(new(0.95f, 0.1f, 0.3f), new(1.0f, 0.45f, 0.3f), 0.042f).MirroredZ());
        return new(
            Shape.Blend(0.03f, shell, wing).Painted(Paint),
            cabin.Painted(Color.Hex(0x9ADCF5)),
            frame.Painted(Paint),
            AtAxles(Tyre()).Painted(Color.Hex(0x34303A)))
        {
            // Fine enough for the struts and the blade.
            Cell = 0.04f,
            Trim = () =>
            [
                .. Axles.Select(axle => Hubcap().Turned(90, 0, 0).Moved(new(axle, Track + DishFloor)).BothSides()),
                Trims.Dot(0.1f, Color.Hex(0xFFF3B0)).Scaled(1.25f, 0.7f, 0.9f).On(shell, new(-1.05f, 0.02f, 0.3f)).BothSides(),
                Meshes.RoundedBox(new(0.06f, 0.09f, 0.5f), 0.025f, 2).Moved(-1.145f, -0.19f, 0).Tinted(Trims.Ink),
                Meshes.Sphere(0.055f, 8).Scaled(0.8f, 0.8f, 1.3f).Moved(-0.3f, 0.2f, 0.44f).Tinted(Paint).BothSides(),
            ],
        };
    }

    /// <summary>Dished on its outer face, so that a coat of chocolate still shows a wheel rather than a disc.</summary>
    private static Shape Tyre() =>
        Wheel(0.235f, 0.2f).Cut(Shape.Cylinder(0.15f, 0.1f, 0.04f).Turned(90, 0, 0).Moved(0, 0, Track + 0.135f), 0.06f);

    private static Shape Wheel(float radius, float width) =>
        Shape.Cylinder(radius, width, 0.06f).Turned(90, 0, 0).Moved(0, 0, Track);

    private static Shape AtAxles(Shape part) => Shape.Union([.. Axles.Select(axle => part.Moved(axle.X, axle.Y, 0))]).MirroredZ();

    private static MeshData Hubcap() => Meshes.Join(
        Meshes.Cylinder(0.155f, 0.024f, 0.01f, 16).Tinted(Color.Hex(0x8A909C)),
        Meshes.Extrude(Outline.Star(5, 0.17f, 0.06f).Rounded(0.04f, 2), 0.05f, 0.01f, 1));
}
