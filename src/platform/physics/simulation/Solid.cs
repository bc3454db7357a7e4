using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Truffeline.Platform;

/// <summary>A solid collider as the solver sees it: part of a free body, or else an obstacle that nothing can push.</summary>
internal sealed class Solid(Placement placement, FreeBody? carrier) : RigidBodyShape
{
    private Convex convex;
    private int version;

    public Placement Placement => placement;

    public FreeBody? Carrier => carrier;

    /// <summary>From the collider's space to that of the solver's body.</summary>
    public Matrix4x4 Matrix => convex.Matrix;

    public Bounds Bounds { get; private set; }

    /// <summary>Where it was in the world when it was last fitted.</summary>
    public Bounds FittedAt { get; private set; }

    public bool IsStale => version != placement.Version;

    public void Fit(in Matrix4x4 matrix)
    {
        convex = new(placement.Collider, matrix);
        (Bounds, FittedAt, version) = (convex.Bounds, placement.Bounds, placement.Version);
    }

    public override void SupportMap(in JVector direction, out JVector result) => convex.SupportMap(direction, out result);

    public override void GetCenter(out JVector point) => point = Bounds.Center;

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        var bounds = Bounds.Transformed(Matrix4x4.CreateFromQuaternion(orientation) with { Translation = position });
        box = new(bounds.Min, bounds.Max);
    }
}
