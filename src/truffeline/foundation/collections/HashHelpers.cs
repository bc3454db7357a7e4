using System.Collections.Immutable;

namespace Kestrow.Collections;

/// <summary>The prime capacities and the bucket chains that the dictionary and the lookup share.</summary>
public static class HashHelpers
{
    public const int MaxPrimeArrayLength = 2146435069;

    /// <summary>After 7, each is the first prime a fifth or more above the one before; the last is the limit.</summary>
    public static readonly ImmutableArray<int> primes =
    [
        3, 7, 11, 17, 23, 29, 37, 47, 59, 71, 89, 107, 131, 163, 197, 239, 293, 353, 431, 521, 631, 761, 919, 1103, 1327, 1597,
        1931, 2333, 2801, 3371, 4049, 4861, 5839, 7013, 8419, 10103, 12143, 14591, 17519, 21023, 25229, 30293, 36353, 43627,
        52361, 62851, 75431, 90523, 108631, 130363, 156437, 187751, 225307, 270371, 324449, 389357, 467237, 560689, 672827,
        807403, 968897, 1162687, 1395263, 1674319, 2009191, 2411033, 2893249, 3471899, 4166287, 4999559, 5999471, 7199369,
        8639249, 10367101, 12440537, 14928671, 17914409, 21497293, 25796759, 30956117, 37147349, 44576837, 53492207, 64190669,
        77028803, 92434613, 110921543, 133105859, 159727031, 191672443, 230006941, 276008387, 331210079, 397452101, 476942527,
        572331049, 686797261, 824156741, 988988137, 1186785773, 1424142949, 1708971541, 2050765853, 2146435069,
    ];

    public static int GetMinPrime() => primes[0];

    public static int GetPrime(int min) => min < 0
        ? throw new ArgumentException(SR.Arg_HTCapacityOverflow)
        : primes.FirstOrDefault(prime => prime >= min, min);

    public static int ExpandPrime(int oldSize) =>
        (uint)(2 * oldSize) > MaxPrimeArrayLength && oldSize < MaxPrimeArrayLength ? MaxPrimeArrayLength : GetPrime(2 * oldSize);

    internal static int Hash<T>(T item) => StableComparer<T>.Instance.GetHashCode(item);

    internal static int HashOf<TKey>(TKey key, IEqualityComparer<TKey> comparer) =>
        key is null ? throw new ArgumentNullException(nameof(key)) : comparer.GetHashCode(key) & int.MaxValue;

    internal static int[] NoLinks(int size)
    {
        int[] links = new int[size];
        Array.Fill(links, -1);
        return links;
    }

    /// <summary>Chains the live slots afresh, higher slots first, and returns the heads of the chains.</summary>
    internal static int[] Relink(int[] hashes, int[] next, int count)
    {
        int[] buckets = NoLinks(hashes.Length);
        for (int slot = 0; slot < count; slot++)
        {
            if (hashes[slot] >= 0)
            {
                ref int head = ref buckets[hashes[slot] % buckets.Length];
                (next[slot], head) = (head, slot);
            }
        }
        return buckets;
    }
}
