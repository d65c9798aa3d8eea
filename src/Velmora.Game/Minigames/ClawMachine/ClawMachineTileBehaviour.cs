/*
 * Runs a visit to the claw machine from the draw of its contents to the payment.
 * OnSetAsDestination draws the configuration and builds the machine ahead of the stop;
 * InternalPerformStopAction then either simulates the result at once or opens the menu. From there
 * the menu's events drive the visit: OnGrab starts the claw, OnGrabComplete reports back to the
 * menu, and OnFinish leads to Close, which pays the prizes and calls the stored completion action.
 */
using System.Runtime.CompilerServices;

namespace Vantor.Velmora;

/// <summary>A tile that opens the claw machine, and pays what was grabbed when it closes.</summary>
public sealed partial class ClawMachineTileBehaviour : PaidPlayTileBehaviour<ClawMachineMenu>
{
    /// <summary>
    /// Names the saved count, so changing it would lose the progress that players have made.
    /// </summary>
    public const string EmptyRewardCountSaveKey = "ClawMachineTileBehaviour_empty_reward_collected_count";

    private const float MusicDelay = 0.2f;
    private const float ItemInterval = 0.25f;
    private const float BoardMusicDelay = 0.3f;

    /// <summary>All claw tiles share one machine, which is rebuilt for each visit.</summary>
    private static readonly PerRun<StrongBox<ClawMachineController?>> Built = new(() => new());

    /// <summary>How many empty prizes, over any number of visits, earn another free grab.</summary>
    public int GiveSecondChanceOnEmptyRewardCollectedCount = 5;
    public ConfigurationWithWeight[] configurations = [];
    public ClawMachineController clawMachineTemplate = null!;
    public AudioEffect backgroundMusic = null!;
    public AudioEffect exitSound = null!;

    private Configuration? _configuration;
    private SimulationConfiguration _simConfig = null!;
    private ClawMachineController? _clawMachineController;
    /// <summary>
    /// Kept from the stop until Close, because a played visit lasts over many frames.
    /// </summary>
    private Action? _onStopActionComplete;

    public int EmptyRewardCollectedCount
    {
        get => Context.BaseGameProgressValue.GetInt(EmptyRewardCountSaveKey);
        set { Context.SaveInt(EmptyRewardCountSaveKey, value); }
    }

    /// <summary>
    /// Weighted prizes may have no perk, and those are skipped. A perk can occur more than once.
    /// </summary>
    protected override IEnumerable<Perk> UpgradablePerks =>
        configurations.SelectMany(static entry =>
            entry
                .config.staticRewards.Select(static reward => reward.perk)
                .Concat(entry.config.weightRewards.Select(static reward => reward.perk).OfType<Perk>())
        );

    private VelmoraGameContext Context => Board.Context;

    protected override MenuManager.GenericMenuReference<ClawMachineMenu> MenuReference =>
        Board.MenuConfig.clawMachineMenuReference;

    public override void Initialize(GameComponent.Data gc, int tileIndex)
    {
        base.Initialize(gc, tileIndex);
        _simConfig = gc.PlayerModel.World.simulationConfiguration.clawMachineTileSheetConfig[0];
    }

    public override void OnSetAsDestination()
    {
        // A simulated stop needs the configuration but no machine.
        _configuration = DrawConfiguration();
        if (!Board.Simulating)
            BuildMachine();
    }

    public override void InternalPerformStopAction(
        GameComponent.Data gc,
        Action onStopActionComplete,
        bool simulating,
        int monetOfferIndex
    )
    {
        // A tile that is unlocked during the walk was never told that it is the destination.
        _configuration ??= DrawConfiguration();
        if (simulating)
        {
            Simulate(monetOfferIndex);
            onStopActionComplete();
            return;
        }

        _onStopActionComplete = onStopActionComplete;
        Open().Forget();
    }

    /// <summary>
    /// Unmet conditions turn a weight into 0: of weights 3 and 1, with the first unmet, only the
    /// second can be drawn.
    /// </summary>
    private Configuration DrawConfiguration() =>
        configurations.Draw(entry => entry.conditions.AreMet(Context) ? entry.weight : 0).config;

    /// <summary>
    /// Needs _configuration to be set.
    /// </summary>
    private ClawMachineController BuildMachine()
    {
        // The last machine may belong to another tile, or may already be gone with its scene while
        // the reference remains.
        if (Built.Value.Value is { } old && old.IsAlive())
            old.SceneObject.Destroy();
        var machine = Built.Value.Value = _clawMachineController = clawMachineTemplate.Instantiate();
        machine.InitPlayer(Board.Player);
        machine.Init(_configuration!.Value, OnGrabComplete, Menu);
        machine.OnEmptyRewardCollectedEvent += CollectEmptyReward;
        return machine;
    }

