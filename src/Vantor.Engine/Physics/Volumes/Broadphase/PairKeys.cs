namespace Vantor.Engine;

/// <summary>
/// Hashes a pair's key, the two slots in one long, by mixing all its bits. The default hash of a long folds its halves
/// together with an exclusive or, which gives neighbours in a pile, whose slots differ in a few low bits, a handful of
/// hashes among thousands of pairs: at 4,000 bodies the manifold table's lookups took an eighth of the step.
/// </summary>
internal sealed class PairKeys : IEqualityComparer<long>
{
    public static readonly PairKeys Instance = new();

    public bool Equals(long x, long y) => x == y;

    public int GetHashCode(long key)
    {
        ulong mixed = (ulong)key * 0x9E3779B97F4A7C15UL;
        return (int)(mixed >> 32) ^ (int)mixed;
    }
}
