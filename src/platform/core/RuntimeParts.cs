namespace Truffeline.Platform;

/// <summary>One object per type, found by an array index because the frame loop asks for them all the time.</summary>
internal sealed class RuntimeParts : IDisposable
{
    private static int typeCount;

    private readonly Lock gate = new();
    private readonly Stack<IDisposable> disposables = new();
    private object?[] parts = [];

    public T Get<T>()
        where T : class, new()
    {
        var known = parts;
        return Slot<T>.Index < known.Length && known[Slot<T>.Index] is T part ? part : Make<T>();
    }

    /// <summary>Disposes of the parts in the reverse order of their making, so each outlives those built on it.</summary>
    public void Dispose()
    {
        while (disposables.TryPop(out var part))
        {
            part.Dispose();
        }
    }

    private T Make<T>()
        where T : class, new()
    {
        lock (gate)
        {
            var index = Slot<T>.Index;
            if (index < parts.Length && parts[index] is T made)
            {
                return made;
            }

            var part = new T();
            if (index >= parts.Length)
            {
                Array.Resize(ref parts, index + 32);
            }

            parts[index] = part;
            if (part is IDisposable disposable)
            {
                disposables.Push(disposable);
            }

            return part;
        }
    }

    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref typeCount) - 1;
    }
}
