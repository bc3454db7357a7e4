namespace Truffeline.Platform;

/// <summary>
/// Carries changes to the disk on another thread, whole frames at a time. A batch does all its slow work first and then
/// takes effect in a run of renames, in the order of the changes, so that files which belong together move on together.
/// A batch that fails is tried again. All members are for the main thread.
/// </summary>
internal sealed class WriteQueue
{
    internal const int FramesBetweenAttempts = 120;

    private readonly List<Change> waiting = [];
    private Change[] batch = [];
    private Task<Exception?>? writing;
    private int framesToNextAttempt;
    private bool isFailing;

    /// <summary>What is to become of a file: <paramref name="Content"/> is null when it is deleted.</summary>
    public sealed record Change(string Path, Func<byte[]>? Content, Action Apply)
    {
        public Action? Prepare { get; init; }

        public Action? FollowUp { get; init; }
    }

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

    /// <summary>Queues work that has to succeed before anything that is waiting may be written.</summary>
    public void AddFirst(string path, Action apply) => waiting.Insert(0, new Change(path, null, apply));

    /// <summary>The newest change of the file that may not have reached the disk.</summary>
    public Change? Find(string path) =>
        IndexOf(path) is >= 0 and var index ? waiting[index] : Array.Find(batch, change => change.Path == path);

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
            writing = Task.Run(ApplyBatch);
        }
    }

    private Exception? ApplyBatch()
    {
        try
        {
            Array.ForEach(batch, change => change.Prepare?.Invoke());
            Array.ForEach(batch, change => change.Apply());
            Array.ForEach(batch, change => change.FollowUp?.Invoke());
            return null;
        }
        catch (Exception e)
        {
            return e;
        }
    }

    private void FinishBatch()
    {
        if (writing == null)
        {
            return;
        }

        var failure = writing.Result;
        if (failure != null)
        {
            Change[] newer = [.. waiting];
            waiting.Clear();
            waiting.AddRange(batch);
            Array.ForEach(newer, Add);
            if (!isFailing)
            {
                Log.Warning($"Could not save, and will try again: {failure.Message}");
            }
        }
        else if (isFailing)
        {
            Log.Info("Saving works again.");
        }
        isFailing = failure != null;
        framesToNextAttempt = isFailing ? FramesBetweenAttempts : 0;
        writing = null;
        batch = [];
    }
}
