namespace DavodEdiraz.UI;

/// <summary>A stack of reusable objects that makes a new one when it is empty.</summary>
public class ObjectPool<T>(Action<T>? onGet, Action<T>? onRelease) where T : new()
{
    private readonly Stack<T> stack = new();

    public int CountAll { get; set; }

    public int CountActive => CountAll - CountInactive;

    public int CountInactive => stack.Count;

    public T Get()
    {
        if (!stack.TryPop(out var element))
        {
            element = new T();
            CountAll++;
        }
        onGet?.Invoke(element);
        return element;
    }

    public void Release(T element)
    {
        if (stack.TryPeek(out var top) && ReferenceEquals(top, element))
        {
            Log.Error("Internal error. Trying to destroy object that is already released to pool.");
        }
        onRelease?.Invoke(element);
        stack.Push(element);
    }
}
