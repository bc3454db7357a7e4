/*
 * Presents a collider to Jitter's narrow phase, which knows a shape by its centre and its furthest
 * point in any direction. SupportMap asks the collider in its own space and carries the answer
 * through the matrix. The trail then extends the shape one way, from its place to its place plus
 * the trail.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Truffeline.Platform;

/// <summary>A collider's convex shape under a transform, smeared along <paramref name="Trail"/>.</summary>
internal readonly record struct Convex(Collider Collider, Matrix4x4 Matrix, Vector3 Trail = default) : ISupportMappable
{
    public Vector3 Center => Vector3.Transform(Collider.LocalBounds.Center, Matrix);

    public Bounds Bounds => Smeared(Collider.LocalBounds.Transformed(Matrix), Trail);

    public static Bounds Smeared(Bounds bounds, Vector3 trail) =>
        new(bounds.Min + Vector3.Min(trail, Vector3.Zero), bounds.Max + Vector3.Max(trail, Vector3.Zero));

    /// <summary>
    /// A direction too short to scale reliably yields X, so the result still has the wanted length.
    /// </summary>
    public static Vector3 WithLength(Vector3 direction, float length) =>
        direction.LengthSquared() > 1e-30f ? direction * (length / direction.Length()) : new(length, 0, 0);

    public Convex Transformed(in Matrix4x4 matrix) => new(Collider, Matrix * matrix, Vector3.TransformNormal(Trail, matrix));

    public bool Overlaps(in Convex other) => NarrowPhase.Overlap(this, other, JQuaternion.Identity, JVector.Zero);

    public void SupportMap(in JVector direction, out JVector result)
    {
        // The transpose, not the inverse, keeps dot products equal on both sides, so the furthest
        // point stays right under uneven scale.
        var local = Collider.Furthest(Vector3.TransformNormal(direction, Matrix4x4.Transpose(Matrix)));
        result = Vector3.Transform(local, Matrix) + (Vector3.Dot(Trail, direction) > 0 ? Trail : Vector3.Zero);
    }

    public void GetCenter(out JVector point) => point = Center;
}
