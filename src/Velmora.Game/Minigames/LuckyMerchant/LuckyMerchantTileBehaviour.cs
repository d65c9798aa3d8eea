/*
 * Runs a visit to a stall where the player buys spins on separate reels. Initialize must come
 * first, because it stores the component behind Context and writes the remote prices into the
 * slots. A live visit opens the menu and is then driven by its callbacks: SpinRequest takes
 * payment, GetRandomReward draws and remembers the result, OnRewardObtained pays it and
 * OnSpinCompleted allows the next spin. A simulated visit uses the same draw and payout in a loop,
 * without the menu.
 */
namespace Vantor.Velmora;

/// <summary>A stall of reels, each with its own price and odds, that the player may spin for as long as they can pay.</summary>
public sealed class LuckyMerchantTileBehaviour : TileBehaviour, ILuckyMerchantHelper
{
    /// <summary>
    /// Ends a simulated visit whose winnings keep paying for further spins; otherwise the loop
    /// stops only when no reel is affordable.
    /// </summary>
    private const int MaxSimulatedSpins = 49;

    public Configuration configuration;
    public Sprite emptyRewardIcon = null!;

    private GameComponent.Data _gameComponent = null!;
    private LuckyMerchantMenu _luckyMerchantMenu = null!;
    private SimulationConfiguration _simConfig = null!;
    private Action? _onStopActionComplete;
    /// <summary>
    /// The drawn perk still waiting to be paid; null after an empty draw and once it has been paid.
    /// </summary>
    private Perk? _selectedPerk;
    /// <summary>
    /// Held from the payment request until the menu reports the spin complete; it blocks both a new
    /// spin and leaving.
    /// </summary>
    private bool _spinning;

    [Transient]
    public RewardData SelectedReward { get; set; }

    protected override IEnumerable<Perk> UpgradablePerks =>
        Slots.SelectMany(slot => slot.perkPicker.perkSetups).SelectMany(setup => setup.perks);

    /// <summary>
    /// SlotConfiguration is a struct, so a new field value must be written through the array
    /// element; one set on a local copy would not reach the configuration.
    /// </summary>
    private SlotConfiguration[] Slots => configuration.slotConfigurations;

    private VelmoraGameContext Context => _gameComponent.Context;

    public override void Initialize(GameComponent.Data gc, int tileIndex)
    {
        _gameComponent = gc;
        // Only the first row of the sheet is used, so there must be one.
        _simConfig = gc.PlayerModel.World.simulationConfiguration.luckyMerchantTileSheetConfig.data[0];
        ApplyRemotePrices(RemoteEconomyConfig.Get(Context).Config.luckymerchantTokenCost);
    }

    public override void InternalPerformStopAction(
        GameComponent.Data gc,
        Action onStopActionComplete,
        bool simulating,
        int monetOfferIndex
    )
    {
        if (simulating)
        {
            Simulate();
            onStopActionComplete();
            return;
        }

        _onStopActionComplete = onStopActionComplete;
        _spinning = false;
        _luckyMerchantMenu = gc.MenuConfig.luckyMerchantMenuReference.GetMenuSafe(Context.MenuManager);
        _luckyMerchantMenu.Init(configuration, this);
        // The callbacks are assigned, not added, so a later visit replaces them instead of running
        // them twice.
        _luckyMerchantMenu.OnFinish = OnFinish;
        _luckyMerchantMenu.OnSpinRequested = SpinRequest;
        _luckyMerchantMenu.OnRewardObtained = OnRewardObtained;
        _luckyMerchantMenu.OnSpinCompleted = OnSpinCompleted;
        MenuManagerOrderedProcessor.Get(Context).PushMenu(_luckyMerchantMenu);
    }

    /// <summary>
    /// Draws in two stages: win or lose by the slot's chance, then a perk from its picker. A chance
    /// of 0.3 weighs winning 0.3 against 0.7. A win for which the picker gives nothing also becomes
    /// the empty reward.
    /// </summary>
    public RewardData GetRandomReward(int slotIndex, bool isSelection)
    {
        var slot = Slots[slotIndex];
        float chance = isSelection ? slot.realSuccessChance : slot.successChance;
        bool wins = WeightedDraws.Draw([true, false], win => win ? chance : 1 - chance);
        var perk = wins ? slot.perkPicker.GetRandomPerks(Context, out _)?.GetRandom() : null;
        var reward = perk is null
            ? new RewardData(emptyReward: true, emptyRewardIcon, "")
            : new RewardData(
                emptyReward: false,
                perk.GetIcon(_gameComponent.Player),
                perk.GetShortDescription(_gameComponent.Player)
            );
        // Only a selection draw is remembered, so icons drawn for show cannot change what gets
        // paid. Setting both together keeps the displayed reward and the paid perk in step.
        if (isSelection)
            (SelectedReward, _selectedPerk) = (reward, perk);
        return reward;
    }

