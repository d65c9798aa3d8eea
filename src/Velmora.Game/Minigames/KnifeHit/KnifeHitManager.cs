/*
 * Holds the rules of knife hit, while KnifeHitController moves the knives and boards. StartGame
 * draws a stage, starts the controller and opens the menu, whose taps come back to ThrowKnife. The
 * controller reports each result through OnHitSuccess, OnHitFailed and OnRewardHit, which change
 * the score, load the next stage or raise events for listeners. FinishGame ends the run from any
 * point, pays the rewards and releases the board game. _run is set only while a run is open.
 */
using static Vantor.Velmora.KnifeHitConfiguration;

namespace Vantor.Velmora;

/// <summary>Runs knife hit: its stages, knives, score and rewards. The board game is held meanwhile.</summary>
public sealed partial class KnifeHitManager(GameComponent.Data gameComponent)
{
    public const string ExtraKey = "KnifeHitManager";
    public const string SourceKey = "Knife_Hit";

    private const string PerkSource = "Velmora";

    private readonly GameComponent.Data _gameComponent = gameComponent;
    private readonly KnifeHitConfiguration _configuration = gameComponent.GameConfig.knifeHitConfig;
    private readonly MenuManagerOrderedProcessor _menuProcessor = MenuManagerOrderedProcessor.Get(
        gameComponent.Context
    );
    private StageSelector _stageSelector = null!;
    private KnifeHitMenu _knifeHitMenu = null!;
    private Action? _onFinish;
    private CancellationTokenSource? _run;

    public event Action<int>? OnKnifeCountChanged;
    public event Action? OnFailed;
    public event Action? OnBonusHit;
    public event Action<int, StageData>? OnStageChanged;
    public event Action? OnThrowKnife;
    public event Action? OnSecondChanceUsed;

    /// <summary>The last board has been broken.</summary>
    public event Action? OnDisplayRewards;

    public bool IsRunning => _run is not null;

    /// <summary>Cancelled when the run ends.</summary>
    public CancellationToken RunToken { get; private set; }

    /// <summary>Also the number of boards broken so far.</summary>
    public int CurrentStageIndex { get; private set; }

    public StageData CurrentStage { get; private set; }

    public int TotalKnifeCount => CurrentStage.knifeCount;

    /// <summary>The knives left to throw at this board.</summary>
    public int KnifeCount
    {
        get;
        private set
        {
            // Setting the same number raises no event.
            if (field == value)
                return;
            field = value;
            OnKnifeCountChanged?.Invoke(value);
        }
    }

    /// <summary>
    /// Create makes sure that an instance exists before it builds a manager.
    /// </summary>
    private static KnifeHitController Controller => KnifeHitController.Instance!;

    public static KnifeHitManager Get(BaseGameContext context) => context.GetOrCreateExtra(ExtraKey, Create);

    /// <summary>Opens a run. If one is open already, the callback waits for its end.</summary>
    public void StartGame(Action? onFinish = null)
    {
        _onFinish += onFinish;
        if (IsRunning)
            return;

        _gameComponent.OnHold = true;
        // Linked to the controller's teardown, so pending waits end with the run or with the
        // controller, whichever goes first.
        _run = CancellationTokenSource.CreateLinkedTokenSource(Controller.TeardownToken);
        RunToken = _run.Token;
        (_stageSelector ??= new StageSelector(_configuration)).Reset();
        CurrentStageIndex = 0;
        CurrentStage = _stageSelector.GetStageForLevel(0);
        Controller.SceneObject.SetActive(true);
        Controller.Init(CurrentStage, OnHitFailed, OnHitSuccess, OnRewardHit, RunToken);
        KnifeCount = TotalKnifeCount;
        ResetScore();
        // Comes last, so the menu is set up when the stage, knife count and score are already
        // those of the new run.
        OpenMenu();
    }

    public void ThrowKnife()
    {
        // TryThrowKnife is asked last because it throws the knife if it can.
        if (!IsRunning || KnifeCount < 1 || !Controller.TryThrowKnife())
            return;
        OnThrowKnife?.Invoke();
        // Counted at the throw, so OnHitSuccess finds 0 when the last knife lands.
        KnifeCount--;
    }

