/*
 * Stores the heap in an ArrayList where the children of slot i are 2i+1 and 2i+2, and no parent is
 * less than its child. Push restores that rule upwards from the end, Dequeue downwards from the
 * root.
 */
namespace DavodEdiraz.Collections;

/// <summary>A binary heap that gives up its greatest element first. Equal elements do not keep their order of arrival.</summary>
public class PriorityQueue<T>(int capacity) where T : IComparable<T>
{
    private readonly ArrayList<T> buffer = new(capacity);

    public PriorityQueue() : this(ArrayList<T>.DefaultCapacity)
    {
    }

    public int Count => buffer.Count;

    /// <summary>
    /// The test is needed because ArrayList would hand out a stale or default slot within its
    /// capacity.
    /// </summary>
    public T Top => Any() ? buffer[0] : throw new InvalidOperationException("The queue is empty.");

    public bool Any() => Count != 0;

    public void Push(T elem) => PushHeap(buffer, elem);

    public void Enqueue(T elm) => Push(elm);

    public void Pop() => Dequeue();

    public T Dequeue()
    {
        // Reading Top first makes an empty queue throw before PopHeap touches the buffer.
        var top = Top;
        PopHeap(buffer);
        return top;
    }

    private static void PushHeap(ArrayList<T> array, T elem)
    {
        array.InsertLast(elem);
        for (int i = array.Count - 1; i != 0; i = (i - 1) / 2)
        {
            int parent = (i - 1) / 2;
            if (array[i].CompareTo(array[parent]) > 0)
            {
                (array[i], array[parent]) = (array[parent], array[i]);
            }
        }
    }

    private static void PopHeap(ArrayList<T> array)
    {
        // The last element takes the root and sinks below its greater child. Popping 9 from 9, 7,
        // 8, 3 leaves 3, 7, 8, then 8, 7, 3.
        array[0] = array[array.Count - 1];
        array.EraseLast();
        for (int parent = 0, child = 1; child < array.Count; parent = child, child = 2 * child + 1)
        {
            if (child + 1 < array.Count && array[child].CompareTo(array[child + 1]) < 0)
            {
                child++;
            }
            if (array[parent].CompareTo(array[child]) < 0)
            {
                (array[parent], array[child]) = (array[child], array[parent]);
            }
        }
    }
}
