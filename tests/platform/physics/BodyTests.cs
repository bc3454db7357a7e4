/*
 * Checks bodies and colliders as a game uses them: thrown, stirred, dragged, frozen, put to rest,
 * rescaled and taken apart. The base sandbox supplies the floor, the cubes and the passing of
 * time; a test sets up a scene, changes nodes or bodies between steps, and compares places with
 * what free fall and sizes give. FillBowl and Stir build and drive the heap that two of the tests
 * share.
 */
using Truffeline.Platform.Modelling;

namespace Truffeline.Tests;

public class BodyTests : PhysicsSandbox
{
    private const float BowlRadius = 1.5f;
    private const float ChunkSize = 0.3f;

    [Fact]
    public void PiecesThrownAtAThinTrayLandOnItAndTellOfIt()
    {
        // At 20 units a second a piece crosses a floor this thin in a thousandth of a second, so
        // testing just where it stands at each step would miss the floor.
        Floor(thickness: 0.02f);

        // The mesh's origin is at its base, and the node is scaled, as a moulded piece's are.
        var mesh = new Mesh(Meshes.RoundedBox(new(1, 0.5f, 1), 0.1f).Moved(0, 0.25f, 0));
        var pieces = Enumerable.Range(0, 16).Select(i =>
        {
            // The pieces stand 3 apart in a 4 by 4 grid, and the slight differences in height and
            // spin make them arrive at different moments and angles.
            var node = Put("Piece", new(i % 4 * 3 - 4, 2 + i * 0.021f, i / 4 * 3 - 4), new MeshCollider(mesh), new Listener());
            node.LocalScale = new(0.4f);
            node.Add(new Body { Velocity = new(0, -20, 0), Spin = Vector3.Normalize(new(i - 8, 1, i % 3)) * 10 });
            return node;
        }).ToList();

        Wait(4);

        Assert.All(pieces, piece =>
        {
            // Scaled by 0.4 a piece is 0.2 high and 0.4 wide, so its centre rests at 0.1 lying
            // flat or 0.2 on its side.
            Assert.InRange(piece.ToWorld(mesh.Bounds.Center).Y, 0.08f, 0.21f);
            Assert.Equal(Vector3.Zero, piece.Get<Body>().Velocity);
            Assert.Equal(["contact Floor"], piece.Get<Listener>().Heard.Distinct());
        });
    }

    [Fact]
    public void AWildlySwipedMixerAndTheChunksItHitsStayInARisingBowl()
    {
        var (bowl, mixer, chunks) = FillBowl();

        for (var frame = 0; frame < 600; frame++)
        {
            // Over 600 frames the bowl climbs 0.6, from -0.6 to 0, which is where the whisk's
            // lower end is: 0.5 - 0.2 - 0.3.
            bowl.Position += new Vector3(0, 0.001f, 0);
            Stir(mixer, frame);
            // The whisk's radius is 0.3, so its axis should stay within 1.2 of the middle; 0.1 of
            // give is allowed.
            Assert.InRange((mixer.Node.Position with { Y = 0 }).Length(), 0, BowlRadius - 0.2f);
            Assert.All(chunks, chunk => Assert.InRange((chunk.Node.Position with { Y = 0 }).Length(), 0, BowlRadius + 0.05f));

            // Late on, the floor rises to meet the whisk, which cannot give way upwards, and a chunk caught under it is
            // pressed into the floor until it slips out sideways; how deep in a frame depends on the last bit of
            // rounding, so the bound is that none is ever more than half through, from where it would be lost.
            Assert.All(chunks, chunk => Assert.InRange(chunk.Node.Position.Y - bowl.Position.Y, -ChunkSize / 2, 5));
        }

        Assert.Equal(0.5f, mixer.Node.Position.Y, 0.001f);
        Assert.Equal(Quaternion.Identity, mixer.Node.Rotation);
    }

    [Fact]
    public void TheSameMovesGiveTheSameHeapWhateverOtherRuntimesDo()
    {
        var heaps = Enumerable.Range(0, 3).AsParallel().Select(_ =>
        {
            // Gives the worker thread a runtime of its own, which FillBowl and Stir then reach as
            // the current one.
            using var box = new Sandbox();
            var (_, mixer, chunks) = FillBowl();
            for (var frame = 0; frame < 200; frame++)
            {
                Stir(mixer, frame);
            }

            return chunks.ConvertAll(chunk => chunk.Node.Position);
        }).ToList();

        // The places are compared exactly, so a difference in the last bit of rounding fails.
        Assert.All(heaps, heap => Assert.Equal(heaps[0], heap));
    }

