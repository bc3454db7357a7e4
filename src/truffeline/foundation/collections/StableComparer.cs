namespace Kestrow.Collections;

/// <summary>
/// The standard equality, with hashes that may be stored. The standard hash of a text differs in every process, so a
/// container loaded with those would find none of its keys.
/// </summary>
internal sealed class StableComparer<T> : IEqualityComparer<T>
{
    public static readonly StableComparer<T> Instance = new();

    public bool Equals(T? x, T? y) => EqualityComparer<T>.Default.Equals(x, y);

    public int GetHashCode(T? value) => value is string text ? Fnv1a(text) : value?.GetHashCode() ?? 0;

    private static int Fnv1a(string text)
    {
        uint hash = 2166136261;
        foreach (char c in text)
        {
            hash = (hash ^ c) * 16777619;
        }
        return (int)hash;
    }
}
