namespace Vantor.Velmora;

/// <summary>The screen that lies over the board for the whole game: roll button, tabs, head-up views and popups.</summary>
public sealed partial class VelmoraMainMenu : BaseMenu
{
    public JobSequencer jobSequencer = null!;
    public TutorialExtension tutorialExtension = null!;
    public Button rollButton = null!;
    public Button settingsButton = null!;
    public MenuDiceAnimation diceAnimation = null!;
    public ReusableReference rollButtonSound;

    /// <summary>Buttons that rest while the hero walks; a feature adds its own.</summary>
    public List<Button> buttonsLockedWhileAdvancing = [];

    // Held for the board and its tiles, which play them.
    public EnemiesScaledEffect enemiesScaledEffect = null!;
    public MinusReviveObject minusReviveObject = null!;

    public RateUsModule rateUsModule = new();
    public BonusRevivePopupModule bonusRevivePopupModule = new();
    public CardCollectionModule cardCollectionModule = new();

    public DesignerEvent OnRollRequested = new();

    private readonly DummyJob _characterAdvancingJob = new();
    private MenuConfiguration _menuConfig = null!;
    private ItemConfiguration _itemConfig = null!;
    private PlayerModel _playerModel = null!;
    private MenuManagerOrderedProcessor _menuProcessor = null!;
    private GameComponent.Data _gameComp = null!;
    private bool _buttonsInteractable = true;

    private BaseGameContext Context => MenuManager.Context;

    /// <summary>The run's main screen, made if it does not exist yet.</summary>
    public static VelmoraMainMenu Get(BaseGameContext context) =>
        MenuConfiguration.GetConfigurationFromContext(context).mainMenuReference.GetMenuSafe(context.MenuManager);

    /// <summary>Runs when the screen opens, when a world has loaded and whenever a sub-menu closes.</summary>
    public override void Prepare()
    {
        _menuConfig = MenuConfiguration.GetConfigurationFromContext(Context);
        _itemConfig = ItemConfiguration.GetConfigurationFromContext(Context);
        _playerModel = PlayerModel.Get(Context);
        _menuProcessor = MenuManagerOrderedProcessor.Get(Context);
        _gameComp = GameComponent.Get(Context);
        SettingsModel.Get(Context);
        LotteryTimerManager.Get(Context, LotteryTimerManager.DefaultDurationMinutes);

        bonusRevivePopupModule.Init(this);
        rateUsModule.Init(this);
        cardCollectionModule.Initialize(this);
        _openRevivePopupJob ??= new OpenRevivePopupJob(revivePopup, Context, this);
        if (!_gameComp.Simulating && _worldIndex != _playerModel.WorldIndex)
        {
            _worldIndex = _playerModel.WorldIndex;
            ShowWorldStartMenu();
            QueueVipPopupIfPrizesAreDue();
        }
        base.Prepare();
    }

    public void OnAdvanceStart()
    {
        // A page can be opened in the moment before a roll or a revive; its popups would get between the turn's own.
        if (IsSubMenuOpen)
            OpenMainMenu();
        rollButton.Interactable = false;
        SetButtonsInteractable(false);
        _goBtnReminderRoutine.Stop();

        // Whatever was waiting behind the hint, or is queued during the walk, waits behind this job.
        jobSequencer.PerformNext(_characterAdvancingJob);
        CancelNothingHappenedEffectJob(closeImmediate: false);
    }

    public void OnAdvanceEnd(bool isReadyToRoll)
    {
        rollButton.Interactable = isReadyToRoll;
        SetButtonsInteractable(true);
        _characterAdvancingJob.MarkComplete();
        jobSequencer.CancelJob(_characterAdvancingJob);
        if (tutorialExtension.TutorialPlaying)
            CancelNothingHappenedEffectJob(closeImmediate: true);
    }

    public void DoDiceAnimation(int diceOne, int diceTwo) => diceAnimation.Play(diceOne, diceTwo);

    protected override void OnCreate()
    {
        base.OnCreate();
        _enableGoReminderJob = new EnableGoReminderJob(goBtnPressReminderEffect, rollButton.Image!);
        _nothingHappenedEffectJob = new NothingHappenedEffectJob(nothingHappenedEffect);
        _menuStartShowJob.OnJobPerform = PushMenuStart;
        // The crystal collection is a designers' screen, which the shipped game has no way into.
        crystalMenuButton.SceneObject.SetActive(false);

        rollButton.Clicked.Add(RequestRoll);
        mainMenuButton.Clicked.Add(OpenMainMenu);
        settingsButton.Clicked.Add(OpenSettingsPopup);
        cardCollectionModule.AddListener();
    }

    private void RequestRoll()
    {
        OnRollRequested.Raise();
        rollButtonSound.SpawnItem(Vector3.Zero, Transform);
    }

    private void OpenSettingsPopup() =>
        _menuProcessor.ShowUntilOkay(_menuConfig.settingsPopupReference.GetMenuSafe(MenuManager));

    private void SetButtonsInteractable(bool interactable)
    {
        _buttonsInteractable = interactable;
        foreach (var button in buttonsLockedWhileAdvancing)
            button.Interactable = interactable;
        foreach (var view in gameEventCollection.gameEventViewCollection)
            view.button?.Interactable = interactable;
        cardCollectionModule.SetButtonInteractable(interactable);
    }
}
