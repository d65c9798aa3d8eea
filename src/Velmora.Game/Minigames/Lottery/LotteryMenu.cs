/*
 * Runs a lottery from dealing the cards to handing over the winnings. Prepare fills the table and
 * deals one card per ticket, and each cover that is rubbed off calls OnStreched. A completed card
 * adds its perk to _perkRewards and moves _scratchAreaIndex to the next, and the last one opens
 * the popup. The claim button then calls OnFinish, which uses up the tickets and gives the
 * collected perks to the callback set in Prepare.
 */
namespace Vantor.Velmora;

/// <summary>A pile of scratch cards, one for each ticket, under the table of what their symbols win.</summary>
public sealed class LotteryMenu : BaseMenu
{
    private const float TableDelay = 0.05f;
    private const float RowStagger = 0.1f;
    private const float WinningOverlap = 0.75f;
    private const float PopupDelay = 0.5f;

    public UICollection<LotteryRewardItem> lotteryItems = null!;
    public UICollection<RewardItemView> rewardItems = null!;
    public UICollection<LotteryScratchArea> scratchAreaItems = null!;
    public SceneObject rewardsPopup = null!;
    public Button rewardsClaimButton = null!;
    public TutorialModule tutorialModule = new();
    public ReusableReference menuOpenSound;
    public ReusableReference rewardsOpenSound;
    public ReusableReference scratchedSound;
    public ReusableReference scratchSuccessSound;
    public ReusableGroup scratchGroup = null!;

    private readonly List<LotteryScratchArea> _scratchAreas = [];
    /// <summary>
    /// This same list goes to the finish callback, and the next Prepare clears it, so a receiver
    /// that wants to keep the perks has to copy them.
    /// </summary>
    private readonly List<Perk> _perkRewards = [];
    private LotteryTileBehaviour.Configuration _config;
    private TicketIncrementalModule _ticketIncrementalModule = null!;
    private GameComponent.Data _gc = null!;
    private int _scratchAreaIndex;
    private Action<List<Perk>>? _onFinish;

    /// <summary>The cards in playing order, which is from the top of the pile down.</summary>
    public IReadOnlyList<LotteryScratchArea> ScratchAreas => _scratchAreas;

    public void Prepare(
        LotteryTileBehaviour.Configuration config,
        TicketIncrementalModule ticketIncrementalModule,
        GameComponent.Data gc,
        Action<List<Perk>> onFinish,
        bool playAnimation
    )
    {
        (_config, _ticketIncrementalModule, _gc, _onFinish) = (config, ticketIncrementalModule, gc, onFinish);
        _perkRewards.Clear();
        rewardsPopup.SetActive(false);
        tutorialModule.ShowOnFirstOpening(gc.Context);
        FillTable(playAnimation);
        DealCards(ticketIncrementalModule.GetTicketCount());
        rewardsClaimButton.Rebind(OnFinish);
    }

    /// <summary>The tickets are spent only here, so a game that is closed before the claim keeps its lottery.</summary>
    public void OnFinish()
    {
        // The click handler is removed before anything is paid out, so a second click cannot claim
        // again. Prepare binds it anew.
        rewardsClaimButton.Clicked.RemoveAll();
        rewardsPopup.SetActive(false);
        _ticketIncrementalModule.ResetTicketCount();
        _onFinish?.Invoke(_perkRewards);
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        menuOpenSound.SpawnItem(Vector3.Zero, Transform);
    }

    private void FillTable(bool playAnimation)
    {
        lotteryItems.Count = _config.rewards.Length;
        foreach (var (index, reward) in _config.rewards.Index())
        {
            // Rows keep the order of the configured rewards, and CompleteArea relies on that when
            // it finds the winning row by reward index.
            var row = lotteryItems[index];
            row.SetVisuals(reward.icon, reward.bgImage, reward.extraPerk, reward.flagWidth, _gc.Player);
            // Rows start one after another: index 0 after 0.05 seconds, index 2 after 0.25.
            if (playAnimation)
                row.PlayStartAnimation(TableDelay + index * RowStagger);
        }
    }

