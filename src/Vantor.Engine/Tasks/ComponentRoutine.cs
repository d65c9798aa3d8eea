namespace Vantor.Engine;

/// <summary>A sequence of waits run by a component; see <see cref="Component.StartRoutine"/>.</summary>
[Shared]
public sealed class ComponentRoutine
{
    private readonly Component _owner;
    private readonly IEnumerator<FrameWait> _steps;
    private readonly Action _advance;
    private Func<bool>? _condition;
    private Func<bool>? _conditionOrStopped;

    internal ComponentRoutine(Component owner, IEnumerator<FrameWait> steps) =>
        (_owner, _steps, _advance) = (owner, steps, Advance);

    public bool IsRunning { get; private set; } = true;

    /// <summary>A wait for this routine's end, for another routine or a task.</summary>
    public FrameWait Finished => Wait.Until(() => !IsRunning);

    public void Stop() => IsRunning = false;

    internal void Advance()
    {
        try
        {
            WaitScheduler.Current.ThrowIfConditionFailed();
            if (IsRunning && _steps.MoveNext())
            {
                WaitFor(_steps.Current);
                return;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, _owner);
        }
        Stop();
    }

    private void WaitFor(FrameWait wait)
    {
        if (wait.Point == WaitPoint.Update)
            wait = wait with { Frame = Math.Max(wait.Frame, Clock.Frame + 1) };

        // A stopped routine must not go on polling a condition that may never hold again.
        _condition = wait.Condition;
        if (_condition is not null)
            wait = wait with { Condition = _conditionOrStopped ??= () => !IsRunning || _condition!() };

        wait.OnCompleted(_advance);
    }
}
