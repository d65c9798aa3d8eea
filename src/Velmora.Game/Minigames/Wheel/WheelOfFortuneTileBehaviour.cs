namespace Vantor.Velmora;

/// <summary>A prize wheel with one free spin and a few paid ones. What it wins is paid on leaving.</summary>
public sealed partial class WheelOfFortuneTileBehaviour : TileBehaviour, IWheelOfFortuneHelper
{
    public Configuration[] configurations = [];
    public RewardReplacer rewardReplacer = new();
    public float statDurationBeforeChestMenu = 1.5f;
    public float goldenHeartGachaWeightMultiplier;

    private GameComponent.Data _gc = null!;
    private Reward[] _rewards = [];

    public IReadOnlyList<Reward> Rewards => _rewards;

    [Transient]
    public List<Reward> EarnedRewards { get; set; } = [];

    public bool IsGoldenHeart => _gc.PlayerModel.IsGoldenHeart;

    protected override IEnumerable<Perk> UpgradablePerks =>
        configurations
            .SelectMany(wheel => wheel.rewardsData)
            .Concat(rewardReplacer.replacerRewards.Select(entry => entry.reward))
            .Select(reward => reward.perk);

    private WheelOfFortuneMenu MenuTemplate => _gc.MenuConfig.wheelOfFortuneMenuReference.menuRes!.Value;

    public override void Initialize(GameComponent.Data gc, int tileIndex) => _gc = gc;

    public override int GetMaxGemOptionCount() => MenuTemplate.MaxOptionSpinCount;

    public override int[] GetGemOptionCosts() => MenuTemplate.GetPaidPlayCosts();

    public override void InternalPerformStopAction(
        GameComponent.Data gc,
        Action onStopActionComplete,
        bool simulating,
        int monetOfferIndex
    )
    {
        _gc = gc;
        SetupRewards();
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
        float gachaFactor =
            (overrideGoldenHeart ? isGoldenHeart : IsGoldenHeart) ? goldenHeartGachaWeightMultiplier : 1;
        var weights = _rewards.Select(slice => slice.selectionWeight * (slice.isGacha ? gachaFactor : 1));
        int index = new WeightedSelector([.. weights]).SelectNext();
        rewardReplacer.AddReplaceIndex(index);
        return index;
    }

    public void EarnRewards(IEnumerable<Reward> rewards) => EarnedRewards.AddRange(rewards);

    public void ReplaceReward(int index, Reward reward) => _rewards[index] = reward;

    private void SetupRewards()
    {
        var wheel = configurations[
            new WeightedSelector([.. configurations.Select(entry => entry.weight)]).SelectNext()
        ];
        _rewards = [.. wheel.rewardsData];
        if (!wheel.randomizePositions)
            return;
        for (int i = 0; i < _rewards.Length; i++)
        {
            int other = Rng.Range(0, _rewards.Length);
            (_rewards[i], _rewards[other]) = (_rewards[other], _rewards[i]);
        }
    }

    /// <summary>Gives the indices of the slices that changed.</summary>
    private List<int> ReplaceWonSlices()
    {
        var won = rewardReplacer.GetReplaceIndices();
        foreach (int index in won)
        {
            rewardReplacer.SelectReplacerReward();
            ReplaceReward(index, rewardReplacer.ReplacerReward!);
        }
        return won;
    }

    private void OpenMenu(Action onStopActionComplete)
    {
        var menu = _gc.MenuConfig.wheelOfFortuneMenuReference.GetMenuSafe(_gc.Context.MenuManager);
        var menus = MenuManagerOrderedProcessor.Get(_gc.Context);
        menu.Init(this, tileBehaviourIdentifier);
        menu.OnFinish += Finish;
        menu.OnSpinFinishedEvent.Add(OnSpinFinish);
        menus.PushMenu(menu);

        void OnSpinFinish() => ReplaceWonSlices().ForEach(menu.ReplaceReward);

        void Finish()
        {
            menu.OnFinish -= Finish;
            menu.OnSpinFinishedEvent.Remove(OnSpinFinish);
            menus.PopMenu(menu);
            PayWinnings(onStopActionComplete).Forget();
        }
    }

    private async Task PayWinnings(Action onPaid)
    {
        foreach (var reward in EarnedRewards)
            PayWithEffects(_gc, reward.perk);
        if (_gc.Context.HoldsAnyChest())
            await Wait.Seconds(statDurationBeforeChestMenu, TeardownToken);
        onPaid();
    }

    private void Simulate(int paidSpins)
    {
        SimulateSpin();
        for (int i = 0; i < paidSpins; i++)
        {
            SimulateSpin();
            MenuTemplate.SimulatePayment(_gc.Context, i, tileBehaviourIdentifier);
        }
        foreach (var reward in EarnedRewards)
            reward.perk.ApplyPerk(_gc.Player, true, PerkSource, tileBehaviourIdentifier);
    }

    private void SimulateSpin()
    {
        EarnedRewards.Add(_rewards[GetWeightedRewardIndex()]);
        ReplaceWonSlices();
    }
}