    private void DealCards(int count)
    {
        _scratchAreaIndex = 0;
        _scratchAreas.Clear();
        scratchAreaItems.Count = count;
        // Goes backwards because the last item lies on top of the pile. Three cards enter the
        // playing order as items 2, 1 and 0, and rewards are drawn in that order too, so the first
        // draw belongs to the first card played.
        for (int i = count - 1; i >= 0; i--)
        {
            var area = scratchAreaItems[i];
            // Initialize must come before the calls below, which read the player and configuration
            // it stores.
            area.Initialize(_gc.Player, _config, this, OnStreched);
            area.PlayStartAreaAnimation();
            area.SetRewardInfos();
            area.PrepareScratchItems(_config.DrawRewardIndex(_gc.Context));
            _scratchAreas.Add(area);
        }
    }

    /// <summary>
    /// Runs when one cover is finished, not on each stroke. The call does not say which card it
    /// came from, so it is taken to be the one at _scratchAreaIndex.
    /// </summary>
    private void OnStreched()
    {
        tutorialModule.Hide();
        var area = _scratchAreas[_scratchAreaIndex];
        if (area.IsComplete)
            CompleteArea(area).Forget();
        else
            scratchedSound.SpawnItem(Vector3.Zero, Transform);
    }

    private async Task CompleteArea(LotteryScratchArea area)
    {
        scratchSuccessSound.SpawnItem(Vector3.Zero, Transform);
        // The perk is cloned because AddReward may add later wins to the one it keeps, and the
        // configured amount must not grow.
        AddReward(_config.rewards[area.RewardIndex].extraPerk.Clone());
        float winning = lotteryItems[area.RewardIndex].PlayWinningAnimation();
        // The next step begins 0.75 seconds before the row's animation ends: one of 2 seconds is
        // waited on for 1.25, and one shorter than the overlap not at all.
        await Wait.Seconds(MathF.Max(0, winning - WinningOverlap), TeardownToken);

        if (_scratchAreaIndex + 1 < _scratchAreas.Count)
        {
            area.PlayNextAreaAnimation();
            _scratchAreas[++_scratchAreaIndex].SetRewardInfos();
            return;
        }
        await Wait.Seconds(area.PlayCompleteAreaAnimation() + PopupDelay, TeardownToken);
        ShowRewards();
    }

    /// <summary>
    /// Merges wins of the same kind by their first value, so two perks worth 10 and 15 become one
    /// of 25. A perk without a definition stands for a row with no extra win and is left out.
    /// </summary>
    private void AddReward(Perk reward)
    {
        if (reward.perkDefinition is null)
            return;
        if (_perkRewards.Find(won => won.perkDefinition == reward.perkDefinition) is { } sameKind)
            sameKind.RuntimeValues[0] += reward.RuntimeValues[0];
        else
            _perkRewards.Add(reward);
    }

    private void ShowRewards()
    {
        var main = _config.mainReward;
        // The main reward is added once per game, however many cards were played. It skips the
        // merging in AddReward, so it gets a row of its own even if an extra perk is of the same
        // kind.
        _perkRewards.Add(main.perkDefinition.Of(main.RuntimeValues[0]));
        rewardsPopup.SetActive(true);
        rewardItems.Count = 0;
        foreach (var reward in _perkRewards)
            rewardItems.AddElement().UpdateView(_gc.Player, reward);
        rewardsOpenSound.SpawnItem(Vector3.Zero, Transform.Parent);
    }

    /// <summary>The hand that shows how to scratch, the first time that the menu opens.</summary>
    public sealed class TutorialModule
    {
        /// <summary>
        /// Saved with the player's progress, so another key would show the hand again to those who
        /// have seen it.
        /// </summary>
        public const string HasMenuBeenOpenedKey = "hasLotteryMenuBeenOpened";

        public UIStates tutorialUIStates = null!;

        public void ShowOnFirstOpening(BaseGameContext context)
        {
            if (context.BaseGameProgressValue.GetBool(HasMenuBeenOpenedKey))
            {
                Hide();
                return;
            }
            tutorialUIStates.SceneObject.SetActive(true);
            tutorialUIStates.SetState(0);
            // Saved as soon as the hand is shown, so closing the menu without scratching still
            // counts as the first opening.
            context.SaveBool(HasMenuBeenOpenedKey, true);
        }

        public void Hide() => tutorialUIStates.SceneObject.SetActive(false);
    }
}
