namespace Truffeline.Platform;

/// <summary>What one camera has to draw.</summary>
public sealed class View
{
    public Camera Camera { get; internal set; } = null!;

    public List<MeshDraw> Meshes { get; } = [];
}

/// <summary>One slot of a mesh at one pose. The members mean what <see cref="MeshView"/>'s do.</summary>
public readonly record struct MeshDraw(Mesh Mesh, int Slot, Material Material, Matrix4x4 World, Color Tint)
{
    public Texture? Texture { get; init; }

    public Vector2 Tiling { get; init; } = Vector2.One;

    public Vector2 TextureOffset { get; init; }

    public Plane? ClipPlane { get; init; }

    public bool CastsShadow { get; init; }
}