    private async Task Open()
    {
        // The machine built during the walk is reused unless another tile has since replaced it.
        var machine = _clawMachineController.IsAlive() ? _clawMachineController : BuildMachine();
        Menu.Init(machine, tileBehaviourIdentifier);
        // Removing a handler that is not there does nothing, while a leftover one would start two
        // grabs at one press.
        Unsubscribe();
        Menu.OnGrab += OnGrab;
        Menu.OnFinish += OnFinish;
        machine.SceneObject.SetActive(true);
        Menus.PushMenu(Menu);
        Board.backgroundMusicPlayer.Pause();

        await Wait.Seconds(MusicDelay, TeardownToken);
        // The visit can end during the delay, and the music would then start after Close had
        // stopped it.
        if (machine.IsActiveAndEnabled)
            backgroundMusic.Play();
    }

    private void Unsubscribe()
    {
        Menu.OnGrab -= OnGrab;
        Menu.OnFinish -= OnFinish;
    }

    private void OnGrab() => _clawMachineController!.Grab();

    /// <summary>
    /// The menu runs the second action only if it grants the second chance. A count of 7 against a
    /// threshold of 5 then leaves 2 towards the next one.
    /// </summary>
    private void OnGrabComplete() =>
        Menu.OnGrabComplete(
            secondChance: EmptyRewardCollectedCount >= GiveSecondChanceOnEmptyRewardCollectedCount,
            () => EmptyRewardCollectedCount -= GiveSecondChanceOnEmptyRewardCollectedCount
        );

    private void CollectEmptyReward() => EmptyRewardCollectedCount++;

    private void OnFinish(List<PerkWithSeed> rewards) => Close(rewards).Forget();

    private async Task Close(List<PerkWithSeed> rewards)
    {
        backgroundMusic.StopImmediately();
        exitSound.Play();
        _clawMachineController!.SceneObject.SetActive(false);
        // Dropping the reference makes a later Open build a new machine if none has been built by
        // then.
        _clawMachineController = null;
        Unsubscribe();
        Menus.PopMenu(Menu);

        // Equipment is paid piece by piece, since each piece has its own seed; the rest can be
        // summed. A lookup gives an empty sequence for a missing key, so neither group needs a
        // check.
        var byIsItem = rewards.ToLookup(static reward => reward.perk.perkDefinition is InventoryItemPerkDefinition);
        PayAmounts(byIsItem[false].Select(static reward => reward.perk));
        foreach (var (perk, seed) in byIsItem[true])
        {
            perk.PlayParticleEffect(Board.Player, seed);
            Pay(Board, perk, seed);
            await Wait.Seconds(ItemInterval, TeardownToken);
        }

        _onStopActionComplete?.Invoke();
        // Waits on the player's token, so the board's music still resumes if this tile is torn
        // down once its action is complete.
        await Wait.Seconds(BoardMusicDelay, Board.Player.TeardownToken);
        Board.backgroundMusicPlayer.Unpause();
    }

    /// <summary>Prizes of one kind are paid as their sum, under one label.</summary>
    private void PayAmounts(IEnumerable<Perk> perks)
    {
        foreach (var kind in perks.GroupBy(static perk => perk.perkDefinition))
        {
            foreach (var perk in kind)
                perk.PlayParticleEffect(Board.Player);
            // The sum is written to a clone, as the perks come from the configuration. Prizes of
            // 50, 50 and 100 become one payment of 200.
            var total = kind.First().Clone();
            total.RuntimeValues[0] = kind.Sum(static perk => perk.RuntimeValues[0]);
            total.PlayLabelEffect(Board.Player);
            Pay(Board, total);
        }
    }

    /// <summary>
    /// Pays out without a machine: the number of prizes is drawn for each grab, and that many are
    /// taken from a drawn filling.
    /// </summary>
    private void Simulate(int paidGrabs)
    {
        Log.Info("Simulating ClawMachineTileBehaviour...");
        List<Perk> left =
        [
            .. _configuration!.Value.DrawPrizes(Context).Select(prize => prize.Data.perk).OfType<Perk>(),
        ];
        // The one added is the free grab: 2 paid grabs make 3 draws, and -1 makes none. The index
        // drawn is itself the number of prizes won.
        int won = Enumerable
            .Range(0, Math.Max(0, paidGrabs + 1))
            .Sum(_ => _simConfig.rewardCountPerGrabChances.DrawIndex(chance => chance));
        // DrawPrizes lists the fixed prizes first, so without shuffling they would be won before
        // all others. Take stops at the end of the list if more were won than there are.
        left.Randomize();
        foreach (var perk in left.Take(won))
        {
            Pay(Board, perk);
            Log.Info($"Simulated Reward Applied: {perk.GetShortDescription(Board.Player)}");
        }
        SimulatePayments(paidGrabs);
    }
}
