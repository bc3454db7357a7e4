/*
 * Boxes are immutable values: growth starts at Empty, whose inverted corners let Including take a
 * first point without a special case, and Transformed carries the result into another space.
 */
namespace Truffeline.Platform;

/// <summary>A box along the axes.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    /// <summary>The box that contains nothing, from which to grow one.</summary>
    public static readonly Bounds Empty = new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    public bool IsEmpty => Min.X > Max.X;

    public Vector3 Center => (Min + Max) / 2;

    public Vector3 Size => IsEmpty ? Vector3.Zero : Max - Min;

    public static Bounds Around(Vector3 center, Vector3 size) => new(center - size / 2, center + size / 2);

    public Bounds Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Including(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public Bounds Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    public bool Contains(Vector3 point) => Vector3.Clamp(point, Min, Max) == point;

    /// <summary>
    /// Boxes that merely touch count as overlapping.
    /// </summary>
    public bool Overlaps(Bounds other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    /// <summary>The smallest box along the axes around this box once it is transformed.</summary>
    public Bounds Transformed(in Matrix4x4 matrix)
    {
        // Empty's centre and size both work out as zero, so without this it would become a point
        // at the matrix's translation, no longer empty.
        if (IsEmpty)
        {
            return this;
        }

        var size = Size;
        // Absolute values keep turned axes from cancelling: a 2 by 1 by 1 box turned 45 degrees
        // about z reaches 0.707 * 2 + 0.707 * 1, about 2.12, along x.
        var reach = Vector3.Abs(matrix.X.AsVector3()) * size.X
            + Vector3.Abs(matrix.Y.AsVector3()) * size.Y
            + Vector3.Abs(matrix.Z.AsVector3()) * size.Z;
        return Around(Vector3.Transform(Center, matrix), reach);
    }
}
