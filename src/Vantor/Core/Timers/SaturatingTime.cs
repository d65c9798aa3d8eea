namespace Vantor;

/// <summary>
/// Time and count arithmetic that stops at the ends of its range rather than throwing: a saved count or date may hold
/// any value, and a game must still come up on it.
/// </summary>
public static class SaturatingTime
{
    /// <summary>The date that far on, or the first or last date there is.</summary>
    public static DateTime AddClamped(this DateTime date, TimeSpan span) =>
        span > DateTime.MaxValue - date ? DateTime.MaxValue
        : span < DateTime.MinValue - date ? DateTime.MinValue
        : date + span;

    /// <summary>The sum of two spans, held within the spans there are.</summary>
    public static TimeSpan AddClamped(this TimeSpan span, TimeSpan more) =>
        more > TimeSpan.Zero && span > TimeSpan.MaxValue - more ? TimeSpan.MaxValue
        : more < TimeSpan.Zero && span < TimeSpan.MinValue - more ? TimeSpan.MinValue
        : span + more;

    /// <summary>The span that many times over, held within the spans there are; zero for NaN.</summary>
    public static TimeSpan TimesClamped(this TimeSpan span, double factor) => TicksClamped(span.Ticks * factor);

    /// <summary>A span of that many seconds, held within the spans there are; zero for NaN.</summary>
    public static TimeSpan SecondsClamped(double seconds) => TicksClamped(seconds * TimeSpan.TicksPerSecond);

    private static TimeSpan TicksClamped(double ticks) =>
        double.IsNaN(ticks) ? TimeSpan.Zero
        : ticks >= TimeSpan.MaxValue.Ticks ? TimeSpan.MaxValue
        : ticks <= TimeSpan.MinValue.Ticks ? TimeSpan.MinValue
        : TimeSpan.FromTicks((long)ticks);

    /// <summary>Whole seconds, held within a 32-bit count.</summary>
    public static int ClampedSeconds(this TimeSpan span) =>
        (int)Math.Clamp(span.TotalSeconds, int.MinValue, int.MaxValue);

    /// <summary>The sum of two counts, held within a 32-bit count.</summary>
    public static int AddClamped(this int count, int more) =>
        (int)Math.Clamp((long)count + more, int.MinValue, int.MaxValue);
}
