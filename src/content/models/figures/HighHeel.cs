using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

internal static class HighHeel
{
    public static Sculpture Sculpt()
    {
        var red = Color.Hex(0xE8244A);
        var side = new Outline(
            new(-1.12f, -0.76f), new(-0.8f, -0.84f), new(-0.32f, -0.83f), new(-0.03f, -0.58f), new(0.22f, -0.2f), new(0.5f, 0.03f),
            new(0.86f, 0.14f), new(0.97f, 0.44f), new(0.86f, 0.86f), new(0.7f, 0.78f), new(0.42f, 0.43f), new(0.08f, 0),
            new(-0.22f, -0.32f), new(-0.48f, -0.36f), new(-0.8f, -0.55f)).Smoothed(2);
        var plan = new Outline(
            new(-1.14f, 0), new(-0.85f, 0.21f), new(-0.4f, 0.33f), new(0.2f, 0.26f), new(0.75f, 0.27f), new(0.99f, 0),
            new(0.75f, -0.27f), new(0.2f, -0.26f), new(-0.4f, -0.33f), new(-0.85f, -0.21f)).Smoothed(3);
        var opening = Shape.Spline(
                new(-0.3f, -0.42f, 0, 0.21f), new(0.02f, -0.12f, 0, 0.18f), new(0.34f, 0.26f, 0, 0.18f), new(0.66f, 0.47f, 0, 0.19f),
                new(0.63f, 0.9f, 0, 0.17f))
            .Painted(Color.Hex(0xFBDDB8));
        var heel = Shape.Spline(new(0.71f, 0.18f, 0, 0.19f), new(0.74f, -0.12f, 0, 0.09f), new(0.73f, -0.45f, 0, 0.058f), new(0.73f, -0.79f, 0, 0.055f));
        var shoe = Shape.Plate(side, 0.8f, 0.02f).Intersect(Shape.Slab(plan, 2, 0.02f), 0.2f).With(heel, 0.08f)
            .Painted(red)
            .Stained(Shape.Sphere(new(0.73f, -0.85f, 0), 0.12f), Trims.Ink)
            .Cut(opening, 0.05f);
        var loop = Shape.Capsule(new(-0.56f, -0.37f, 0.03f), new(-0.55f, -0.37f, 0.19f), 0.04f, 0.095f);
        var bow = Shape.Union(loop.MirroredZ(), Shape.Sphere(new(-0.57f, -0.35f, 0), 0.065f)).Painted(Palette.Gold);
        return new(shoe, bow) { Cell = 0.036f };
    }
}
