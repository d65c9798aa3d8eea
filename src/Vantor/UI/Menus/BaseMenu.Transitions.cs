namespace Vantor.UI;

public partial class BaseMenu
{
    private RoutineManager.Routine _lastAnim;
    private RoutineManager.RoutineFinish? _onFinish;

    /// <summary>Opens or closes at once; an opening is announced at the end of the frame.</summary>
    public void SetEnabled(bool enabled)
    {
        CurrentState = enabled ? State.Open : State.Closed;
        if (!enabled)
            return;
        if (enterAnim != 0)
            animator?.Play(enterAnim, 0, 1);
        MenuManager.StartRoutine(AnnounceOpenAtEndOfFrame());
    }

    /// <summary>Opens a closed menu or closes an open one; false in any other state.</summary>
    /// <param name="onFinish">
    /// Receives whether the menu still exists and, as its data, whether the transition ran to its end.
    /// </param>
    public bool SetEnabledWithAnimation(bool enabled, RoutineManager.RoutineFinish? onFinish = null)
    {
        if (_state != (enabled ? State.Closed : State.Open))
        {
            Report(onFinish, transitionCompleted: false);
            return false;
        }

        CurrentState = enabled ? State.Opening : State.Closing;
        if (enabled)
            PlayEnterAnim(onFinish);
        else
            PlayExitAnim(onFinish);
        return true;
    }

    protected virtual void PlayEnterAnim(RoutineManager.RoutineFinish? onFinish)
    {
        if (animator is null || enterAnim == 0)
        {
            SetEnabled(true);
            Report(onFinish, transitionCompleted: true);
            return;
        }
        _onFinish = onFinish;
        PlayAnimation(enterAnim, EnableAnimEnd);
    }

    protected virtual void PlayExitAnim(RoutineManager.RoutineFinish? onFinish)
    {
        if (animator is null || exitAnim == 0)
        {
            CurrentState = State.Closed;
            Report(onFinish, transitionCompleted: true);
            return;
        }
        _onFinish = onFinish;
        PlayAnimation(exitAnim, DisableAnimEnd);
    }

    /// <summary>Plays a state and times its end on the menu's own unscaled timer.</summary>
    protected virtual void PlayAnimation(int animId, RoutineManager.RoutineFinish? onFinish)
    {
        animator!.Play(animId);
        animator.Advance(0);
        var length = animator.CurrentState().Length;
        _lastAnim.Stop();
        _lastAnim = ActionManager.DoAction(onFinish, length);
        Enabled = true;
    }

    private IEnumerator<FrameWait> AnnounceOpenAtEndOfFrame()
    {
        yield return Wait.EndOfFrame();
        OnOpen();
    }

    private void EnableAnimEnd(bool completed, object? data)
    {
        if (completed)
            CurrentState = State.Open;
        ReportPending(completed);
        OnOpen();
    }

    private void DisableAnimEnd(bool completed, object? data)
    {
        if (completed)
            CurrentState = State.Closed;
        ReportPending(completed);
    }

    private void ReportPending(bool transitionCompleted)
    {
        var onFinish = _onFinish;
        _onFinish = null;
        Report(onFinish, transitionCompleted);
    }

    private void Report(RoutineManager.RoutineFinish? onFinish, bool transitionCompleted) =>
        onFinish?.Invoke(this.IsAlive(), transitionCompleted);
}
