using Silk.NET.OpenGL;

namespace Truffeline.Desktop;

/// <summary>What differs between the copies of a mesh that are drawn together.</summary>
/// <param name="X">With <paramref name="Y"/> and <paramref name="Z"/>, the columns of the world matrix.</param>
/// <param name="Tiling">The texture's scale, then its offset.</param>
internal readonly record struct MeshInstance(Vector4 X, Vector4 Y, Vector4 Z, Vector4 Tint, Vector4 Tiling);

/// <remarks>
/// Vertex layouts belong to the context that made them, so each context draws through a layout and instance buffer of its
/// own, made when it first draws the mesh. The vertices and indices are shared, and only the window's context changes them.
/// </remarks>
internal sealed unsafe class GpuMesh : GpuCopy
{
    private const uint FirstInstanceAttribute = 4;
    private const uint InstanceAttributes = 5;

    private readonly GL gl;
    private readonly List<uint> partnerLeftovers;
    private readonly uint vertices;
    private readonly uint indices;
    private readonly (uint Layout, uint Instances)[] layouts = new (uint, uint)[2];
    private (int Start, int Count)[] slots = [];

    /// <param name="partnerLeftovers">Where layouts that only the partner context can delete are left for it.</param>
    public GpuMesh(GL gl, Mesh mesh, List<uint> partnerLeftovers)
        : base(mesh)
    {
        (this.gl, this.partnerLeftovers) = (gl, partnerLeftovers);
        (vertices, indices) = (gl.GenBuffer(), gl.GenBuffer());
        layouts[0] = Describe(gl);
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
    /// <param name="on">The API of the context that draws: the window's, numbered 0, or its partner's, numbered 1.</param>
    public int Draw(GL on, int context, int slot, List<MeshInstance> copies)
    {
        if (layouts[context].Layout == 0)
        {
            layouts[context] = Describe(on);
        }

        var (start, count) = slots[slot];
        var (layout, instances) = layouts[context];
        on.BindVertexArray(layout);
        on.Fill(GLEnum.ArrayBuffer, instances, copies, GLEnum.StreamDraw);
        on.DrawElementsInstanced(
            GLEnum.Triangles, (uint)count, GLEnum.UnsignedInt, (void*)(start * sizeof(int)), (uint)copies.Count);
        return count / 3 * copies.Count;
    }

    public override void Dispose()
    {
        gl.DeleteVertexArray(layouts[0].Layout);
        gl.DeleteBuffers([vertices, indices, layouts[0].Instances]);
        if (layouts[1].Layout != 0)
        {
            gl.DeleteBuffer(layouts[1].Instances);
            partnerLeftovers.Add(layouts[1].Layout);
        }
    }

    private (uint Layout, uint Instances) Describe(GL on)
    {
        var (layout, instances) = (on.GenVertexArray(), on.GenBuffer());
        on.BindVertexArray(layout);
        on.BindBuffer(GLEnum.ElementArrayBuffer, indices);
        on.BindBuffer(GLEnum.ArrayBuffer, vertices);
        on.DescribeFloats<Vertex>(attribute: 0, count: 3, offset: 0);
        on.DescribeFloats<Vertex>(attribute: 1, count: 3, offset: 12);
        on.DescribeFloats<Vertex>(attribute: 2, count: 2, offset: 24);
        on.DescribePixel<Vertex>(attribute: 3, offset: 32);
        on.BindBuffer(GLEnum.ArrayBuffer, instances);
        for (var i = 0u; i < InstanceAttributes; i++)
        {
            on.DescribeFloats<MeshInstance>(FirstInstanceAttribute + i, count: 4, offset: (int)i * sizeof(Vector4));
            on.VertexAttribDivisor(FirstInstanceAttribute + i, 1);
        }

        return (layout, instances);
    }

    private void Upload(Mesh mesh)
    {
        var usage = mesh.Version == 0 ? GLEnum.StaticDraw : GLEnum.DynamicDraw;
        gl.BindVertexArray(layouts[0].Layout);
        gl.Fill(GLEnum.ArrayBuffer, vertices, mesh.Data.Vertices, usage);
        gl.Fill(GLEnum.ElementArrayBuffer, indices, mesh.Data.Indices, usage);
        slots = [.. Enumerable.Range(0, mesh.Data.SlotCount).Select(mesh.Data.Slot)];

        if (mesh.IsOnlyDrawn)
        {
            mesh.ForgetData();
        }
    }
}
