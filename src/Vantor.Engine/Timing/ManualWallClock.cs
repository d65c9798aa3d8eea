namespace Vantor.Engine;

/// <summary>A wall clock in UTC that moves with the frames it is stepped by, and when told to.</summary>
public sealed class ManualWallClock(DateTime utcStart) : TimeProvider
{
    public ManualWallClock()
        : this(new DateTime(2030, 1, 7, 12, 0, 0, DateTimeKind.Utc)) { }

    public DateTime UtcNow { get; set; } = utcStart;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(UtcNow.Ticks, TimeSpan.Zero);

    public void Advance(TimeSpan span) => UtcNow += span;
}
