/*
 * Plays a visit when the player stops on the tile, either through the menu or as a simulation
 * without one. InternalPerformStopAction makes a new Data for the visit. In the menu path, Finish
 * takes the finds from the menu and PayFinds pays them over time before completing the stop. In
 * the simulated path, Simulate digs until the shovels run out, pays at once, and the completion
 * callback runs before the method returns.
 */
namespace Vantor.Velmora;

/// <summary>A dig site: each shovel uncovers one cell, and the treasures dug out whole are paid on leaving.</summary>
public sealed partial class DigTreasureTileBehaviour : PaidPlayTileBehaviour<DigTreasureMenu>
{
    private const int MaxSimulatedDigs = 101;

    public Configuration configuration = new();
    public PerkDefitionSerializer perkDefitionSerializer = null!;
    public float menuCloseDuration = 0.5f;
    public float delayBetweenPerkEffects = 0.15f;
    public float statDurationBeforeChestMenu = 1.5f;

    /// <summary>Said on the board after a visit that dug up nothing whole, which pays nothing.</summary>
    public LabelEffectParameters nothingFoundLabelEffectParameters = new("Nothing dug up this time");

    /// <summary>
    /// Stays set after the visit so that Generate can use it; until the first stop it is null and
    /// Generate does nothing.
    /// </summary>
    private Data? _data;

    protected override IEnumerable<Perk> UpgradablePerks =>
        configuration
            .rewardCatalog.RarityCatalogs.SelectMany(catalog => catalog.rarityRewards)
            .Select(reward => reward.perk);

    protected override MenuManager.GenericMenuReference<DigTreasureMenu> MenuReference =>
        Board.MenuConfig.digTreasureMenu;

    /// <summary>Skips to the next floor of the site that was last visited.</summary>
    public void Generate() => _data?.ExitToNextFloor();

    public override void InternalPerformStopAction(
        GameComponent.Data gc,
        Action onStopActionComplete,
        bool simulating,
        int monetOfferIndex
    )
    {
        _data = new Data(gc.Context, configuration, perkDefitionSerializer);
        if (simulating)
        {
            Simulate(_data, monetOfferIndex);
            onStopActionComplete();
            return;
        }

        var menu = Menu;
        menu.Initialize(_data, gc, tileBehaviourIdentifier);
        menu.OnFinish += Finish;
        Menus.PushMenu(menu);

        void Finish(IReadOnlyList<(Perk Perk, Vector3 Position)> finds)
        {
            // Unsubscribes first, so that a second OnFinish from this menu can't pay the same
            // finds again.
            menu.OnFinish -= Finish;
            Menus.PopMenu(menu);
            PayFinds([.. finds], onStopActionComplete).Forget();
        }
    }

    private async Task PayFinds((Perk Perk, Vector3 Position)[] finds, Action onPaid)
    {
        await Wait.Seconds(menuCloseDuration, TeardownToken);
        if (finds.Length == 0 && MainMenuLabelEffectPlayerLocator.TryGet(Board.Context, out var labels))
            labels.PlayEffect(nothingFoundLabelEffectParameters);
        // Stat perks are paid together and the others one by one. With the default delays, two
        // stats are paid at 0.5 seconds and two other perks at about 0.65 and 0.8. A kind with no
        // finds gives an empty group.
        var byKind = finds.ToLookup(find => find.Perk.perkDefinition is StatPerkDefinition);
        foreach (var (perk, position) in byKind[true])
            PayFrom(Board, perk, position);
        foreach (var (perk, position) in byKind[false])
        {
            await Wait.Seconds(delayBetweenPerkEffects, TeardownToken);
            PayFrom(Board, perk, position);
        }

        await CompleteStop(onPaid, statDurationBeforeChestMenu);
    }

    private void Simulate(Data site, int paidDigs)
    {
        Log.Info("Simulating DigTreasureTileBehaviour...");
        // With 10 base shovels, 5 additional and 2 paid digs, the simulation has 20 shovels. A
        // negative offer index adds none.
        site.AddShovels(Math.Max(0, paidDigs) * configuration.additionalShovelCount);
        SimulatePayments(paidDigs);

        List<Perk> finds = [];
        // The perks are gathered as they are found, because the site drops its treasures when it
        // moves to the next floor.
        site.OnTreasureFound += treasure =>
        {
            finds.Add(treasure.GetPerk(configuration));
            Log.Info($"Dig Treasure Sim >> Treasure found {finds[^1].GetShortDescription(Board.Player)}...");
        };
        for (int digs = 0; site.ShovelCount > 0; digs++)
        {
            // A random dig that hits no covered cell spends no shovel, so the shovel count alone
            // doesn't bound the loop.
            if (digs == MaxSimulatedDigs)
            {
                Log.Error("Possible infinite loop!");
                break;
            }
            SimulateDig(site);
        }

        foreach (var perk in finds)
        {
            Pay(Board, perk);
            Log.Info($"Dig Treasure Sim >> Applying perk {perk.GetShortDescription(Board.Player)}...");
        }
    }

    private static void SimulateDig(Data site)
    {
        // Finishes a treasure already touched before trying new ground.
        if (site.GlimpsedTreasures.FirstOrDefault() is not { } glimpsed)
        {
            site.OpenRandomCell();
            return;
        }

        // A glimpsed treasure is still hidden, so it has at least one covered cell and First finds
        // it.
        var cell = glimpsed.representCells.First(candidate => !site.IsCellOpened(candidate));
        Log.Info($"Dig Treasure Sim >> Opening cell {cell.x}-{cell.y}...");
        site.OpenCell(cell);
    }
}
