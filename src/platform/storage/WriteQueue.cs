namespace Truffeline.Platform;

/// <summary>
/// Carries changes to the disk on another thread, whole frames at a time, and tries again what the disk refused: first at
/// once, then every <see cref="FramesBetweenAttempts"/> frames. All members are for the main thread.
/// </summary>
internal sealed class WriteQueue(Func<Change[], WriteQueue.Outcome> apply)
{
    internal const int FramesBetweenAttempts = 120;

    private readonly List<Change> waiting = [];
    private Change[] batch = [];
    private Task<Outcome>? writing;
    private int framesToNextAttempt;
    private int failedAttempts;
    private string? lastReason;

    /// <summary>What a batch left undone, and why.</summary>
    public readonly record struct Outcome(Change[] Left, string? Failure);

    /// <summary>How many attempts in a row have failed.</summary>
    public int FailedAttempts => failedAttempts;

    /// <summary>Why the last attempt failed, or null if it did not.</summary>
    public string? Failure => failedAttempts > 0 ? lastReason : null;

    /// <summary>Queues the change, in the place of one that is still waiting for the same file.</summary>
    public void Add(Change change)
    {
        int index = IndexOf(change.Path);
        if (index >= 0)
        {
            waiting[index] = change;
        }
        else
        {
            waiting.Add(change);
        }
    }

    /// <summary>The newest change of the file that may not have reached the disk.</summary>
    public Change? Find(string path) =>
        IndexOf(path) is >= 0 and var index ? waiting[index] : Array.FindLast(batch, change => change.Path == path);

    /// <summary>Whether a change of one of the kinds is still to be written.</summary>
    public bool IsWaiting(Predicate<ChangeKind> kind) =>
        waiting.Exists(change => kind(change.Kind)) || Array.Exists(batch, change => kind(change.Kind));

    public void EndFrame()
    {
        if (writing is { IsCompleted: false })
        {
            return;
        }

        FinishBatch();
        if (framesToNextAttempt > 0)
        {
            framesToNextAttempt--;
        }
        else
        {
            StartBatch();
        }
    }

    /// <summary>Waits until everything is on the disk, or has been refused once more.</summary>
    public void Flush()
    {
        FinishBatch();
        StartBatch();
        FinishBatch();
    }

    private int IndexOf(string path) => waiting.FindIndex(change => change.Path == path);

    private void StartBatch()
    {
        if (waiting.Count > 0)
        {
            batch = [.. waiting];
            waiting.Clear();
            writing = Task.Run(() => apply(batch));
        }
    }

    private void FinishBatch()
    {
        if (writing == null)
        {
            return;
        }

        var outcome = writing.Result;
        writing = null;
        batch = [];

        // What was refused is older than what has been queued since, which replaces it.
        Change[] newer = [.. waiting];
        waiting.Clear();
        waiting.AddRange(outcome.Left);
        Array.ForEach(newer, Add);
        Report(outcome.Failure);
        framesToNextAttempt = failedAttempts > 0 ? FramesBetweenAttempts : 0;
    }

    /// <summary>Says when saving starts to fail, every tenfold of attempts and every new reason, and when it works again.</summary>
    private void Report(string? failure)
    {
        if (failure == null)
        {
            if (failedAttempts > 0)
            {
                Log.Info($"Saving works again, after {failedAttempts} failed {(failedAttempts == 1 ? "attempt" : "attempts")}.");
            }

            failedAttempts = 0;
            return;
        }

        failedAttempts++;
        if (failedAttempts == 1)
        {
            Log.Warning($"Could not save, and will try again: {failure}");
        }
        else if (failure != lastReason || IsPowerOfTen(failedAttempts))
        {
            Log.Warning($"Still could not save after {failedAttempts} attempts: {failure}");
        }

        lastReason = failure;
    }

    private static bool IsPowerOfTen(int number)
    {
        for (; number > 0 && number % 10 == 0; number /= 10)
        {
        }

        return number == 1;
    }
}
