namespace Vantor;

/// <summary>Sums of item and currency counts, which stop at the ends of their range rather than wrapping.</summary>
public static class Counts
{
    /// <summary>
    /// The most of an item that a player can hold where its catalogue names no most of its own: far above what any play
    /// gathers, and low enough that any single grant of an <see cref="int"/> added to it stays within range.
    /// </summary>
    public const int Ceiling = 1_000_000_000;

    public static int Add(int count, int change)
    {
        long sum = (long)count + change;
        if (sum is >= int.MinValue and <= int.MaxValue)
            return (int)sum;
        int end = sum > 0 ? int.MaxValue : int.MinValue;
        Log.Warning($"Adding {change:N0} to a count of {count:N0} would pass {end:N0}, so the count stops there.");
        return end;
    }
}
