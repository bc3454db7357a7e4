/*
 * Checks that actions queued from any thread run on the main thread, in the frame step they were
 * queued for. Step advances the frames by hand, so each test decides when a queue is emptied, and
 * the list of names shows the order.
 */
using DavodEdiraz;

namespace Truffeline.Tests;

public sealed class MainThreadQueueTests : Sandbox
{
    private readonly List<string> ran = [];

    private static MainThreadActionContainer Queue => MainThreadActionContainer.Instance;

    [Fact]
    public void ActionsFromManyThreadsAllRunOnTheMainThreadInEachThreadsOrder()
    {
        const int Each = 500;
        var next = new int[4];
        // The main thread asks for the instance before the workers start, so none of them is the
        // first to do so.
        _ = Queue;
        var threads = Enumerable.Range(0, next.Length).Select(thread => new Thread(() =>
        {
            foreach (var number in Enumerable.Range(0, Each))
            {
                Queue.AddActionOnUpdate(
                    () => Assert.Equal((number, true), (next[thread]++, MainThreadActionContainer.IsInMainThread)),
                    invokesIfInMainThread: true);
            }
        })).ToList();

        threads.ForEach(thread => thread.Start());
        Step(20);
        threads.ForEach(thread => thread.Join());
        // This last frame runs what was added after the twentieth step.
        Step();

        Assert.All(next, count => Assert.Equal(Each, count));
    }

    [Fact]
    public void EachQueueRunsInItsOwnStepAndWhatAnActionAddsWaitsAFrame()
    {
        Queue.AddActionOnLateUpdate(() => ran.Add("late"));
        Queue.AddActionOnUpdate(() => Queue.AddActionOnUpdate(() => ran.Add("added")));
        Queue.AddActionOnUpdate(Steps());
        Queue.AddActionOnFixedUpdate(() => ran.Add("physics"));
        // Already on the main thread, this one runs inside the call, before the frame begins.
        Queue.AddActionOnLateUpdate(() => ran.Add("at once"), invokesIfInMainThread: true);

        Step();
        Assert.Equal(["at once", "physics", "routine", "late"], ran);
        Step();
        Assert.Equal(["added", "routine again"], ran[4..]);

        IEnumerator<Wait> Steps()
        {
            ran.Add("routine");
            yield return Truffeline.Platform.Wait.NextFrame;
            ran.Add("routine again");
        }
    }

    [Fact]
    public void AFailingActionEndsItsBatchButNotTheQueue()
    {
        // Only b throws, but c was in the same batch and is lost with it; d is queued after that
        // frame and runs.
        Queue.AddActionOnUpdate(() => ran.Add("a"));
        Queue.AddActionOnUpdate(() => throw new InvalidOperationException("b failed"));
        Queue.AddActionOnUpdate(() => ran.Add("c"));
        Step();
        Queue.AddActionOnUpdate(() => ran.Add("d"));
        Step(2);

        ExpectError("b failed");
        Assert.Equal(["a", "d"], ran);
    }

    [Fact]
    public void APendingActionSurvivesASceneChange()
    {
        Scenes.Define("Next", _ => { });
        Scenes.Load("Next");
        Queue.AddActionOnLateUpdate(() => Queue.AddActionOnUpdate(() => ran.Add(Scenes.Active.Name)));
        Step(2);

        Assert.Equal(["Next"], ran);
    }
}
