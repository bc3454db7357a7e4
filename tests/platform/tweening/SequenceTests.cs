/*
 * Checks when the steps of a Sequence run, and what pausing, killing, looping, destroyed nodes and
 * scene changes do to them. Callbacks add to the shared calls list, mostly through Note, which
 * appends the frame number, so an assertion covers order and timing at once. Time moves only
 * through Step, in frames, and Wait, in seconds; at 60 frames a second, 0.75 s is frame 45. xUnit
 * creates a new instance per test, so calls starts empty.
 */
namespace Truffeline.Tests;

public sealed class SequenceTests : Sandbox
{
    private readonly List<string> calls = [];

    [Fact]
    public void AStepWaitsForTheLongestMemberOfTheOneBeforeNestedSequencesIncluded()
    {
        var node = Node();
        // Inner lasts 0.25 + 0.75 = 1 s and starts after outer's 0.5 s wait. Its callback
        // therefore runs at 0.75 s, frame 45, and outer's at 1.5 s, frame 90, because the step
        // lasts as long as inner and not the 0.5 s move.
        var inner = new Sequence().Wait(0.25f).Call(Note("inner")).Then(node.ScaleTo(2, 0.75f));
        var outer = new Sequence().Wait(0.5f).Then(node.MoveTo(Vector3.UnitX, 0.5f)).With(inner).With(null).Call(Note("outer"));
        // Adding a sequence to itself must change nothing, as With(null) does above. The last move
        // starts at 1.5 s, so at 2 s it is halfway from 1 to 2, which gives the 1.5 below.
        outer.Then(outer).Then(node.MoveLocalTo(2 * Vector3.UnitX, 1, Ease.Linear));

        Wait(2);

        Assert.Equal(["inner 45", "outer 90"], calls);
        Assert.Equal(1.5f, node.Position.X, 1e-3f);
        Assert.Equal(new Vector3(2), node.LocalScale);
    }

    [Fact]
    public void WhatTakesNoTimeLandsAtTheNextUpdateAndWhatACallbackMakesAtTheOneAfter()
    {
        var node = Node();
        // Building runs nothing, not even steps of zero length. The sequence created inside the
        // callback waits for frame 2 instead of joining the update that is under way.
        new Sequence().Then(new Sequence()).Then(node.MoveTo(Vector3.One, 0)).Call(Note("first"))
            .Call(() => new Sequence().Call(Note("second")));
        Assert.Empty(calls);

        Step();
        Assert.Equal(Vector3.One, node.Position);
        Step();
        Assert.Equal(["first 1", "second 2"], calls);
    }

    [Fact]
    public void PausingHoldsKillingEndsAndAStaleHandleDoesNothing()
    {
        var paused = new Sequence().Wait(0.5f).Call(Note("resumed"));
        var killed = new Sequence();
        // The outer sequence is killed from a callback of its own nested one, so the next callback
        // in that nested sequence must not run.
        killed.Then(new Sequence().Call(killed.Kill).Call(Note("after the kill")));
        Step(10);
        // Ten of the 30 frames have passed. After 100 paused frames the remaining 20 end at frame
        // 130.
        paused.Pause();
        killed.Resume();
        killed.Call(Note("stale"));
        Step(100);
        Assert.False(paused.IsPlaying || killed.IsPlaying);

        paused.Resume();
        Wait(1);
        Assert.Equal(["resumed 130"], calls);
    }

