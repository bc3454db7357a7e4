namespace Truffeline.Platform;

/// <summary>
/// A mesh's very triangles, as far as rays and triggers go. Bodies meet only its hull, so they cannot lie in its hollows:
/// <see cref="Walls"/> builds containers. Where two of these overlap, one of them counts as its hull too.
/// </summary>
public sealed class MeshCollider(Mesh mesh) : HullCollider(mesh)
{
    internal override bool Overlaps(in Convex other)
    {
        var toLocal = Placement.Inverse;
        var localOther = other.Transformed(toLocal);
        if (Shape.Triangles.Touch(localOther))
        {
            return true;
        }

        // It may still lie wholly inside, and then sees the back of a triangle whichever way it looks.
        return SeesBack(localOther.Center, Vector3.UnitY) && SeesBack(localOther.Center, -Vector3.UnitY);
    }

    private protected override bool CastLocal(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal) =>
        Shape.Triangles.Cast(origin, direction, out distance, out normal) && Vector3.Dot(normal, direction) < 0;

    private bool SeesBack(Vector3 origin, Vector3 direction) =>
        Shape.Triangles.Cast(origin, direction, out _, out var normal) && Vector3.Dot(normal, direction) > 0;
}
