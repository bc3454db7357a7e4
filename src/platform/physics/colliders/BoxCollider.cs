/*
 * Answers ray and furthest-point queries for a box aligned to the node's own axes, so callers must
 * bring directions into that space.
 */
namespace Truffeline.Platform;

public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; init; }

    public Vector3 Size { get; init; } = Vector3.One;

    internal override Bounds LocalBounds => Bounds.Around(Center, Size);

    /// <summary>The box that just holds a mesh.</summary>
    public static BoxCollider Around(Mesh mesh, bool isTrigger = false) =>
        new() { Center = mesh.Bounds.Center, Size = mesh.Bounds.Size, IsTrigger = isTrigger };

    internal override Vector3 Furthest(Vector3 direction) => Center + Vector3.CopySign(Size / 2, direction);

    private protected override bool CastLocal(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        normal = default;
        if (!Slabs.Cross(LocalBounds, origin, direction, float.PositiveInfinity, out distance) || distance < 0)
        {
            return false;
        }

        // The entry point lies on a face, so the hit axis is the one with the largest value, about
        // 0. With size 2 at the origin, a ray from (-5, 0.5, 0) along +X enters at distance 4 and
        // gives (0, -0.5, -1), hence X.
        var outside = Vector3.Abs(origin + direction * distance - Center) - Size / 2;
        var axis = outside.X > MathF.Max(outside.Y, outside.Z) ? Vector3.UnitX
            : outside.Z > outside.Y ? Vector3.UnitZ
            : Vector3.UnitY;
        normal = Vector3.CopySign(axis, -direction);
        return true;
    }
}
