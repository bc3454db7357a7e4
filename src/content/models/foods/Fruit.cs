/*
 * Builds each fruit from blended and painted shapes and returns it as a Sculpture, with leaves,
 * stems, peel flaps, orange segments and seeds added as meshes by its Trim delegate. Repeated
 * parts are made once in a simple position, usually pointing along +x, and then turned about the y
 * axis, so painting and tilting have to come before that turn. Apple and Strawberry share Stem.
 */
using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>The fruit for dipping, upright and about two units high.</summary>
internal static class Fruit
{
    private static readonly Color LeafGreen = Color.Hex(0x58B040);
    private static readonly Color Stalk = Color.Hex(0x6B4423);

    public static Sculpture Apple()
    {
        // The tubes are thicker than their rings are wide, so the tori have no hole and only
        // dimple at the axis. The cut, widening upwards, deepens that into the hollow for the
        // stalk.
        var body = Shape.Blend(0.3f, Shape.Torus(0.24f, 0.62f).Moved(0, 0.08f, 0), Shape.Torus(0.18f, 0.46f).Moved(0, -0.3f, 0))
            .Cut(Shape.Capsule(new(0, 0.58f, 0), new(0, 1.1f, 0), 0.02f, 0.3f), 0.2f)
            .Painted(Skin);
        return new(body)
        {
            Cell = 0.07f,
            Trim = () =>
            [
                Stem(new(0, 0.4f, 0, 0.035f), new(-0.03f, 0.8f, 0, 0.04f), new(-0.14f, 1.05f, 0, 0.055f)).Tinted(Stalk),
                Trims.Leaf(0.72f, 0.38f, 0.15f).Turned(-50, 0, 0).Turned(0, 10, 32).Moved(0, 0.76f, 0).Tinted(LeafGreen),
            ],
        };

        static Color Skin(Vector3 p)
        {
            // The factor 13 must stay whole, or the streaks would break where Atan2 jumps from pi
            // to -pi.
            var streak = 0.07f * MathF.Sin(13 * MathF.Atan2(p.Z, p.X));
            var red = Color.Blend(Color.Hex(0xD81E2C), Color.Hex(0xF0553A), Trims.Ramp(-0.2f, 0.9f, p.X * 0.7f + streak));
            // The ramp runs backwards: full yellow within 0.05 of the axis, none beyond 0.36.
            return Color.Blend(red, Color.Hex(0xF2C94C), Trims.Ramp(0.36f, 0.05f, new Vector2(p.X, p.Z).Length() + streak / 2));
        }
    }

    /// <summary>Half peeled, the peel hanging round its stalk end.</summary>
    public static Sculpture Banana()
    {
        var yellow = Color.Hex(0xFFD23A);
        var flesh = Shape.Spline(
                new(0.02f, -0.5f, 0, 0.22f), new(-0.07f, -0.05f, 0, 0.27f), new(-0.02f, 0.42f, 0, 0.27f),
                new(0.22f, 0.84f, 0, 0.22f), new(0.55f, 1.08f, 0, 0.08f))
            .Painted(Color.Hex(0xFFF0BE));
        // The peel is cut off at y = -0.16, and the flaps hang outwards from about that height.
        var peel = Shape.Spline(
                new(-0.06f, -0.15f, 0, 0.3f), new(0.03f, -0.55f, 0, 0.28f), new(0.24f, -0.88f, 0, 0.18f),
                new(0.39f, -1.02f, 0, 0.075f), new(0.52f, -1.14f, 0, 0.07f))
            .Intersect(Shape.Below(-0.16f), 0.05f)
            .Painted(p => Color.Blend(yellow, Color.Hex(0xA9B93A), Trims.Ramp(-0.8f, -1.1f, p.Y)))
            .Stained(Shape.Sphere(new(0.58f, -1.2f, 0), 0.14f), Stalk);
        return new(flesh, peel) { Cell = 0.055f, Trim = () => new[] { 28f, 150, 270 }.Select(Flap) };

        MeshData Flap(float bearing)
        {
            // Four spans of four steps must give at least the 17 points that the 16 rows of the
            // surface below read.
            var spine = Polyline.Smooth(
                [new Vector2(0.27f, -0.34f), new(0.35f, -0.12f), new(0.55f, -0.12f), new(0.7f, -0.4f), new(0.86f, -0.74f)], 4);
            var outer = Meshes.Surface(16, 4, (u, v) =>
            {
                // At u = 1 the index would be 16 and i + 1 would run past the spine, so it stops
                // at 15 and the blend reaches the last point with a weight of 1.
                var i = Math.Min((int)(u * 16), 15);
                var point = Vector2.Lerp(spine[i], spine[i + 1], u * 16 - i);
                // The half width is 0.28 at the root and about 0.02 at the tip. The 1.005 keeps
                // the root above zero, so the tip doesn't collapse to a point.
                var across = (v - 0.5f) * 0.56f * MathF.Sqrt(1.005f - u * u * u);
                // Subtracting the square of the offset bends both edges back from the middle line,
                // which curls the flap.
                return new(point.X - across * across * 1.6f, point.Y - across * across, across);
            });
            // A flipped copy, pushed 0.025 along its own normals, gives the flap a second side and
            // some thickness.
            var inner = outer.Flipped().Select(vertex => vertex with { Position = vertex.Position + vertex.Normal * 0.025f });
            // Painting comes before the turn, while p.X still measures the distance from the axis.
            // The final shift centres the flaps on the peel's first knot.
            return Meshes.Join(outer.Painted(p => Color.Blend(yellow.Lighter(0.55f), yellow, Trims.Ramp(0.3f, 0.6f, p.X))),
                inner.Tinted(yellow)).Turned(0, bearing, 0).Moved(-0.06f, 0, 0);
        }
    }

