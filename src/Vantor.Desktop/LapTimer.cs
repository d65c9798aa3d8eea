using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vantor.Desktop;

/// <summary>
/// Measures time that goes on while the machine sleeps, which a <see cref="Stopwatch"/> does only on Windows. The
/// game's calendar follows it, so hearts must refill under a closed lid too.
/// </summary>
internal sealed partial class LapTimer
{
    private const int LinuxBootTimeClock = 7;
    private const int MacMonotonicClock = 6;

    private TimeSpan _lapStart = Now();

    /// <summary>The seconds since the last call, or since the timer was made.</summary>
    public float Lap()
    {
        var previous = _lapStart;
        _lapStart = Now();
        return (float)(_lapStart - previous).TotalSeconds;
    }

    private static TimeSpan Now()
    {
        var clock = OperatingSystem.IsLinux() ? LinuxBootTimeClock : MacMonotonicClock;
        return (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()) && ReadClock(clock, out var time) == 0
            ? TimeSpan.FromSeconds(time.Seconds) + TimeSpan.FromTicks(time.Nanoseconds / TimeSpan.NanosecondsPerTick)
            : Stopwatch.GetElapsedTime(0);
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ReadClock(int clock, out ClockReading time);

    private readonly record struct ClockReading(nint Seconds, nint Nanoseconds);
}
