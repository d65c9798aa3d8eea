namespace Vantor.Velmora;

/// <summary>The lottery's cooldown, in whole seconds of the device's clock. It runs on while the game is closed.</summary>
public sealed class LotteryTimerManager
{
    public const string ExtraKey = "LotteryTimerManager";
    public const float DefaultDurationMinutes = 480;

    public const string TimerKey = "lottery_timer";

    private readonly BaseGameContext _context;
    private float _timerDurationMinutes;

    private LotteryTimerManager(BaseGameContext context) => _context = context;

    private double DurationSeconds => _timerDurationMinutes * 60d;

    private double Start
    {
        get => _context.BaseGameProgressValue.GetDouble(TimerKey);
        set { _context.SaveDouble(TimerKey, value); }
    }

    /// <summary>The duration in force is that of the last request.</summary>
    public static LotteryTimerManager Get(BaseGameContext context, float timerDurationMinutes)
    {
        var timer = context.GetOrCreateExtra(ExtraKey, static owner => new LotteryTimerManager(owner));
        timer._timerDurationMinutes = timerDurationMinutes;
        return timer;
    }

    public bool IsTimerActive() => Start > 0;

    public bool IsTimerExpired() => Start != 0 && Clock.UnixSeconds - Start > DurationSeconds;

    public bool IsCoolingDown() => IsTimerActive() && !IsTimerExpired();

    public void StartTimer() => Start = Clock.UnixSeconds;

    public void ResetTimer() => Start = 0;

    public TimeSpan GetRemainingTime() =>
        Start == 0
            ? TimeSpan.Zero
            : SaturatingTime.SecondsClamped(Math.Max(0, DurationSeconds - (Clock.UnixSeconds - Start)));

    /// <summary>Cuts the cooldown, at most to its last second. False when there is none to cut.</summary>
    public bool ReduceRemainingTime(float minutesToReduce)
    {
        if (!IsCoolingDown())
            return false;
        Start -= Math.Min(minutesToReduce * 60d, GetRemainingTime().TotalSeconds);
        return true;
    }

    public bool ReduceAllRemainingTime() => ReduceRemainingTime(float.PositiveInfinity);
}
