namespace Truffeline.Platform;

/// <summary>Shows a mesh at its node, with a material for each of the mesh's slots.</summary>
public sealed class MeshView : Drawable
{
    public MeshView()
    {
    }

    public MeshView(Mesh mesh, params Material[] materials) => (Mesh, Materials) = (mesh, materials);

    /// <summary>It is begun at once, so a stage's later stations are ready by the time they are shown.</summary>
    public Mesh? Mesh { get; set => (field = value)?.Prepare(); }

    /// <summary>Slots beyond the last material take that one.</summary>
    public Material[] Materials { get; set; } = [];

    /// <summary>The material of the first slot.</summary>
    public Material Material
    {
        get => Materials[0];
        set => Materials = [value, .. Materials.Skip(1)];
    }

    public Color Tint { get; set; } = Color.White;

    /// <summary>Shown in place of the materials' textures.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Multiplies the materials' tiling.</summary>
    public Vector2 Tiling { get; set; } = Vector2.One;

    public Vector2 TextureOffset { get; set; }

    /// <summary>A world plane behind which nothing of the mesh is drawn.</summary>
    public Plane? ClipPlane { get; set; }

    public bool CastsShadow { get; set; } = true;

    /// <summary>The box around the mesh in the world, whether it is shown or not.</summary>
    public Bounds Bounds => Mesh?.Bounds.Transformed(Node.WorldMatrix) ?? Bounds.Around(Node.Position, Vector3.Zero);

    public override void Draw(View view)
    {
        if (Mesh is null || Materials.Length == 0 || Node.WorldMatrix.GetDeterminant() == 0)
        {
            return;
        }

        for (var slot = 0; slot < Mesh.SlotCount; slot++)
        {
            view.Meshes.Add(new MeshDraw(Mesh, slot, Materials[Math.Min(slot, Materials.Length - 1)], Node.WorldMatrix, Tint)
            {
                Texture = Texture,
                Tiling = Tiling,
                TextureOffset = TextureOffset,
                ClipPlane = ClipPlane,
                CastsShadow = CastsShadow,
            });
        }
    }
}
