/*
 * Keeps one tick count and reads the days, hours, minutes and seconds from it through TimeSpan;
 * setting one of them rebuilds the count from all four.
 */
namespace Vantor;

/// <summary>A time span stored as ticks. Writing one of its parts drops any fraction of a second.</summary>
[Serializable]
public struct SerializableTimeSpan(long ticks)
{
    public long ticks = ticks;

    public SerializableTimeSpan(TimeSpan span)
        : this(span.Ticks) { }

    public SerializableTimeSpan(int days, int hours, int minutes, int seconds)
        : this(new TimeSpan(days, hours, minutes, seconds)) { }

    public int Days
    {
        readonly get => ToTimeSpan().Days;
        set => this = new(value, Hours, Minutes, Seconds);
    }

    public int Hours
    {
        readonly get => ToTimeSpan().Hours;
        set => this = new(Days, value, Minutes, Seconds);
    }

    public int Minutes
    {
        readonly get => ToTimeSpan().Minutes;
        // A value beyond 59 carries over: 90 on a span of 1 hour gives 2 hours 30 minutes, and
        // Minutes then reads 30.
        set => this = new(Days, Hours, value, Seconds);
    }

    public int Seconds
    {
        readonly get => ToTimeSpan().Seconds;
        set => this = new(Days, Hours, Minutes, value);
    }

    public readonly TimeSpan ToTimeSpan() => new(ticks);
}
