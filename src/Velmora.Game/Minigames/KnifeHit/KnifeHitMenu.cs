/*
 * Draws the state of a knife hit run and passes the player's presses on. The manager owns the run:
 * its events lead to the handlers here, which update labels, knives, sounds, banners and the score
 * bar. In the other direction, taps and the back button leave through OnTap and OnBack. Init must
 * come first, because it fetches the manager that nearly all the handlers read, and it can be
 * called again for each new run.
 */
using static Vantor.Velmora.KnifeHitConfiguration;

namespace Vantor.Velmora;

/// <summary>The screen over a run of knife hit. A press anywhere on it throws.</summary>
public sealed partial class KnifeHitMenu : BaseMenu, IPointerDownHandler
{
    private const float BannerGrowSeconds = 0.5f;
    private const float BannerDelay = 0.2f;

    public Button backButton = null!;
    public UICollection<UIItem> knives = null!;
    public Image introImage = null!;
    public Image failImage = null!;
    public Image appleHitImage = null!;
    public KnifeHitProgressBar stageProgressBar = null!;
    public Label stageText = null!;
    public Label scoreText = null!;
    public Transform scoreEffectTarget = null!;
    public DesignerEvent OnFailEvent = new();
    public DesignerEvent OnGameStartEvent = new();
    public DesignerEvent OnRewardHitEvent = new();
    public ReusableReference introAudio;
    public ReusableReference failAudio;
    public ReusableReference throwAudio;
    public ReusableReference appleHitAudio;
    public string stageTextFormat = "{0}";
    public FloatingNumber scoreNumberEffectDefault = null!;
    public FloatingNumber scoreNumberEffectBoardBreak = null!;
    public FloatingNumber scoreNumberEffectAppleHit = null!;

    // A knife that breaks the board, or strikes an apple, scores twice at once; the numbers then rise one above the other.
    private const float StackSeconds = 0.4f;
    private const float StackStep = 44;
    private const int StackLines = 3;

    private KnifeHitManager _manager = null!;
    /// <summary>
    /// Negative infinity makes the gap before the first number infinite, so that number starts on
    /// the lowest line.
    /// </summary>
    private float _lastNumberTime = float.NegativeInfinity;
    private int _stacked;

    public event Action? OnBack;
    public event Action? OnTap;

    private AGameContext Context => (AGameContext)MenuManager.Context;

    private GameComponent.Data Board => GameComponent.Get(MenuManager.Context);

    /// <summary>Shows the run that the manager has just started.</summary>
    public void Init()
    {
        // The handlers are attached once, when the manager is first fetched. Attaching them again
        // on a later Init would run each of them twice per event.
        if (_manager is null)
            ListenTo(_manager = KnifeHitManager.Get(MenuManager.Context));

        OnGameStartEvent.Raise();
        PlayBanner(introImage, BannerDelay, hold: 0, shrinkSeconds: 0.25f);
        Play(ref introAudio);
        ClearRewardItems();
        ResetSecondChances();
        // The bar must be emptied before the calls below queue this run's changes, or Clear would
        // drop those as well.
        stageProgressBar.Clear();
        OnStageChanged(_manager.CurrentStageIndex, _manager.CurrentStage);
        ShowScore();
        OnLevelChanged(_manager.CurrentLevelIndex, _manager.CurrentLevel);
        OnKnifeCountChanged(_manager.KnifeCount);
        backButton.Rebind(Leave);
    }

    void IPointerDownHandler.OnPointerDown(PointerEvent pointer) => OnTap?.Invoke();

    /// <summary>
    /// Grows the banner from nothing, holds it and shrinks it away again. The intro takes 0.2 + 0.5
    /// + 0 + 0.25 = 0.95 seconds.
    /// </summary>
    private static void PlayBanner(Image banner, float delay, float hold, float shrinkSeconds)
    {
        // A banner can be asked for again while it still plays. The old sequence is ended first,
        // so that two do not pull at the same scale; OwnedBy below ties the new one to the banner
        // for this call to find.
        Tween.KillAll(banner);
        banner.Transform.LocalScale = Vector3.Zero;
        Tween
            .Sequence()
            .Hold(delay)
            .Then(banner.Transform.TweenScale(1, BannerGrowSeconds).Eased(Ease.OutBack))
            .Hold(hold)
            .Then(banner.Transform.TweenScale(0, shrinkSeconds).Eased(Ease.InQuart))
            .OwnedBy(banner);
    }

