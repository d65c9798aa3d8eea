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

    private IEnumerator<FrameWait> CatchUpLater()
    {
        yield return Wait.Seconds(autoUpdateVisualTimeout);
        UpdateVisual();
    }
}
