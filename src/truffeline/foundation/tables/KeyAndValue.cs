namespace Kestrow;

/// <summary>One row of a <see cref="TableBase{TKey, TValue, Type}"/>.</summary>
[RecordType]
public class KeyAndValue<TKey, TValue>
{
    public TKey Key = default!;
    public TValue Value = default!;

    public KeyAndValue()
    {
    }

    public KeyAndValue(TKey key, TValue value) => (Key, Value) = (key, value);

    public KeyAndValue(KeyValuePair<TKey, TValue> pair) => (Key, Value) = pair;
}
