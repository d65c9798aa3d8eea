using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vantor;

/// <summary>The calendar clock: server time where there is a server, else the device's, always on the UTC calendar.</summary>
/// <remarks>It advances with real time since start-up, so changing the device clock during a run does not move it.</remarks>
public class DateTimeManager : VantorComponentSingleton<DateTimeManager>
{
    public const string TimeOffsetSaveKey = "time_offset";

    /// <summary>How long a time service has to answer, in the engine's real time.</summary>
    private const float AnswerSeconds = 5;

    // The answer is waited for on the engine's clock, which a run on a hand-stepped clock moves by its frames.
    private static readonly HttpClient Http = new() { Timeout = Timeout.InfiniteTimeSpan };

    private string _timeEndPoint = "";
    private long _currentTime;
    private float _realTimeStartupOnCached;

    public static DateTime NOW => Instance.Now;

    public static DateTime UTCNOW => Instance.UtcNow;

    public static DateTime TODAY => Instance.Today;

    /// <summary><see cref="UtcNow"/> without its zone mark. No local time zone is applied.</summary>
    public DateTime Now => DateTime.SpecifyKind(UtcNow, DateTimeKind.Unspecified);

    public DateTime UtcNow
    {
        get
        {
            // Wide and clamped, so that a wild debug shift cannot make every reading fail.
            var milliseconds = (Int128)_currentTime + RealtimeFromStartup;
            var ticks = DateTime.UnixEpoch.Ticks + milliseconds * TimeSpan.TicksPerMillisecond + TimeOffset;
            return new DateTime((long)Int128.Clamp(ticks, 0, DateTime.MaxValue.Ticks), DateTimeKind.Utc);
        }
    }

    public DateTime Today => Now.Date;

    /// <summary>A debug shift in ticks, added to every reading and kept in the preferences.</summary>
    public long TimeOffset
    {
        get =>
            long.TryParse(Preferences.GetString(TimeOffsetSaveKey, "0"), CultureInfo.InvariantCulture, out var ticks)
                ? ticks
                : 0;
        set => Preferences.SetString(TimeOffsetSaveKey, value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Milliseconds of real time since the clock was last set.</summary>
    public long RealtimeFromStartup => (long)((Clock.RealTime - _realTimeStartupOnCached) * 1000f);

    /// <summary>Sets the clock from a time service. A failure is logged and falls back to the device clock.</summary>
    public async Task SyncTimeFromServer(string? timeEndPoint)
    {
        if (string.IsNullOrEmpty(timeEndPoint))
            return;
        _timeEndPoint = timeEndPoint;
        await GetServerTimeRoutine();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetTime(Clock.UtcNow);
    }

    private async Task GetServerTimeRoutine()
    {
        using var giveUp = new CancellationTokenSource();
        try
        {
            Task<string> answer = Http.GetStringAsync(_timeEndPoint, giveUp.Token);
            Task late = Wait.RealSeconds(AnswerSeconds, giveUp.Token).AsTask();
            bool timedOut = await Task.WhenAny(answer, late) == late;
            giveUp.Cancel();
            if (timedOut)
            {
                // Cancelled, the request ends on its own, and however it ends no longer matters.
                _ = answer.ContinueWith(static request => request.Exception, TaskScheduler.Default);
                throw new TimeoutException($"no answer came within {AnswerSeconds} s.");
            }
            SetTime(ParseTime(await answer));
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException or TimeoutException)
        {
            FallBackToDevice("Server time request failed: " + error.Message);
        }
        catch (Exception error) when (error is JsonException or ArgumentOutOfRangeException)
        {
            FallBackToDevice("Server time parse error: " + error.Message);
        }
    }

    private static DateTimeOffset ParseTime(string body)
    {
        var response =
            JsonSerializer.Deserialize<TimeResponse>(body) ?? throw new JsonException("The answer is empty.");
        return DateTimeOffset.FromUnixTimeMilliseconds(response.time);
    }

    private void FallBackToDevice(string error)
    {
        Log.Error(error);
        SetTime(Clock.UtcNow);
    }

    private void SetTime(DateTimeOffset time)
    {
        _currentTime = time.ToUnixTimeMilliseconds();
        _realTimeStartupOnCached = Clock.RealTime;
    }

    /// <summary>The time service's answer.</summary>
    public sealed class TimeResponse
    {
        /// <summary>Unix milliseconds.</summary>
        [JsonInclude, JsonRequired]
        public long time;
    }
}