    /// <summary>A thick slice, its cut face towards -z.</summary>
    public static Sculpture Orange()
    {
        const int Segments = 10;
        var rind = Shape.Cylinder(0.95f, 0.26f, 0.08f).Turned(90, 0, 0).Painted(Color.Hex(0xFF8A12));
        return new(rind) { Cell = 0.065f, Trim = () => [Face().Turned(-90, 0, 0).BothSides()] };

        static MeshData Face()
        {
            // The wedge spans about 33 of the 36 degrees each segment has, so a strip of pith
            // shows between neighbours.
            var wedge = new Outline(new(0.07f, 0), new(0.77f, -0.225f), new(0.81f, 0), new(0.77f, 0.225f)).Rounded(0.1f, 3);
            // The colour runs outwards along x, so it is painted on before the copies are turned.
            var segment = Meshes.Extrude(wedge, 0.05f, 0.015f, 1).Moved(0, 0.128f, 0)
                .Painted(p => Color.Blend(Color.Hex(0xFFC23D), Color.Hex(0xFF9318), p.X / 0.8f));
            var pith = Meshes.Fill(Outline.Circle(0.85f)).Moved(0, 0.137f, 0).Tinted(Color.Hex(0xFFF1D0));
            return Meshes.Join([pith, .. Enumerable.Range(0, Segments).Select(i => segment.Turned(0, i * 360f / Segments, 0))]);
        }
    }

    public static Sculpture Strawberry()
    {
        var berry = Shape.Blend(
                0.3f,
                Shape.Ellipsoid(new(0, 0.05f, 0), new(0.68f, 0.76f, 0.68f)),
                Shape.Capsule(new(0, -0.1f, 0), new(0, -0.66f, 0), 0.5f, 0.2f),
                Shape.Torus(0.26f, 0.38f).Moved(0, 0.38f, 0))
            .Intersect(Shape.Below(0.8f), 0.2f)
            .Painted(p => Color.Blend(Color.Hex(0xE51C30), Color.Hex(0xFA5A48), Trims.Ramp(0.4f, 0.85f, p.Y)));
        return new(berry) { Cell = 0.07f, Trim = () => [.. Enumerable.Range(0, 84).Select(Seed), Crown()] };

        MeshData Seed(int i)
        {
            // The power spaces the seeds more closely near the top: they start at y = 0.68, are at
            // about 0.03 by the middle one and end near -0.8.
            var y = 0.68f - 1.5f * MathF.Pow(i / 84f, 1.2f);
            // This first guess narrows below y = 0 with the berry, and Nearest then puts it on the
            // surface.
            var point = berry.Nearest(new(0.72f + Math.Min(y, 0) * 0.45f, y, 0));
            var normal = berry.Normal(point);
            // The seed is tilted to the normal and moved while still in the plane z = 0, where one
            // turn about z is enough. The golden angle of 137.5 degrees then spreads the seeds
            // without lining them up.
            return Meshes.Sphere(0.025f, 6).Scaled(0.7f, 1.6f, 1).Turned(0, 0, float.RadiansToDegrees(MathF.Asin(normal.Y)))
                .Moved(point).Turned(0, i * 137.5f, 0).Tinted(Color.Hex(0xFFE08A));
        }

        // Seven long, low leaves lie under five short, steeper ones, which start 20 degrees round
        // so that the two rings don't coincide.
        static MeshData Crown() => Meshes.Join(
        [
            .. Enumerable.Range(0, 7).Select(i => Trims.Leaf(0.64f, 0.27f, 0.22f).Turned(0, i * 360f / 7, 13).Moved(0, 0.81f, 0)),
            .. Enumerable.Range(0, 5).Select(i => Trims.Leaf(0.4f, 0.2f, 0.1f).Turned(0, i * 72 + 20, 42).Moved(0, 0.8f, 0)),
            Stem(new(0, 0.75f, 0, 0.06f), new(0.01f, 1, 0, 0.04f), new(0.09f, 1.16f, 0, 0.045f)),
        ]).Tinted(LeafGreen);
    }

    /// <summary>
    /// Each knot holds a position in x, y and z and the tube's radius in w.
    /// </summary>
    private static MeshData Stem(params Vector4[] knots) => Meshes.Tube(Polyline.Smooth(knots));
}
