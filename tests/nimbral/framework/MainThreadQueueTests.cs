using DavodEdiraz;

namespace Truffeline.Tests;

public sealed class MainThreadQueueTests : Sandbox
{
    private readonly List<string> ran = [];

    private static MainThreadActionContainer Queue => MainThreadActionContainer.Instance;

    [Fact]
    public void Actions_from_many_threads_all_run_on_the_main_thread_in_each_threads_order()
    {
        const int Each = 500;
        var next = new int[4];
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
        Step();

        Assert.All(next, count => Assert.Equal(Each, count));
    }

    [Fact]
    public void Each_queue_runs_in_its_own_step_and_what_an_action_adds_waits_a_frame()
    {
        Queue.AddActionOnLateUpdate(() => ran.Add("late"));
        Queue.AddActionOnUpdate(() => Queue.AddActionOnUpdate(() => ran.Add("added")));
        Queue.AddActionOnUpdate(Steps());
        Queue.AddActionOnFixedUpdate(() => ran.Add("physics"));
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
    public void A_failing_action_ends_its_batch_but_not_the_queue()
    {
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
    public void A_pending_action_survives_a_scene_change()
    {
        Scenes.Define("Next", _ => { });
        Scenes.Load("Next");
        Queue.AddActionOnLateUpdate(() => Queue.AddActionOnUpdate(() => ran.Add(Scenes.Active.Name)));
        Step(2);

        Assert.Equal(["Next"], ran);
    }
}
