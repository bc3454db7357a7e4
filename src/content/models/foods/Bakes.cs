/*
 * Builds each baked good from shapes that are blended, cut and painted by functions of the surface
 * point, and returns it as a Sculpture. Details too fine for the shape itself, such as icing,
 * salt, chips and cone ridges, come as meshes from the Trim delegate, which places several of them
 * against the same shape. The methods are independent of one another and share only the two dough
 * colours.
 */
using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>The baked goods for dipping, about two units across. The flat ones stand with their face towards -z.</summary>
internal static class Bakes
{
    private static readonly Color Crumb = Color.Hex(0xF4CF8A);
    private static readonly Color Crust = Color.Hex(0xDB9440);

    /// <summary>Dusted with sugar on both sides.</summary>
    public static Sculpture Doughnut()
    {
        // The colour depends on the distance from y = -0.08, which leaves a pale band round the
        // side between the two browned halves.
        var dough = Shape.Torus(0.63f, 0.36f).Displaced(0.016f, p => Trims.Lumps(p * 0.9f))
            .Painted(p => Color.Blend(
                Crumb, Crust.Darker(0.07f + 0.07f * Trims.Lumps(p * 2)), Trims.Ramp(0.02f, 0.16f, Math.Abs(p.Y + 0.08f))));
        return new(dough) { Cell = 0.07f, Trim = () => [Trims.Line(dough, 0.032f, Palette.Pink, Drizzle())] };

        // Thin enough for the chocolate to cover it.
        static Vector3[] Drizzle() =>
        [
            .. Enumerable.Range(0, 49).Select(i =>
            {
                // This runs 0, 1, 0, -1 as i counts up, so the line swings between the outer and
                // inner side of the ring.
                var outwards = float.SinPi(i / 2f);
                // The radius goes 0.66, 0.93, 0.66, 0.39. The 49 points at 7.5 degrees make twelve
                // such swings, and the last point, at 360 degrees, closes the loop on the first.
                var at = Trims.Bearing(i * 7.5f) * (0.66f + 0.27f * outwards);
                // Either swing drops the point from 0.36 to 0.22 to follow the rounded dough.
                return new Vector3(at.X, 0.36f - 0.14f * Math.Abs(outwards), at.Y);
            }),
        ];
    }

    public static Sculpture Pretzel()
    {
        // One strand runs from the bottom middle round the right side and over to the lower left,
        // leaving z = 0 before it crosses the middle.
        var half = Shape.Spline(
            new(0, -0.72f, 0, 0.17f), new(0.2f, -0.7f, 0, 0.17f), new(0.56f, -0.54f, 0, 0.16f),
            new(0.88f, -0.12f, 0, 0.14f), new(0.88f, 0.42f, 0, 0.13f),
            new(0.52f, 0.68f, 0, 0.125f), new(0.18f, 0.48f, -0.04f, 0.115f), new(0, 0.15f, -0.09f, 0.11f),
            new(-0.24f, -0.2f, -0.07f, 0.105f), new(-0.58f, -0.62f, -0.14f, 0.11f));
        // A half turn about y negates both x and z, so the strands meet at the bottom but cross at
        // z = -0.09 and 0.09, one over the other. A mirror in x alone would run them into each
        // other.
        var dough = Shape.Union(half, half.Turned(0, 180, 0))
            .Painted(p => Color.Blend(Color.Hex(0xB4601F), Color.Hex(0xD88C3A), 0.5f + Trims.Lumps(p) / 2));
        return new(dough) { Cell = 0.05f, Trim = () => [Meshes.Join(Trims.Scatter(46).Select(Salt))] };

        // One grain in four goes to the back, the rest to the face at -z.
        MeshData Salt(Vector2 at, int i) =>
            Meshes.Sphere(0.03f, 4).Scaled(1.2f, 0.8f, 0.9f).Turned(0, i * 50, 0)
                .On(dough, new(at * 0.95f, i % 4 == 0 ? 0.3f : -0.3f));
    }

