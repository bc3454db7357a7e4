using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Truffeline.Desktop;

/// <summary>What differs between the copies of a mesh that are drawn together.</summary>
/// <param name="X">With <paramref name="Y"/> and <paramref name="Z"/>, the columns of the world matrix.</param>
/// <param name="Tiling">The texture's scale, then its offset.</param>
internal readonly record struct MeshInstance(Vector4 X, Vector4 Y, Vector4 Z, Vector4 Tint, Vector4 Tiling);

internal sealed unsafe class GpuMesh : GpuCopy
{
    private const uint FirstInstanceAttribute = 4;
    private const uint InstanceAttributes = 5;

    /// <summary>
    /// A large slot's triangles are sent in runs of this many, in their order, leaving out the runs that a projection
    /// cannot show: the driver shades and sorts the corners of triangles out of sight all the same.
    /// </summary>
    private const int TrianglesARun = 512;

    /// <summary>Past this many copies, a run is too unlikely to be out of sight of all of them to be worth asking.</summary>
    private const int MostCopiesToCut = 8;

    private readonly GL gl;
    private readonly uint layout;
    private readonly uint vertices;
    private readonly uint indices;
    private readonly uint instances;
    private (int Start, int Count)[] slots = [];

    // For each slot, the box of each of its runs, or none where the slot is small enough to be sent whole.
    private Bounds[][] runs = [];

    public GpuMesh(GL gl, Mesh mesh)
        : base(mesh)
    {
        this.gl = gl;
        (layout, vertices, indices, instances) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(layout);
        gl.BindBuffer(GLEnum.ElementArrayBuffer, indices);
        gl.BindBuffer(GLEnum.ArrayBuffer, vertices);
        gl.DescribeFloats<Vertex>(attribute: 0, count: 3, offset: 0);
        gl.DescribeFloats<Vertex>(attribute: 1, count: 3, offset: 12);
        gl.DescribeFloats<Vertex>(attribute: 2, count: 2, offset: 24);
        gl.DescribePixel<Vertex>(attribute: 3, offset: 32);
        gl.BindBuffer(GLEnum.ArrayBuffer, instances);
        for (var i = 0u; i < InstanceAttributes; i++)
        {
            gl.DescribeFloats<MeshInstance>(FirstInstanceAttribute + i, count: 4, offset: (int)i * sizeof(Vector4));
            gl.VertexAttribDivisor(FirstInstanceAttribute + i, 1);
        }
    }

    /// <summary>Brings the copy up to date with the mesh, if the mesh has changed.</summary>
    public void Use(long frame, Mesh mesh)
    {
        if (IsStale(frame, mesh.Version))
        {
            Upload(mesh);
        }
    }

    /// <summary>
    /// Draws a slot of the mesh once for each instance, but for the runs of its triangles that none of them shows in
    /// sight, and answers how many triangles were sent.
    /// </summary>
    public int Draw(int slot, List<MeshInstance> copies, Sight sight)
    {
        var (start, count) = slots[slot];
        gl.BindVertexArray(layout);
        gl.Fill(GLEnum.ArrayBuffer, instances, copies, GLEnum.StreamDraw);
        var boxes = runs[slot];
        if (boxes.Length == 0 || copies.Count > MostCopiesToCut)
        {
            return Send(start, count, copies.Count);
        }

        var (sent, from) = (0, -1);
        for (var run = 0; run <= boxes.Length; run++)
        {
            var isShown = run < boxes.Length && MayShow(boxes[run], copies, sight);
            if (isShown && from < 0)
            {
                from = run;
            }
            else if (!isShown && from >= 0)
            {
                var first = start + from * TrianglesARun * 3;
                sent += Send(first, Math.Min(start + run * TrianglesARun * 3, start + count) - first, copies.Count);
                from = -1;
            }
        }

        return sent;
    }

    public override void Dispose()
    {
        gl.DeleteVertexArray(layout);
        gl.DeleteBuffers([vertices, indices, instances]);
    }

    private static bool MayShow(in Bounds box, List<MeshInstance> copies, Sight sight)
    {
        foreach (ref readonly var copy in CollectionsMarshal.AsSpan(copies))
        {
            var world = Matrix4x4.Transpose(new Matrix4x4(
                copy.X.X, copy.X.Y, copy.X.Z, copy.X.W,
                copy.Y.X, copy.Y.Y, copy.Y.Z, copy.Y.W,
                copy.Z.X, copy.Z.Y, copy.Z.Z, copy.Z.W,
                0, 0, 0, 1));
            if (sight.MayShow(box.Transformed(world)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The boxes of a slot's runs of triangles, or none if it has too few to be worth cutting.</summary>
    private static Bounds[] RunsOf(MeshData data, int start, int count)
    {
        var runCount = (count / 3 + TrianglesARun - 1) / TrianglesARun;
        if (runCount < 3)
        {
            return [];
        }

        var vertices = CollectionsMarshal.AsSpan(data.Vertices);
        var indices = CollectionsMarshal.AsSpan(data.Indices);
        var boxes = new Bounds[runCount];
        for (var run = 0; run < runCount; run++)
        {
            var box = Bounds.Empty;
            var end = Math.Min(start + (run + 1) * TrianglesARun * 3, start + count);
            for (var place = start + run * TrianglesARun * 3; place < end; place++)
            {
                box = box.Including(vertices[indices[place]].Position);
            }

            boxes[run] = box;
        }

        return boxes;
    }

    private int Send(int start, int count, int copies)
    {
        gl.DrawElementsInstanced(
            GLEnum.Triangles, (uint)count, GLEnum.UnsignedInt, (void*)(start * sizeof(int)), (uint)copies);
        return count / 3 * copies;
    }

    private void Upload(Mesh mesh)
    {
        var usage = mesh.Version == 0 ? GLEnum.StaticDraw : GLEnum.DynamicDraw;
        gl.BindVertexArray(layout);
        gl.Fill(GLEnum.ArrayBuffer, vertices, mesh.Data.Vertices, usage);
        gl.Fill(GLEnum.ElementArrayBuffer, indices, mesh.Data.Indices, usage);
        slots = [.. Enumerable.Range(0, mesh.Data.SlotCount).Select(mesh.Data.Slot)];
        runs = [.. slots.Select(slot => RunsOf(mesh.Data, slot.Start, slot.Count))];

        if (mesh.IsOnlyDrawn)
        {
            mesh.ForgetData();
        }
    }
}
