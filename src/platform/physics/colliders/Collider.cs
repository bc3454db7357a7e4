using Jitter2.Collision;

namespace Truffeline.Platform;

/// <summary>
/// A shape that moves, turns and stretches with its node. Rays can hit it. A solid one stops bodies; a trigger lets them
/// through and reports every collider that overlaps it. While it is scaled to nothing on any axis, it is not there.
/// </summary>
public abstract class Collider : Behaviour
{
    [Transient]
    private PhysicsWorld? world;

    [Transient]
    private Placement? placement;

    public bool IsTrigger { get; set; }

    /// <summary>The layers it collides or overlaps with. Two colliders meet only when each accepts the other's layer.</summary>
    public LayerSet Meets { get; set; } = LayerSet.All;

    /// <summary>0 is ice. Of two that touch, the higher value holds.</summary>
    public float Friction { get; init; } = 0.5f;

    /// <summary>The share of the speed that is given back on impact. Of two that touch, the higher value holds.</summary>
    public float Bounce { get; init; }

    /// <summary>The box around it in world space, whether it is active or not.</summary>
    public Bounds Bounds => LocalBounds.Transformed(Node.WorldMatrix);

    /// <summary>The body on its node, or else the nearest one above.</summary>
    public Body? Body => Node.FindAbove<Body>();

    internal abstract Bounds LocalBounds { get; }

    internal Placement Placement => placement ??= new(this);

    /// <summary>The point of the shape that lies furthest in a direction, both in the node's space.</summary>
    internal abstract Vector3 Furthest(Vector3 direction);

    internal bool Cast(Ray ray, float length, out RayHit hit)
    {
        var (origin, direction) = ray;
        hit = default;
        var placed = Placement;
        placed.Follow();
        if (placed.IsCollapsed || !Slabs.Cross(placed.Bounds, origin, direction, length, out _))
        {
            return false;
        }

        var toLocal = placed.Inverse;
        var localDirection = Vector3.TransformNormal(direction, toLocal);
        var stretch = localDirection.Length();
        var localOrigin = Vector3.Transform(origin, toLocal);
        if (stretch == 0
            || !CastLocal(localOrigin, localDirection / stretch, out var distance, out var normal)
            || distance > length * stretch)
        {
            return false;
        }

        distance /= stretch;
        normal = Vector3.Normalize(Vector3.TransformNormal(normal, Matrix4x4.Transpose(toLocal)));
        hit = new(this, ray.At(distance), normal, distance);
        return true;
    }

    /// <summary>Whether a convex shape in world space overlaps this collider.</summary>
    internal virtual bool Overlaps(in Convex other) => Placement.Convex.Overlaps(other);

    /// <summary>Finds where a ray of unit direction enters the shape from outside, all in the node's space.</summary>
    private protected virtual bool CastLocal(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        var isHit = NarrowPhase.RayCast(new Convex(this, Matrix4x4.Identity), origin, direction, out distance, out var facing);
        normal = facing;
        return isHit && distance > 0 && normal != Vector3.Zero;
    }

    protected sealed override void OnEnable() => (world = Runtime.Current.Get<PhysicsWorld>()).Add(this);

    protected sealed override void OnDisable() => world?.Remove(this);
}
