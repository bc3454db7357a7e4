using System.Collections;

namespace Kestrow;

/// <summary>Rows written as <c>new Table { { key, value } }</c>, which become a dictionary when they are first read.</summary>
public class TableBase<TKey, TValue, Type> : IEnumerable<Type>
    where TKey : notnull
    where Type : KeyAndValue<TKey, TValue>, new()
{
    [Stored]
    private readonly List<Type> list = [];

    [Transient]
    private Dictionary<TKey, TValue>? table;

    public void Add(TKey key, TValue value) => list.Add(new Type { Key = key, Value = value });

    /// <summary>The rows by key, as they were at the first call.</summary>
    /// <exception cref="ArgumentException">Two rows have the same key.</exception>
    public Dictionary<TKey, TValue> GetTable() => table ??= ConvertListToDictionary(list);

    public List<Type> GetList() => list;

    public IEnumerator<Type> GetEnumerator() => list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static Dictionary<TKey, TValue> ConvertListToDictionary(List<Type> list) =>
        list.ToDictionary(pair => pair.Key, pair => pair.Value);
}
