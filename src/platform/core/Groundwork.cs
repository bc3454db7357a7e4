namespace Truffeline.Platform;

/// <summary>
/// Builds lazy assets on spare cores before they are needed. It changes only when they are built: whoever needs one sooner
/// builds it or waits for it, and meets its failure if it has one.
/// </summary>
public static class Groundwork
{
    private static readonly TaskFactory Workers = new(
        new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, Math.Max(1, Environment.ProcessorCount / 2))
            .ConcurrentScheduler);

    /// <param name="build">Touches lazy assets, and nothing of a runtime.</param>
    public static void Begin(Action build)
    {
        using var apart = ExecutionContext.SuppressFlow();
        _ = Workers.StartNew(build);
    }
}