    public bool CanSpin(int slotIndex) => Slots[slotIndex].spinCost.HasEnough(Context);

    public Sprite? GetCostIcon(int slotIndex) => Slots[slotIndex].spinCost.paymentModule.GetIcon(Context);

    // The prices were refused where they were read, each named with its slot; only the stall knows how many it has.
    private void ApplyRemotePrices(string prices)
    {
        int[] remote = [.. EconomyConfig.SlotPrices(prices)];
        if (remote.Length > Slots.Length)
            Log.Warning(
                $"The remote value \"{RemoteEconomyConfig.c_key}.{nameof(EconomyConfig.luckymerchantTokenCost)}\" holds {remote.Length} prices for {Slots.Length} slots; those past the last are left out."
            );
        // For three slots, remote prices 5, -1, 8 and 9 set the first to 5, leave the second as
        // designed, set the third to 8 and drop the 9. A shorter list leaves the later slots
        // untouched.
        foreach (var (slot, price) in remote.Take(Slots.Length).Index())
        {
            // Payment modules refuse a price of nothing, and one below it keeps the designed price, as -1 does.
            if (price >= 1)
                Slots[slot].spinCost.cost = price;
        }
    }

    private void SpinRequest(int slotIndex)
    {
        if (_spinning || !CanSpin(slotIndex))
            return;

        // The outcome arrives a frame later; until then a second tap must neither pay again nor leave.
        _spinning = true;
        Slots[slotIndex].spinCost.Spend(Context, OnSpent, PerkSource, tileBehaviourIdentifier);

        void OnSpent(bool paid)
        {
            // A refused payment releases the lock here; a successful one keeps it until
            // OnSpinCompleted.
            _spinning = paid;
            if (paid)
                _luckyMerchantMenu.Spin(slotIndex);
        }
    }

    private void OnSpinCompleted(int slotIndex) => _spinning = false;

    private void OnRewardObtained(Vector3 position)
    {
        // The effect must play before the perk is applied, since applying it clears the field.
        _selectedPerk?.PlayParticleEffect(_gameComponent.Player, position);
        ApplySelectedPerk();
    }

    private void ApplySelectedPerk()
    {
        if (_selectedPerk is not null)
            Pay(_gameComponent, _selectedPerk);
        // Clearing the perk keeps a repeated call from paying it twice.
        _selectedPerk = null;
    }

    private void OnFinish()
    {
        // A request to leave during a spin is dropped, not queued, so it has to be made again
        // afterwards.
        if (_spinning)
            return;
        _luckyMerchantMenu.EndVisit();
        MenuManagerOrderedProcessor.Get(Context).PopMenu(_luckyMerchantMenu);
        _onStopActionComplete?.Invoke();
    }

    private void Simulate()
    {
        Log.Info("Simulating LuckyMerchantTileBehaviour...");
        for (int spin = 0; spin < MaxSimulatedSpins; spin++)
        {
            int[] affordable = [.. Enumerable.Range(0, Slots.Length).Where(CanSpin)];
            if (affordable.Length == 0)
                return;
            int slot = affordable.Draw(_simConfig.WeightOf);
            Slots[slot].spinCost.Spend(Context, null, PerkSource, tileBehaviourIdentifier);
            // The draw must count as a selection, or ApplySelectedPerk would find no perk to pay.
            GetRandomReward(slot, isSelection: true);
            ApplySelectedPerk();
        }
    }

    /// <summary>The merchant's reels, from left to right.</summary>
    public struct Configuration
    {
        public SlotConfiguration[] slotConfigurations;
    }

    /// <summary>How much the simulated player favours each reel.</summary>
    public sealed class SimulationConfiguration
    {
        public float[] wheelSelectChances = [1, 1, 1];

        /// <summary>
        /// Weights are relative: 2, 1, 1 picks the first reel half the time when all three are
        /// affordable. Reels beyond the array weigh 1.
        /// </summary>
        public float WeightOf(int slot) => slot < wheelSelectChances.Length ? wheelSelectChances[slot] : 1;
    }
}
