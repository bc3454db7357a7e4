using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Truffeline.Platform;

/// <summary>A corner of a mesh. Its colour multiplies the material's.</summary>
public record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Pixel Color)
{
    public Vertex(Vector3 position, Vector3 normal, Vector2 uv = default)
        : this(position, normal, uv, new Pixel(255, 255, 255, 255))
    {
    }
}

/// <summary>
/// Triangles, grouped into material slots. A triangle (a, b, c) faces along cross(b - a, c - a).
/// </summary>
[Copied]
public sealed class MeshData
{
    private readonly List<int> slotStarts = [0];

    public List<Vertex> Vertices { get; } = [];

    public List<int> Indices { get; } = [];

    public int SlotCount => slotStarts.Count;

    /// <summary>The run of <see cref="Indices"/> that is drawn with the material of a slot.</summary>
    public (int Start, int Count) Slot(int slot) =>
        (slotStarts[slot], (slot + 1 < SlotCount ? slotStarts[slot + 1] : Indices.Count) - slotStarts[slot]);

    /// <summary>Triangles added from now on belong to the next material slot.</summary>
    public MeshData BeginSlot()
    {
        slotStarts.Add(Indices.Count);
        return this;
    }

    /// <summary>A digest of the triangles and their slots, the same for the same triangles in every launch.</summary>
    public byte[] Digest()
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(Vertices)));
        hash.AppendData(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(Indices)));
        hash.AppendData(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(slotStarts)));
        return hash.GetHashAndReset();
    }

    public int AddVertex(Vertex vertex)
    {
        Vertices.Add(vertex);
        return Vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c) => Indices.AddRange(a, b, c);

    public void AddQuad(int a, int b, int c, int d) => Indices.AddRange(a, b, c, a, c, d);

    public void Clear()
    {
        Vertices.Clear();
        Indices.Clear();
        slotStarts.RemoveRange(1, slotStarts.Count - 1);
    }

    public Bounds Measure()
    {
        var bounds = Bounds.Empty;
        foreach (var vertex in Vertices)
        {
            bounds = bounds.Including(vertex.Position);
        }

        return bounds;
    }

    /// <summary>The box around the corners of a slot's triangles.</summary>
    public Bounds Measure(int slot)
    {
        var (start, count) = Slot(slot);
        var bounds = Bounds.Empty;
        foreach (var index in CollectionsMarshal.AsSpan(Indices).Slice(start, count))
        {
            bounds = bounds.Including(Vertices[index].Position);
        }

        return bounds;
    }
}
