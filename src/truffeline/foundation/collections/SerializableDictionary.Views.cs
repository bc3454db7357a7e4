using System.Collections;
using System.Diagnostics;

namespace Kestrow.Collections;

public partial class SerializableDictionary<TKey, TValue>
{
    /// <summary>What the views of the keys and of the values have in common.</summary>
    public abstract class View<T>(SerializableDictionary<TKey, TValue> dictionary, string refusal)
        : ICollection<T>, IReadOnlyCollection<T>, ICollection
    {
        public int Count => Dictionary.Count;

        bool ICollection<T>.IsReadOnly => true;

        bool ICollection.IsSynchronized => false;

        object ICollection.SyncRoot => ((ICollection)Dictionary).SyncRoot;

        private protected SerializableDictionary<TKey, TValue> Dictionary { get; } =
            dictionary ?? throw new ArgumentNullException(nameof(dictionary));

        public abstract bool Contains(T item);

        public void CopyTo(T[] array, int index) => ArrayCopy.Copy(this, Count, array, index);

        void ICollection.CopyTo(Array array, int index) => ArrayCopy.Copy(this, Count, array, index);

        void ICollection<T>.Add(T item) => throw new NotSupportedException(refusal);

        void ICollection<T>.Clear() => throw new NotSupportedException(refusal);

        bool ICollection<T>.Remove(T item) => throw new NotSupportedException(refusal);

        IEnumerator<T> IEnumerable<T>.GetEnumerator() => Enumerate();

        IEnumerator IEnumerable.GetEnumerator() => Enumerate();

        private protected abstract IEnumerator<T> Enumerate();
    }

    /// <summary>A live, read-only view of the keys.</summary>
    [DebuggerTypeProxy(typeof(DictionaryKeyCollectionDebugView<,>))]
    public sealed class KeyCollection(SerializableDictionary<TKey, TValue> dictionary)
        : View<TKey>(dictionary, SR.NotSupported_KeyCollectionSet)
    {
        public override bool Contains(TKey item) => Dictionary.ContainsKey(item);

        public Enumerator GetEnumerator() => new(Dictionary);

        private protected override IEnumerator<TKey> Enumerate() => GetEnumerator();

        public struct Enumerator(SerializableDictionary<TKey, TValue> dictionary) : IEnumerator<TKey>
        {
            private SerializableDictionary<TKey, TValue>.Enumerator pairs = dictionary.GetEnumerator();

            public readonly TKey Current => pairs.Current.Key;

            readonly object? IEnumerator.Current => pairs.CheckedCurrent.Key;

            public bool MoveNext() => pairs.MoveNext();

            public void Reset() => pairs.Reset();

            public readonly void Dispose() => pairs.Dispose();
        }
    }

    /// <summary>A live, read-only view of the values.</summary>
    [DebuggerTypeProxy(typeof(DictionaryValueCollectionDebugView<,>))]
    public sealed class ValueCollection(SerializableDictionary<TKey, TValue> dictionary)
        : View<TValue>(dictionary, SR.NotSupported_ValueCollectionSet)
    {
        public override bool Contains(TValue item) => Dictionary.ContainsValue(item);

        public Enumerator GetEnumerator() => new(Dictionary);

        private protected override IEnumerator<TValue> Enumerate() => GetEnumerator();

        public struct Enumerator(SerializableDictionary<TKey, TValue> dictionary) : IEnumerator<TValue>
        {
            private SerializableDictionary<TKey, TValue>.Enumerator pairs = dictionary.GetEnumerator();

            public readonly TValue Current => pairs.Current.Value;

            readonly object? IEnumerator.Current => pairs.CheckedCurrent.Value;

            public bool MoveNext() => pairs.MoveNext();

            public void Reset() => pairs.Reset();

            public readonly void Dispose() => pairs.Dispose();
        }
    }
}
