/*
 * Wraps a FrameWait for awaiting, and returns true for a cancelled token where FrameWait.GetResult
 * would throw.
 */
using System.Runtime.CompilerServices;

namespace Vantor.Engine;

/// <summary>A <see cref="FrameWait"/> whose result says whether it was cancelled.</summary>
public readonly struct QuietWait(FrameWait wait) : INotifyCompletion
{
    public bool IsCompleted => wait.IsCompleted;

    public QuietWait GetAwaiter() => this;

    public void OnCompleted(Action continuation) => wait.OnCompleted(continuation);

    public bool GetResult()
    {
        // A failed condition still throws; only cancellation is turned into a result.
        WaitScheduler.Current.ThrowIfConditionFailed();
        return wait.Token.IsCancellationRequested;
    }
}
