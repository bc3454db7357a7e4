/*
 * Sculpts a high-heeled shoe, toe towards -x, with a gold bow as a second part. The shoe is where
 * a side silhouette and a plan silhouette overlap, with the heel blended on and the foot opening
 * cut out last. It sets no trim.
 */
using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

internal static class HighHeel
{
    public static Sculpture Sculpt()
    {
        var red = Color.Hex(0xE8244A);
        var side = new Outline(
            new(-1.12f, -0.76f), new(-0.8f, -0.84f), new(-0.32f, -0.83f), new(-0.03f, -0.58f), new(0.22f, -0.2f),
            new(0.5f, 0.03f), new(0.86f, 0.14f), new(0.97f, 0.44f), new(0.86f, 0.86f), new(0.7f, 0.78f), new(0.42f, 0.43f),
            new(0.08f, 0), new(-0.22f, -0.32f), new(-0.48f, -0.36f), new(-0.8f, -0.55f)).Smoothed(2);
        var plan = new Outline(
            new(-1.14f, 0), new(-0.85f, 0.21f), new(-0.4f, 0.33f), new(0.2f, 0.3f), new(0.75f, 0.3f), new(0.99f, 0),
            new(0.75f, -0.3f), new(0.2f, -0.3f), new(-0.4f, -0.33f), new(-0.85f, -0.21f)).Smoothed(3);
        // The last point lies above the side outline's top at 0.86, so the cut breaks out of the
        // shoe instead of leaving a closed hollow.
        var opening = Shape.Spline(
                new(-0.3f, -0.42f, 0, 0.19f), new(0.02f, -0.12f, 0, 0.16f), new(0.34f, 0.26f, 0, 0.16f),
                new(0.64f, 0.5f, 0, 0.17f), new(0.6f, 0.9f, 0, 0.14f));
        var heel = Shape.Spline(
            new(0.71f, 0.18f, 0, 0.19f),
            new(0.74f, -0.12f, 0, 0.09f),
            new(0.73f, -0.45f, 0, 0.058f),
            new(0.73f, -0.79f, 0, 0.055f));
        // Order matters: red goes on before the stains, which it would otherwise cover. The lining
        // stain is 0.02 larger than the opening, so the walls left by the cut lie within it.
        var shoe = Shape.Plate(side, 0.8f, 0.02f).Intersect(Shape.Slab(plan, 2, 0.02f), 0.2f).With(heel, 0.08f)
            .Painted(red)
            .Stained(Shape.Sphere(new(0.73f, -0.85f, 0), 0.12f), Trims.Ink)
            .Stained(opening.Offset(0.02f), Color.Hex(0xFBDDB8), 0.04f)
            .Cut(opening, 0.08f);
        // Reaches from the middle towards positive z; mirroring makes the second loop.
        var loop = Shape.Slab(new Outline(new(0, -0.06f), new(0.18f, 0.3f), new(-0.18f, 0.3f)).Rounded(0.08f), 0.09f, 0.04f)
            .Turned(8, 0, 28).Moved(-0.6f, -0.36f, 0);
        var bow = Shape.Union(loop.MirroredZ(), Shape.Sphere(new(-0.61f, -0.34f, 0), 0.075f)).Painted(Palette.Gold);
        return new(shoe, bow) { Cell = 0.036f };
    }
}
