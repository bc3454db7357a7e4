/*
 * Checks what a particle emitter puts on the screen, by reading the draws a camera's view collects
 * instead of the particles themselves. The constructor places one tilted camera, a test lets time
 * pass through Step or Wait, and Drawn collects afresh. The shared style keeps particles still for
 * a life of one second, so place and number follow from simple sums.
 */
namespace Truffeline.Tests;

public sealed class ParticleTests : Sandbox
{
    private static readonly ParticleStyle Still = new() { Material = new Material(), Speed = 0, Seconds = 1 };

    private readonly DrawList picture = new();

    /// <summary>
    /// The camera is tilted so that facing it differs from facing along an axis.
    /// </summary>
    public ParticleTests() => Node("Camera").Add(new Camera()).Node.Angles = new(50, 20, 0);

    [Fact]
    public void ABurstOnAShrunkenNodeHasItsFullSizeFacesTheCameraFallsAndDies()
    {
        var emitter = Node().Add(new ParticleEmitter { Style = Still with { Gravity = 8, Size = 2 }, Burst = 20 });
        // A node scaled to nothing must not shrink its particles, which are expected at size 2
        // below.
        emitter.Node.LocalScale = Vector3.Zero;
        Step();
        Assert.Empty(Drawn());

        emitter.Play();
        Wait(0.5f);
        Assert.Equal(20, Drawn().Count);
        Assert.All(Drawn(), draw =>
        {
            // Half a second under a gravity of 8 is a fall of 8 * 0.5² / 2 = 1.
            Assert.Equal(-1, draw.World.Translation.Y, 0.05f);
            // The world matrix's Z axis has the length of the size, so its dot product with the
            // camera's forward is 2 just when the particle faces along it.
            Assert.Equal(2, Vector3.Dot(draw.World.Z.AsVector3(), picture.Views[0].Camera.Node.Forward), 1e-3f);
        });

        // 0.5 + 0.6 = 1.1 seconds is past the life of one second.
        Wait(0.6f);
        Assert.Empty(Drawn());
        Assert.False(emitter.IsPlaying);
    }

    [Fact]
    public void AFlowHoldsItsRateWithoutGarbageAndDrainsWhenStopped()
    {
        var emitter = Node().Add(new ParticleEmitter { Style = Still, Rate = 45, PlaysOnStart = true, FollowsNode = true });
        // Lets the emitter and the draw list reach their steady size first, so that growing
        // buffers are not counted below.
        for (var frame = 0; frame < 120; frame++)
        {
            Step();
            picture.Collect();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        emitter.Node.Position = Vector3.One;
        Wait(0.5f);
        picture.Collect();
        // The count is of this thread's allocations alone, so even a single small object made
        // while stepping or collecting fails the test.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // 45 a second with a life of one second keeps about 45 alive. Half a life after the stop,
        // about half of them, 22 or 23, are left.
        Assert.InRange(emitter.Count, 44, 46);
        Assert.All(Drawn(), draw => Assert.Equal(Vector3.One, draw.World.Translation));

        emitter.Stop();
        Wait(0.5f);
        Assert.InRange(emitter.Count, 21, 24);
    }

    [Fact]
    public void ACopyEmitsFromItsOwnMeshByArea()
    {
        var data = new MeshData();
        foreach (var corner in (Vector3[])[default, new(0, 0, 1), new(3, 0, 0), new(-1, 0, 0)])
        {
            data.AddVertex(new Vertex(corner, Vector3.UnitY));
        }

        // The triangles have areas of 1.5 on the side of positive X and 0.5 on the other, so by
        // area about 750 of the 1000 particles should start at positive X.
        data.AddTriangle(0, 1, 2);
        data.AddTriangle(0, 3, 1);
        var template = new Node();
        var surface = EmitterShape.Surface(template.Add(new MeshView { Mesh = new Mesh(data) }));
        template.Add(new ParticleEmitter { Style = Still, Burst = 1000, PlaysOnStart = true, Shape = surface });

        template.Copy().Position = new(0, 5, 0);
        Step();

        var places = Drawn().Select(draw => draw.World.Translation).ToList();
        // The copy stands at height 5. Particles at 0 would mean its shape still pointed at the
        // template's mesh view.
        Assert.All(places, place => Assert.Equal(5, place.Y, 1e-4f));
        Assert.InRange(places.Count(place => place.X > 0), 680, 800);
    }

    private List<MeshDraw> Drawn()
    {
        picture.Collect();
        return picture.Views[0].Meshes;
    }
}
