namespace DavodEdiraz.UI;

/// <summary>A stack of reusable objects that makes a new one when it is empty, and hands out each object once.</summary>
public class ObjectPool<T>(Action<T>? onGet, Action<T>? onRelease) where T : class, new()
{
    private readonly Stack<T> stack = new();

    // Every object on the stack, so that a second release is noticed wherever the first one lies.
    private readonly HashSet<T> inactive = new(ReferenceEqualityComparer.Instance);

    public int CountAll { get; set; }

    public int CountActive => CountAll - CountInactive;

    public int CountInactive => stack.Count;

    public T Get()
    {
        if (stack.TryPop(out var element))
        {
            inactive.Remove(element);
        }
        else
        {
            element = new T();
            CountAll++;
        }
        onGet?.Invoke(element);
        return element;
    }

    /// <summary>Takes the object back; one that is in the pool already is reported and stays there once.</summary>
    public void Release(T element)
    {
        if (!inactive.Add(element))
        {
            // Pushed again, it would be handed to two users at once.
            Log.Error("Internal error. Trying to destroy object that is already released to pool.");
            return;
        }
        onRelease?.Invoke(element);
        stack.Push(element);
    }
}
