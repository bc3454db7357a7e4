using System.Runtime.InteropServices;

namespace Truffeline.Desktop;

/// <summary>What meshes must have in common to be drawn in one call.</summary>
internal readonly record struct Batch(
    Mesh Mesh, int Slot, Material Material, Texture? Texture, Plane? ClipPlane, Blending Blending, bool IsMirrored)
{
    public static Batch Of(in MeshDraw draw) => new(
        draw.Mesh,
        draw.Slot,
        draw.Material,
        draw.Texture ?? draw.Material.Texture,
        draw.ClipPlane,
        draw.Material.Blending == Blending.Opaque && draw.Tint.A < 1 ? Blending.Alpha : draw.Material.Blending,
        draw.World.GetDeterminant() < 0);

    // Depths need no colour: casters that differ only in it are drawn in one call.
    private static readonly Material OneSidedCaster = new() { Name = "caster" };
    private static readonly Material TwoSidedCaster = new() { Name = "two-sided caster", IsDoubleSided = true };

    /// <summary>The batch as far as its depths go: of its material, only whether both sides are drawn.</summary>
    public Batch ForDepths() =>
        this with { Material = Material.IsDoubleSided ? TwoSidedCaster : OneSidedCaster, Texture = null };
}

/// <param name="Depth">How far its centre is along the direction of view.</param>
/// <param name="Group">Shared by the meshes of one batch.</param>
internal readonly record struct QueuedMesh(Batch Batch, MeshInstance Instance, Bounds Bounds, float Depth, int Group);

/// <summary>
/// The meshes that a projection shows, in the order to draw them: solid ones by batch, near batches first so that they hide
/// the rest early; then see-through ones from far to near.
/// </summary>
internal sealed class DrawQueue
{
    private readonly List<QueuedMesh> meshes = [];
    private readonly List<(float Rank, int Group, int Index)> solid = [];
    private readonly List<(float Rank, int Group, int Index)> seeThrough = [];
    private readonly Dictionary<Batch, (int Group, float Rank)> groups = [];

    public int Count => meshes.Count;

    public int SolidCount => solid.Count;

    public ref readonly QueuedMesh this[int place] =>
        ref CollectionsMarshal.AsSpan(meshes)[place < solid.Count ? solid[place].Index : seeThrough[place - solid.Count].Index];

    /// <param name="depthPlane">The plane from which depths are measured.</param>
    /// <param name="castersOnly">Leaves out whatever casts no shadow.</param>
    public void Fill(List<MeshDraw> draws, in Matrix4x4 viewProjection, Plane depthPlane, bool castersOnly = false)
    {
        Clear();
        var frustum = new Frustum(viewProjection);
        foreach (ref readonly var draw in CollectionsMarshal.AsSpan(draws))
        {
            var bounds = draw.Mesh.Bounds.Transformed(draw.World);
            if (bounds.IsEmpty || draw.Tint.A <= 0 || (castersOnly && !draw.CastsShadow) || !frustum.MayShow(bounds))
            {
                continue;
            }

            var batch = Batch.Of(draw);
            if (!castersOnly || batch.Blending == Blending.Opaque)
            {
                Add(castersOnly ? batch.ForDepths() : batch, InstanceOf(draw), bounds, Plane.DotCoordinate(depthPlane, bounds.Center));
            }
        }

        solid.Sort();
        seeThrough.Sort();
    }

    /// <summary>Fills the queue with those of another's meshes that a list marks, in that queue's order.</summary>
    public void FillFrom(DrawQueue other, List<bool> marks, bool marked)
    {
        Clear();
        for (var place = 0; place < other.Count; place++)
        {
            if (marks[place] == marked)
            {
                ref readonly var mesh = ref other[place];
                Add(mesh.Batch, mesh.Instance, mesh.Bounds, mesh.Depth);
            }
        }

        solid.Sort();
        seeThrough.Sort();
    }

    /// <summary>Lets go of the meshes, so that the queue does not keep them alive after they are drawn.</summary>
    public void Clear()
    {
        meshes.Clear();
        solid.Clear();
        seeThrough.Clear();
        groups.Clear();
    }

    /// <summary>How many meshes must be drawn before a see-through sheet that stands at a depth.</summary>
    public int CountBehind(float depth)
    {
        var count = SolidCount;
        while (count < Count && this[count].Depth > depth)
        {
            count++;
        }

        return count;
    }

    private static MeshInstance InstanceOf(in MeshDraw draw)
    {
        var columns = Matrix4x4.Transpose(draw.World);
        var color = draw.Material.Marble.Count > 0 ? Color.White with { A = draw.Material.Color.A } : draw.Material.Color;
        var tiling = new Vector4(draw.Tiling * draw.Material.Tiling, draw.TextureOffset.X, draw.TextureOffset.Y);
        return new MeshInstance(columns.X, columns.Y, columns.Z, (color * draw.Tint).ToVector(), tiling);
    }

    private void Add(in Batch batch, in MeshInstance instance, in Bounds bounds, float depth)
    {
        if (!groups.TryGetValue(batch, out var group))
        {
            // New coarse copies are made side by side, rather than each when its turn comes.
            batch.Mesh.Prepare();

            // Ranking by the far side puts floors and walls after whatever stands before them.
            groups[batch] = group = (groups.Count, depth + bounds.Size.Length() / 2);
        }

        if (batch.Blending == Blending.Opaque)
        {
            solid.Add((group.Rank, group.Group, meshes.Count));
        }
        else
        {
            seeThrough.Add((-depth, 0, meshes.Count));
        }

        meshes.Add(new QueuedMesh(batch, instance, bounds, depth, group.Group));
    }
}
