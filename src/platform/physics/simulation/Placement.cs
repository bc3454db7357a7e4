namespace Truffeline.Platform;

/// <summary>Where physics last saw a collider, and what it has made of it.</summary>
internal sealed class Placement(Collider collider)
{
    private const float LeastVolume = 1e-12f;

    private Matrix4x4 matrix;
    private Matrix4x4? inverse;

    public Collider Collider => collider;

    /// <summary>Tells it from the runtime's other colliders; 0 until it is first enabled.</summary>
    public int Id { get; set; }

    public bool IsEnabled { get; set; }

    public ref readonly Matrix4x4 Matrix => ref matrix;

    public Matrix4x4 Inverse => inverse ??= Matrix4x4.Invert(matrix, out var inverted) ? inverted : Matrix4x4.Identity;

    public Bounds Bounds { get; private set; }

    public bool IsCollapsed { get; private set; } = true;

    public bool IsSolid => !IsCollapsed && !collider.IsTrigger;

    /// <summary>The node's <see cref="Node.PoseVersion"/> when it was last followed.</summary>
    public int Version { get; private set; }

    /// <summary>The simulated body that moves it: the nearest on its node or above.</summary>
    public FreeBody? Carrier { get; set; }

    /// <summary>Its shape in the simulation, while it has one.</summary>
    public Solid? Solid { get; set; }

    /// <summary>What the search for overlaps knew of it when it last looked.</summary>
    public TriggerPairs.Sighting Sighting { get; set; }

    /// <summary>The way back to where its carrier had it a step ago, so that a fast fall cannot skip a trigger.</summary>
    public Vector3 Trail => Carrier is null ? Vector3.Zero : -Carrier.Travel;

    public Convex Convex => new(collider, matrix, Trail);

    public bool Meets(Placement other) =>
        collider.Meets.Contains(other.Collider.Node.Layer) && other.Collider.Meets.Contains(collider.Node.Layer);

    public void Follow()
    {
        if (Version == collider.Node.PoseVersion)
        {
            return;
        }

        (matrix, inverse, Version) = (collider.Node.WorldMatrix, null, collider.Node.PoseVersion);
        var local = collider.LocalBounds;
        var volume = Vector3.Dot(Vector3.Cross(matrix.X.AsVector3(), matrix.Y.AsVector3()), matrix.Z.AsVector3());
        Bounds = local.Transformed(matrix);
        IsCollapsed = local.IsEmpty || !(MathF.Abs(volume) > LeastVolume) || !float.IsFinite(Bounds.Center.LengthSquared());
    }

    /// <summary>Tells the behaviours on both sides of a meeting.</summary>
    public void Announce(Placement other, Meeting meeting)
    {
        Tell(meeting, other.Collider);
        other.Tell(meeting, collider);
    }

    private void Tell(Meeting meeting, Collider other)
    {
        var owner = (Carrier?.Body ?? collider.Body)?.Node;
        collider.Node.Tell(meeting, other);
        if (owner != collider.Node)
        {
            owner?.Tell(meeting, other);
        }
    }
}
