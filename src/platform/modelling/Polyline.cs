namespace Truffeline.Platform.Modelling;

/// <summary>Turns a few points into the many that a smooth profile or path needs.</summary>
public static class Polyline
{
    /// <summary>A curve through all the points, with <paramref name="steps"/> segments between each two.</summary>
    public static Vector4[] Smooth(Vector4[] points, int steps = 4, bool closed = false)
    {
        var spans = closed ? points.Length : points.Length - 1;
        var curve = new Vector4[spans * steps + (closed ? 0 : 1)];
        for (var i = 0; i < curve.Length; i++)
        {
            var (span, t) = (i / steps, i % steps / (float)steps);
            var (a, b, c, d) = (At(span - 1), At(span), At(span + 1), At(span + 2));
            curve[i] = b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
        }

        return curve;

        Vector4 At(int i) => points[closed ? (i + points.Length) % points.Length : Math.Clamp(i, 0, points.Length - 1)];
    }

    /// <inheritdoc cref="Smooth(Vector4[], int, bool)"/>
    public static Vector3[] Smooth(Vector3[] points, int steps = 4, bool closed = false) =>
        Array.ConvertAll(Smooth(Array.ConvertAll(points, p => p.AsVector4()), steps, closed), p => p.AsVector3());

    /// <inheritdoc cref="Smooth(Vector4[], int, bool)"/>
    public static Vector2[] Smooth(Vector2[] points, int steps = 4, bool closed = false) =>
        Array.ConvertAll(Smooth(Array.ConvertAll(points, p => p.AsVector4()), steps, closed), p => p.AsVector2());

    /// <summary>Keeps the straight runs, and bends each corner from <paramref name="reach"/> before it to as far after.</summary>
    public static Vector2[] Rounded(Vector2[] points, float reach, int steps = 4, bool closed = false)
    {
        var line = new List<Vector2>();
        for (var i = 0; i < points.Length; i++)
        {
            var corner = points[i];
            if (!closed && (i == 0 || i == points.Length - 1))
            {
                line.Add(corner);
                continue;
            }

            var from = Towards(corner, points[(i + points.Length - 1) % points.Length]);
            var to = Towards(corner, points[(i + 1) % points.Length]);
            for (var step = 0; step <= steps; step++)
            {
                var t = step / (float)steps;
                line.Add(Vector2.Lerp(Vector2.Lerp(from, corner, t), Vector2.Lerp(corner, to, t), t));
            }
        }

        return [.. line];

        Vector2 Towards(Vector2 corner, Vector2 other) =>
            Vector2.Lerp(corner, other, Math.Min(reach / Vector2.Distance(corner, other), 0.49f));
    }
}
