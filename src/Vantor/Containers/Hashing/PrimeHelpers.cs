/*
 * Picks prime bucket counts for hash tables and computes remainders by multiplication. GetPrime
 * looks small requests up in a sorted table and, past its end, searches upward by trial division;
 * ExpandPrime doubles a size and passes it on. GetFastModMultiplier and FastMod form a pair: the
 * multiplier only works with the divisor it was made from.
 */
namespace Vantor.Core;

/// <summary>Prime bucket counts for the plain-data dictionaries.</summary>
public static class PrimeHelpers
{
    /// <summary>
    /// Growth from above half of this jumps straight here, before doubling could overflow. Growing
    /// from this count itself doubles to a negative number, which GetPrime rejects.
    /// </summary>
    private const int MaxBucketCount = 2146435069;
    private const int AvoidedFactor = 101;

    // csharpier-ignore
    private static readonly int[] Primes =
    [
        3, 7, 11, 17, 23, 29, 37, 47, 59, 71, 89, 107, 131, 163, 197, 239, 293, 353, 431, 521, 631, 761, 919, 1103,
        1327, 1597, 1931, 2333, 2801, 3371, 4049, 4861, 5839, 7013, 8419, 10103, 12143, 14591, 17519, 21023, 25229,
        30293, 36353, 43627, 52361, 62851, 75431, 90523, 108631, 130363, 156437, 187751, 225307, 270371, 324449,
        389357, 467237, 560689, 672827, 807403, 968897, 1162687, 1395263, 1674319, 2009191, 2411033, 2893249,
        3471899, 4166287, 4999559, 5999471, 7199369,
    ];

    public static bool IsPrime(int candidate)
    {
        if (candidate < 2 || int.IsEvenInteger(candidate))
            return candidate == 2;
        var limit = (int)Math.Sqrt(candidate);
        for (var divisor = 3; divisor <= limit; divisor += 2)
        {
            if (candidate % divisor == 0)
                return false;
        }
        return true;
    }

    /// <summary>A bucket count of at least <paramref name="min"/>.</summary>
    public static int GetPrime(int min)
    {
        if (min < 0)
            throw new ArgumentException("Min value cannot be negative.");
        if (min <= Primes[^1])
        {
            // A miss gives the complement of the next larger prime's index, so the table must stay
            // ascending: 8 yields ~2, hence 11.
            var found = Array.BinarySearch(Primes, min);
            return Primes[found >= 0 ? found : ~found];
        }
        // Setting the lowest bit starts on an odd number, and steps of two skip the even ones.
        for (var candidate = min | 1; candidate != int.MaxValue; candidate += 2)
        {
            if (IsPrime(candidate) && (candidate - 1) % AvoidedFactor != 0)
                return candidate;
        }
        return min;
    }

    /// <summary>The bucket count after growth: about twice as large.</summary>
    public static int ExpandPrime(int oldSize) =>
        oldSize is > MaxBucketCount / 2 and < MaxBucketCount ? MaxBucketCount : GetPrime(2 * oldSize);

    public static ulong GetFastModMultiplier(uint divisor) => ulong.MaxValue / divisor + 1;

    /// <summary>The remainder without a division, given the divisor's <see cref="GetFastModMultiplier"/>.</summary>
    public static uint FastMod(uint value, uint divisor, ulong multiplier)
    {
        // The product must wrap at 64 bits: that drops the quotient and keeps the fraction, which
        // the divisor scales back to the remainder. For 7 and divisor 3, the fraction is
        // 1431655765, and (1431655765 + 1) * 3 >> 32 is 1.
        var fraction = (multiplier * value) >> 32;
        return (uint)(((fraction + 1) * divisor) >> 32);
    }
}
