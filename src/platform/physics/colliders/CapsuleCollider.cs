namespace Truffeline.Platform;

/// <summary>Everything within <see cref="Radius"/> of the line from <see cref="From"/> to <see cref="To"/>.</summary>
public sealed class CapsuleCollider : Collider
{
    public required Vector3 From { get; init; }

    public required Vector3 To { get; init; }

    public required float Radius { get; init; }

    internal override Bounds LocalBounds => Bounds.Empty.Including(From).Including(To).Grown(Radius);

    internal override Vector3 Furthest(Vector3 direction) =>
        (Vector3.Dot(To - From, direction) > 0 ? To : From) + Convex.WithLength(direction, Radius);
}
