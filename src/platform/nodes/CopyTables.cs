using System.Collections.Concurrent;

namespace Truffeline.Platform;

/// <summary>
/// The tables of the values, other than behaviours, that a copy of a node duplicates: written by the build into each
/// assembly for the types that its behaviours' fields hold, and registered as it loads.
/// </summary>
public static class CopyTables
{
    private static readonly ConcurrentDictionary<Type, CopyTable> Tables = [];
    private static readonly ConcurrentDictionary<Type, bool> SharedTypes = [];

    /// <summary>Registers a type's table; false if it has one already, whose parts are then registered too.</summary>
    /// <param name="blank">Begins a copy, with the initialisers run; none for a type that is not made.</param>
    /// <param name="fields">The fields that a copy takes, those of its bases first.</param>
    public static bool Add(Type type, Func<object>? blank, Func<CopyField[]> fields) =>
        !Tables.ContainsKey(type) && Tables.TryAdd(type, new(blank, fields()));

    public static void AddList<T>() => Tables.TryAdd(typeof(List<T>), new(() => new List<T>(), []));

    public static void AddDictionary<TKey, TValue>()
        where TKey : notnull => Tables.TryAdd(typeof(Dictionary<TKey, TValue>), new(() => new Dictionary<TKey, TValue>(), []));

    public static void AddSet<T>() =>
        Tables.TryAdd(typeof(HashSet<T>), new(() => new HashSet<T>(), [], (set, item) => ((HashSet<T>)set).Add((T)item!)));

    /// <summary>Registers a class marked <see cref="SharedAttribute"/>, a generic one by its definition.</summary>
    public static void AddShared(Type type) => SharedTypes.TryAdd(type, true);

    /// <summary>The types that have a table so far.</summary>
    public static ICollection<Type> Registered => Tables.Keys;

    /// <summary>The fields that a copy of a value of the type takes.</summary>
    /// <exception cref="NotSupportedException">Nothing that a behaviour declares holds the type.</exception>
    public static IReadOnlyList<CopyField> FieldsOf(Type type) => Of(type).Fields;

    /// <summary>The table of the type.</summary>
    /// <exception cref="NotSupportedException">Nothing that a behaviour declares holds the type.</exception>
    internal static CopyTable Of(Type type) =>
        Tables.TryGetValue(type, out var table) ? table : throw new NotSupportedException($"A {type} cannot be copied.");

    /// <summary>Whether the class or one of its bases is marked <see cref="SharedAttribute"/>.</summary>
    internal static bool IsShared(Type type)
    {
        for (var level = type; level != null; level = level.BaseType)
        {
            if (SharedTypes.ContainsKey(level.IsConstructedGenericType ? level.GetGenericTypeDefinition() : level))
            {
                return true;
            }
        }

        return false;
    }
}
