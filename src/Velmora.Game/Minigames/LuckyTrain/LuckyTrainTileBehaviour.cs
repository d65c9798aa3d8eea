/*
 * Plays the lucky train's stop, either through the menu or, for a simulated player, at once.
 * InternalPerformStopAction prepares the ring and empties EarnedRewards; both ways then gather the
 * winnings in that list and pay them at the end. While the menu is in use, each finished run makes
 * RestockWonCells put new rewards into the won cells, one after another. GetSelectionCount needs
 * the configuration that SetupRewards chooses.
 */
namespace Vantor.Velmora;

/// <summary>A ring of rewards that trains circle, once for free and a few times more for a price. The winnings are paid on leaving.</summary>
public sealed partial class LuckyTrainTileBehaviour : GachaTileBehaviour<LuckyTrainMenu>, ILuckyTrainHelper
{
    private const float RestockDelay = 0.2f;
    private const float RestockInterval = 0.1f;

    public Configuration[] configurations = [];
    public RewardReplacer<Reward> rewardReplacer = new();

    private Configuration _configuration = null!;

    [Transient]
    public Reward[] Rewards { get; set; } = [];

    [Transient]
    public List<Reward> EarnedRewards { get; set; } = [];

    protected override int MostWinsPerPlay => configurations.Max(ring => ring.selectionCount);

    /// <summary>
    /// Takes in the rewards of all configurations, not just the drawn one, and those that
    /// restocking may bring.
    /// </summary>
    protected override IEnumerable<Perk> UpgradablePerks =>
        configurations
            .SelectMany(ring => ring.dynamicRewards)
            .Concat(rewardReplacer.replacerRewards)
            .Select(entry => entry.reward.perk)
            .Concat(configurations.SelectMany(ring => ring.staticRewards, (_, entry) => entry.reward.perk));

    protected override MenuManager.GenericMenuReference<LuckyTrainMenu> MenuReference =>
        Board.MenuConfig.luckyTrainMenuReference;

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
        // Must be empty before Menu.Init, which sizes the reward grid by its count.
        EarnedRewards.Clear();
        if (simulating)
        {
            Simulate(monetOfferIndex);
            onStopActionComplete();
            return;
        }

        Menu.Init(this, tileBehaviourIdentifier);
        Menu.OnFinish += OnFinish;
        Menu.OnTrainFinishEvent.Add(OnTrainFinish);
        Menus.PushMenu(Menu);

        void OnFinish()
        {
            // Left in place, these handlers would run again if the same menu served another visit,
            // and pay this one's rewards twice.
            Menu.OnFinish -= OnFinish;
            Menu.OnTrainFinishEvent.Remove(OnTrainFinish);
            Menus.PopMenu(Menu);
            EarnedRewards.ForEach(reward => PayWithEffects(gc, reward.perk));
            CompleteStop(onStopActionComplete, statDurationBeforeChestMenu).Forget();
        }
    }

    private void OnTrainFinish() => RestockWonCells().Forget();

    private async Task RestockWonCells()
    {
        // With both waits, three won cells change after about 0.2, 0.3 and 0.4 seconds.
        await Wait.Seconds(RestockDelay, TeardownToken);
        foreach (int cell in rewardReplacer.GetReplaceIndices())
        {
            // The ring's data changes before the menu is told to replace the cell.
            Restock(cell);
            Menu.ReplaceReward(cell);
            await Wait.Seconds(RestockInterval, TeardownToken);
        }
    }

    private void Simulate(int monetOfferIndex)
    {
        Log.Info($"Simulating LuckyTrainTileBehaviour...\nMonet Offer Index: {monetOfferIndex}");
        SimulatePayments(monetOfferIndex);

        Reward[] firstRewards = [.. Rewards];
        // The free run comes on top of the paid ones: an index of 2 gives 3 runs, and 0 or less
        // gives 1.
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
            Log.Info($"LuckyTrainTileBehaviour Reward: {perk.GetShortDescription(Board.Player)}");
            Pay(Board, perk);
        }
    }
}
