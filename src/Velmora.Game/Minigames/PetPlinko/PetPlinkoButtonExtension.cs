namespace Vantor.Velmora;

/// <summary>The main screen's button for the pet drops: the ball count, the refill timer, and a badge when full.</summary>
public sealed class PetPlinkoButtonExtension : Component, BaseMenu.IExtension
{
    public Button button = null!;
    public UIGroup canvasGroup = null!;
    public SceneObject? timerGroup;
    public Label? timerText;
    public Label? ballCountText;
    public SceneObject? notificationVisual;

    private BaseMenu _menu = null!;
    private GameComponent.Data _gc = null!;
    private PetPlinkoManager? _petPlinkoManager;
    private PetPlinkoManager.PetPlinkoBallBank _ballBank = null!;
    private BaseGameProgress.QuantityItemSetData _quantityData = null!;

    public void Prepare(BaseMenu menu)
    {
        _menu = menu;
        var context = menu.MenuManager.Context;
        bool isUnlocked = PetPlinkoManager.IsUnlocked(context);
        if (isUnlocked && _petPlinkoManager is null)
        {
            _gc = GameComponent.Get(context);
            var configuration = _gc.GameConfig.petPlinkoConfig;
            _quantityData = context.BaseGameProgressValue.GetQuantityItemSet(configuration.ballContent.item.set);
            _petPlinkoManager = PetPlinkoManager.Get(context);
            _ballBank = PetPlinkoManager.PetPlinkoBallBank.Get(context, configuration);
        }

        SceneObject.SetActive(isUnlocked);
        if (IsActiveAndEnabled)
            ObserveAndUpdate();
    }

    public void ObserveAndUpdate()
    {
        if (_petPlinkoManager is null)
            return;
        StopObserving();
        button.Clicked.Add(OpenGame);
        _quantityData.OnQuantityChange += OnQuantityChange;
        _gc.OnAdvanceStartEvent += AdvanceStart;
        _gc.OnAdvanceEndEvent += AdvanceEnd;
        _menu.onFocusChange += OnFocusChange;
        Refresh();
    }

    public void OpenGame()
    {
        _petPlinkoManager!.StartGame(OnGameFinish);
        canvasGroup.Interactable = false;
    }

    public void OnGameFinish() => canvasGroup.Interactable = true;

    public void AdvanceStart() => canvasGroup.Interactable = false;

    public void AdvanceEnd() => canvasGroup.Interactable = true;

    public void UpdateBallCount()
    {
        ballCountText?.Text = $"{_ballBank.CurrentBallCount}/{_ballBank.BallCapacity}";
        notificationVisual?.SetActive(_ballBank.HasReachedCapacity);
        timerGroup?.SetActive(!_ballBank.HasReachedCapacity);
    }

    public void OnQuantityChange(BaseGameProgress.QuantityItemSetData set, int id)
    {
        if (id == _gc.GameConfig.petPlinkoConfig.ballContent.item.id)
            Refresh();
    }

    public void OnFocusChange(bool focused)
    {
        if (focused)
            Refresh();
        else
            StopAllRoutines();
    }

    public IEnumerator<FrameWait> TimerRoutine(TimeSpan remaining) =>
        Countdown.Run(timerText, remaining, Countdown.MinutesAndSeconds);

    protected override void OnActivate()
    {
        // The end of a walk goes unheard while the button is hidden.
        canvasGroup.Interactable = _gc is not { IsBusy: true };
        ObserveAndUpdate();
    }

    protected override void OnDeactivate()
    {
        if (_petPlinkoManager is not null)
            StopObserving();
    }

    private void Refresh()
    {
        UpdateBallCount();
        StopAllRoutines();
        StartRoutine(TimerRoutine(_ballBank.TimeToNextBall()));
    }

    private void StopObserving()
    {
        button.Clicked.Remove(OpenGame);
        _quantityData.OnQuantityChange -= OnQuantityChange;
        _gc.OnAdvanceStartEvent -= AdvanceStart;
        _gc.OnAdvanceEndEvent -= AdvanceEnd;
        _menu.onFocusChange -= OnFocusChange;
    }
}
