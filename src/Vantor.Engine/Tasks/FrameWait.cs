using System.Runtime.CompilerServices;

namespace Vantor.Engine;

/// <summary>Something to wait for, made by <see cref="Wait"/>. Yielded from a routine, the default is the next frame.</summary>
public readonly struct FrameWait : INotifyCompletion
{
    // Sums of float frame times fall a hair short of the round delays they should meet.
    private const double Tolerance = 1e-5;

    public bool IsCompleted => Token.IsCancellationRequested || (Point == WaitPoint.Update && IsDue);

    internal WaitPoint Point { get; init; }
    internal int Frame { get; init; }
    internal double Time { get; init; }
    internal double RealTime { get; init; }
    internal Func<bool>? Condition { get; init; }
    internal CancellationToken Token { get; init; }

    internal bool IsDue =>
        Clock.State is var clock
        && clock.Frame >= Frame
        && clock.Time + Tolerance >= Time
        && clock.RealTime + Tolerance >= RealTime
        && (Condition?.Invoke() ?? true);

    public FrameWait GetAwaiter() => this;

    public void OnCompleted(Action continuation) => WaitScheduler.Current.Add(this, continuation);

    public void GetResult()
    {
        WaitScheduler.Current.ThrowIfConditionFailed();
        Token.ThrowIfCancellationRequested();
    }

    /// <summary>The same wait, giving true instead of throwing when it is cancelled.</summary>
    public QuietWait Quietly() => new(this);

    public async Task AsTask() => await this;
}