    [Fact]
    public void AFrozenBodyFollowsItsParentAndTweensAndFliesFromThereWhenKicked()
    {
        var pack = Node("Pack");
        var chunk = Cube(Vector3.Zero, frozen: Freeze.All);
        chunk.Node.Reparent(pack);
        chunk.MaxSpin = 2;
        pack.MoveTo(new(3, 0, 0), 0.5f);
        chunk.Node.MoveLocalTo(Vector3.UnitY, 0.5f);
        Wait(1);

        // The frozen chunk adds its own tween to its parent's: (3, 0, 0) + (0, 1, 0).
        AssertNear(new(3, 1, 0), chunk.Node.Position);

        chunk.Frozen = Freeze.None;
        chunk.Kick(new(0, 0, 2));
        chunk.Twirl(new(0, 120, 0));
        Wait(0.5f);

        // In half a second gravity takes 9.81 * 0.5² / 2 = 9.81 / 8 and the kick of 2 carries it 1
        // along Z. The turn is held to 2 radians a second, about 57 degrees, where 120 degrees a
        // second would give 60.
        AssertNear(new(3, 1 - 9.81f / 8, 1), chunk.Node.Position, 0.1f);
        Assert.InRange(chunk.Node.Angles.Y, 50, 58);
    }

    [Fact]
    public void ABouncyBallComesBackUpAndADullOneDoesNot()
    {
        Floor();
        var bouncy = Put("Bouncy", new(0, 1.5f, 0), new SphereCollider { Bounce = 0.8f }).Add(new Body());
        var dull = Put("Dull", new(3, 1.5f, 0), new SphereCollider()).Add(new Body());

        Wait(0.8f);

        // The ball falls 1 and leaves the floor at 0.8 of its speed, so it climbs 0.8² = 0.64 and
        // its centre peaks near 1.14, about when the wait ends.
        Assert.InRange(bouncy.Node.Position.Y, 0.95f, 1.25f);
        Assert.Equal(0.5f, dull.Node.Position.Y, 0.03f);
    }

    [Fact]
    public void ADraggedBodyGathersNoFallingSpeed()
    {
        var piece = Cube(Vector3.Zero, frozen: Freeze.Rotation);
        for (var frame = 0; frame < 120; frame++)
        {
            // Carried 3 units in 30 frames, then held still. Setting the place each frame must
            // also keep fall speed from piling up.
            piece.Node.Position = new(Math.Min(frame, 30) * 0.1f, 2, 0);
            Step();
            Assert.InRange(piece.Velocity.Y, -0.4f, 0);
        }

        Wait(0.5f);
        // Once let go it falls as usual, 9.81 * 0.5 = 4.9 after half a second, so being held has
        // not switched gravity off for good.
        Assert.InRange(piece.Velocity.Y, -5.3f, -4.7f);
    }

    [Fact]
    public void BodiesCanBeAddedRemovedAndCopiedWhileRunning()
    {
        Floor();
        var chip = Put("Chip", new(0, 3, 0), new BoxCollider());
        Step(5);
        var body = chip.Add(new Body());
        Wait(0.3f);
        // Copied while the body is still there and falling, so the copy goes on to the floor after
        // the first chip loses its body.
        var copy = chip.Copy();
        copy.Position += new Vector3(3, 0, 0);
        body.Destroy();
        Step();
        var stuckAt = chip.Position;
        var lander = Cube(new(0, 5, 0));

        Wait(2);

        Assert.InRange(stuckAt.Y, 2, 2.9f);
        Assert.Equal(stuckAt, chip.Position);
        // Without a body the chip hangs in the air as a fixed collider, and the lander rests on
        // it, one cube higher.
        AssertNear(stuckAt + Vector3.UnitY, lander.Node.Position, 0.03f);
        AssertNear(new(3, 0.5f, 0), copy.Position, 0.03f);
    }

    [Theory]
    [InlineData("lowered", -1.5f)]
    [InlineData("raised", 0.8f)]
    [InlineData("hidden", -4.5f)]
    [InlineData("scaled to nothing", -4.5f)]
    [InlineData("made a trigger", -4.5f)]
    public void ASleepingBodyNoticesWhatBecomesOfItsTray(string what, float height)
    {
        var tray = Floor();
        Floor().Position -= new Vector3(0, 5, 0);
        var piece = Cube(new(0, 0.5f, 0));
        // Long enough for the piece to come to rest, so that what follows has to wake it.
        Wait(3);

        // These four lines run in all cases, but for a given case just one of them alters
        // something. A tray moved by -2 or 0.3 leaves the piece at -1.5 or 0.8; a tray that no
        // longer holds drops it to the floor at -5, so its centre ends at -4.5.
        tray.Position += Vector3.UnitY * (what == "lowered" ? -2 : what == "raised" ? 0.3f : 0);
        tray.Active = what != "hidden";
        tray.LocalScale = new(what == "scaled to nothing" ? 0 : 1);
        tray.Get<Collider>().IsTrigger = what == "made a trigger";
        Wait(2);

        Assert.Equal(height, piece.Node.Position.Y, 0.03f);
    }

