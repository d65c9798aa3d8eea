namespace Vantor.Engine;

/// <summary>The game's clocks, in seconds. Only the wall clock moves within a frame.</summary>
public static class Clock
{
    /// <summary>The length of a physics step.</summary>
    public const float FixedDelta = 0.02f;

    /// <summary>A longer frame counts as this long: after a stall the game slows down rather than leaping ahead.</summary>
    public const float MaxDelta = 1f / 3f;

    /// <summary>The scaled length of this frame; inside a physics step, of that step.</summary>
    public static float Delta => State.InPhysicsStep ? FixedDelta : State.Delta;

    public static float UnscaledDelta => State.UnscaledDelta;

    /// <summary>Scaled time since the start; inside a physics step, that step's time.</summary>
    public static float Time => (float)(State.InPhysicsStep ? State.FixedTime : State.Time);

    public static float UnscaledTime => (float)State.UnscaledTime;
    public static float FixedTime => (float)State.FixedTime;

    /// <summary>Time since the start as the host measured it, stalls, pauses and sleep included.</summary>
    public static float RealTime => (float)State.RealTime;

    /// <summary>The speed of scaled time from the next frame on; 0 stops it.</summary>
    public static float Scale
    {
        get => State.Scale;
        set => State.Scale = MathF.Max(0f, value);
    }

    public static int Frame => State.Frame;
    public static bool InPhysicsStep => State.InPhysicsStep;

    public static DateTime UtcNow => Runtime.Current.Options.WallClock.GetUtcNow().UtcDateTime;

    /// <summary>The wall clock in whole seconds since 1970.</summary>
    public static long UnixSeconds => Runtime.Current.Options.WallClock.GetUtcNow().ToUnixTimeSeconds();
    public static DateTime LocalNow =>
        DateTime.SpecifyKind(Runtime.Current.Options.WallClock.GetLocalNow().DateTime, DateTimeKind.Local);

    internal static ClockState State => Runtime.Current.Clocks;
}
