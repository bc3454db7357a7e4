namespace Truffeline.Platform;

/// <summary>
/// Carries changes to the disk on another thread, a batch at a time, in the order in which their files were first changed.
/// A change that fails holds back those behind it and is tried again. All members are for the main thread.
/// </summary>
internal sealed class WriteQueue
{
    internal const int FramesBetweenAttempts = 120;

    private readonly List<Change> waiting = [];
    private Change[] batch = [];
    private Task<(int Done, Exception? Failure)>? writing;
    private int framesToNextAttempt;
    private bool isFailing;

    /// <summary>What is to become of a file: <paramref name="Content"/> is null when it is deleted.</summary>
    public sealed record Change(string Path, Func<byte[]>? Content, Action Apply);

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

    private (int Done, Exception? Failure) ApplyBatch()
    {
        for (int i = 0; i < batch.Length; i++)
        {
            try
            {
                batch[i].Apply();
            }
            catch (Exception e)
            {
                return (i, e);
            }
        }
        return (batch.Length, null);
    }

    private void FinishBatch()
    {
        if (writing == null)
        {
            return;
        }

        var (done, failure) = writing.Result;
        if (failure != null)
        {
            Change[] newer = [.. waiting];
            waiting.Clear();
            waiting.AddRange(batch[done..]);
            Array.ForEach(newer, Add);
            if (!isFailing)
            {
                Log.Warning($"Could not save {batch[done].Path}, and will try again: {failure.Message}");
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
