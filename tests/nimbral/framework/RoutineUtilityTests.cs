/*
 * Checks the helpers that run an action later, repeatedly or on every frame of a period, as
 * routines of a host behaviour. Note writes each call with the frame it came in, so the expected
 * texts fix both order and time. A second has 60 frames, which turns 0.5 seconds into frame 30.
 */
using DavodEdiraz;

namespace Truffeline.Tests;

public sealed class RoutineUtilityTests : Sandbox
{
    private readonly List<string> calls = [];
    private readonly Behaviour host;

    public RoutineUtilityTests() => host = Node().Add(new Host());

    [Fact]
    public void DelayedActionsRunInTheirFrameAndAtTheirMoment()
    {
        // The calls are made in nearly the reverse of the expected order, so the result cannot
        // come from the order of registration.
        host.DoAfterSecondsOnFixedUpdate(0.5f, () => Note("then physics"));
        host.DoAfterSecondsOnEndOfFrame(0.5f, () => Note("then end"));
        host.DoAfterSeconds(0.5f, () => Note("seconds"));
        host.DoAfterFrames(3, () => Note("frames"));
        host.DoOnEndOfFrame(() => Note("end"));
        host.DoOnNextFrame(() => Note("next"));
        host.DoOnNextFixedUpdate(() => Note("physics"));
        // With nothing to wait for, the action runs inside the call and there is no routine to
        // return.
        Assert.Null(host.DoAfterFrames(0, () => Note("no frames")));
        Assert.Null(host.DoAfterSeconds(0, () => Note("no time")));
        Wait(1);

        Assert.Equal(
            "no frames@0 no time@0 physics@1 next@1 end@1 frames@3 seconds@30 then end@30 then physics@31",
            string.Join(' ', calls));
    }

    [Fact]
    public void OnlyRealTimePassesWhileTheGameIsStoppedAndNothingOutlivesItsHost()
    {
        GameTime.Scale = 0;
        host.DoAfterSeconds(0.5f, () => Note("game"));
        host.DoAfterSecondsRealtime(0.5f, () => Note("real"));
        Wait(1);
        // This ends the waiting game-time routine, so it stays silent when time runs again.
        host.Node.Active = false;
        GameTime.Scale = 1;
        Wait(1);

        Assert.Equal(["real@30"], calls);
    }

    /// <summary>
    /// A count of -1 has no limit: 4.5 seconds hold the calls up to frame 240. A count or an
    /// interval of zero gives none.
    /// </summary>
    [Theory]
    [InlineData(1, true, 3, "1@0 2@60 3@120")]
    [InlineData(1, false, 3, "1@60 2@120 3@180")]
    [InlineData(1, true, -1, "1@0 2@60 3@120 4@180 5@240")]
    [InlineData(1, true, 0, "")]
    [InlineData(0, true, 3, "")]
    public void ARepeatedActionCountsItsCalls(float interval, bool immediate, int times, string expected)
    {
        host.DoRepeatedly(interval, immediate, times, count => Note(count));
        Wait(4.5f);

        Assert.Equal(expected, string.Join(' ', calls));
    }

    [Fact]
    public void ATimedUpdateNeverPassesItsEndAndFinishesOnce()
    {
        var (frames, steps) = (new List<float>(), new List<float>());
        host.DoOnEveryUpdate(2, frames.Add, () => Note("frames"));
        host.DoOnEveryFixedUpdate(1, steps.Add, () => Note("steps"));
        host.DoOnEveryEndOfFrame(0, _ => Note("never"), () => Note("empty"));
        Wait(3);

        // The 121 calls are frame 0 and the 120 of two seconds. The last value is cut to exactly
        // 2.
        Assert.Equal((0, 2, 121), (frames[0], frames[^1], frames.Count));
        Assert.Equal((GameTime.FrameSeconds, 1), (steps[0], steps[^1]));
        Assert.Equal(["empty@0", "steps@61", "frames@121"], calls);
    }

    [Fact]
    public void ANewPeriodBeginsInTheFrameThatEndsTheLast()
    {
        // 0.025 seconds are one and a half frames, so each period ends in its second frame. The
        // update gets the period's index, but the end gets the number of finished periods.
        host.DoRepeatedlyOnUpdateInSeconds(
            0.025f, (period, elapsed) => Note($"{period}:{elapsed * 60:0}"), period => Note($"end{period}"));
        Step(3);

        Assert.Equal(["0:0@0", "0:1@1", "end1@2", "1:0@2", "1:1@3"], calls);
    }

    [Fact]
    public void AFlagWaitEndsWithTheFlagOrWithItsTimeOut()
    {
        host.DoAfterFlagActivated(() => true, isSet => Note(isSet), 5);
        host.DoAfterFlagActivated(() => GameTime.Frame >= 3, isSet => Note(isSet), 5);
        host.DoAfterFlagActivated(() => false, isSet => Note(isSet), 5);
        host.DoAfterFlagActivated(() => GameTime.Frame >= 350, () => Note("untimed"));
        Wait(6);

        // The time-out of 5 seconds is 300 frames and reports False in the next one.
        Assert.Equal(["True@0", "True@3", "False@301", "untimed@350"], calls);
    }

    private void Note(object what) => calls.Add($"{what}@{GameTime.Frame}");

    internal sealed class Host : Behaviour;
}
