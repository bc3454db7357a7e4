using System.Collections;

namespace Kestrow.Collections;

public partial class SerializableDictionary<TKey, TValue>
{
    /// <summary>Walks the live slots, and fails once the dictionary has changed.</summary>
    public struct Enumerator : IEnumerator<KeyValuePair<TKey, TValue>>, IDictionaryEnumerator
    {
        private readonly SerializableDictionary<TKey, TValue> dictionary;
        private readonly int version;
        private readonly bool yieldsEntries;
        private int index;

        internal Enumerator(SerializableDictionary<TKey, TValue> dictionary, bool yieldsEntries)
        {
            this.dictionary = dictionary;
            this.yieldsEntries = yieldsEntries;
            version = dictionary.version;
        }

        public KeyValuePair<TKey, TValue> Current { get; private set; }

        readonly object IEnumerator.Current => yieldsEntries ? Entry : CheckedCurrent;

        readonly DictionaryEntry IDictionaryEnumerator.Entry => Entry;

        readonly object IDictionaryEnumerator.Key => CheckedCurrent.Key;

        readonly object? IDictionaryEnumerator.Value => CheckedCurrent.Value;

        internal readonly KeyValuePair<TKey, TValue> CheckedCurrent => index == 0 || index == dictionary.count + 1
            ? throw new InvalidOperationException(SR.InvalidOperation_EnumOpCantHappen)
            : Current;

        private readonly DictionaryEntry Entry => new(CheckedCurrent.Key, Current.Value);

        public bool MoveNext()
        {
            CheckVersion();
            while (index < dictionary.count)
            {
                int slot = index++;
                if (dictionary.entriesHashCode[slot] >= 0)
                {
                    Current = new(dictionary.entriesKey[slot], dictionary.entriesValue[slot]);
                    return true;
                }
            }
            index = dictionary.count + 1;
            Current = default;
            return false;
        }

        public void Reset()
        {
            CheckVersion();
            index = 0;
            Current = default;
        }

        public readonly void Dispose()
        {
        }

        private readonly void CheckVersion()
        {
            if (version != dictionary.version)
            {
                throw new InvalidOperationException(SR.InvalidOperation_EnumFailedVersion);
            }
        }
    }
}
