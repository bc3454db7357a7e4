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

    private static readonly Lock Gate = new();
    private static List<Action>? held;

    /// <param name="build">Touches lazy assets, and nothing of a runtime.</param>
    public static void Begin(Action build)
    {
        using var apart = ExecutionContext.SuppressFlow();
        _ = Workers.StartNew(build);
    }

    /// <summary>As <see cref="Begin"/>, but not before <see cref="Release"/> while the work is held.</summary>
    public static void BeginUnlessHeld(Action build)
    {
        lock (Gate)
        {
            if (held is not null)
            {
                held.Add(build);
                return;
            }
        }

        Begin(build);
    }

    /// <summary>
    /// Holds what is begun unless held, until <see cref="Release"/>: while the game's thread makes its first screen, the
    /// cores, and the heap that the builders fill, are wanted for that.
    /// </summary>
    public static void Hold()
    {
        lock (Gate)
        {
            held ??= [];
        }
    }

    /// <summary>Begins what was held, in the order it came.</summary>
    public static void Release()
    {
        List<Action>? due;
        lock (Gate)
        {
            (due, held) = (held, null);
        }

        foreach (var build in due ?? [])
        {
            Begin(build);
        }
    }
}
