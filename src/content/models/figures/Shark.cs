/*
 * Sculpts a shark from a tapering hull with the mouth cut out and the fins blended on. The gills
 * and teeth are found from the uncut hull, so reshaping it carries them along, whereas the eyes
 * sit on the finished body.
 */
using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

internal static class Shark
{
    private static readonly Color Back = Color.Hex(0x5B93C4);

    public static Sculpture Sculpt()
    {
        // The pale belly's edge sinks towards the tail: the back colour is full from y = 0 at x =
        // -0.9, but from y = -0.07 at x = 0.1.
        var hull = Shape.Spline(
                new(-1.08f, 0.08f, 0, 0.07f), new(-0.78f, 0.01f, 0, 0.27f), new(-0.28f, -0.02f, 0, 0.39f), new(0.3f, 0, 0, 0.27f),
                new(0.8f, 0.08f, 0, 0.09f))
            .Painted(p => Color.Blend(Color.Hex(0xF6F8FA), Back, Trims.Ramp(-0.07f, 0, p.Y + 0.07f * (p.X + 0.9f))));
        // One unit thick, wider than the hull at its broadest, so the wedge cuts through from
        // flank to flank.
        var mouth = Shape.Plate(new Outline(new(-0.5f, -0.13f), new(-1.1f, -0.04f), new(-0.95f, -0.34f)), 1, 0.01f)
            .Painted(Color.Hex(0xA8303F));
        var dorsal = Fin(new(-0.45f, 0.25f), new(-0.25f, 0.62f), new(0.12f, 0.88f), new(0.05f, 0.5f), new(0.18f, 0.2f));
        var tail = Fin(
            new(0.68f, 0.08f), new(0.9f, 0.45f), new(1.26f, 0.74f), new(1, 0.08f), new(1.19f, -0.42f), new(0.88f, -0.22f));
        var flipper = Fin(new(-0.2f, 0.05f), new(-0.05f, -0.3f), new(0.32f, -0.6f), new(0.2f, 0.05f))
            .Turned(-38, 0, 0).Moved(-0.2f, -0.18f, 0.24f);
        var keel = Fin(new(0.3f, -0.15f), new(0.6f, -0.42f), new(0.56f, -0.05f));
        var body = Shape.Blend(0.05f, hull.Cut(mouth, 0.04f), dorsal, tail, keel, flipper.MirroredZ());
        return new(body)
        {
            Cell = 0.036f,
            Trim = () =>
            [
                Trims.Eyes(body, new(-0.78f, 0.11f, 0.25f), 0.05f),
                Meshes.Join(Enumerable.Range(0, 3).Select(i => Gill(-0.43f + i * 0.09f))).BothSides(),
                Meshes.Join(Enumerable.Range(0, 5).Select(Teeth)).BothSides(),
            ],
        };

        MeshData Gill(float x) =>
            Trims.Line(
                hull, 0.013f, Back.Darker(0.45f), new(x, 0.14f, 0.35f), new(x + 0.03f, 0.02f, 0.38f), new(x, -0.1f, 0.37f));

        // The roots are sought on a hull shrunk by 0.035, which sinks them under the skin. As i
        // grows, the teeth move back and outwards and get shorter, the upper ones from 0.085 to
        // 0.061.
        MeshData Teeth(int i)
        {
            var upper = hull.Offset(-0.035f).Nearest(new(-0.97f + i * 0.075f, -0.05f - i * 0.011f, 0.07f + i * 0.055f));
            var lower = hull.Offset(-0.035f).Nearest(new(-0.76f + i * 0.04f, -0.26f + i * 0.018f, 0.04f + i * 0.055f));
            return Meshes.Join(
                Trims.Spike(0.032f, 0.085f - i * 0.006f).Placed(upper, -Vector3.UnitY),
                Trims.Spike(0.026f, 0.06f - i * 0.005f).Placed(lower, new(-0.4f, 1, 0)));
        }
    }

    /// <summary>
    /// Lies in the plane z = 0 with its thickness centred there; only the flipper is turned out of
    /// it and mirrored.
    /// </summary>
    private static Shape Fin(params Vector2[] corners) =>
        Shape.Plate(new Outline(corners).Rounded(0.12f, 3), 0.11f, 0.05f).Painted(Back);
}
