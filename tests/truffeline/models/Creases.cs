namespace Truffeline.Tests;

/// <summary>Measures how sharply a mesh folds, which is what shows as an edge or a facet.</summary>
internal static class Creases
{
    /// <summary>The height of the thinnest triangle that counts, as a share of its longest side.</summary>
    private const float SliverHeight = 0.03f;

    /// <summary>The largest angle, in degrees, between two triangles that share an edge.</summary>
    public static float SharpestFold(MeshData mesh)
    {
        var normals = new Dictionary<(Vector3, Vector3), List<Vector3>>();
        for (var i = 0; i < mesh.Indices.Count; i += 3)
        {
            var (a, b, c) = (Welded(mesh, i), Welded(mesh, i + 1), Welded(mesh, i + 2));
            // A sliver between two vertices that nearly meet turns any way at all, but it is too thin to be seen.
            var cross = Vector3.Cross(b - a, c - a);
            var longest = Math.Max(Vector3.Distance(a, b), Math.Max(Vector3.Distance(b, c), Vector3.Distance(c, a)));
            if (cross.Length() < SliverHeight * longest * longest)
            {
                continue;
            }

            foreach (var edge in new[] { (a, b), (b, c), (c, a) })
            {
                var key = Compare(edge.Item1, edge.Item2) < 0 ? edge : (edge.Item2, edge.Item1);
                (normals.TryGetValue(key, out var list) ? list : normals[key] = []).Add(Vector3.Normalize(cross));
            }
        }

        var sharpest = 0f;
        foreach (var faces in normals.Values)
        {
            for (var j = 1; j < faces.Count; j++)
            {
                var cos = Math.Clamp(Vector3.Dot(faces[0], faces[j]), -1, 1);
                sharpest = Math.Max(sharpest, float.RadiansToDegrees(MathF.Acos(cos)));
            }
        }

        return sharpest;
    }

    private static Vector3 Welded(MeshData mesh, int index) =>
        Vector3.Round(mesh.Vertices[mesh.Indices[index]].Position * 1e4f) / 1e4f;

    private static int Compare(Vector3 a, Vector3 b) => (a.X, a.Y, a.Z).CompareTo((b.X, b.Y, b.Z));
}