    [Fact]
    public void ABodySurvivesBeingScaledToNothingAndRestsAtItsNewSize()
    {
        Floor();
        var piece = Cube(new(0, 2, 0));
        Step();
        piece.Node.LocalScale = Vector3.Zero;
        Step(3);
        piece.Node.LocalScale = new(0.5f);
        Wait(2);
        Assert.Equal(0.25f, piece.Node.Position.Y, 0.02f);

        Wait(1);
        // Here the piece grows while already at rest on the floor, so it has to be pushed up from
        // 0.25 to 0.5.
        piece.Node.LocalScale = Vector3.One;
        Wait(2);
        Assert.Equal(0.5f, piece.Node.Position.Y, 0.02f);
    }

    [Fact]
    public void FragmentsRideInTheirPieceAndStayOnTheTrayWhenItFallsThrough()
    {
        Floor();
        var piece = Cube(new(0, 3, 0));
        var fragments = new[] { Cube(new(-0.25f, 3, 0), 0.4f, Freeze.All), Cube(new(0.25f, 3, 0), 0.4f, Freeze.All) };
        // Frozen and parented, the fragments ride along inside the piece until the first contact
        // frees them.
        Array.ForEach(fragments, fragment => fragment.Node.Reparent(piece.Node));
        piece.Node.Add(new Listener { Reaction = _ => Shatter() });

        Wait(10);

        // As a trigger the piece falls on through the floor, while its children, now moved by
        // their own bodies, must stay behind at half their size, 0.2.
        Assert.True(piece.Node.Position.Y < -100);
        AssertNear(new(-0.25f, 0.2f, 0), fragments[0].Node.Position, 0.05f);
        AssertNear(new(0.25f, 0.2f, 0), fragments[1].Node.Position, 0.05f);

        void Shatter()
        {
            piece.Node.Get<Collider>().IsTrigger = true;
            Array.ForEach(fragments, fragment => fragment.Frozen = Freeze.None);
        }
    }

    [Fact]
    public void ATraysWallsHoldOnlyTheLayersThatMeetThem()
    {
        Walls.AddTray(Put("Tray", Vector3.Zero), new(6, 2), height: 2);
        var (east, north) = (Cube(new(0, 0.25f, 0), 0.5f, Freeze.Rotation), Cube(new(-2, 0.25f, 0), 0.5f, Freeze.Rotation));
        var ghost = Put("Ghost", new(-1, 1, 0), new SphereCollider { Meets = LayerSet.Of(1) }, new Body());
        (east.Velocity, north.Velocity) = (new(20, 0, 0), new(0, 0, 20));

        Wait(1);

        // The tray reaches 3 and 1 from its middle, and the cubes stop half their size short of
        // the walls: 3 - 0.25 and 1 - 0.25. The ghost meets a layer the tray is not on, so it
        // falls through.
        AssertNear(new(2.75f, 0.25f, 0), east.Node.Position, 0.1f);
        AssertNear(new(-2, 0.25f, 0.75f), north.Node.Position, 0.1f);
        Assert.True(ghost.Position.Y < -3);
    }

    private static (Node Bowl, Body SoundMixer, List<Body> Chunks) FillBowl()
    {
        var bowl = Walls.AddBowl(Put("Bowl", new(0, -0.6f, 0)), BowlRadius, height: 6);
        var whisk = new CapsuleCollider { From = new(0, -0.2f, 0), To = new(0, 2, 0), Radius = 0.3f };
        var mixer = Put("SoundMixer", new(0, 0.5f, 0), whisk)
            .Add(new Body { Frozen = Freeze.Rotation | Freeze.PositionY, Mass = 20 });
        // The chunks start on a spiral of radius 1, between the whisk and the wall. No random
        // numbers are used, since the heap must come out the same in each run.
        var chunks = Enumerable.Range(0, 30).Select(i => Cube(new(MathF.Sin(i), 0.5f + i * 0.1f, MathF.Cos(i)), ChunkSize)).ToList();
        chunks.ForEach(chunk => chunk.MaxSpeed = 6);
        return (bowl, mixer, chunks);
    }

    private static void Stir(Body mixer, int frame)
    {
        // The division is of whole numbers, so the heading holds for three frames and then jumps
        // by 2.1 radians, about a third of a turn. In every hundred frames the first 60 are wild
        // and the other 40 slow.
        var heading = frame / 3 * 2.1f;
        mixer.Velocity = new Vector3(MathF.Cos(heading), 0, MathF.Sin(heading)) * (frame % 100 < 60 ? 330 : 10);
        // Steps the runtime of the calling thread, so the same helper serves the test's own
        // sandbox and those made on worker threads.
        Runtime.Current.Step();
    }
}
