namespace Truffeline.Platform;

/// <summary>A ball; under an uneven scale it stretches as a drawn one does.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; init; }

    public float Radius { get; init; } = 0.5f;

    internal override Bounds LocalBounds => Bounds.Around(Center, new Vector3(2 * Radius));

    internal override Vector3 Furthest(Vector3 direction) => Center + Convex.WithLength(direction, Radius);

    private protected override bool CastLocal(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        var toClosest = Vector3.Dot(Center - origin, direction);
        distance = toClosest - MathF.Sqrt(Radius * Radius - Vector3.DistanceSquared(origin + direction * toClosest, Center));
        normal = origin + direction * distance - Center;

        // A miss takes the root of a negative number, and NaN fails the comparison.
        return distance >= 0;
    }
}
