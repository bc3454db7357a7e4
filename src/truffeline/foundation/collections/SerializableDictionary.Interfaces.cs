using System.Collections;

namespace Kestrow.Collections;

// The dictionary as a collection of pairs, and with untyped keys and values.
public partial class SerializableDictionary<TKey, TValue> : IDictionary
{
    private object? _syncRoot;

    ICollection<TKey> IDictionary<TKey, TValue>.Keys => Keys;

    ICollection<TValue> IDictionary<TKey, TValue>.Values => Values;

    IEnumerable<TKey> IReadOnlyDictionary<TKey, TValue>.Keys => Keys;

    IEnumerable<TValue> IReadOnlyDictionary<TKey, TValue>.Values => Values;

    ICollection IDictionary.Keys => Keys;

    ICollection IDictionary.Values => Values;

    bool ICollection<KeyValuePair<TKey, TValue>>.IsReadOnly => false;

    bool IDictionary.IsReadOnly => false;

    bool IDictionary.IsFixedSize => false;

    bool ICollection.IsSynchronized => false;

    object ICollection.SyncRoot => LazyInitializer.EnsureInitialized(ref _syncRoot, () => new object());

    object? IDictionary.this[object key]
    {
        get => IsCompatibleKey(key) && TryGetValue((TKey)key, out var value) ? value : null;
        set => this[AsKey(key)] = AsValue(value);
    }

    void ICollection<KeyValuePair<TKey, TValue>>.Add(KeyValuePair<TKey, TValue> pair) => Add(pair.Key, pair.Value);

    bool ICollection<KeyValuePair<TKey, TValue>>.Contains(KeyValuePair<TKey, TValue> pair) => Holds(pair);

    bool ICollection<KeyValuePair<TKey, TValue>>.Remove(KeyValuePair<TKey, TValue> pair) => Holds(pair) && Remove(pair.Key);

    void ICollection<KeyValuePair<TKey, TValue>>.CopyTo(KeyValuePair<TKey, TValue>[] array, int index) =>
        ArrayCopy.Copy(this, Count, array, index);

    void ICollection.CopyTo(Array array, int index)
    {
        if (array is DictionaryEntry[])
        {
            ArrayCopy.Copy(this.Select(pair => new DictionaryEntry(pair.Key, pair.Value)), Count, array, index);
        }
        else
        {
            ArrayCopy.Copy(this, Count, array, index);
        }
    }

    void IDictionary.Add(object key, object? value) => Add(AsKey(key), AsValue(value));

    bool IDictionary.Contains(object key) => IsCompatibleKey(key) && ContainsKey((TKey)key);

    void IDictionary.Remove(object key)
    {
        if (IsCompatibleKey(key))
        {
            Remove((TKey)key);
        }
    }

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    IDictionaryEnumerator IDictionary.GetEnumerator() => new Enumerator(this, yieldsEntries: true);

    private static bool IsCompatibleKey(object key) => (key ?? throw new ArgumentNullException(nameof(key))) is TKey;

    private static TKey AsKey(object key) =>
        IsCompatibleKey(key) ? (TKey)key : throw new ArgumentException(SR.Arg_WrongType, nameof(key));

    private static TValue AsValue(object? value) => value is TValue || (value == null && default(TValue) == null)
        ? (TValue)value!
        : throw new ArgumentException(SR.Arg_WrongType, nameof(value));

    private bool Holds(KeyValuePair<TKey, TValue> pair) =>
        TryGetValue(pair.Key, out var value) && EqualityComparer<TValue>.Default.Equals(value, pair.Value);
}
