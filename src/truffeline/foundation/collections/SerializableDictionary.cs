using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;

namespace Kestrow.Collections;

/// <summary>
/// A chained hash map whose whole state is a few arrays, so that it is stored and loaded without rehashing.
/// It enumerates in slot order: that of insertion, with new keys taking the places of removed ones.
/// </summary>
[DebuggerTypeProxy(typeof(IDictionaryDebugView<,>))]
[RecordType]
public partial class SerializableDictionary<TKey, TValue> : IDictionary<TKey, TValue>, IReadOnlyDictionary<TKey, TValue>
    where TKey : notnull
{
    [Stored] private int[] buckets = [];
    [Stored] private int count;
    [Stored] private int[] entriesHashCode = [];
    [Stored] private int[] entriesNext = [];
    [Stored] private TKey[] entriesKey = [];
    [Stored] private TValue[] entriesValue = [];
    [Stored] private int freeCount;
    [Stored] private int freeList;
    private int version;
    private KeyCollection? keys;
    private ValueCollection? values;

    protected SerializableDictionary() => Initialize(0);

    protected SerializableDictionary(int initialCapacity) => Initialize(initialCapacity);

    public virtual IEqualityComparer<TKey> Comparer => StableComparer<TKey>.Instance;

    public int Count => count - freeCount;

    public KeyCollection Keys => keys ??= new KeyCollection(this);

    public ValueCollection Values => values ??= new ValueCollection(this);

    public TValue this[TKey key]
    {
        get => TryGetValue(key, out var value) ? value : throw new KeyNotFoundException();
        set => Insert(key, value, add: false);
    }

    public void Add(TKey key, TValue value) => Insert(key, value, add: true);

    public bool ContainsKey(TKey key) => FindEntry(key) >= 0;

    public bool ContainsValue(TValue value)
    {
        foreach (var pair in this)
        {
            if (EqualityComparer<TValue>.Default.Equals(pair.Value, value))
            {
                return true;
            }
        }
        return false;
    }

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        int slot = FindEntry(key);
        value = slot >= 0 ? entriesValue[slot] : default;
        return slot >= 0;
    }

    public bool Remove(TKey key)
    {
        int slot = FindEntry(key);
        if (slot < 0)
        {
            return false;
        }

        ref int link = ref buckets[entriesHashCode[slot] % buckets.Length];
        while (link != slot)
        {
            link = ref entriesNext[link];
        }
        link = entriesNext[slot];
        Fill(slot, -1, freeList, default!, default!);
        freeList = slot;
        freeCount++;
        version++;
        return true;
    }

    public void Clear()
    {
        if (count > 0)
        {
            Initialize(buckets.Length, forceSize: true);
            count = freeCount = 0;
            version++;
        }
    }

    /// <summary>Shrinks the capacity to exactly <see cref="Count"/>, keeping the order.</summary>
    public void TrimExcess()
    {
        KeyValuePair<TKey, TValue>[] pairs = [.. this];

        // An enumerator remembers its slot: once freed slots have closed up, it would pass over entries.
        int nextVersion = freeCount > 0 ? version + 1 : version;
        Initialize(pairs.Length, forceSize: true);
        count = freeCount = 0;
        foreach (var (key, value) in pairs)
        {
            Add(key, value);
        }
        version = nextVersion;
    }

    public Enumerator GetEnumerator() => new(this, yieldsEntries: false);

    private void Initialize(int capacity, bool forceSize = false)
    {
        int size = forceSize ? capacity : HashHelpers.GetPrime(capacity);
        buckets = HashHelpers.NoLinks(size);
        entriesHashCode = new int[size];
        entriesNext = new int[size];
        entriesKey = new TKey[size];
        entriesValue = new TValue[size];
        freeList = -1;
    }

    private int FindEntry(TKey key)
    {
        int hash = HashHelpers.HashOf(key, Comparer);
        int slot = buckets.Length > 0 ? buckets[hash % buckets.Length] : -1;
        while (slot >= 0 && !(entriesHashCode[slot] == hash && Comparer.Equals(entriesKey[slot], key)))
        {
            slot = entriesNext[slot];
        }
        return slot;
    }

    private void Insert(TKey key, TValue value, bool add)
    {
        int slot = FindEntry(key);
        if (slot >= 0)
        {
            entriesValue[slot] = add ? throw new ArgumentException(SR.Format(SR.Argument_AddingDuplicate, key)) : value;
        }
        else
        {
            slot = TakeSlot();
            int hash = HashHelpers.HashOf(key, Comparer);
            ref int head = ref buckets[hash % buckets.Length];
            Fill(slot, hash, head, key, value);
            head = slot;
        }
        version++;
    }

    private int TakeSlot()
    {
        if (buckets.Length == 0)
        {
            Initialize(0);
        }
        if (freeCount > 0)
        {
            int slot = freeList;
            freeList = entriesNext[slot];
            freeCount--;
            return slot;
        }
        if (count == entriesHashCode.Length)
        {
            Resize(HashHelpers.ExpandPrime(count));
        }
        return count++;
    }

    private void Fill(int slot, int hash, int next, TKey key, TValue value)
    {
        entriesHashCode[slot] = hash;
        entriesNext[slot] = next;
        entriesKey[slot] = key;
        entriesValue[slot] = value;
    }

    private void Resize(int size)
    {
        Array.Resize(ref entriesHashCode, size);
        Array.Resize(ref entriesNext, size);
        Array.Resize(ref entriesKey, size);
        Array.Resize(ref entriesValue, size);
        buckets = HashHelpers.Relink(entriesHashCode, entriesNext, count);
    }
}
