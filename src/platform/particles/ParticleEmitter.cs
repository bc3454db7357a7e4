namespace Truffeline.Platform;

/// <summary>Throws particles: a burst when it is played, and then a steady flow until it is stopped or its time is up.</summary>
public sealed class ParticleEmitter : Drawable
{
    [Transient]
    private Particle[] pool = [];

    [Transient]
    private int count;

    [Transient]
    private Emission emission;

    [Transient]
    private Matrix4x4 lastPose;

    public required ParticleStyle Style { get; init; }

    public EmitterShape Shape { get; set; } = EmitterShape.Point;

    public int Burst { get; init; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; init; }

    /// <summary>How long the flow lasts.</summary>
    public float Seconds { get; init; } = float.PositiveInfinity;

    /// <summary>Whether it plays whenever its node is activated.</summary>
    public bool PlaysOnStart { get; init; }

    /// <summary>Whether particles in flight move along with the node, rather than being left behind.</summary>
    public bool FollowsNode { get; init; }

    /// <summary>Whether it has particles still to throw. Those thrown live on afterwards.</summary>
    public bool IsPlaying => emission.Owed >= 1 || (Rate > 0 && emission.SecondsLeft > 0);

    /// <summary>The number of particles in flight.</summary>
    public int Count => count;

    /// <summary>Starts afresh in the next late frame, so that the node may still be moved or given its shape.</summary>
    public void Play() => emission = new Emission { Owed = Burst, SecondsLeft = Seconds };

    public void Stop() => emission = default;

    public override void Draw(View view)
    {
        var cameraRotation = view.Camera.Node.Rotation;
        foreach (ref readonly var particle in pool.AsSpan(0, count))
        {
            particle.Draw(view, cameraRotation);
        }
    }

    // Room for a second burst while the first is still in the air.
    protected override void OnCreate() =>
        pool = new Particle[2 * Burst + (int)(Rate * Math.Min(Style.Seconds.Max, 2 * Seconds)) + 2];

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlaysOnStart)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop();
        count = 0;
    }

    protected override void OnLateFrame()
    {
        if (count == 0 && !IsPlaying)
        {
            return;
        }

        if (FollowsNode)
        {
            CarryAlong();
        }

        Emit(GameTime.Delta);
        Fly(GameTime.Delta);
    }

    private void CarryAlong()
    {
        var pose = Matrix4x4.CreateFromQuaternion(Node.Rotation) with { Translation = Node.Position };
        if (Matrix4x4.Invert(lastPose, out var back))
        {
            var move = back * pose;
            foreach (ref var particle in pool.AsSpan(0, count))
            {
                particle.Carry(move);
            }
        }

        lastPose = pose;
    }

    private void Emit(float delta)
    {
        emission.Owed += Rate * Math.Clamp(emission.SecondsLeft, 0, delta);
        emission.SecondsLeft -= delta;
        for (; emission.Owed >= 1; emission.Owed--)
        {
            if (count < pool.Length && Shape.Pick(Node) is var (position, heading))
            {
                pool[count++] = new Particle(Style, position, heading);
            }
        }
    }

    private void Fly(float delta)
    {
        for (var i = count - 1; i >= 0; i--)
        {
            pool[i].Fly(delta);
            if (pool[i].IsSpent)
            {
                pool[i] = pool[--count];
            }
        }
    }

    private struct Emission
    {
        public float Owed;
        public float SecondsLeft;
    }
}
