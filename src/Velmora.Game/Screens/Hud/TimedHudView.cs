namespace Vantor.Velmora;

/// <summary>A pausable view that catches up by itself if the reward it waits for never lands.</summary>
public abstract class TimedHudView : PausableHudView
{
    public float autoUpdateVisualTimeout = 5;

    private ComponentRoutine? _timeout;

    /// <summary>Each switch-off starts the full timeout anew.</summary>
    public override bool UpdateValueAutomatic
    {
        get => base.UpdateValueAutomatic;
        set
        {
            base.UpdateValueAutomatic = value;
            StopRoutine(_timeout);
            _timeout = !value && IsActiveAndEnabled ? StartRoutine(CatchUpLater()) : null;
        }
    }

    /// <summary>
    /// A preparation while a reward is still on its way keeps the old number, as a screen that opens or a world that
    /// loads under a flight would otherwise show the new one before it lands; the landing or the timeout shows it.
    /// </summary>
    protected override void ObserveAndUpdate()
    {
        if (_timeout is { IsRunning: true })
            Observe();
        else
            base.ObserveAndUpdate();
    }

    private IEnumerator<FrameWait> CatchUpLater()
    {
        yield return Wait.Seconds(autoUpdateVisualTimeout);
        UpdateVisual();
    }
}
