namespace Truffeline.Platform.Modelling;

public sealed partial class Shape
{
    public static Shape Union(params Shape[] parts) => Blend(0, parts);

    /// <summary>Joins solids, filling the seams between those that come within <paramref name="seam"/> of each other.</summary>
    public static Shape Blend(float seam, params Shape[] parts)
    {
        var boxes = Array.ConvertAll(parts, part => part.Bounds);
        var bounds = boxes.Aggregate(Bounds.Empty, (all, box) => all.Including(box)).Grown(seam / 2);
        var isPainted = parts.Any(part => part.paint != Unpainted);
        return new(bounds, Distance, isPainted ? p => NearestPart(p).paint(p) : Unpainted);

        float Distance(Vector3 p)
        {
            var nearest = Far;
            for (var i = 0; i < parts.Length; i++)
            {
                if (MayBeWithin(boxes[i], p, nearest + seam))
                {
                    nearest = SmoothMin(nearest, parts[i].distance(p), seam);
                }
            }

            return nearest;
        }

        Shape NearestPart(Vector3 p)
        {
            var (nearest, found) = (Far, parts[0]);
            for (var i = 0; i < parts.Length; i++)
            {
                if (MayBeWithin(boxes[i], p, nearest) && parts[i].distance(p) is var d && d < nearest)
                {
                    (nearest, found) = (d, parts[i]);
                }
            }

            return found;
        }
    }

    public Shape With(Shape other, float seam = 0) => Blend(seam, this, other);

    /// <summary>Carves <paramref name="tool"/> away. The cut faces take the tool's paint, if it has any.</summary>
    public Shape Cut(Shape tool, float seam = 0) =>
        new(Bounds,
            p =>
            {
                var own = distance(p);
                return MayBeWithin(tool.Bounds, p, seam - own) ? -SmoothMin(-own, tool.distance(p), seam) : own;
            },
            tool.paint == Unpainted ? paint : p => -tool.distance(p) > distance(p) ? tool.paint(p) : paint(p));

    /// <summary>Keeps what lies inside <paramref name="other"/>.</summary>
    public Shape Intersect(Shape other, float seam = 0) =>
        new(new(Vector3.Max(Bounds.Min, other.Bounds.Min), Vector3.Min(Bounds.Max, other.Bounds.Max)),
            p => -SmoothMin(-distance(p), -other.distance(p), seam),
            paint);

    /// <summary>Grows the solid all round, or shrinks it by a negative amount.</summary>
    public Shape Offset(float amount) => new(Bounds.Grown(Math.Max(amount, 0)), p => distance(p) - amount, paint);

    /// <summary>A hollow wall, centred on this surface.</summary>
    public Shape Shell(float thickness) => new(Bounds.Grown(thickness / 2), p => Math.Abs(distance(p)) - thickness / 2, paint);

    /// <summary>Raises the surface by <paramref name="height"/> times a pattern that stays between -1 and 1.</summary>
    public Shape Displaced(float height, Func<Vector3, float> pattern) =>
        new(Bounds.Grown(Math.Abs(height)), p => distance(p) - height * pattern(p), paint);

    private static bool MayBeWithin(in Bounds box, Vector3 p, float reach)
    {
        var gap = Vector3.DistanceSquared(p, Vector3.ClampNative(p, box.Min, box.Max));
        return gap == 0 || (reach > 0 && gap < reach * reach);
    }

    private static float SmoothMin(float a, float b, float seam)
    {
        var overlap = seam - Math.Abs(a - b);
        return float.MinNative(a, b) - (overlap > 0 ? overlap * overlap / (4 * seam) : 0);
    }
}
