namespace Truffeline.Platform;

/// <summary>A mesh as if wrapped tightly in foil: its outermost points, with the hollows bridged.</summary>
public class HullCollider : Collider
{
    [Transient]
    private MeshShape? shape;

    public HullCollider(Mesh mesh)
    {
        Mesh = mesh;
        mesh.Prepare();
    }

    /// <summary>Must not be edited once the collider is in use.</summary>
    public Mesh Mesh { get; }

    internal override Bounds LocalBounds => Mesh.Bounds;

    private protected MeshShape Shape => shape ??= MeshShape.Of(Mesh);

    internal override Vector3 Furthest(Vector3 direction) => Shape.Furthest(direction);
}
