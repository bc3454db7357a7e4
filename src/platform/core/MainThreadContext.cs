using System.Collections.Concurrent;

namespace Truffeline.Platform;

/// <summary>Brings posted actions and the continuations of awaited tasks back to the thread that steps the runtime.</summary>
internal sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();
    private int threadId = Environment.CurrentManagedThreadId;

    public bool IsCalling => Environment.CurrentManagedThreadId == threadId;

    public override void Post(SendOrPostCallback d, object? state) => posted.Enqueue((d, state));

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted so far; what those actions post waits for the next call.</summary>
    public void RunPosted()
    {
        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var item); left--)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception exception)
            {
                Log.Error(exception);
            }
        }
    }

    public Scope Enter()
    {
        var scope = new Scope(Current);
        threadId = Environment.CurrentManagedThreadId;
        SetSynchronizationContext(this);
        return scope;
    }

    public readonly struct Scope(SynchronizationContext? outer) : IDisposable
    {
        public void Dispose() => SetSynchronizationContext(outer);
    }
}
