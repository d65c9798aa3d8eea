/*
 * Frames the dice game with its prizes, from set-up to payout. Initialize draws the rewards and
 * starts a game, whose verdict arrives in ShowResult. A loss leads to the consolation; a win leads
 * to a bet while _betCount allows it, and otherwise to the claim button. BetInitialize raises the
 * stake and starts another game with the same rewards. OnFinish closes each of these paths and
 * reports to the callback once.
 */
using System.Globalization;
using static Vantor.Velmora.DiceBattleTileBehaviour;

namespace Vantor.Velmora;

/// <summary>Twenty-one with two dice. A winner may stake the prizes on another game; a loser is consoled.</summary>
public sealed partial class DiceBattleMenu : BaseMenu
{
    private const float RewardsMoveSeconds = 0.3f;

    public UICollection<DiceBattleRewardItem> rewardItems = null!;
    public int maxOptionCount = 1;
    public Button rollButton = null!;
    public Button standButton = null!;
    public Button getConsolationButton = null!;
    public Button claimButton = null!;
    public Button betButton = null!;
    public Button exitButton = null!;
    public SceneObject consolationArea = null!;
    public Label consolationPriceText = null!;
    public Image consolationPriceImage = null!;
    public Image backgroundImage = null!;
    public Image titleImage = null!;
    public Image characterImage = null!;
    public RectNode rewardsAreaParent = null!;
    public RectNode rewardsBetPosition = null!;
    public SceneObject betTextParent = null!;
    public SceneObject gameAreaParent = null!;
    public Label betText = null!;
    public string betTextFormat = "Do you want your reward x{0}";
    public ReusableReference menuOpenSound;
    public ReusableReference softVibration;

    private int _betCount;
    private bool _isWin;
    private Vector2? _initialRewardsAreaAnchoredPosition;
    private DiceBattleConfiguration _diceBattleConfiguration = null!;
    private List<Perk> _rewards = [];
    private List<Perk> _consolationPrizes = [];
    private Action<List<Perk>, List<Perk>, bool>? _onFinish;

    private LevelPlayer Player => MenuManager.CurrentLevel!;

    /// <summary>
    /// Remembers the position at its first reading, so it has to be read before the area is moved;
    /// Initialize does so.
    /// </summary>
    private Vector2 RewardsHome => _initialRewardsAreaAnchoredPosition ??= rewardsAreaParent.AnchoredPosition;

    /// <param name="onFinish">Gets the rewards, the consolation prizes, and whether the last game was won.</param>
    /// <param name="diceBattleConfiguration">One of its sets is drawn for this visit.</param>
    public void Initialize(
        Action<List<Perk>, List<Perk>, bool> onFinish,
        DiceBattleConfiguration diceBattleConfiguration
    )
    {
        (_onFinish, _diceBattleConfiguration, _betCount) = (onFinish, diceBattleConfiguration, 0);
        (_rewards, _consolationPrizes) = diceBattleConfiguration.GetRandomRewardsAndConsolationPrices();
        (backgroundImage.Sprite, titleImage.Sprite, characterImage.Sprite) =
            diceBattleConfiguration.GetRandomRewardsAndConsolationPricesWithSprites();
        // An earlier visit that ended at the bet offer has left the area in the bet position.
        rewardsAreaParent.AnchoredPosition = RewardsHome;

        rollButton.Rebind(() => PlayerRoll().Forget());
        standButton.Rebind(() => AITurn(isStand: true).Forget());
        betButton.Rebind(() => BetInitialize().Forget());
        getConsolationButton.Rebind(OnFinish);
        claimButton.Rebind(OnFinish);
        exitButton.Rebind(OnFinish);
        ShowRewards();
        StartGame();
    }

    /// <summary>
    /// With maxOptionCount at 1, the first win may be staked and a second one can only be claimed.
    /// </summary>
    public bool CheckCanBet() => _isWin && _betCount < maxOptionCount;

    protected override void OnOpen()
    {
        base.OnOpen();
        Play(ref menuOpenSound);
    }

