namespace Truffeline.Platform;

/// <summary>
/// Vouches that everything below its node lies within a ball. A camera that cannot see the ball is given none of it, so no
/// picture waits for its meshes.
/// </summary>
public sealed class SightGroup : Behaviour
{
    /// <summary>From the node, in world units.</summary>
    public Vector3 Offset { get; init; }

    public required float Radius { get; init; }

    public bool IsInSightOf(Camera camera) => camera.MaySee(Node.Position + Offset, Radius);
}
