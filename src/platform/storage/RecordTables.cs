using System.Collections;
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Truffeline.Platform;

/// <summary>
/// The tables of every type that is stored as a record, or as a list, written by the build into each assembly and
/// registered as it loads; a value of a type without one cannot be stored.
/// </summary>
public static class RecordTables
{
    private static readonly ConcurrentDictionary<Type, RecordTable> Records = new()
    {
        [typeof(Vector2)] = new(() => new Vector2(), [
            new("x", typeof(float), false, false, o => ((Vector2)o).X, (o, v) => Unbox<Vector2>(o).X = (float)v!),
            new("y", typeof(float), false, false, o => ((Vector2)o).Y, (o, v) => Unbox<Vector2>(o).Y = (float)v!)]),
        [typeof(Vector3)] = new(() => new Vector3(), [
            new("x", typeof(float), false, false, o => ((Vector3)o).X, (o, v) => Unbox<Vector3>(o).X = (float)v!),
            new("y", typeof(float), false, false, o => ((Vector3)o).Y, (o, v) => Unbox<Vector3>(o).Y = (float)v!),
            new("z", typeof(float), false, false, o => ((Vector3)o).Z, (o, v) => Unbox<Vector3>(o).Z = (float)v!)]),
        [typeof(Vector4)] = new(() => new Vector4(), [
            new("x", typeof(float), false, false, o => ((Vector4)o).X, (o, v) => Unbox<Vector4>(o).X = (float)v!),
            new("y", typeof(float), false, false, o => ((Vector4)o).Y, (o, v) => Unbox<Vector4>(o).Y = (float)v!),
            new("z", typeof(float), false, false, o => ((Vector4)o).Z, (o, v) => Unbox<Vector4>(o).Z = (float)v!),
            new("w", typeof(float), false, false, o => ((Vector4)o).W, (o, v) => Unbox<Vector4>(o).W = (float)v!)]),
        [typeof(Quaternion)] = new(() => new Quaternion(), [
            new("x", typeof(float), false, false, o => ((Quaternion)o).X, (o, v) => Unbox<Quaternion>(o).X = (float)v!),
            new("y", typeof(float), false, false, o => ((Quaternion)o).Y, (o, v) => Unbox<Quaternion>(o).Y = (float)v!),
            new("z", typeof(float), false, false, o => ((Quaternion)o).Z, (o, v) => Unbox<Quaternion>(o).Z = (float)v!),
            new("w", typeof(float), false, false, o => ((Quaternion)o).W, (o, v) => Unbox<Quaternion>(o).W = (float)v!)]),
    };

    private static readonly ConcurrentDictionary<Type, ListTable> Lists = [];

    /// <summary>Registers a record's table; false if the type has one already, whose parts are then registered too.</summary>
    /// <param name="create">Makes a record whose absent members keep their initialisers; none for a type that is not made.</param>
    /// <param name="fields">The stored fields, those of its bases first, each level in the order of declaration.</param>
    public static bool Add(Type type, Func<object>? create, Func<RecordField[]> fields) =>
        !Records.ContainsKey(type) && Records.TryAdd(type, new(create, fields()));

    /// <summary>Registers how to make an array of <typeparamref name="T"/> of a given length.</summary>
    public static void AddArray<T>() => Lists.TryAdd(typeof(T[]), new(typeof(T), IsArray: true, length => new T[length]));

    /// <summary>Registers how to make an empty list of <typeparamref name="T"/> with room for a given count.</summary>
    public static void AddList<T>() => Lists.TryAdd(typeof(List<T>), new(typeof(T), IsArray: false, count => new List<T>(count)));

    /// <summary>The types that have a record table so far.</summary>
    public static ICollection<Type> Registered => Records.Keys;

    /// <summary>The type's stored fields, in the order in which they are written.</summary>
    /// <exception cref="NotSupportedException">The type is not one that a record can hold.</exception>
    public static IReadOnlyList<RecordField> FieldsOf(Type type) => Of(type).Fields;

    /// <summary>The record table of the type.</summary>
    /// <exception cref="NotSupportedException">The type is not one that a record can hold.</exception>
    internal static RecordTable Of(Type type) =>
        Records.TryGetValue(type, out var table) ? table : throw new NotSupportedException($"A record cannot hold a {type}.");

    /// <summary>The list table of the type.</summary>
    /// <exception cref="NotSupportedException">The type is not one that a record can hold.</exception>
    internal static ListTable ListOf(Type type) =>
        Lists.TryGetValue(type, out var table) ? table : throw new NotSupportedException($"A record cannot hold a {type}.");

    private static ref T Unbox<T>(object box)
        where T : struct => ref Unsafe.Unbox<T>(box);
}
