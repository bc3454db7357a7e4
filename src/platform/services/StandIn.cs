namespace Truffeline.Platform.Services;

/// <summary>How a stand-in treats the requests made of it from now on.</summary>
public enum Conduct
{
    Succeeds,
    Fails,

    /// <summary>Like <see cref="Fails"/>, except that a task ends cancelled.</summary>
    Cancels,

    /// <summary>Keeps its answers back until <see cref="StandIn.Release"/>.</summary>
    Stalls,
}

/// <summary>
/// The base of a local service that answers later. Left alone it succeeds, on the main thread and by the next frame; a test
/// can have it fail, stall or answer from another thread, as a real service would.
/// </summary>
public abstract class StandIn
{
    private readonly List<Action<Conduct>> stalled = [];

    public Conduct Conduct { get; set; }

    /// <summary>The frame waits for such an answer to return, so that a run still repeats exactly.</summary>
    public bool AnswersFromAnotherThread { get; set; }

    /// <summary>Ends a stall: the requests kept back, and those to come, meet the given conduct.</summary>
    public void Release(Conduct conduct = Conduct.Succeeds)
    {
        Conduct = conduct;
        var released = stalled.ToArray();
        stalled.Clear();
        Array.ForEach(released, Schedule);
    }

    /// <summary>Answers a request later, telling whether it succeeded.</summary>
    protected void Answer(Action<bool> answer) => Schedule(conduct => answer(conduct == Conduct.Succeeds));

    /// <summary>Answers a request through a task. The result is worked out only on success.</summary>
    protected Task<T> AnswerLater<T>(Func<T> result)
    {
        var answer = new TaskCompletionSource<T>();
        Schedule(conduct => _ = conduct switch
        {
            Conduct.Succeeds => answer.TrySetResult(result()),
            Conduct.Cancels => answer.TrySetCanceled(),
            _ => answer.TrySetException(new InvalidOperationException($"{GetType().Name} was told to fail.")),
        });
        return answer.Task;
    }

    /// <summary>Raises an event as an answer would arrive, whatever the <see cref="Conduct"/>. Events keep their order.</summary>
    protected void Raise(Action callback) =>
        Runtime.Current.Post(AnswersFromAnotherThread ? () => RunOnAnotherThread(callback) : callback);

    private static void RunOnAnotherThread(Action callback)
    {
        // A long-running task has a thread of its own, and is never run by the thread that waits for it.
        Task.Factory.StartNew(callback, default, TaskCreationOptions.LongRunning, TaskScheduler.Default)
            .GetAwaiter()
            .GetResult();
    }

    private void Schedule(Action<Conduct> answer)
    {
        var conduct = Conduct;
        if (conduct == Conduct.Stalls)
        {
            stalled.Add(answer);
        }
        else
        {
            Raise(() => answer(conduct));
        }
    }
}
