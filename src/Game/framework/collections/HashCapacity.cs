/*
 * Picks the slot count a hash container allocates. The map calls Capacity when it is built with a
 * size, GetPrime for its first insert and for trimming, and ExpandPrime once its slots are full.
 * Except for a forced size, each answer comes from one ascending table.
 */
namespace Game.Framework.Collections;

/// <summary>Bucket counts of the serializable containers: primes roughly 1.2 apart.</summary>
internal static class HashCapacity
{
    public const int MaxPrimeArrayLength = 2146435069;

    /// <summary>
    /// Must stay ascending, because GetPrime returns the first entry that is large enough: 0 gives
    /// 3, 8 gives 11.
    /// </summary>
    private static readonly int[] _primes =
    [
        3, 7, 11, 17, 23, 29, 37, 47, 59, 71, 89, 107, 131, 163, 197, 239, 293, 353, 431, 521, 631, 761, 919,
        1103, 1327, 1597, 1931, 2333, 2801, 3371, 4049, 4861, 5839, 7013, 8419, 10103, 12143, 14591,
        17519, 21023, 25229, 30293, 36353, 43627, 52361, 62851, 75431, 90523, 108631, 130363, 156437,
        187751, 225307, 270371, 324449, 389357, 467237, 560689, 672827, 807403, 968897, 1162687, 1395263,
        1674319, 2009191, 2411033, 2893249, 3471899, 4166287, 4999559, 5999471, 7199369, 8639249, 10367101,
        12440537, 14928671, 17914409, 21497293, 25796759, 30956117, 37147349, 44576837, 53492207, 64190669,
        77028803, 92434613, 110921543, 133105859, 159727031, 191672443, 230006941, 276008387, 331210079,
        397452101, 476942527, 572331049, 686797261, 824156741, 988988137, 1186785773, 1424142949,
        1708971541, 2050765853, MaxPrimeArrayLength,
    ];

    public static IReadOnlyList<int> Primes => _primes;

    /// <summary>The first table prime not below <paramref name="min"/>, or <paramref name="min"/> itself past the table.</summary>
    public static int GetPrime(int min)
    {
        if (min < 0)
        {
            throw new ArgumentException("Arg_HTCapacityOverflow");
        }

        foreach (var prime in _primes)
        {
            if (prime >= min)
            {
                return prime;
            }
        }

        return min;
    }

    /// <summary>The capacity after a full container of <paramref name="oldSize"/> slots grows.</summary>
    public static int ExpandPrime(int oldSize)
    {
        // Doubling can wrap to a negative int; read as uint it is still above the limit, so
        // 1186785773 grows to MaxPrimeArrayLength. A container already at that limit skips the
        // clamp, and GetPrime throws on the negative size.
        var newSize = 2 * oldSize;
        if ((uint)newSize > MaxPrimeArrayLength && oldSize < MaxPrimeArrayLength)
        {
            return MaxPrimeArrayLength;
        }

        return GetPrime(newSize);
    }

    public static int Capacity(int requested, bool forceSize)
    {
        if (requested < 0)
        {
            throw new ArgumentException("Arg_HTCapacityOverflow");
        }

        // A forced size is kept even if it is not prime; a forced 0 stays 0, while an unforced 0
        // becomes 3.
        return forceSize ? requested : GetPrime(requested);
    }
}
