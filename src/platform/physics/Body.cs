namespace Truffeline.Platform;

/// <summary>
/// Lets physics move a node, in the shape of the solid colliders on it and under it. A body that is kinematic or frozen on
/// every axis is not simulated: it goes where its parent, a tween or code puts it, and stands in the way of others.
/// </summary>
/// <remarks>
/// Writing the position of a simulated body drags it: it loses its speed, unless it is given one in the same frame.
/// </remarks>
public sealed class Body : Behaviour
{
    /// <summary>A body that falls this low has missed everything, and is left hanging there.</summary>
    private const float Abyss = -200;

    private Vector3 velocity;
    private Freeze frozen;

    [Transient]
    private PhysicsWorld? world;

    // Bodies are made with their stage, a good while before any is let go.
    static Body() => Rehearsal.Start();

    /// <summary>Units per second, in world space.</summary>
    public Vector3 Velocity
    {
        get => velocity;
        set => (velocity, IsVelocityGiven) = (value, true);
    }

    /// <summary>The world axis of the turn, scaled by radians per second.</summary>
    public Vector3 Spin { get; set; }

    /// <summary>The most that <see cref="Velocity"/> comes to, however hard the body is thrown or hit.</summary>
    public float MaxSpeed { get; set; } = float.PositiveInfinity;

    /// <summary>The most that <see cref="Spin"/> comes to.</summary>
    public float MaxSpin { get; set; } = 12;

    /// <summary>Freezing an axis also stops the motion on it.</summary>
    public Freeze Frozen
    {
        get => frozen;
        set
        {
            frozen = value;
            velocity *= Leeway;
            Spin *= Unfrozen((int)value >> 3);
        }
    }

    public bool IsKinematic { get; set; }

    public bool HasGravity { get; set; } = true;

    /// <summary>Decides who gives way in a collision.</summary>
    public float Mass { get; init; } = 1;

    /// <summary>How fast the speed dies away: it falls to 1/e in 1 / Drag seconds.</summary>
    public float Drag { get; set; }

    /// <summary>How fast the spin dies away, measured like <see cref="Drag"/>.</summary>
    public float SpinDrag { get; set; } = 0.2f;

    /// <summary>1 on each axis that it may move along, 0 on the others.</summary>
    internal Vector3 Leeway => Unfrozen((int)frozen);

    internal bool IsFree => frozen != Freeze.All && !IsKinematic && Node.Position.Y > Abyss;

    [field: Transient]
    internal bool IsVelocityGiven { get; private set; }

    /// <summary>The body's place in the simulation, while it has one.</summary>
    [field: Transient]
    internal FreeBody? Simulated { get; set; }

    /// <summary>Changes the velocity at once, whatever the mass.</summary>
    public void Kick(Vector3 change) => Velocity += change;

    /// <summary>Changes the spin at once, whatever the mass.</summary>
    public void Twirl(Vector3 change) => Spin += change;

    internal void ReportMotion(Vector3 simulatedVelocity, Vector3 simulatedSpin) =>
        (velocity, Spin, IsVelocityGiven) = (simulatedVelocity, simulatedSpin, false);

    protected override void OnEnable() => (world = Runtime.Current.Get<PhysicsWorld>()).Add(this);

    protected override void OnDisable() => world?.Remove(this);

    private static Vector3 Unfrozen(int axes) => new(~axes & 1, ~axes >> 1 & 1, ~axes >> 2 & 1);
}
