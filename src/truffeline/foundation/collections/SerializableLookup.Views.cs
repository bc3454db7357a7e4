using System.Collections;

namespace Kestrow.Collections;

public partial class SerializableLookup<TKey, TElement>
{
    /// <summary>One key, with the elements it has whenever they are read.</summary>
    public sealed class Grouping(SerializableLookup<TKey, TElement> lookup, TKey key) : IGrouping<TKey, TElement>
    {
        public TKey Key => key;

        public IEnumerator<TElement> GetEnumerator() => lookup[key].GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }

    /// <summary>The elements that one key had when it was asked for; reading them fails once the lookup has changed.</summary>
    public sealed class LookupCollection(SerializableLookup<TKey, TElement> lookup, TKey key) : ICollection<TElement>
    {
        private readonly int version = lookup.version;
        private readonly List<int> indexes = [.. lookup.FindEntries(key).Reverse()];

        public int Count => indexes.Count;

        public bool IsReadOnly => true;

        public bool Contains(TElement element) => this.Any(other => EqualityComparer<TElement>.Default.Equals(other, element));

        public void CopyTo(TElement[] array, int arrayIndex)
        {
            CheckVersion();
            foreach (var element in this)
            {
                array[arrayIndex++] = element;
            }
        }

        public IEnumerator<TElement> GetEnumerator()
        {
            foreach (int slot in indexes)
            {
                CheckVersion();
                yield return lookup.entriesValue[slot];
            }
        }

        public void Add(TElement element) => throw new NotSupportedException();

        public void Clear() => throw new NotSupportedException();

        public bool Remove(TElement element) => throw new NotSupportedException();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        private void CheckVersion()
        {
            if (version != lookup.version)
            {
                throw new InvalidOperationException(SR.InvalidOperation_EnumFailedVersion);
            }
        }
    }
}
