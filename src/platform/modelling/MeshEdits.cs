using System.Runtime.InteropServices;

namespace Truffeline.Platform.Modelling;

/// <summary>Ways to assemble meshes. All but <see cref="Append"/> leave the given data alone and return a copy.</summary>
public static class MeshEdits
{
    /// <summary>Adds all of a part's triangles to the mesh's last slot.</summary>
    public static MeshData Append(this MeshData mesh, MeshData part)
    {
        var first = mesh.Vertices.Count;
        mesh.Vertices.AddRange(part.Vertices);
        var indices = mesh.Indices;
        indices.EnsureCapacity(indices.Count + part.Indices.Count);

        // Read before anything is added, so that a mesh can be appended to itself.
        foreach (var index in CollectionsMarshal.AsSpan(part.Indices))
        {
            indices.Add(first + index);
        }

        return mesh;
    }

    public static MeshData Moved(this MeshData mesh, float x, float y, float z) => mesh.Moved(new(x, y, z));

    public static MeshData Moved(this MeshData mesh, Vector3 offset) =>
        mesh.Select(vertex => vertex with { Position = vertex.Position + offset });

    /// <summary>Turns about the origin by Euler angles in degrees, as a node does.</summary>
    public static MeshData Turned(this MeshData mesh, float x, float y, float z) => mesh.Transformed(Rotation(x, y, z));

    public static MeshData Scaled(this MeshData mesh, float factor) => mesh.Scaled(factor, factor, factor);

    public static MeshData Scaled(this MeshData mesh, float x, float y, float z) =>
        mesh.Transformed(Matrix4x4.CreateScale(x, y, z));

    /// <summary>Stands the mesh at a point with its y axis along <paramref name="up"/>.</summary>
    public static MeshData Placed(this MeshData mesh, Vector3 position, Vector3 up)
    {
        var halfway = Unit(up) + Vector3.UnitY;
        var turn = halfway.Y < 1e-5f ? new(1, 0, 0, 0) : Quaternion.Normalize(new(halfway.Z, 0, -halfway.X, halfway.Y));
        return mesh.Transformed(Matrix4x4.CreateFromQuaternion(turn) with { Translation = position });
    }

    /// <summary>Applies a matrix. The triangles still face outwards after one that mirrors.</summary>
    public static MeshData Transformed(this MeshData mesh, Matrix4x4 matrix)
    {
        Matrix4x4.Invert(matrix, out var inverse);
        var forNormals = Matrix4x4.Transpose(inverse);
        var copy = mesh.Select(vertex => vertex with
        {
            Position = Vector3.Transform(vertex.Position, matrix),
            Normal = Unit(Vector3.TransformNormal(vertex.Normal, forNormals)),
        });
        return matrix.GetDeterminant() < 0 ? Rewind(copy) : copy;
    }

    /// <summary>The same surface, seen from its other side.</summary>
    public static MeshData Flipped(this MeshData mesh) => Rewind(mesh.Select(vertex => vertex with { Normal = -vertex.Normal }));

    /// <summary>Multiplies the vertex colours.</summary>
    public static MeshData Tinted(this MeshData mesh, Color tint) =>
        mesh.Select(vertex => vertex with { Color = (Color)vertex.Color * tint });

    /// <summary>Replaces the vertex colours by a colour for each position.</summary>
    public static MeshData Painted(this MeshData mesh, Func<Vector3, Color> colorAt) =>
        mesh.Select(vertex => vertex with { Color = colorAt(vertex.Position) });

    /// <summary>The same triangles and slots over changed vertices.</summary>
    public static MeshData Select(this MeshData mesh, Converter<Vertex, Vertex> change)
    {
        var copy = new MeshData();
        copy.Vertices.Capacity = mesh.Vertices.Count;
        foreach (var vertex in CollectionsMarshal.AsSpan(mesh.Vertices))
        {
            copy.Vertices.Add(change(vertex));
        }

        copy.Indices.Capacity = mesh.Indices.Count;
        for (var slot = 0; slot < mesh.SlotCount; slot++)
        {
            var (start, count) = mesh.Slot(slot);
            (slot == 0 ? copy : copy.BeginSlot()).Indices.AddRange(CollectionsMarshal.AsSpan(mesh.Indices).Slice(start, count));
        }

        return copy;
    }

    internal static Matrix4x4 Rotation(float x, float y, float z) =>
        Matrix4x4.CreateFromYawPitchRoll(float.DegreesToRadians(y), float.DegreesToRadians(x), float.DegreesToRadians(z));

    internal static Vector3 Unit(Vector3 vector) => vector.LengthSquared() > 1e-20f ? Vector3.Normalize(vector) : Vector3.UnitY;

    private static MeshData Rewind(MeshData mesh)
    {
        for (var i = 0; i < mesh.Indices.Count; i += 3)
        {
            mesh.Indices.Reverse(i + 1, 2);
        }

        return mesh;
    }
}