    /// <param name="count">The second chances of this run, this one included.</param>
    public void UseSecondChance(int count)
    {
        // Gives back the knife that failed: with 3 left, the throw makes it 2 and this makes it 3
        // again. The controller then takes over the same number.
        KnifeCount++;
        Controller.SecondChance(KnifeCount);
        OnSecondChanceUsed?.Invoke();
        _gameComponent.Context.EventBusManager.Invoke(new KnifeHitSecondChanceEvent(count));
    }

    public void ClaimRewards() => FinishGame();

    /// <summary>Ends the run and pays what it earned, however far it got.</summary>
    public void FinishGame()
    {
        if (_run is null)
            return;
        using var run = _run;
        // Both fields are emptied before anything is called back, so a second FinishGame from a
        // callback returns at once.
        var onFinish = _onFinish;
        (_run, _onFinish) = (null, null);
        // Stops a stage load that is still waiting, before the controller is switched off.
        run.Cancel();

        _menuProcessor.PopMenu(_knifeHitMenu);
        Controller.SceneObject.SetActive(false);
        PayRewards();
        onFinish?.Invoke();
        _gameComponent.Context.EventBusManager.Invoke(new KnifeHitCompletedEvent(CurrentStageIndex));
        _gameComponent.OnHold = false;
    }

    private static KnifeHitManager Create(BaseGameContext context)
    {
        var gc = GameComponent.Get(context);
        // The controller is not tied to a context, so a living one is used again and a destroyed
        // one is replaced. A new one stays inactive until StartGame.
        if (!KnifeHitController.Instance.IsAlive())
        {
            KnifeHitController.Instance = gc.GameConfig.knifeHitTemplate.Instantiate();
            Controller.SceneObject.SetActive(false);
        }
        return new KnifeHitManager(gc);
    }

    private void OpenMenu()
    {
        _knifeHitMenu = _gameComponent.MenuConfig.knifeHitMenuReference.GetMenuSafe(_gameComponent.Context.MenuManager);
        _knifeHitMenu.Init();
        // Removing the handler first keeps a menu that is opened again from calling it twice;
        // removing one that is not there does nothing.
        _knifeHitMenu.OnBack -= FinishGame;
        _knifeHitMenu.OnBack += FinishGame;
        _knifeHitMenu.OnTap -= ThrowKnife;
        _knifeHitMenu.OnTap += ThrowKnife;
        _menuProcessor.PushMenu(_knifeHitMenu);
    }

    /// <summary>
    /// Called by the controller before it breaks the board. The last knife earns its own points and
    /// then the board's. With 3 pools, the first two boards lead to another stage, and the third
    /// raises the index to 3 and shows the rewards. The run stays open until FinishGame.
    /// </summary>
    private void OnHitSuccess()
    {
        AddScore(_configuration.knifePoint, ScoreSource.Knife);
        if (KnifeCount > 0)
            return;

        AddScore(CurrentStage.completePoint, ScoreSource.Board);
        if (++CurrentStageIndex >= _configuration.stagesByDifficulty.Length)
            OnDisplayRewards?.Invoke();
        else
            LoadNextStage().Forget();
    }

    /// <summary>
    /// CurrentStage changes at once, but KnifeCount stays 0 until the board is up, so ThrowKnife
    /// refuses taps during the load.
    /// </summary>
    private async Task LoadNextStage()
    {
        CurrentStage = _stageSelector.GetStageForLevel(CurrentStageIndex);
        await Controller.LoadStage(CurrentStage, RunToken);
        OnStageChanged?.Invoke(CurrentStageIndex, CurrentStage);
        KnifeCount = TotalKnifeCount;
    }

    private void OnHitFailed() => OnFailed?.Invoke();

    private void OnRewardHit()
    {
        AddScore(_configuration.applePoint, ScoreSource.Apple);
        OnBonusHit?.Invoke();
    }
}
