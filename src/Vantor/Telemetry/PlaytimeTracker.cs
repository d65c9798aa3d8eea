namespace Vantor;

/// <summary>Counts play time, play days and runs in the save. Play time follows the scaled clock.</summary>
public sealed class PlaytimeTracker
{
    public const string ExtraKey = "PlaytimeTracker";
    public const int MinutesPerInterval = 5;

    private const int SecondsPerInterval = MinutesPerInterval * 60;
    public const string PlayTimeKey = "play_time_jgsaajdirjdj";
    private const string PlayDayIndexKey = "play_day_index_key";
    public const string SessionIndexKey = "session_index_key";
    public const string PlayDayTimeKey = "play_day_time_key";

    private readonly BaseGameContext _context;
    private float? _lastSaveTime;

    public PlaytimeTracker(BaseGameContext context)
    {
        _context = context;
        context.NotifyOnGameStart(OnGameStart);
        TryIncrementPlayIndex();
        Progress.SetInt(SessionIndexKey, SessionIndex + 1);
        context.RequestSave();
    }

    /// <summary>Raised with <see cref="GetTimeIntervalIndex"/> every five minutes of play.</summary>
    public event Action<int>? OnIntervalChange;

    public float SavePerSeconds { get; set; } = 30;

    /// <summary>The whole days between the last two play days, once a new one has begun in this run.</summary>
    public int LastPlayDayDiff { get; private set; }

    public int PlayDayIndex => Progress.GetInt(PlayDayIndexKey);

    public int SessionIndex => Progress.GetInt(SessionIndexKey);

    public DateTime LastDatePlayed
    {
        get =>
            Progress.TryGetDate(PlayDayTimeKey, out var played) && played.Ticks != 0 ? played : LastDatePlayed = Today;
        private set { _context.SaveLong(PlayDayTimeKey, value.Ticks); }
    }

    public float LastSavedTimeDiffSeconds => Clock.Time - _lastSaveTime ?? 0;

    // Held within the spans there are, as a damaged save may keep any number here.
    public TimeSpan PlayedTime =>
        TimeSpan
            .FromTicks(Math.Max(0, Progress.GetLong(PlayTimeKey)))
            .AddClamped(TimeSpan.FromSeconds(LastSavedTimeDiffSeconds));

    public float PlayedMinutes => (float)PlayedTime.TotalMinutes;

    public float PlayedSeconds => (float)PlayedTime.TotalSeconds;

    private static DateTime Today => DateTimeManager.Instance.Now.Date;

    private BaseGameProgress Progress => _context.BaseGameProgressValue;

    /// <summary>The run's one tracker, which starts counting at the first request.</summary>
    public static PlaytimeTracker Get(BaseGameContext context) =>
        context.GetOrCreateExtra(ExtraKey, static owner => new PlaytimeTracker(owner));

    public int GetTimeIntervalIndex() => (int)PlayedMinutes / MinutesPerInterval;

    /// <summary>Counts time that did not pass on the game's clock, as in a simulation.</summary>
    public void AddPlayTime(TimeSpan time) => Progress.SetLong(PlayTimeKey, Progress.GetLong(PlayTimeKey) + time.Ticks);

    /// <summary>True when a new play day has begun.</summary>
    public bool TryIncrementPlayIndex()
    {
        int days = (Today - LastDatePlayed).Days;
        if (days <= 0)
            return false;
        LastPlayDayDiff = days;
        Progress.SetInt(PlayDayIndexKey, PlayDayIndex + 1);
        LastDatePlayed = Today;
        return true;
    }

    private void OnGameStart()
    {
        _lastSaveTime = Clock.Time;
        _context.RoutineManager.DoAction(SaveTime, SavePerSeconds);
        _context.RoutineManager.DoAction(PassInterval, SecondsPerInterval - PlayedSeconds % SecondsPerInterval + 1);
    }

    private void SaveTime(bool complete, object? data)
    {
        Progress.SetLong(PlayTimeKey, PlayedTime.Ticks);
        _lastSaveTime = Clock.Time;
        _context.RequestSave();
        if (complete)
            _context.RoutineManager.DoAction(SaveTime, SavePerSeconds);
    }

    private void PassInterval(bool complete, object? data)
    {
        if (!complete)
            return;
        OnIntervalChange?.Invoke(GetTimeIntervalIndex());
        _context.RoutineManager.DoAction(PassInterval, SecondsPerInterval);
    }
}
