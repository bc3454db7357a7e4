using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Kestrow.Collections;

/// <summary>Any number of elements per key, in arrays that are stored and loaded without rehashing.</summary>
[RecordType]
public partial class SerializableLookup<TKey, TElement> : ILookup<TKey, TElement> where TKey : notnull
{
    [Stored] private int[] buckets = [];
    [Stored] private int count;
    [Stored] private int[] entriesHashCode = [];
    [Stored] private int[] entriesNext = [];
    [Stored] private TKey[] entriesKey = [];
    [Stored] private TElement[] entriesValue = [];
    private int version;

    protected SerializableLookup() => Initialize(0);

    protected SerializableLookup(int initialCapacity) => Initialize(initialCapacity);

    public virtual IEqualityComparer<TKey> Comparer => StableComparer<TKey>.Instance;

    /// <summary>The number of elements, not of keys.</summary>
    public int Count => count;

    /// <summary>The key's elements in the order in which they were added.</summary>
    public LookupCollection this[TKey key] => new(this, key);

    IEnumerable<TElement> ILookup<TKey, TElement>.this[TKey key] => this[key];

    public void Add(TKey key, TElement element)
    {
        int hash = HashHelpers.HashOf(key, Comparer);
        if (buckets.Length == 0)
        {
            Initialize(0);
        }
        if (count == entriesHashCode.Length)
        {
            Resize(HashHelpers.ExpandPrime(count));
        }

        int slot = count++;
        ref int head = ref buckets[hash % buckets.Length];
        entriesHashCode[slot] = hash;
        entriesNext[slot] = head;
        entriesKey[slot] = key;
        entriesValue[slot] = element;
        head = slot;
        version++;
    }

    public bool Contains(TKey key) => FindEntry(key) >= 0;

    /// <summary>Gives the element that was added last under the key.</summary>
    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TElement element)
    {
        int slot = FindEntry(key);
        element = slot >= 0 ? entriesValue[slot] : default;
        return slot >= 0;
    }

    public void Clear()
    {
        if (count > 0)
        {
            Initialize(buckets.Length, forceSize: true);
            count = 0;
            version++;
        }
    }

    /// <summary>Shrinks the capacity to exactly <see cref="Count"/>, and brings each key's elements together.</summary>
    public void TrimExcess()
    {
        var pairs = this.SelectMany(group => group, (group, element) => (group.Key, element)).ToList();
        bool slotsMove = !pairs.Select(pair => pair.Key).SequenceEqual(entriesKey.Take(count), Comparer);
        int oldVersion = version;
        Initialize(count, forceSize: true);
        count = 0;
        pairs.ForEach(pair => Add(pair.Key, pair.element));
        // A key's collection remembers slots: once they have moved it would yield the elements of other keys.
        version = slotsMove ? oldVersion + 1 : oldVersion;
    }

    public IEnumerator<IGrouping<TKey, TElement>> GetEnumerator() =>
        entriesKey.Take(count).Distinct(Comparer).Select(key => new Grouping(this, key)).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void Initialize(int capacity, bool forceSize = false)
    {
        int size = forceSize ? capacity : HashHelpers.GetPrime(capacity);
        buckets = HashHelpers.NoLinks(size);
        entriesHashCode = new int[size];
        entriesNext = HashHelpers.NoLinks(size);
        entriesKey = new TKey[size];
        entriesValue = new TElement[size];
    }

    private void Resize(int size)
    {
        Array.Resize(ref entriesHashCode, size);
        Array.Resize(ref entriesNext, size);
        Array.Resize(ref entriesKey, size);
        Array.Resize(ref entriesValue, size);
        buckets = HashHelpers.Relink(entriesHashCode, entriesNext, count);
    }

    private int FindEntry(TKey key) => FindEntries(key).FirstOrDefault(-1);

    /// <summary>The key's slots, newest first.</summary>
    private IEnumerable<int> FindEntries(TKey key)
    {
        int hash = HashHelpers.HashOf(key, Comparer);
        for (int slot = buckets.Length > 0 ? buckets[hash % buckets.Length] : -1; slot >= 0; slot = entriesNext[slot])
        {
            if (entriesHashCode[slot] == hash && Comparer.Equals(entriesKey[slot], key))
            {
                yield return slot;
            }
        }
    }
}
