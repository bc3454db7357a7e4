/*
 * Checks when colliders report that they begin, keep and stop overlapping, and who hears of it.
 * Each test puts Listeners beside colliders, changes the scene, runs steps and then compares the
 * recorded texts. Besides plain movement, the cases cover changes without movement, colliders
 * grouped under a body, fast bodies, hollow meshes, and callbacks that throw or destroy.
 */
using Truffeline.Platform.Modelling;

namespace Truffeline.Tests;

public class TriggerTests : PhysicsSandbox
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(1, false)]
    [InlineData(0.01f, true)]
    [InlineData(100, true)]
    public void CollidersMovedByTheirNodesBeginStayAndEndOnBothSides(float scale, bool areBothTriggers)
    {
        var (hole, stream) = (new Listener(), new Listener());
        Put("Hole", Vector3.Zero, new SphereCollider { IsTrigger = true }, hole).LocalScale = new(scale);

        // The boxes around the two balls overlap here, but the balls do not.
        var apart = new Vector3(0.8f, 0.8f, 0) * scale;
        // At scale 1 the centres are 0.8 * √2 = 1.13 apart, more than the two radii of 0.5
        // together.
        Put("Stream", apart, new SphereCollider { IsTrigger = areBothTriggers }, stream).LocalScale = new(scale);
        Step(2);
        Assert.Empty(hole.Heard);

        // Now the distance is 0.64 * √2 = 0.91, so the balls overlap.
        stream.Node.Position = apart * 0.8f;
        Step(3);
        stream.Node.Position = apart * 0.5f;
        Step(2);
        stream.Node.Position = apart;
        Step(2);

        Assert.Equal(["begin Stream", "end Stream"], hole.Heard);
        Assert.Equal(["begin Hole", "end Hole"], stream.Heard);
        // The balls overlap during 3 + 2 steps, which gives five stays. Moving closer within the
        // overlap begins nothing new.
        Assert.Equal((5, 5), (hole.Stays, stream.Stays));
    }

    [Theory]
    [InlineData("flattened")]
    [InlineData("hidden")]
    [InlineData("on another layer")]
    [InlineData("solid")]
    public void AnOverlapEndsAndBeginsAgainWithoutAnyMovement(string how)
    {
        var hole = new Listener();
        // The hole itself is solid, so the stream is the pair's only trigger. Making the stream
        // solid therefore ends the trigger overlap although both boxes stay in place.
        Put("Hole", Vector3.Zero, new BoxCollider { Meets = LayerSet.Of(0) }, hole);
        var stream = Put("Stream", Vector3.Zero).Add(new BoxCollider { IsTrigger = true });

        // Each pass sets all four properties, so only the one that the case names differs between
        // passes.
        foreach (var isGone in new[] { false, true, false })
        {
            stream.Node.LocalScale = new(isGone && how == "flattened" ? 0 : 1, 1, 1);
            stream.Node.Active = !(isGone && how == "hidden");
            stream.Node.Layer = isGone && how == "on another layer" ? 4 : 0;
            stream.IsTrigger = !(isGone && how == "solid");
            Step(2);
        }

        Assert.Equal(["begin Stream", "end Stream", "begin Stream"], hole.Heard);
    }

    [Fact]
    public void ABodyHearsOfItsCollidersMeetingsWithOthersButNotAmongThemselves()
    {
        var piece = Put("Piece", Vector3.Zero, new Body { Frozen = Freeze.All }, new BoxCollider()).Add(new Listener());
        // The mark covers x from 0.4 to 1.4 and the piece ends at 0.5, so they overlap but belong
        // to one body. The place starts at 1.3 and touches only the mark, yet the listener beside
        // the body hears of it too.
        var mark = piece.Node.AddChild("Mark", new(0.9f, 0, 0));
        mark.Add(new BoxCollider { IsTrigger = true });
        var onMark = mark.Add(new Listener());
        Put("Place", new(1.8f, 0, 0), new BoxCollider { IsTrigger = true });

        Step();

        Assert.Equal(["begin Place"], piece.Heard);
        Assert.Equal(["begin Place"], onMark.Heard);
    }

    [Fact]
    public void AFastSprinkleCannotSkipAThinMeshAndMayStickFromWithinTheHook()
    {
        Put("Wafer", Vector3.Zero, new MeshCollider(new Mesh(Meshes.RoundedBox(new(2, 0.02f, 2), 0.005f))));
        var body = Put("Sprinkle", new(0.3f, 2.2f, 0), new SphereCollider { Radius = 0.02f, IsTrigger = true }).Add(new Body());
        body.Node.Add(new Listener { Reaction = _ => Stick() });
        // Ball and wafer together are 0.06 thick, which takes 0.002 seconds at this speed, so
        // comparing positions only at the ends of steps could miss the meeting.
        body.Velocity = new(0, -30, 0);

        Wait(1);

        AssertNear(new(0.3f, 0.01f, 0), body.Node.Position);
        Assert.Null(body.Node.Find<Body>());

        void Stick()
        {
            var above = new Ray(body.Node.Position + 5 * Vector3.UnitY, -Vector3.UnitY);
            // Triggers are left out so that the ray finds the wafer and not the sprinkle itself.
            Assert.True(Physics.Cast(above, out var hit, LayerSet.All, withTriggers: false));
            body.Node.Position = hit.Point;
            body.IsKinematic = true;
            // With the body gone in the middle of its own callback, nothing may move the node
            // afterwards; the test expects it still at the wafer's top, 0.01.
            body.Destroy();
        }
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(0.5f, true)]
    [InlineData(1, true)]
    public void ATriggerMeetsAMeshOnItsSurfaceAndInsideButNotInItsGaps(float x, bool meets)
    {
        var pair = new Mesh(Meshes.Join(Meshes.Sphere(0.5f).Moved(-1, 0, 0), Meshes.Sphere(0.5f).Moved(1, 0, 0)));
        Put("Pair", Vector3.Zero, new MeshCollider(pair)).LocalScale = new(3, 1, 1);
        // The stretched balls are centred at x = -3 and 3 and leave a gap from -1.5 to 1.5. At x =
        // 3 the nearest surface is 0.5 away, beyond the probe's radius of 0.1, so only a test for
        // being inside can find the meeting.
        var probe = Put("Probe", new(3 * x, 0, 0), new SphereCollider { Radius = 0.1f, IsTrigger = true }).Add(new Listener());

        Step();

        Assert.Equal(meets, probe.Heard.Count > 0);
    }

    [Fact]
    public void HooksMayDestroyWhatTheyMeetOrThrowWithoutUpsettingTheRest()
    {
        var eater = new Listener { Reaction = other => other.Node.Destroy() };
        var faulty = new Listener { Reaction = _ => throw new InvalidOperationException("Burnt") };
        // The faulty listener stands first, so its exception must not keep the eater from hearing
        // the same event.
        Put("Eater", Vector3.Zero, new BoxCollider { IsTrigger = true, Size = new(5) }, faulty, eater);
        Put("A", -Vector3.UnitX, new BoxCollider());
        Put("B", Vector3.UnitX, new BoxCollider());

        Step(3);

        Assert.Equal(["begin A", "begin B", "end A", "end B"], eater.Heard);
        // The faulty listener throws at both begins and both ends. The ends arrive even though the
        // eater destroyed A and B at their begins.
        Assert.Equal(4, ExpectError("Burnt"));
    }
}
