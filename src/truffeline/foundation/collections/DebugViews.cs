using System.Diagnostics;

namespace Kestrow.Collections;

/// <summary>Shows a debugger the elements of a collection in place of its arrays.</summary>
public abstract class DebugView<T>(ICollection<T> collection)
{
    private readonly ICollection<T> collection = collection ?? throw new ArgumentNullException(nameof(collection));

    [DebuggerBrowsable(DebuggerBrowsableState.RootHidden)]
    public T[] Items => [.. collection];
}

public sealed class IDictionaryDebugView<K, V>(IDictionary<K, V> dictionary)
    : DebugView<KeyValuePair<K, V>>(dictionary ?? throw new ArgumentNullException(nameof(dictionary)));

public sealed class DictionaryKeyCollectionDebugView<TKey, TValue>(ICollection<TKey> collection) : DebugView<TKey>(collection);

public sealed class DictionaryValueCollectionDebugView<TKey, TValue>(ICollection<TValue> collection)
    : DebugView<TValue>(collection);