    [Fact]
    public void ALoopRestartsFromItsStartValuesWithoutDriftOrGarbage()
    {
        var node = Node();
        var laps = 0;
        // A lap takes 0.11 + 0.02 = 0.13 s, or 7.8 frames, so 13.1 s hold 100 full laps and 0.1 s
        // of the next move. Time left over within a frame must carry into the next lap: rounding
        // laps up to 8 frames would give only 98 in 786 frames.
        new Sequence().Then(node.MoveLocalTo(Vector3.UnitX, 0.11f)).With(node.TurnBy(new(0, 90, 0), 0.05f))
            .Then(new Sequence().Then(node.FollowPath([Vector3.UnitY], 0.02f))).Call(() => laps++).Loop();
        // The first second gets one-time allocations out of the way before the byte count is
        // taken.
        Wait(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Wait(12.1f);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(100, laps);
        Assert.InRange(node.Position.X, 0.9f, 1);
    }

    [Fact]
    public void ALoopThatTakesNoTimeRunsOnceAFrame()
    {
        // With no duration to use up, a loop that went on until the frame's time was spent would
        // never return, so it gets one lap per update.
        new Sequence().Call(Note("lap")).Loop();
        Step(2);
        Assert.Equal(["lap 1", "lap 2"], calls);
    }

    [Fact]
    public void ADestroyedTargetEndsItsTweenAndItsLoopButNotTheStepsAfterIt()
    {
        var node = Node();
        var lone = node.ScaleTo(5, 1);
        var loop = new Sequence().Then(node.TurnBy(Vector3.UnitY, 0.5f)).Loop();
        // The destroyed node's step keeps its full second, so the callback still comes at frame 60
        // and not at once.
        node.MoveTo(Vector3.One, 1).Call(Note("done"));
        node.Destroy();
        Step();
        var lastPlace = node.Position;

        Wait(2);

        Assert.False(lone.IsPlaying || loop.IsPlaying);
        Assert.Equal(lastPlace, node.Position);
        Assert.Equal(["done 60"], calls);
    }

    [Theory]
    [InlineData(false, "camera", "mixed", "untied", "lasting")]
    [InlineData(true, "lasting")]
    public void SequencesDieWithTheirScene(bool reloadsMain, params string[] survivors)
    {
        Node camera = null!, shelf = null!;
        Scenes.Define("Main", scene => camera = scene.Add("Camera"));
        Scenes.Define("Overlay", scene => shelf = scene.Add("Shelf"));
        Scenes.Load("Main");
        Scenes.Load("Overlay", SceneMode.Additive);
        Step();
        var lasting = Node();
        lasting.OutliveScenes();

        camera.MoveTo(Vector3.One, 1).Call(() => calls.Add("camera"));
        shelf.MoveTo(Vector3.One, 1).Call(() => calls.Add("shelf"));
        new Sequence().Then(shelf.ScaleTo(2, 1)).With(camera.ScaleTo(2, 1)).Call(() => calls.Add("mixed"));
        new Sequence().Wait(1).Call(() => calls.Add("untied"));
        // The owner passed to the constructor decides here: this sequence ends with shelf although
        // it turns camera.
        new Sequence(shelf).Then(camera.TurnBy(Vector3.One, 1)).Call(() => calls.Add("owned"));
        new Sequence().Then(lasting.ScaleTo(2, 1)).Then(new Sequence().Call(() => calls.Add("lasting")));
        Scenes.Unload("Overlay");
        if (reloadsMain)
        {
            Scenes.Reload();
        }

        Wait(2);

        Assert.Equal(survivors, calls);
    }

    [Fact]
    public void AFaultIsLoggedOnceAndTheSequenceGoesOn()
    {
        // The callback throws once, but the setter would throw at each update of its one-second
        // tween. A total of two errors means the setter was reported a single time.
        new Sequence().Call(() => throw new InvalidOperationException("callback"))
            .Then(Tween.Number(Node(), () => 0, _ => throw new InvalidOperationException("setter"), 1, 1))
            .Call(Note("end"));

        Wait(2);

        Assert.Equal(2, ExpectError(nameof(InvalidOperationException)));
        Assert.Single(calls);
    }

    /// <summary>
    /// The frame is read when the callback runs, not when Note is called.
    /// </summary>
    private Action Note(string name) => () => calls.Add($"{name} {GameTime.Frame}");
}