    private void ListenTo(KnifeHitManager manager)
    {
        manager.OnKnifeCountChanged += OnKnifeCountChanged;
        manager.OnScoreChanged += OnScoreChanged;
        manager.OnFailed += OnFailed;
        manager.OnStageChanged += OnStageChanged;
        manager.OnBonusHit += OnBonusHit;
        manager.OnLevelChanged += OnLevelChanged;
        manager.OnRewardsChanged += OnRewardsChanged;
        manager.OnThrowKnife += OnKnifeThrown;
        manager.OnDisplayRewards += OnDisplayRewards;
        manager.OnSecondChanceUsed += OnSecondChanceUsed;
    }

    /// <summary>Ends the run, unless a second chance is being paid for.</summary>
    public void Leave()
    {
        if (!_isPaying)
            OnBack?.Invoke();
    }

    /// <summary>
    /// The index counts from zero and the label from one.
    /// </summary>
    private void OnStageChanged(int index, StageData stage) =>
        stageText.Text = string.Format(stageTextFormat, index + 1);

    private void OnScoreChanged(int addition, int score, KnifeHitManager.ScoreSource source)
    {
        // The total is refreshed before the early return, so it stays right even when no number is
        // spawned.
        ShowScore();
        var number = source switch
        {
            KnifeHitManager.ScoreSource.Apple => scoreNumberEffectAppleHit,
            KnifeHitManager.ScoreSource.Board => scoreNumberEffectBoardBreak,
            KnifeHitManager.ScoreSource.Knife => scoreNumberEffectDefault,
            _ => null,
        };
        if (addition < 1 || number is null)
            return;
        _stacked = Clock.Time - _lastNumberTime < StackSeconds ? (_stacked + 1) % StackLines : 0;
        _lastNumberTime = Clock.Time;
        var place =
            Transform.InverseTransformPoint(scoreEffectTarget.Position).XY + new Vector2(0, _stacked * StackStep);
        number.Spawn(this.RectNode, place, $"+{addition}");
    }

    /// <summary>
    /// The text changes at once, while the bar queues its change and may show it later.
    /// </summary>
    private void ShowScore()
    {
        int target = _manager.CurrentLevel.targetScore;
        stageProgressBar.RefreshView(_manager.Score, _manager.PreviousLevel.targetScore, target);
        scoreText.Text = $"{_manager.Score}/{target}";
    }

    /// <summary>
    /// The bar runs from the previous level's target to this one's. The score passed here is fixed
    /// when the change is queued, so ShowScore is handed over as a callback: it reads the manager
    /// again once the level is really on the bar, and points won during the wait are then included.
    /// </summary>
    private void OnLevelChanged(int index, KnifeHitConfiguration.LevelData level) =>
        stageProgressBar.Init(
            Board.Player,
            _manager.Score,
            _manager.PreviousLevel.targetScore,
            level.targetScore,
            level.rewardMilestones,
            ShowScore
        );

    private void OnKnifeCountChanged(int count) => UpdateKnifeLayoutView(count, _manager.TotalKnifeCount);

    /// <summary>
    /// One icon stands for each knife of the total, and those from count upwards lose their first
    /// image. With 3 of 7 left, icons 0 to 2 keep it.
    /// </summary>
    private void UpdateKnifeLayoutView(int count, int total)
    {
        knives.Count = total;
        for (int i = 0; i < total; i++)
            knives[i].images[0].SceneObject.SetActive(i < count);
    }

    private void OnKnifeThrown() => Play(ref throwAudio);

    private void OnBonusHit()
    {
        OnRewardHitEvent.Raise();
        Play(ref appleHitAudio);
        PlayBanner(appleHitImage, BannerDelay, hold: 0, shrinkSeconds: 0.2f);
    }

    private void OnFailed()
    {
        ShowSecondChanceButtons();
        Play(ref failAudio);
        OnFailEvent.Raise();
        // Unlike the other banners this one starts at once, and BannerDelay serves as its hold:
        // 0.5 + 0.2 + 0.35 = 1.05 seconds.
        PlayBanner(failImage, delay: 0, BannerDelay, shrinkSeconds: 0.35f);
    }

    /// <summary>
    /// The reference is passed by ref, so the call works on the menu's own field and not on a copy.
    /// </summary>
    private void Play(ref ReusableReference sound) => sound.SpawnItem(Vector3.Zero, Board.Player.Transform);
}
