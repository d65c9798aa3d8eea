namespace Vantor.Engine;

/// <summary>
/// Waits on the frame loop, to await in a task or yield from a component routine. A cancelled wait ends in the next
/// frame, with <see cref="OperationCanceledException"/> unless it is awaited <see cref="FrameWait.Quietly"/>.
/// </summary>
public static class Wait
{
    public static FrameWait NextFrame(CancellationToken token = default) => Frames(1, token);

    public static FrameWait Frames(int count, CancellationToken token = default) =>
        new() { Frame = Clock.Frame + count, Token = token };

    /// <summary>Waits in scaled time, and for one frame at least.</summary>
    public static FrameWait Seconds(float seconds, CancellationToken token = default) =>
        NextFrame(token) with
        {
            Time = Clock.State.Time + seconds,
        };

    /// <summary>Waits whatever the time scale, and for one frame at least.</summary>
    public static FrameWait RealSeconds(float seconds, CancellationToken token = default) =>
        NextFrame(token) with
        {
            RealTime = Clock.State.RealTime + seconds,
        };

    /// <summary>Costs a task no frame when the condition already holds.</summary>
    public static FrameWait Until(Func<bool> condition, CancellationToken token = default) =>
        new() { Condition = condition, Token = token };

    public static FrameWait While(Func<bool> condition, CancellationToken token = default) =>
        Until(() => !condition(), token);

    public static FrameWait PhysicsStep(CancellationToken token = default) =>
        new() { Point = WaitPoint.PhysicsStep, Token = token };

    /// <summary>Resumes after layout, in this frame if that is still to come.</summary>
    public static FrameWait EndOfFrame(CancellationToken token = default) =>
        new() { Point = WaitPoint.EndOfFrame, Token = token };
}
