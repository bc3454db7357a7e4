/*
 * Keeps its elements in the first Count slots of an array that doubles when full. Insert and Erase
 * shift the tail to keep those slots contiguous, and PriorityQueue builds its heap on this class.
 */
using System.Collections;

namespace DavodEdiraz.Collections;

/// <summary>A growable array. Indexes are bounded by the capacity, not by <see cref="Count"/>.</summary>
public class ArrayList<T>(int capacity) : IEnumerable<T>
{
    internal const int DefaultCapacity = 256;

    private T[] data = new T[capacity];
    private int count;

    public ArrayList() : this(DefaultCapacity)
    {
    }

    public int Count => count;

    public T this[int i]
    {
        get => data[i];
        set => data[i] = value;
    }

    /// <summary>
    /// The index must lie between 0 and Count; a larger one within the capacity would leave a gap.
    /// </summary>
    public void Insert(int i, T elem)
    {
        if (count >= data.Length)
        {
            Extend();
        }
        // Copying runs from the end so that nothing is overwritten: inserting x at 1 in a, b, c
        // moves c, then b.
        for (int slot = count; slot > i; slot--)
        {
            data[slot] = data[slot - 1];
        }
        data[i] = elem;
        count++;
    }

    public void InsertLast(T elem) => Insert(count, elem);

    public void Erase(int i)
    {
        Array.Copy(data, i + 1, data, i, count - i - 1);
        count--;
    }

    public void EraseLast() => Erase(count - 1);

    public IEnumerator<T> GetEnumerator()
    {
        for (int i = 0; i < count; i++)
        {
            yield return data[i];
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// The minimum of 1 lets a capacity of 0 grow; doubling alone would stay at 0.
    /// </summary>
    private void Extend() => Array.Resize(ref data, Math.Max(1, data.Length * 2));
}
