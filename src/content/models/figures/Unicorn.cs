/*
 * Builds the unicorn figure, head towards -x and y up, from blended shapes with a few meshes laid
 * on top. Sculpt models legs, ears and hooves on the +z side only and lets MirroredZ supply the
 * other side, then hands body, hair, hooves and horn to one Sculpture. The Trim delegate captures
 * body, root and tip, so the eyes, nostrils and horn winding follow when those change. Hair makes
 * the mane and tail by reusing two splines.
 */
using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

internal static class Unicorn
{
    private static readonly Color Pink = Color.Hex(0xFF8FBF);
    private static readonly Color Lilac = Color.Hex(0xB592F0);
    private static readonly Color Sky = Color.Hex(0x7FD3F2);

    public static Sculpture Sculpt()
    {
        var head = Shape.Blend(
            0.1f,
            Shape.Sphere(new(-0.55f, 0.5f, 0), 0.235f),
            Shape.Capsule(new(-0.6f, 0.47f, 0), new(-0.88f, 0.3f, 0), 0.17f, 0.14f));
        var foreleg = Shape.Spline(
            new(-0.3f, -0.25f, 0.15f, 0.16f), new(-0.35f, -0.6f, 0.17f, 0.095f), new(-0.35f, -0.9f, 0.17f, 0.09f));
        var hindLeg = Shape.Spline(
            new(0.4f, -0.22f, 0.13f, 0.23f), new(0.45f, -0.48f, 0.17f, 0.13f), new(0.54f, -0.65f, 0.17f, 0.095f),
            new(0.53f, -0.9f, 0.17f, 0.09f));
        var ear = Shape.Spline(
            new(-0.45f, 0.66f, 0.13f, 0.06f), new(-0.42f, 0.79f, 0.17f, 0.065f), new(-0.4f, 0.91f, 0.19f, 0.03f));
        var body = Shape.Blend(
                0.08f,
                Shape.Capsule(new(-0.22f, -0.18f, 0), new(0.36f, -0.17f, 0), 0.32f, 0.31f),
                Shape.Capsule(new(-0.28f, -0.05f, 0), new(-0.46f, 0.45f, 0), 0.25f, 0.17f),
                head,
                Shape.Union(foreleg, hindLeg, ear).MirroredZ())
            .Painted(Color.Hex(0xFFFAF7))
            .Stained(Shape.Sphere(new(-1, 0.24f, 0), 0.2f), Palette.Blush, 0.1f);
        // The capsule's lower cap would reach y = -1.125, so the intersection cuts it flat at -1
        // for the figure to stand on.
        var hoof = Shape.Capsule(new(0, -0.88f, 0.17f), new(0, -1, 0.17f), 0.1f, 0.125f).Intersect(Shape.Above(-1), 0.05f);
        // The shifts repeat the x of the last knots of foreleg and hindLeg, so a leg and its hoof
        // have to move together.
        var hooves = Shape.Union(hoof.Moved(-0.35f, 0, 0), hoof.Moved(0.53f, 0, 0)).MirroredZ().Painted(Palette.Gold);
        Vector3 root = new(-0.62f, 0.68f, 0), tip = new(-0.84f, 1.2f, 0);
        var horn = Shape.Capsule(root, Vector3.Lerp(root, tip, 0.85f), 0.07f, 0.03f).Painted(Palette.Gold);
        return new(body, Hair(), hooves, horn)
        {
            Cell = 0.046f,
            Trim = () =>
            [
                Trims.Eyes(body, new(-0.65f, 0.52f, 0.2f), 0.052f),
                Trims.Dot(0.022f, Pink.Darker(0.3f)).On(body, new(-0.99f, 0.33f, 0.07f)).BothSides(),
                Meshes.Tube([.. Enumerable.Range(0, 16).Select(i => HornKnot(i / 15f, i % 3 == 0))], 8).Tinted(Palette.Gold),
            ],
        };

        // The radius tapers from 0.1 to 0.02, and every third knot is pinched to suggest a twist:
        // knot 0 gets 0.084 and knot 1 about 0.099.
        Vector4 HornKnot(float t, bool groove) => new(Vector3.Lerp(root, tip, t), (0.1f - 0.08f * t) * (groove ? 0.84f : 1.05f));
    }

    private static Shape Hair()
    {
        var curl = Shape.Spline(new(0, 0, 0, 0.11f), new(0.14f, -0.03f, 0, 0.11f), new(0.24f, -0.16f, 0, 0.04f))
            .Scaled(1, 1, 1.25f);
        // The first knot lies inside the rump, which hides where the tail begins.
        var lashes = Shape.Spline(
            new(0.6f, 0, 0, 0.06f), new(0.82f, 0.1f, 0, 0.1f), new(0.98f, -0.12f, 0, 0.12f), new(0.97f, -0.45f, 0, 0.09f),
            new(1.08f, -0.66f, 0, 0.035f));
        return Shape.Blend(
            0.02f,
            curl.Turned(0, 0, 20).Moved(-0.45f, 0.71f, 0).Painted(Pink),
            curl.Moved(-0.33f, 0.56f, 0).Painted(Lilac),
            curl.Moved(-0.26f, 0.39f, 0).Painted(Sky),
            curl.Turned(0, 0, 10).Moved(-0.17f, 0.22f, 0).Painted(Pink),
            lashes.Painted(Pink),
            lashes.Scaled(0.87f, 0.85f, 0.8f).Moved(0.02f, -0.08f, 0.05f).MirroredZ().Painted(Lilac));
    }
}
