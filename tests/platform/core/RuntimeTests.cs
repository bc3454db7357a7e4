/*
 * Checks that runtimes on separate threads keep their scenes and services apart, and how queued
 * input becomes touch stages. A sandbox gives its thread a runtime; a step turns the input that
 * has come due into that frame's touches, which the tests read through the static Touches before
 * stepping again.
 */
namespace Truffeline.Tests;

public sealed class RuntimeTests
{
    [Fact]
    public async Task RuntimesInParallelDoNotSeeEachOther()
    {
        // Both threads meet here before every frame, so their steps overlap instead of running one
        // after the other.
        using var turn = new Barrier(2);
        var counts = await Task.WhenAll(Play(nodes: 3), Play(nodes: 5));
        // Ticks are nodes times frames, 3 * 100 and 5 * 100; one shared scene would count 8
        // tickers.
        Assert.Equal([(3, 300), (5, 500)], counts);

        Task<(int, int)> Play(int nodes) => Task.Factory.StartNew(
            () =>
            {
                using var box = new Sandbox();
                for (var i = 0; i < nodes; i++)
                {
                    box.Node().Add(new Ticker());
                }

                for (var frame = 0; frame < 100; frame++)
                {
                    turn.SignalAndWait();
                    box.Step();
                }

                return (Scenes.FindAll<Ticker>().Count(), Runtime.Current.Get<Tally>().Ticks);
            },
            TaskCreationOptions.LongRunning);
    }

    [Fact]
    public void InstantClicksEachBeginAreHeldAndEndInTheirOwnFrames()
    {
        using var box = new Sandbox();
        for (var click = 0; click < 2; click++)
        {
            box.Runtime.Input.Press(new Vector2(10, 20));
            box.Runtime.Input.Release(new Vector2(10, 20));
        }

        // Each click is spread over three frames though both ended before the first step, which
        // leaves the seventh frame empty. The query is lazy, so the steps run inside the Join.
        var stages = Enumerable.Range(0, 7).Select(_ =>
        {
            box.Step();
            return Touches.Count == 1 ? Touches.At(0).Stage.ToString() : "-";
        });
        Assert.Equal("Began Held Ended Began Held Ended -", string.Join(' ', stages));
    }

    [Fact]
    public void MotionIsSpreadOverCatchUpFramesAndLosingFocusCancelsIt()
    {
        using var box = new Sandbox();
        var input = box.Runtime.Input;
        input.Press(Vector2.Zero, time: 1);
        input.Move(new Vector2(4, 0), time: 12);
        input.Move(new Vector2(6, 0), time: 18);
        input.Move(new Vector2(9, 0), time: 25);
        input.Cancel(time: 35);

        // The step to 20 takes in the moves at 12 and 18, so X goes from 0 to 6; the step to 30
        // takes the one at 25, which adds 9 - 6 = 3.
        var frames = new long[] { 10, 20, 30, 40 }.Select(time =>
        {
            box.Runtime.Step(time);
            return (Touches.At(0).Stage, Touches.At(0).Movement.X);
        });
        Assert.Equal(
            [(TouchStage.Began, 0f), (TouchStage.Held, 6f), (TouchStage.Held, 3f), (TouchStage.Cancelled, 0f)], frames.ToList());
    }

    private sealed class Tally
    {
        public int Ticks { get; set; }
    }

    internal sealed class Ticker : Behaviour
    {
        protected override void OnFrame() => Runtime.Current.Get<Tally>().Ticks++;
    }
}
