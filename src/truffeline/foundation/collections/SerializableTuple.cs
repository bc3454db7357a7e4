using static Kestrow.Collections.HashHelpers;

namespace Kestrow.Collections;

/// <summary>Two values that are stored together and compared one by one.</summary>
[RecordType]
public abstract class SerializableTuple<T1, T2>(T1 item1, T2 item2) : IEquatable<SerializableTuple<T1, T2>>
{
    [Stored] private readonly T1 item1 = item1;
    [Stored] private readonly T2 item2 = item2;

    protected SerializableTuple() : this(default!, default!)
    {
    }

    public T1 Item1 => item1;

    public T2 Item2 => item2;

    public bool Equals(SerializableTuple<T1, T2>? other) =>
        other != null && (item1, item2).Equals((other.item1, other.item2));

    public override bool Equals(object? obj) => Equals(obj as SerializableTuple<T1, T2>);

    public override int GetHashCode() => Hash(item1) * 33 ^ Hash(item2);

    public override string ToString() => $"({item1}, {item2})";
}

/// <summary>Three values that are stored together and compared one by one.</summary>
[RecordType]
public abstract class SerializableTuple<T1, T2, T3>(T1 item1, T2 item2, T3 item3) : IEquatable<SerializableTuple<T1, T2, T3>>
{
    [Stored] private readonly T1 item1 = item1;
    [Stored] private readonly T2 item2 = item2;
    [Stored] private readonly T3 item3 = item3;

    protected SerializableTuple() : this(default!, default!, default!)
    {
    }

    public T1 Item1 => item1;

    public T2 Item2 => item2;

    public T3 Item3 => item3;

    public bool Equals(SerializableTuple<T1, T2, T3>? other) =>
        other != null && (item1, item2, item3).Equals((other.item1, other.item2, other.item3));

    public override bool Equals(object? obj) => Equals(obj as SerializableTuple<T1, T2, T3>);

    public override int GetHashCode() => (Hash(item1) * 33 ^ Hash(item2)) * 33 ^ Hash(item3);

    public override string ToString() => $"({item1}, {item2}, {item3})";
}

/// <summary>Four values that are stored together and compared one by one.</summary>
[RecordType]
public abstract class SerializableTuple<T1, T2, T3, T4>(T1 item1, T2 item2, T3 item3, T4 item4)
    : IEquatable<SerializableTuple<T1, T2, T3, T4>>
{
    [Stored] private readonly T1 item1 = item1;
    [Stored] private readonly T2 item2 = item2;
    [Stored] private readonly T3 item3 = item3;
    [Stored] private readonly T4 item4 = item4;

    protected SerializableTuple() : this(default!, default!, default!, default!)
    {
    }

    public T1 Item1 => item1;

    public T2 Item2 => item2;

    public T3 Item3 => item3;

    public T4 Item4 => item4;

    public bool Equals(SerializableTuple<T1, T2, T3, T4>? other) =>
        other != null && (item1, item2, item3, item4).Equals((other.item1, other.item2, other.item3, other.item4));

    public override bool Equals(object? obj) => Equals(obj as SerializableTuple<T1, T2, T3, T4>);

    public override int GetHashCode() => (Hash(item1) * 33 ^ Hash(item2)) * 33 ^ Hash(item3) * 33 ^ Hash(item4);

    public override string ToString() => $"({item1}, {item2}, {item3}, {item4})";
}
