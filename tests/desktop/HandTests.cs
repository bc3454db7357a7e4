/*
 * Moves a scripted Hand over a sandbox and checks the touches seen on the way. Watched gives the
 * Hand a callback that appends the touches of the moment to one list, so the list is a log in time
 * order, with an entry for each finger that is down or just lifted.
 */
using Truffeline.Playtest;

namespace Truffeline.Tests;

public class HandTests : Sandbox
{
    private readonly List<Touch> seen = [];

    [Fact]
    public void ADragIsSeenFrameByFrameAndOverWhenItReturns()
    {
        Watched().Drag(new(10, 0), new(40, 0), frames: 3);

        // Three frames from 10 to 40 move 10 each; the press adds the 10 before them and the
        // release repeats the last 40.
        Assert.Equal([10, 20, 30, 40, 40], seen.Select(touch => MathF.Round(touch.Position.X)));
        Assert.Equal((TouchStage.Began, TouchStage.Ended), (seen[0].Stage, seen[^1].Stage));
    }

    [Fact]
    public void ASecondFingerTapsWhileTheFirstStaysDown()
    {
        var hand = Watched();
        hand.Press(new(10, 10));
        hand.NextFinger().Tap(new(90, 90));

        var fingers = seen.ToLookup(touch => touch.Finger, touch => touch.Stage);
        Assert.Equal([TouchStage.Began, TouchStage.Held, TouchStage.Ended], fingers[1]);
        Assert.Equal(TouchStage.Held, fingers[0].Last());
    }

    private Hand Watched() => new(Runtime, () => seen.AddRange(Enumerable.Range(0, Touches.Count).Select(Touches.At)));
}
