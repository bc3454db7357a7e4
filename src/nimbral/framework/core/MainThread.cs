namespace DavodEdiraz;

/// <summary>Brings a service's answer back to the main thread.</summary>
public static class MainThread
{
    /// <summary>Runs the action at once on the main thread; from any other thread, posts it there.</summary>
    public static void Run(Action action)
    {
        var runtime = Runtime.Current;
        if (runtime.IsMainThread)
        {
            action();
        }
        else
        {
            runtime.Post(action);
        }
    }

    /// <summary>Posts <paramref name="next"/> to the main thread when the task has ended, however it ended.</summary>
    public static void ContinueOnMainThread(this Task task, Action next)
    {
        var runtime = Runtime.Current;
        task.ContinueWith(_ => runtime.Post(next), default, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }
}
