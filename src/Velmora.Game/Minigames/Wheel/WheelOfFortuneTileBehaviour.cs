/*
 * Sets up a wheel for a stop, draws its wins and pays them out. InternalPerformStopAction prepares
 * the slices, then either simulates the spins or opens the shared menu, which calls back through
 * IWheelOfFortuneHelper. Each draw leaves its index with rewardReplacer, and ReplaceWonSlices must
 * follow to put new rewards in those places. Wins gather in EarnedRewards and are paid together at
 * the end.
 */
namespace Vantor.Velmora;

/// <summary>A prize wheel with one free spin and a few paid ones. What it wins is paid on leaving.</summary>
public sealed partial class WheelOfFortuneTileBehaviour : GachaTileBehaviour<WheelOfFortuneMenu>, IWheelOfFortuneHelper
{
    public Configuration[] configurations = [];
    public RewardReplacer<Reward> rewardReplacer = new();

    private Reward[] _rewards = [];

    public IReadOnlyList<Reward> Rewards => _rewards;

    [Transient]
    public List<Reward> EarnedRewards { get; set; } = [];

    protected override IEnumerable<Perk> UpgradablePerks =>
        configurations
            .SelectMany(wheel => wheel.rewardsData)
            .Concat(rewardReplacer.replacerRewards.Select(entry => entry.reward))
            .Select(reward => reward.perk);

    protected override MenuManager.GenericMenuReference<WheelOfFortuneMenu> MenuReference =>
        Board.MenuConfig.wheelOfFortuneMenuReference;

    public override void InternalPerformStopAction(
        GameComponent.Data gc,
        Action onStopActionComplete,
        bool simulating,
        int monetOfferIndex
    )
    {
        SetupRewards();
        // When enabled, this also drops any indices left waiting by an earlier stop. The reward
        // drawn here is superseded, since ReplaceWonSlices draws a fresh one per slice.
        rewardReplacer.SelectReplacerReward();
        EarnedRewards.Clear();
        if (simulating)
        {
            Simulate(monetOfferIndex);
            onStopActionComplete();
        }
        else
        {
            OpenMenu(onStopActionComplete);
        }
    }

    public int GetWeightedRewardIndex() => GetWeightedRewardIndex(overrideGoldenHeart: false, isGoldenHeart: false);

    public int GetWeightedRewardIndex(bool overrideGoldenHeart, bool isGoldenHeart)
    {
        // The override lets a test choose the golden heart state instead of using the player's
        // own.
        bool favoured = overrideGoldenHeart ? isGoldenHeart : IsGoldenHeart;
        int index = _rewards.DrawIndex(slice => WeightOf(slice.selectionWeight, slice.isGacha, favoured));
        // Drawing has this side effect, so a draw made just to look would still mark its slice for
        // replacement. While the replacer is disabled nothing is recorded and the wheel keeps its
        // slices.
        rewardReplacer.AddReplaceIndex(index);
        return index;
    }

    public void EarnRewards(IEnumerable<Reward> rewards) => EarnedRewards.AddRange(rewards);

    public void ReplaceReward(int index, Reward reward) => _rewards[index] = reward;

    protected override int TestSession()
    {
        SetupRewards();
        int won = 0;
        for (int spin = 0; spin < spinsPerSession; spin++)
        {
            if (_rewards[GetWeightedRewardIndex(overrideGoldenHeart: true, isGoldenHeart)].isGacha)
                won++;
            ReplaceWonSlices();
        }
        totalCount += spinsPerSession;
        // Needs spinsPerSession + 1 entries, as wins run from 0 to spinsPerSession. With 3 spins
        // and 2 golden wins, entry 2 grows by 1 and totalCount by 3.
        sessionGachaCounts[won]++;
        return won;
    }

    private void SetupRewards()
    {
        var wheel = configurations.Draw(entry => entry.weight);
        // Copied, because shuffling and replacing write to _rewards and must not alter the
        // configured slices.
        _rewards = [.. wheel.rewardsData];
        if (!wheel.randomizePositions)
            return;
        for (int i = 0; i < _rewards.Length; i++)
            _rewards.Swap(i, Rng.Range(0, _rewards.Length));
    }

    /// <summary>Gives the indices of the slices that changed.</summary>
    private List<int> ReplaceWonSlices()
    {
        var won = rewardReplacer.GetReplaceIndices();
        foreach (int index in won)
        {
            // Clears the replacer's waiting list on each pass, which is harmless to this loop
            // because GetReplaceIndices returned a separate copy.
            rewardReplacer.SelectReplacerReward();
            ReplaceReward(index, rewardReplacer.ReplacerReward!);
        }
        return won;
    }

    private void OpenMenu(Action onStopActionComplete)
    {
        var menu = Menu;
        menu.Init(this, tileBehaviourIdentifier);
        menu.OnFinish += Finish;
        menu.OnSpinFinishedEvent.Add(OnSpinFinish);
        Menus.PushMenu(menu);

        // The new rewards enter _rewards at once, while the menu only queues the indices and shows
        // them at the next spin.
        void OnSpinFinish() => ReplaceWonSlices().ForEach(menu.ReplaceReward);

        void Finish()
        {
            // Tiles of this kind share the menu, so both handlers must come off or a later visit
            // would run this tile's code again.
            menu.OnFinish -= Finish;
            menu.OnSpinFinishedEvent.Remove(OnSpinFinish);
            Menus.PopMenu(menu);
            EarnedRewards.ForEach(reward => PayWithEffects(Board, reward.perk));
            CompleteStop(onStopActionComplete, statDurationBeforeChestMenu).Forget();
        }
    }

    private void Simulate(int paidSpins)
    {
        // Spin 0 is the free one: paidSpins of 2 gives three spins, and zero or a negative number
        // gives one.
        for (int spin = 0; spin <= Math.Max(0, paidSpins); spin++)
        {
            EarnedRewards.Add(_rewards[GetWeightedRewardIndex()]);
            ReplaceWonSlices();
        }
        // Charged before the rewards are paid, so winnings cannot fund the spins that earned them.
        SimulatePayments(paidSpins);
        EarnedRewards.ForEach(reward => Pay(Board, reward.perk));
    }
}
