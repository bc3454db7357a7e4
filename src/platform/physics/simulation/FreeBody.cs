using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Truffeline.Platform;

/// <summary>Keeps a body's node in step with its twin in the solver, whose origin is the middle of its solids.</summary>
internal sealed class FreeBody(Body body, RigidBody twin)
{
    private const float ShapeTolerance = 1e-3f;

    /// <summary>Looking ahead of a faster body costs too much; <see cref="Move"/> alone holds it.</summary>
    private const float MaxForeseenSpeed = 40;

    private Vector3 center;
    private Vector3 start;
    private Pose? written;
    private bool isReshaped = true;

    public Body Body => body;

    public RigidBody Twin => twin;

    public List<Solid> Solids { get; } = [];

    /// <summary>How many simulated bodies are above it in the tree.</summary>
    public int Depth { get; private set; }

    /// <summary>How far the last step moved it.</summary>
    public Vector3 Travel { get; private set; }

    /// <summary>Half the shortest side of the box around its solids.</summary>
    public float InnerRadius { get; private set; }

    public static FreeBody? Carrying(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.Find<Body>()?.Simulated is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public void Attach(Solid solid)
    {
        Solids.Add(solid);
        isReshaped = true;
    }

    public void Detach(Solid solid)
    {
        Solids.Remove(solid);
        if (solid.RigidBody is not null)
        {
            twin.RemoveShape(solid, MassInertiaUpdateMode.Preserve);
        }

        isReshaped = true;
    }

    /// <summary>Hands the solver whatever the game did to the body since the last step.</summary>
    public void Prepare(float seconds)
    {
        var pose = new Pose(body.Node);
        Depth = 0;
        for (var above = Carrying(pose.Parent); above is not null; above = Carrying(above.Body.Node.Parent))
        {
            Depth++;
        }

        var mustPlace = written is not { } last || last.Position != pose.Position || last.Rotation != pose.Rotation;
        if (Reshape(pose) || mustPlace)
        {
            twin.Orientation = Quaternion.Normalize(pose.Rotation);
            twin.Position = pose.Position + Vector3.Transform(center, pose.Rotation);
        }

        var allowed = Allowed(body.Frozen);
        if (twin.AllowedMotion != allowed || twin.AffectedByGravity != body.HasGravity)
        {
            (twin.AllowedMotion, twin.AffectedByGravity) = (allowed, body.HasGravity);
            twin.SetActivationState(true);
        }

        var isDragged = written is { } before && before.Parent == pose.Parent && before.LocalPosition != pose.LocalPosition;
        var velocity = isDragged && !body.IsVelocityGiven ? Vector3.Zero : Limit(body.Velocity, body.MaxSpeed);
        var spin = Limit(body.Spin, body.MaxSpin);

        // Writing a speed wakes the twin.
        if (velocity != (Vector3)twin.Velocity || spin != (Vector3)twin.AngularVelocity)
        {
            (twin.Velocity, twin.AngularVelocity) = (velocity, spin);
        }

        twin.Damping = (1 - MathF.Exp(-body.Drag * seconds), 1 - MathF.Exp(-body.SpinDrag * seconds));
        twin.EnableCcd = Solids.Count > 0 && velocity.Length() * seconds > InnerRadius && velocity.Length() < MaxForeseenSpeed;
        start = twin.Position;
    }

    /// <summary>Takes back what the solver overdid: too much speed, or a push into an obstacle.</summary>
    public void Restrain(ReadOnlySpan<Solid> obstacles, float seconds)
    {
        var travel = (Vector3)twin.Position - start;
        var move = new Move(start, Limit(travel, body.MaxSpeed * seconds), Limit(twin.Velocity, body.MaxSpeed));
        if (Solids.Count > 0 && travel != Vector3.Zero)
        {
            move.KeepClear(this, obstacles);
        }

        Travel = move.Travel;
        if (Travel != travel)
        {
            twin.Position = start + Travel;
        }

        // A twin falls asleep with whatever trace of speed it had.
        var awake = twin.IsActive ? 1 : 0;
        body.ReportMotion(awake * move.Velocity, awake * Limit(twin.AngularVelocity, body.MaxSpin));
    }

    public void MoveNode()
    {
        // A sleeping body is written too when another carries its parent, or it would be taken along.
        if (twin.IsActive || Depth > 0)
        {
            body.Node.Rotation = twin.Orientation;
            body.Node.Position = (Vector3)twin.Position - Vector3.Transform(center, twin.Orientation);
        }

        written = new(body.Node);
    }

    private bool Reshape(Pose pose)
    {
        var unturn = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(pose.Rotation));
        var toBody = Matrix4x4.CreateTranslation(-pose.Position) * unturn;
        foreach (var solid in Solids)
        {
            isReshaped |= Differ(solid.Matrix, solid.Placement.Matrix * toBody * Matrix4x4.CreateTranslation(-center));
        }

        if (!isReshaped)
        {
            return false;
        }

        var bounds = Solids.Count == 0 ? Bounds.Around(Vector3.Zero, Vector3.One) : Bounds.Empty;
        foreach (var solid in Solids)
        {
            bounds = bounds.Including(new Convex(solid.Placement.Collider, solid.Placement.Matrix * toBody).Bounds);
        }

        (center, isReshaped) = (bounds.Center, false);
        (twin.Friction, twin.Restitution) = (0, 0);
        foreach (var solid in Solids)
        {
            solid.Fit(solid.Placement.Matrix * toBody * Matrix4x4.CreateTranslation(-center));
            twin.Friction = MathF.Max(twin.Friction, solid.Placement.Collider.Friction);
            twin.Restitution = MathF.Max(twin.Restitution, solid.Placement.Collider.Bounce);
            if (solid.RigidBody is null)
            {
                twin.AddShape(solid, MassInertiaUpdateMode.Preserve);
            }

            twin.World.DynamicTree.Update(solid);
        }

        // It turns like the box around it, which is close enough for sweets.
        var squares = Vector3.Max(bounds.Size * bounds.Size, new Vector3(1e-3f));
        var inverse = new Vector3(12 / body.Mass) / (new Vector3(Vector3.Sum(squares)) - squares);
        twin.SetMassInertia(new JSymmetricMatrix(inverse.X, 0, 0, inverse.Y, 0, inverse.Z), 1 / body.Mass, setAsInverse: true);
        InnerRadius = MathF.Min(bounds.Size.X, MathF.Min(bounds.Size.Y, bounds.Size.Z)) / 2;
        return true;
    }

    private static bool Differ(in Matrix4x4 a, in Matrix4x4 b)
    {
        var gap = a - b;
        return Vector4.Sum(Vector4.Abs(gap.X) + Vector4.Abs(gap.Y) + Vector4.Abs(gap.Z) + Vector4.Abs(gap.W)) > ShapeTolerance;
    }

    private static Vector3 Limit(Vector3 vector, float length) =>
        vector.LengthSquared() > length * length ? Convex.WithLength(vector, length) : vector;

    /// <summary>The two sets of flags list the axes in the same order.</summary>
    private static MotionAxes Allowed(Freeze frozen) => MotionAxes.All & ~(MotionAxes)frozen;

    private readonly record struct Pose(Node? Parent, Vector3 LocalPosition, Vector3 Position, Quaternion Rotation)
    {
        public Pose(Node node)
            : this(node.Parent, node.LocalPosition, node.Position, node.Rotation)
        {
        }
    }
}
