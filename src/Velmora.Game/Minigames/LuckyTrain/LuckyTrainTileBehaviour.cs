namespace Vantor.Velmora;

/// <summary>A ring of rewards that trains circle, once for free and a few times more for a price. The winnings are paid on leaving.</summary>
public sealed partial class LuckyTrainTileBehaviour : TileBehaviour, ILuckyTrainHelper
{
    private const float RestockDelay = 0.2f;
    private const float RestockInterval = 0.1f;

    public float statDurationBeforeChestMenu = 1.5f;
    public float goldenHeartGachaWeightMultiplier;
    public Configuration[] configurations = [];
    public RewardReplacer rewardReplacer = new();

    private Configuration _configuration = null!;
    private GameComponent.Data _gc = null!;
    private LuckyTrainMenu _luckyTrainMenu = null!;
    private Action? _onStopActionComplete;

    [Transient]
    public Reward[] Rewards { get; set; } = [];

    [Transient]
    public List<Reward> EarnedRewards { get; set; } = [];

    public bool IsGoldenHeart => _gc.PlayerModel.IsGoldenHeart;

    protected override IEnumerable<Perk> UpgradablePerks =>
        configurations
            .SelectMany(ring => ring.dynamicRewards)
            .Concat(rewardReplacer.replacerRewards)
            .Select(entry => entry.reward.perk)
            .Concat(configurations.SelectMany(ring => ring.staticRewards, (_, entry) => entry.reward.perk));

    private LuckyTrainMenu MenuTemplate => _gc.MenuConfig.luckyTrainMenuReference.menuRes!.Value;

    public override void Initialize(GameComponent.Data gc, int tileIndex) => _gc = gc;

    public override int GetMaxGemOptionCount() => MenuTemplate.maxOptionSpinCount;

    public override int[] GetGemOptionCosts() => MenuTemplate.GetPaidPlayCosts();

    public int GetSelectionCount() => _configuration.selectionCount;

    public void EarnRewards(IEnumerable<Reward> earnedRewards) => EarnedRewards.AddRange(earnedRewards);

    public override void InternalPerformStopAction(
        GameComponent.Data gc,
        Action onStopActionComplete,
        bool simulating,
        int monetOfferIndex
    )
    {
        SetupRewards(useContext: true);
        rewardReplacer.SelectReplacerReward();
        EarnedRewards.Clear();
        if (simulating)
        {
            Simulate(monetOfferIndex);
            onStopActionComplete();
            return;
        }

        _onStopActionComplete = onStopActionComplete;
        _luckyTrainMenu = gc.MenuConfig.luckyTrainMenuReference.GetMenuSafe(gc.Context.MenuManager);
        _luckyTrainMenu.Init(this, tileBehaviourIdentifier);
        Unbind();
        _luckyTrainMenu.OnFinish += OnFinish;
        _luckyTrainMenu.OnTrainFinishEvent.Add(OnTrainFinish);
        MenuManagerOrderedProcessor.Get(gc.Context).PushMenu(_luckyTrainMenu);
    }

    private void Unbind()
    {
        _luckyTrainMenu.OnFinish -= OnFinish;
        _luckyTrainMenu.OnTrainFinishEvent.Remove(OnTrainFinish);
    }

    private void OnTrainFinish() => RestockWonCells().Forget();

    private async Task RestockWonCells()
    {
        await Wait.Seconds(RestockDelay, TeardownToken);
        foreach (int cell in rewardReplacer.GetReplaceIndices())
        {
            Restock(cell);
            _luckyTrainMenu.ReplaceReward(cell);
            await Wait.Seconds(RestockInterval, TeardownToken);
        }
    }

    private void OnFinish()
    {
        Unbind();
        MenuManagerOrderedProcessor.Get(_gc.Context).PopMenu(_luckyTrainMenu);
        EarnedRewards.ForEach(reward => PayWithEffects(_gc, reward.perk));
        CompleteStop().Forget();
    }

    private async Task CompleteStop()
    {
        if (_gc.Context.HoldsAnyChest())
            await Wait.Seconds(statDurationBeforeChestMenu, TeardownToken);
        _onStopActionComplete?.Invoke();
    }

    private void Simulate(int monetOfferIndex)
    {
        Log.Info($"Simulating LuckyTrainTileBehaviour...\nMonet Offer Index: {monetOfferIndex}");
        for (int paidRun = 0; paidRun < monetOfferIndex; paidRun++)
            MenuTemplate.SimulatePayment(_gc.Context, paidRun, tileBehaviourIdentifier);

        Reward[] firstRewards = [.. Rewards];
        for (int run = 0; run <= Math.Max(0, monetOfferIndex); run++)
        {
            foreach (int cell in GetWeightedRewardIndices(GetSelectionCount()))
            {
                EarnedRewards.Add(firstRewards[cell]);
                Restock(cell);
            }
        }

        foreach (var perk in EarnedRewards.Select(reward => reward.perk))
        {
            Log.Info($"LuckyTrainTileBehaviour Reward: {perk.GetShortDescription(_gc.Player)}");
            perk.ApplyPerk(_gc.Player, true, PerkSource, tileBehaviourIdentifier);
        }
    }
}
