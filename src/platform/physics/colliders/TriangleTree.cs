/*
 * Answers ray casts and overlap tests against a mesh without looking at all its triangles. The
 * constructor copies the triangles out of the mesh data, and Split reorders them in place so that
 * each leaf box owns one unbroken run of the array. Cast and Touch then walk the flat list of
 * boxes without recursion: a box that is met leads to the next entry, and a missed one jumps past
 * everything inside it. Neither list nor array is written after construction.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Truffeline.Platform;

/// <summary>A mesh's triangles in nested boxes, so that a query looks at only a few of them.</summary>
internal sealed class TriangleTree
{
    private const int LeafSize = 8;

    /// <summary>How far past its edges a triangle is hit, so that no ray slips between two neighbours.</summary>
    private const float Seam = 1e-4f;

    private readonly Triangle[] triangles;

    /// <summary>Depth first: a box is followed by those inside it.</summary>
    private readonly List<Box> boxes = [];

    public TriangleTree(MeshData data)
    {
        // Whole division leaves out one or two trailing indices that make no triangle.
        triangles = new Triangle[data.Indices.Count / 3];
        for (var i = 0; i < triangles.Length; i++)
        {
            triangles[i] = new(Corner(3 * i), Corner(3 * i + 1), Corner(3 * i + 2));
        }

        Split(0, triangles.Length);

        Vector3 Corner(int index) => data.Vertices[data.Indices[index]].Position;
    }

    /// <summary>Finds the nearest triangle along a ray, whichever way it faces.</summary>
    public bool Cast(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        (distance, normal) = (float.PositiveInfinity, default);
        for (var i = 0; i < boxes.Count;)
        {
            var box = boxes[i];
            // The best distance so far serves as the ray's length, so boxes that begin beyond it
            // are skipped.
            if (!Slabs.Cross(box.Bounds, origin, direction, distance, out _))
            {
                i = box.After;
                continue;
            }

            // Boxes that hold other boxes have a count of 0, so only leaves test triangles.
            foreach (ref var triangle in triangles.AsSpan(box.First, box.Count))
            {
                // The normal is neither scaled to length 1 nor turned towards the origin; it
                // follows the order of the corners.
                if (triangle.Cast(origin, direction, out var found) && found < distance)
                {
                    (distance, normal) = (found, Vector3.Cross(triangle.B - triangle.A, triangle.C - triangle.A));
                }
            }

            i++;
        }

        return float.IsFinite(distance);
    }

    /// <summary>Whether any triangle reaches into a shape.</summary>
    public bool Touch(in Convex shape)
    {
        var reach = shape.Bounds;
        for (var i = 0; i < boxes.Count;)
        {
            var box = boxes[i];
            if (!box.Bounds.Overlaps(reach))
            {
                i = box.After;
                continue;
            }

            foreach (ref var triangle in triangles.AsSpan(box.First, box.Count))
            {
                // Identity and zero mean that the shape must already be in the triangles' own
                // space.
                if (triangle.Bounds.Overlaps(reach) && NarrowPhase.Overlap(triangle, shape, JQuaternion.Identity, JVector.Zero))
                {
                    return true;
                }
            }

            i++;
        }

        return false;
    }

    private Bounds Split(int first, int count)
    {
        // The slot is taken before the recursion so that a box precedes its contents, and filled
        // afterwards, when its bounds and end are known.
        var index = boxes.Count;
        boxes.Add(default);
        var bounds = Bounds.Empty;
        if (count <= LeafSize)
        {
            foreach (ref var triangle in triangles.AsSpan(first, count))
            {
                bounds = bounds.Including(triangle.Bounds.Grown(Seam));
            }
        }
        else
        {
            var lower = Partition(triangles.AsSpan(first, count));
            bounds = Split(first, lower).Including(Split(first + lower, count - lower));
        }

        // With 12 triangles split 6 and 6, the root is box 0 with After 3, and the leaves are
        // boxes 1 and 2 with After 2 and 3. Missing the root thus ends the walk.
        boxes[index] = new(bounds, first, count <= LeafSize ? count : 0, boxes.Count);
        return bounds;
    }

    /// <summary>Moves the triangles in the lower half of the longest side to the front, and says how many they are.</summary>
    private static int Partition(Span<Triangle> run)
    {
        var spread = Bounds.Empty;
        foreach (ref var triangle in run)
        {
            spread = spread.Including(triangle.A);
        }

        var size = spread.Size;
        var axis = size.X > MathF.Max(size.Y, size.Z) ? Vector3.UnitX : size.Y > size.Z ? Vector3.UnitY : Vector3.UnitZ;
        var middle = Vector3.Dot(spread.Center, axis);
        var lower = 0;
        foreach (ref var triangle in run)
        {
            // Corner A alone decides the side; entries before lower are already below the middle.
            if (Vector3.Dot(triangle.A, axis) < middle)
            {
                (run[lower], triangle) = (triangle, run[lower]);
                lower++;
            }
        }

        // When the A corners share one coordinate, none is below the middle. Halving by count, 9
        // into 4 and 5, keeps both parts non-empty so that Split ends.
        return lower == 0 || lower == run.Length ? run.Length / 2 : lower;
    }

    /// <param name="After">The next box that is not inside this one.</param>
    private readonly record struct Box(Bounds Bounds, int First, int Count, int After);

    private readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C) : ISupportMappable
    {
        public Bounds Bounds => new(Vector3.Min(A, Vector3.Min(B, C)), Vector3.Max(A, Vector3.Max(B, C)));

        public bool Cast(Vector3 origin, Vector3 direction, out float distance)
        {
            var (ab, ac, offset) = (B - A, C - A, origin - A);
            var (across, along) = (Vector3.Cross(direction, ac), Vector3.Cross(offset, ab));
            // The sign of the divisor cancels out, so both faces are hit. A divisor of zero makes
            // u infinite or NaN, which fails the test below.
            var scale = 1 / Vector3.Dot(ab, across);
            var (u, v) = (Vector3.Dot(offset, across) * scale, Vector3.Dot(direction, along) * scale);
            distance = Vector3.Dot(ac, along) * scale;
            return u >= -Seam && v >= -Seam && u + v <= 1 + Seam && distance >= 0;
        }

        public void SupportMap(in JVector direction, out JVector result)
        {
            var (a, b, c) = (Vector3.Dot(A, direction), Vector3.Dot(B, direction), Vector3.Dot(C, direction));
            result = a > MathF.Max(b, c) ? A : b > c ? B : C;
        }

        public void GetCenter(out JVector point) => point = (A + B + C) / 3;
    }
}
