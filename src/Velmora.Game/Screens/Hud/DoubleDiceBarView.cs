/*
 * Shows the double-dice charge as text and as a bar, redrawn when the player model reports a
 * change. Enable slides the bar in; a later Show, finding it in that state, schedules the
 * slide-out, so the delay and not a full bar decides when it leaves.
 */
namespace Vantor.Velmora;

/// <summary>The doubles meter, which slides in for a double and out again once it has filled.</summary>
public sealed class DoubleDiceBarView : PausableHudView
{
    public Image fillImage = null!;
    public Label label = null!;
    public string levelLabelFormat = "{0}/{1}";
    public float turnOffDelay = 2;
    public Animator animator = null!;
    public int enableAnimState;
    public int disableAnimState;

    private PlayerModel _playerModel = null!;
    private Tween? _deactivateTween;

    /// <summary>
    /// Drops a pending slide-out so that it can't hide the bar just shown; the next Show schedules
    /// a new one.
    /// </summary>
    public void Enable()
    {
        _deactivateTween?.Kill();
        animator.Play(enableAnimState);
    }

    protected override void FetchSources() => _playerModel = PlayerModel.Get(Context);

    protected override void Subscribe() => _playerModel.OnDoubleDiceChangedEvent.Add(OnDoubleDiceChanged);

    protected override void Unsubscribe() => _playerModel.OnDoubleDiceChangedEvent.Remove(OnDoubleDiceChanged);

    protected override void Show()
    {
        var charge = _playerModel.GetDoubleDiceData();
        label.Text = string.Format(levelLabelFormat, charge.Exceeding, charge.TargetExceeding);
        // The cast forces a fractional result: 3 of 4 fills 0.75.
        fillImage.FillAmount = (float)charge.Exceeding / charge.TargetExceeding;

        // Each redraw restarts the delay, so it counts from the latest one.
        _deactivateTween?.Kill();
        if (animator.CurrentState().Hash == enableAnimState)
            _deactivateTween = Tween
                .Interval(turnOffDelay)
                .OwnedBy(this)
                .OnComplete(() => animator.Play(disableAnimState));
    }

    private void OnDoubleDiceChanged(int charge) => OnValueChanged();
}
