namespace Truffeline.Platform;

/// <summary>
/// Drops a few things in a world of its own, on another thread, so that the solver's code is compiled before the game needs
/// it. Otherwise the first chunk to break loose stalls the game for several frames.
/// </summary>
internal static class Rehearsal
{
    private const int Rounds = 6;
    private const int StepsPerRound = 40;

    /// <summary>The compiler optimises busy methods in stages, with a quiet spell before each.</summary>
    private static readonly TimeSpan Rest = TimeSpan.FromMilliseconds(120);

    public static void Start() => new Thread(Run) { IsBackground = true, Name = "Physics rehearsal" }.UnsafeStart();

    private static void Run()
    {
        var wedge = new MeshData();
        foreach (var corner in new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ })
        {
            wedge.AddVertex(new(corner / 2, Vector3.UnitY));
        }

        wedge.AddQuad(0, 1, 2, 3);
        var mesh = new Mesh(wedge);
        for (var round = 0; round < Rounds; round++)
        {
            Play(mesh);
            Thread.Sleep(Rest);
        }
    }

    /// <summary>The nodes stay dormant, so they belong to no runtime and are entered by hand.</summary>
    private static void Play(Mesh mesh)
    {
        using var world = new PhysicsWorld();
        world.Add(new Node().Add(new BoxCollider { Size = new(9, 1, 9) }));
        for (var i = 0; i < 9; i++)
        {
            var node = new Node { LocalPosition = new(0.1f * i, 1 + 0.6f * i, 0) };
            world.Add(node.Add(new Body { Velocity = new(0, -20, 0) }));
            world.Add(node.Add<Collider>((i % 3) switch
            {
                0 => new MeshCollider(mesh),
                1 => new BoxCollider { Size = new(0.5f) },
                _ => new SphereCollider { IsTrigger = true },
            }));
        }

        for (var step = 0; step < StepsPerRound; step++)
        {
            world.Step(1f / GameTime.FramesPerSecond);
        }
    }
}
