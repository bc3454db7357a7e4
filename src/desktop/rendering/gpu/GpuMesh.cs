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

    private readonly GL gl;
    private readonly uint layout;
    private readonly uint vertices;
    private readonly uint indices;
    private readonly uint instances;
    private (int Start, int Count)[] slots = [];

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

    /// <summary>Draws a slot of the mesh once for each instance, and answers how many triangles that was.</summary>
    public int Draw(int slot, List<MeshInstance> copies)
    {
        var (start, count) = slots[slot];
        gl.BindVertexArray(layout);
        gl.Fill(GLEnum.ArrayBuffer, instances, copies, GLEnum.StreamDraw);
        gl.DrawElementsInstanced(
            GLEnum.Triangles, (uint)count, GLEnum.UnsignedInt, (void*)(start * sizeof(int)), (uint)copies.Count);
        return count / 3 * copies.Count;
    }

    public override void Dispose()
    {
        gl.DeleteVertexArray(layout);
        gl.DeleteBuffers([vertices, indices, instances]);
    }

    private void Upload(Mesh mesh)
    {
        var usage = mesh.Version == 0 ? GLEnum.StaticDraw : GLEnum.DynamicDraw;
        gl.BindVertexArray(layout);
        gl.Fill(GLEnum.ArrayBuffer, vertices, mesh.Data.Vertices, usage);
        gl.Fill(GLEnum.ElementArrayBuffer, indices, mesh.Data.Indices, usage);
        slots = [.. Enumerable.Range(0, mesh.Data.SlotCount).Select(mesh.Data.Slot)];

        if (mesh.IsOnlyDrawn)
        {
            mesh.ForgetData();
        }
    }
}