    public static Sculpture Cookie()
    {
        // The turn about x brings the flat sides to face along z, and the ellipsoid domes them.
        // Browning grows from a weight of 0.25 in the middle to 0.75 at the rim, before the lumps
        // vary it.
        var dough = Shape.Cylinder(0.92f, 0.26f, 0.12f).Turned(90, 0, 0)
            .With(Shape.Ellipsoid(default, new(0.8f, 0.8f, 0.17f)), 0.08f)
            .Displaced(0.022f, p => Trims.Lumps(p * 1.5f))
            .Painted(
                p => Color.Blend(Crumb, Crust, 0.25f + 0.2f * Trims.Lumps(p * 2.5f) + 0.5f * Trims.Ramp(0.6f, 1, p.Length())));
        return new(dough) { Cell = 0.06f, Trim = () => [.. Chips(-0.2f), .. Chips(0.2f)] };

        // The index varies the chips without randomness: four or five corners, and radii of 0.11,
        // 0.127 and 0.144.
        IEnumerable<MeshData> Chips(float z) => Trims.Scatter(15).Select((at, i) =>
            Meshes.Extrude(Outline.Polygon(4 + i % 2, 0.11f + i % 3 * 0.017f).Rounded(0.06f, 2), 0.07f, 0.025f, 1)
                .Scaled(1, 1, 0.82f).Turned(0, i * 67, 0).Tinted(Palette.Dark).On(dough, new(at * 0.76f, z)));
    }

    /// <summary>A cone with a tall swirl of soft ice cream.</summary>
    public static Sculpture SoftCream()
    {
        // The 27 knots climb through three and a quarter turns while the coil narrows to nothing
        // at the top.
        var coil = Enumerable.Range(0, 27).Select(i =>
        {
            var t = i / 26f;
            // The Min term draws in the first knots, so the radius starts near 0.2, is widest at
            // about 0.31 by the fifth knot and then shrinks to 0.
            var around = Trims.Bearing(i * 45) * 0.37f * (1 - t) * Math.Min(0.55f + 3 * t, 1);
            return new Vector4(around.X, 0.05f + 0.89f * t, around.Y, 0.22f - 0.08f * t);
        });
        // The two extra knots bend the tip over, and the capsule fills the hollow that the coil
        // leaves in its middle.
        var swirl = Shape.Blend(
                0.03f,
                Shape.Chain(Polyline.Smooth([.. coil, new(0.04f, 1.08f, 0, 0.085f), new(0.14f, 1.18f, 0, 0.04f)], 2)),
                Shape.Capsule(new(0, 0.05f, 0), new(0, 0.7f, 0), 0.36f, 0.1f))
            .Painted(Color.Hex(0xFFF8EC));
        var cone = Shape.Capsule(new(0, -1.12f, 0), new(0, -0.1f, 0), 0.06f, 0.42f).Intersect(Shape.Below(-0.05f), 0.05f)
            .With(Shape.Torus(0.42f, 0.075f).Moved(0, -0.14f, 0), 0.03f)
            .Painted(Color.Hex(0xE9B063));
        // The mirrored copies twist the other way, so the two sets of ridges cross into a lattice.
        return new(swirl, cone) { Cell = 0.052f, Trim = () => [Meshes.Join(Enumerable.Range(0, 7).Select(Ridge)).BothSides()] };

        static MeshData Ridge(int ridge) => Meshes.Tube(
            [
                .. Enumerable.Range(0, 12).Select(i =>
                {
                    // Each ridge twists 176 degrees on its way down while its radius falls from
                    // 0.41 to 0.08 with the cone.
                    var around = Trims.Bearing(ridge * 360f / 7 + i * 16) * (0.41f - 0.03f * i);
                    return new Vector3(around.X, -0.2f - i * 0.08f, around.Y);
                }),
            ],
            0.018f,
            4).Tinted(Color.Hex(0xC9853B));
    }

    public static Sculpture Waffle()
    {
        const float Pitch = 0.37f;
        var pocket = Shape.Box(new(0, 0, 0.24f), new(0.26f, 0.26f, 0.36f), 0.04f);
        // One box serves for all pockets, because the point is folded back to it before measuring.
        // The absolute z repeats them on the other face.
        var pockets = Shape.Boundless(p => pocket.Distance(new(Fold(p.X, 1.5f), Fold(p.Y, 2), Math.Abs(p.Z))));
        var batter = Shape.Plate(Outline.RoundedRect(1.66f, 2.02f, 0.24f, 4), 0.34f, 0.1f).Cut(pockets, 0.06f)
            .Painted(
                p => Color.Blend(Crust.Darker(0.05f), Crumb, Trims.Ramp(0.04f, 0.22f, Math.Abs(p.Z) + 0.03f * Trims.Lumps(p))));
        return new(batter) { Cell = 0.0529f };

        // The offset from the nearest of the pockets, which lie up to `last` pitches either side of the middle.
        static float Fold(float at, float last) => at - Pitch * (Math.Clamp(MathF.Round(at / Pitch + last), 0, 2 * last) - last);
    }
}
