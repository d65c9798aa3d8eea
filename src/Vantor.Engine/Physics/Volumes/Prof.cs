/*
 * Sums elapsed milliseconds and counts calls in sixteen static slots: callers read Now before the
 * work, then pass it to Add.
 */
namespace Vantor.Engine;
public static class Prof3
{
    public static readonly double[] T = new double[16];
    public static readonly long[] N = new long[16];
    public static long Now => System.Diagnostics.Stopwatch.GetTimestamp();
    public static void Add(int i, long start) { T[i] += System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds; N[i]++; }
    public static void Reset() { Array.Clear(T); Array.Clear(N); }
    /// <summary>
    /// Shows each used slot's total, not its mean: two 3 ms calls in slot 4 give 6 ms over 2.
    /// </summary>
    public static string Dump() => string.Join(" ", Enumerable.Range(0, 16).Where(i => N[i] > 0).Select(i => $"[{i}] {T[i]:F2}ms/{N[i]}"));
}