    /// <summary>
    /// The invariant culture keeps numbers in the same form whatever the device's language.
    /// </summary>
    private static string Format(string format, params ReadOnlySpan<object?> values) =>
        string.Format(CultureInfo.InvariantCulture, format, values);

    /// <summary>
    /// Passed by ref so that SpawnItem works on the menu's own field and not on a copy.
    /// </summary>
    private void Play(ref ReusableReference effect) => effect.SpawnItem(Vector3.Zero, Transform);

    private void ShowRewards()
    {
        // Drops the old rows first, as this also runs after a bet, when the amounts have changed.
        rewardItems.Count = 0;
        foreach (var reward in _rewards)
            rewardItems.AddElement().SetVisual(reward, Player);
    }

    /// <summary>
    /// Hides every one of the six buttons that is not passed in, so callers name just what should
    /// remain.
    /// </summary>
    private void ShowButtons(params ReadOnlySpan<Button> shown)
    {
        foreach (
            var button in (ReadOnlySpan<Button>)
                [rollButton, standButton, getConsolationButton, claimButton, betButton, exitButton]
        )
            button.SceneObject.SetActive(shown.Contains(button));
    }

    private async Task ShowResult()
    {
        if (!_isWin)
            ShowConsolation();
        else if (CheckCanBet())
            await OfferBet();
        else
            ShowButtons(claimButton);
    }

    private void ShowConsolation()
    {
        ShowButtons(getConsolationButton);
        // With no prize the button alone is shown, and the visit can still be finished.
        if (_consolationPrizes is not [var prize, ..])
            return;
        // After a bet only the first prize goes into the multiplied consolation; without one the
        // drawn list is passed on as it is.
        if (_betCount > 0)
            _consolationPrizes = Multiply([prize], _diceBattleConfiguration.betConsolationPriceMultiplier);
        consolationArea.SetActive(true);
        consolationPriceImage.Sprite = prize.GetIcon(Player);
        consolationPriceText.Text = prize.GetAmountDescription(Player);
    }

    private async Task OfferBet()
    {
        gameAreaParent.SetActive(false);
        await MoveRewards(rewardsBetPosition.AnchoredPosition.Y);
        // The buttons appear only when the rewards have arrived, so a bet cannot start a second
        // move against the first.
        ShowButtons(betButton, exitButton);
        // BetInitialize switched these off, and they would stay dead at a second offer.
        betButton.Interactable = exitButton.Interactable = true;
        betText.Text = Format(betTextFormat, _diceBattleConfiguration.betRewardMultiplier);
        betTextParent.SetActive(true);
    }

    private async Task BetInitialize()
    {
        Play(ref softVibration);
        // Locked before the wait below, or a quick second tap would multiply the rewards twice.
        betButton.Interactable = exitButton.Interactable = false;
        _betCount++;
        // The result is not used, so this relies on Multiply changing the rewards in place. With a
        // multiplier of 2, a reward of 50 is now played for as 100.
        Multiply(_rewards, _diceBattleConfiguration.betRewardMultiplier);
        ShowRewards();
        await MoveRewards(RewardsHome.Y);
        StartGame();
    }

    /// <summary>
    /// Changes the height only and keeps the home X. The task lets callers wait for the end of the
    /// slide.
    /// </summary>
    private Task MoveRewards(float toY) =>
        Tween
            .Value(
                rewardsAreaParent.AnchoredPosition.Y,
                toY,
                RewardsMoveSeconds,
                y => rewardsAreaParent.AnchoredPosition = new Vector2(RewardsHome.X, y)
            )
            .OwnedBy(this)
            .AsTask();

    private void OnFinish()
    {
        if (_onFinish is not { } finish)
            return;
        // Cleared before the call, so a second tap on any of the closing buttons does nothing
        // until Initialize sets a new callback.
        _onFinish = null;
        Play(ref softVibration);
        // The rewards are handed over after a loss as well; it is the flag that tells the receiver
        // which list counts.
        finish(_rewards, _consolationPrizes, _isWin);
        Player.GameContext!.EventBusManager.Invoke(new DiceBattleResultEvent(_isWin, IsRefighted: _betCount > 0));
    }
}
