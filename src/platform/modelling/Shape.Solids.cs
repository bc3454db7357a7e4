namespace Truffeline.Platform.Modelling;

public sealed partial class Shape
{
    public static Shape Sphere(float radius) => Sphere(Vector3.Zero, radius);

    public static Shape Sphere(Vector3 center, float radius) =>
        new(Bounds.Around(center, new(2 * radius)), p => Vector3.Distance(p, center) - radius);

    public static Shape Ellipsoid(Vector3 center, Vector3 radii)
    {
        var inverse = Vector3.One / radii;
        var least = Math.Min(radii.X, Math.Min(radii.Y, radii.Z));
        return new(Bounds.Around(center, 2 * radii), p =>
        {
            var unit = (p - center) * inverse;
            var length = unit.Length();
            return length < 1e-6f ? -least : length * (length - 1) / (unit * inverse).Length();
        });
    }

    /// <summary>A box of the given whole size, its edges rounded off.</summary>
    public static Shape Box(Vector3 center, Vector3 size, float rounding)
    {
        var core = size / 2 - new Vector3(rounding);
        return new(Bounds.Around(center, size), p =>
        {
            var q = Vector3.Abs(p - center) - core;
            var inside = float.MinNative(float.MaxNative(q.X, float.MaxNative(q.Y, q.Z)), 0);
            return Vector3.MaxNative(q, Vector3.Zero).Length() + inside - rounding;
        });
    }

    public static Shape Capsule(Vector3 from, Vector3 to, float radius) => Capsule(from, to, radius, radius);

    /// <summary>The hull of two spheres.</summary>
    public static Shape Capsule(Vector3 from, Vector3 to, float fromRadius, float toRadius)
    {
        var length = Vector3.Distance(from, to);
        if (length <= Math.Abs(fromRadius - toRadius) + 1e-6f)
        {
            return fromRadius > toRadius ? Sphere(from, fromRadius) : Sphere(to, toRadius);
        }

        var axis = (to - from) / length;
        var taper = (toRadius - fromRadius) / length;
        var lean = taper / MathF.Sqrt(1 - taper * taper);
        var bounds = Bounds.Around(from, new(2 * fromRadius)).Including(Bounds.Around(to, new(2 * toRadius)));
        return new(bounds, p =>
        {
            var q = p - from;
            var along = Vector3.Dot(q, axis);
            var nearest = float.ClampNative(along + (q - axis * along).Length() * lean, 0, length);
            return (q - axis * nearest).Length() - fromRadius - taper * nearest;
        });
    }

    /// <summary>Capsules from knot to knot. A knot is a position with a radius as its W.</summary>
    public static Shape Chain(params Vector4[] knots) =>
        Union([.. knots.Zip(knots.Skip(1), (a, b) => Capsule(a.AsVector3(), b.AsVector3(), a.W, b.W))]);

    /// <summary>A <see cref="Chain"/> that curves smoothly through its knots.</summary>
    public static Shape Spline(params Vector4[] knots) => Chain(Polyline.Smooth(knots, 5));

    /// <summary>A ring around the y axis.</summary>
    public static Shape Torus(float radius, float thickness) =>
        new(Bounds.Around(default, 2 * new Vector3(radius + thickness, thickness, radius + thickness)),
            p => new Vector2(FromAxis(p) - radius, p.Y).Length() - thickness);

    /// <summary>A cylinder along the y axis, centred on the origin.</summary>
    public static Shape Cylinder(float radius, float height, float rounding) =>
        new(Bounds.Around(default, new(2 * radius, height, 2 * radius)),
            p => RoundedCorner(FromAxis(p) - radius, Math.Abs(p.Y) - height / 2, rounding));

    /// <summary>An outline lying flat, its y along z, given a height and centred on y = 0.</summary>
    public static Shape Slab(Outline outline, float height, float rounding) =>
        new(new(new(outline.Min.X, -height / 2, outline.Min.Y), new(outline.Max.X, height / 2, outline.Max.Y)),
            p => RoundedCorner(outline.Distance(new(p.X, p.Z)), Math.Abs(p.Y) - height / 2, rounding));

    /// <summary>An outline standing upright in the x-y plane, given a depth and centred on z = 0.</summary>
    public static Shape Plate(Outline outline, float depth, float rounding) =>
        new(new(new(outline.Min, -depth / 2), new(outline.Max, depth / 2)),
            p => RoundedCorner(outline.Distance(new(p.X, p.Y)), Math.Abs(p.Z) - depth / 2, rounding));

    /// <summary>Everything behind a plane. It is too large to mesh: cut or intersect with it.</summary>
    public static Shape HalfSpace(Vector3 point, Vector3 normal)
    {
        var unit = Vector3.Normalize(normal);
        return Boundless(p => Vector3.Dot(p - point, unit));
    }

    public static Shape Below(float y) => HalfSpace(new(0, y, 0), Vector3.UnitY);

    public static Shape Above(float y) => HalfSpace(new(0, y, 0), -Vector3.UnitY);

    /// <summary>A field without end, to cut, intersect or stain with.</summary>
    public static Shape Boundless(Func<Vector3, float> distance) => new(Bounds.Around(default, new(2 * Far)), distance);

    private static float FromAxis(Vector3 p) => MathF.Sqrt(p.X * p.X + p.Z * p.Z);

    private static float RoundedCorner(float a, float b, float rounding)
    {
        var q = new Vector2(a + rounding, b + rounding);
        return Vector2.MaxNative(q, Vector2.Zero).Length() + float.MinNative(float.MaxNative(q.X, q.Y), 0) - rounding;
    }
}
