/*
 * Keeps the button in step with the saved ball count. Observe listens for quantity and focus
 * changes, and both lead to Refresh, which redraws the count and starts the countdown again from
 * the bank's own time. The countdown only writes the label; the balls are added by the manager's
 * loop, whose change of the count brings the next Refresh.
 */
namespace Vantor.Velmora;

/// <summary>The main screen's button for the pet drops: the ball count, the refill timer, and a badge when full.</summary>
public sealed class PetPlinkoButtonExtension : MinigameButtonExtension
{
    public SceneObject? timerGroup;
    public Label? timerText;
    public Label? ballCountText;
    public SceneObject? notificationVisual;

    private BaseMenu _menu = null!;

    private PetPlinkoConfiguration Configuration => Board.GameConfig.petPlinkoConfig;

    private PetPlinkoManager.PetPlinkoBallBank BallBank =>
        PetPlinkoManager.PetPlinkoBallBank.Get(Board.Context, Configuration);

    /// <summary>
    /// Kept after the first read, so that Observe and StopObserving work on the same object.
    /// </summary>
    private BaseGameProgress.QuantityItemSetData Quantities =>
        field ??= Board.Context.BaseGameProgressValue.GetQuantityItemSet(Configuration.ballContent.item.set);

    /// <summary>
    /// The menu is stored first, because Observe and StopObserving need it.
    /// </summary>
    public override void Prepare(BaseMenu menu)
    {
        _menu = menu;

        // The balls refill from the moment that the manager exists.
        if (IsUnlocked(menu.MenuManager.Context))
            PetPlinkoManager.Get(menu.MenuManager.Context);
        base.Prepare(menu);
    }

    public void UpdateBallCount()
    {
        var bank = BallBank;
        ballCountText?.Text = $"{bank.CurrentBallCount}/{bank.BallCapacity}";
        notificationVisual?.SetActive(bank.HasReachedCapacity);
        timerGroup?.SetActive(!bank.HasReachedCapacity);
    }

    protected override bool IsUnlocked(BaseGameContext context) => PetPlinkoManager.IsUnlocked(context);

    protected override void StartGame(Action onFinish) => PetPlinkoManager.Get(Board.Context).StartGame(onFinish);

    /// <summary>
    /// Refreshes at once, since changes made while nobody was listening have been missed.
    /// </summary>
    protected override void Observe()
    {
        base.Observe();
        Quantities.OnQuantityChange += OnQuantityChange;
        _menu.onFocusChange += OnFocusChange;
        Refresh();
    }

    protected override void StopObserving()
    {
        base.StopObserving();
        Quantities.OnQuantityChange -= OnQuantityChange;
        _menu.onFocusChange -= OnFocusChange;
    }

    /// <summary>
    /// The set also holds the pet tickets, so other ids are ignored.
    /// </summary>
    private void OnQuantityChange(BaseGameProgress.QuantityItemSetData set, int id)
    {
        if (id == Configuration.ballContent.item.id)
            Refresh();
    }

    /// <summary>
    /// The timer rests while the menu is out of focus. It need not catch up, as Refresh asks the
    /// bank for the time left.
    /// </summary>
    private void OnFocusChange(bool focused)
    {
        if (focused)
            Refresh();
        else
            StopAllRoutines();
    }

    private void Refresh()
    {
        UpdateBallCount();
        // Without this, each refresh would leave one more countdown writing to the same label.
        StopAllRoutines();
        StartRoutine(TimerRoutine(BallBank.TimeToNextBall()));
    }

    private IEnumerator<FrameWait> TimerRoutine(TimeSpan remaining) =>
        Countdown.Run(timerText, remaining, Countdown.MinutesAndSeconds);
}
