namespace Truffeline.Platform;

/// <summary>Where a ray met a collider. The normal is the surface's, of unit length, in world space.</summary>
[Copied]
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>The node that carries the collider.</summary>
    public Node Node => Collider.Node;

    /// <summary>The body that the collider is part of, which may be on a node further up.</summary>
    public Body? Body => Collider.Body;
}
