namespace Truffeline.Platform.Modelling;

/// <summary>A closed flat figure that doesn't cross itself. The ready-made ones are centred and point along +y.</summary>
public sealed class Outline
{
    private readonly Vector2[] points;

    /// <param name="corners">In either direction.</param>
    public Outline(params Vector2[] corners)
    {
        points = [.. corners];
        if (points.Select((p, i) => Cross(p, points[(i + 1) % points.Length])).Sum() < 0)
        {
            Array.Reverse(points);
        }

        Min = points.Aggregate(Vector2.Min);
        Max = points.Aggregate(Vector2.Max);
    }

    /// <summary>The corners, anticlockwise.</summary>
    public IReadOnlyList<Vector2> Points => points;

    public Vector2 Min { get; }

    public Vector2 Max { get; }

    public Vector2 Size => Max - Min;

    public static Outline Circle(float radius, int sides = 40) => Polygon(sides, radius);

    public static Outline Ellipse(float width, float height, int sides = 40) => Circle(0.5f, sides).Scaled(width, height);

    /// <summary>A regular polygon with its corners at <paramref name="radius"/> and a level lower side.</summary>
    public static Outline Polygon(int sides, float radius) =>
        new([.. Enumerable.Range(0, sides).Select(i => -radius * Direction((i + 0.5f) / sides))]);

    public static Outline Star(int tips, float radius, float innerRadius) =>
        new([.. Enumerable.Range(0, 2 * tips).Select(i => (i % 2 == 0 ? radius : innerRadius) * Direction(i / 2f / tips))]);

    public static Outline RoundedRect(float width, float height, float radius, int steps = 6)
    {
        var core = Vector2.Max(new Vector2(width, height) / 2 - new Vector2(radius), new(1e-4f));
        return new([
            .. from quarter in Enumerable.Range(0, 4)
               from step in Enumerable.Range(0, steps + 1)
               select Vector2.CopySign(core, Direction((quarter + 0.5f) / 4))
                   + radius * Direction((quarter + step / (float)steps) / 4),
        ]);
    }

    /// <summary>A plump heart with a soft tip, nine tenths as high as it is wide.</summary>
    public static Outline Heart(float width, int steps = 3)
    {
        Vector2[] side =
        [
            new(0.07f, -0.415f), new(0.26f, -0.25f), new(0.43f, -0.04f), new(0.5f, 0.17f), new(0.44f, 0.36f),
            new(0.26f, 0.45f), new(0.09f, 0.385f),
        ];
        Vector2[] all = [new(0, -0.45f), .. side, new(0, 0.31f), .. Enumerable.Reverse(side).Select(p => p with { X = -p.X })];
        return new Outline(all).Smoothed(steps).Scaled(width, width);
    }

    /// <inheritdoc cref="Polyline.Rounded"/>
    public Outline Rounded(float reach, int steps = 4) => new(Polyline.Rounded(points, reach, steps, closed: true));

    /// <summary>A curve through all the corners.</summary>
    public Outline Smoothed(int steps = 4) => new(Polyline.Smooth(points, steps, closed: true));

    public Outline Scaled(float x, float y) => new(Array.ConvertAll(points, p => p * new Vector2(x, y)));

    public Outline Moved(float x, float y) => new(Array.ConvertAll(points, p => p + new Vector2(x, y)));

    /// <summary>Moves every side outwards, or inwards by a negative amount that is less than its corners' radii.</summary>
    public Outline Offset(float amount) => new([.. points.Select((p, i) => p + Mitre(i) * amount)]);

    /// <summary>The distance to the nearest side, negative inside.</summary>
    public float Distance(Vector2 point)
    {
        var (nearest, inside) = (float.MaxValue, false);
        var from = points[^1];
        foreach (var to in points)
        {
            float sideX = to.X - from.X, sideY = to.Y - from.Y, x = point.X - from.X, y = point.Y - from.Y;
            var t = float.ClampNative((x * sideX + y * sideY) / (sideX * sideX + sideY * sideY + 1e-12f), 0, 1);
            float gapX = x - sideX * t, gapY = y - sideY * t;
            nearest = float.MinNative(nearest, gapX * gapX + gapY * gapY);
            inside ^= from.Y > point.Y != to.Y > point.Y && sideX * y > sideY * x == sideY > 0;
            from = to;
        }

        return inside ? -MathF.Sqrt(nearest) : MathF.Sqrt(nearest);
    }

    /// <summary>Anticlockwise triangles of corner indices that cover the figure.</summary>
    internal IEnumerable<(int A, int B, int C)> Triangles()
    {
        var left = Enumerable.Range(0, points.Length).ToList();
        for (int at = 0, tried = 0; left.Count > 2; at = (at + 1) % left.Count)
        {
            var (a, b, c) = (left[(at + left.Count - 1) % left.Count], left[at], left[(at + 1) % left.Count]);
            var isEar = Turn(a, b, c) > 0 && !left.Exists(
                i => i != a && i != b && i != c && Turn(a, b, i) >= 0 && Turn(b, c, i) >= 0 && Turn(c, a, i) >= 0);

            // Corners in a straight line can leave no true ear.
            if (isEar || ++tried > left.Count)
            {
                yield return (a, b, c);
                left.RemoveAt(at);
                tried = 0;
            }
        }

        float Turn(int a, int b, int c) => Cross(points[b] - points[a], points[c] - points[a]);
    }

    /// <summary>The outward direction at a corner, leaning to its longer side so that straight runs shade flat.</summary>
    internal Vector2 Normal(int corner) => Outward(Before(corner), After(corner));

    /// <summary>How a corner moves when both its sides move outwards by one.</summary>
    internal Vector2 Mitre(int corner)
    {
        var (a, b) = (Outward(Before(corner), points[corner]), Outward(points[corner], After(corner)));
        return (a + b) / Math.Max(1 + Vector2.Dot(a, b), 0.3f);
    }

    private static Vector2 Outward(Vector2 from, Vector2 to) => Vector2.Normalize(new(to.Y - from.Y, from.X - to.X));

    private static Vector2 Direction(float turns) => new(float.SinPi(2 * turns), float.CosPi(2 * turns));

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private Vector2 Before(int corner) => points[(corner + points.Length - 1) % points.Length];

    private Vector2 After(int corner) => points[(corner + 1) % points.Length];
}
