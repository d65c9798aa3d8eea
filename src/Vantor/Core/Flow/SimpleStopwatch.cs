using System.Diagnostics;

namespace Vantor;

/// <summary>Measures wall time from its construction until the first report or reset.</summary>
public class SimpleStopwatch
{
    private readonly Stopwatch _timer = Stopwatch.StartNew();
    private TimeSpan timeSpan;

    public void Reset()
    {
        _timer.Reset();
        timeSpan = TimeSpan.Zero;
    }

    /// <summary>Stops measuring and gives the time as hours:minutes:seconds.hundredths.</summary>
    public string ReportMeasurement()
    {
        Stop();
        return Format(timeSpan);
    }

    internal static string Format(TimeSpan span) =>
        $"{span.Hours:00}:{span.Minutes:00}:{span.Seconds:00}.{span.Milliseconds / 10:00}";

    private void Stop()
    {
        _timer.Stop();
        timeSpan = _timer.Elapsed;
    }
}
