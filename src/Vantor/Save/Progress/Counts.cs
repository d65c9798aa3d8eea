namespace Vantor;

/// <summary>Sums of item and currency counts, which stop at the ends of their range rather than wrapping.</summary>
public static class Counts
{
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
