namespace Truffeline.Platform;

/// <summary>
/// Vouches that everything below its node lies within a ball. A camera that cannot see the ball is given none of it, so no
/// picture waits for its meshes.
/// </summary>
public sealed class SightGroup : Behaviour
{
    private (long Camera, long Sighting, bool IsInSight) last;

    /// <summary>From the node, in world units.</summary>
    public Vector3 Offset { get; init; }

    public required float Radius { get; init; }

    public bool IsInSightOf(Camera camera) => camera.MaySee(Node.Position + Offset, Radius);

    /// <summary>
    /// As <see cref="IsInSightOf(Camera)"/>, answered once for each camera in one sighting: nothing moves while a picture's
    /// drawables are gathered, and each of them below the group asks.
    /// </summary>
    internal bool IsInSightOf(Camera camera, long sighting)
    {
        if (last.Camera != camera.Serial || last.Sighting != sighting)
        {
            last = (camera.Serial, sighting, IsInSightOf(camera));
        }

        return last.IsInSight;
    }
}
