namespace Truffeline.Platform;

/// <summary>A mesh as if wrapped tightly in foil: its outermost points, with the hollows bridged.</summary>
public class HullCollider(Mesh mesh) : Collider
{
    [Transient]
    private MeshShape? shape;

    /// <summary>Must not be edited once the collider is in use.</summary>
    public Mesh Mesh { get; } = mesh;

    internal override Bounds LocalBounds => Mesh.Bounds;

    private protected MeshShape Shape => shape ??= MeshShape.Of(Mesh);

    internal override Vector3 Furthest(Vector3 direction) => Shape.Furthest(direction);
}
