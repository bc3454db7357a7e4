/*
 * The three overloads differ only in what they draw, pairs, keys or values, and share Pick.
 */
namespace Kestrow;

/// <summary>Random picks from a dictionary that is not empty.</summary>
public static class DictionaryExt
{
    public static KeyValuePair<TKey, TValue> RandomAt<TKey, TValue>(this Dictionary<TKey, TValue> source)
        where TKey : notnull => Pick(source);

    public static TKey RandomAt<TKey, TValue>(this Dictionary<TKey, TValue>.KeyCollection source)
        where TKey : notnull => Pick(source);

    public static TValue RandomAt<TKey, TValue>(this Dictionary<TKey, TValue>.ValueCollection source)
        where TKey : notnull => Pick(source);

    private static T Pick<T>(IReadOnlyCollection<T> source)
    {
        ArgumentNullException.ThrowIfNull(source);
        // These collections have no index, so ElementAt walks from the start and a pick costs more
        // as the dictionary grows.
        return source.ElementAt(Dice.Below(source.Count));
    }
}
