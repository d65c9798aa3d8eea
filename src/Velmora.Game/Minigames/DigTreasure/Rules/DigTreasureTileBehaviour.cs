namespace Vantor.Velmora;

/// <summary>A dig site: each shovel uncovers one cell, and the treasures dug out whole are paid on leaving.</summary>
public sealed partial class DigTreasureTileBehaviour : TileBehaviour
{
    private const int MaxSimulatedDigs = 101;

    public Configuration configuration = new();
    public PerkDefitionSerializer perkDefitionSerializer = null!;
    public float menuCloseDuration = 0.5f;
    public float delayBetweenPerkEffects = 0.15f;
    public float statDurationBeforeChestMenu = 1.5f;

    private GameComponent.Data _gc = null!;
    private Data? _data;

    protected override IEnumerable<Perk> UpgradablePerks =>
        configuration
            .rewardCatalog.RarityCatalogs.SelectMany(catalog => catalog.rarityRewards)
            .Select(reward => reward.perk);

    private DigTreasureMenu MenuTemplate => _gc.MenuConfig.digTreasureMenu.menuRes!.Value;

    public override void Initialize(GameComponent.Data gc, int tileIndex) => _gc = gc;

    public override int GetMaxGemOptionCount() => MenuTemplate.MaxOptionDigCount;

    public override int[] GetGemOptionCosts() => MenuTemplate.GetPaidPlayCosts();

    /// <summary>Skips to the next floor of the site that was last visited.</summary>
    public void Generate() => _data?.ExitToNextFloor();

    public override void InternalPerformStopAction(
        GameComponent.Data gc,
        Action onStopActionComplete,
        bool simulating,
        int monetOfferIndex
    )
    {
        _gc = gc;
        _data = new Data(gc.Context, configuration, perkDefitionSerializer);
        if (simulating)
        {
            Simulate(_data, monetOfferIndex);
            onStopActionComplete();
            return;
        }

        var menu = gc.MenuConfig.digTreasureMenu.GetMenuSafe(gc.Context.MenuManager);
        var menus = MenuManagerOrderedProcessor.Get(gc.Context);
        menu.Initialize(_data, gc, tileBehaviourIdentifier);
        menu.OnFinish += Finish;
        menus.PushMenu(menu);

        void Finish(IReadOnlyList<(Perk Perk, Vector3 Position)> finds)
        {
            menu.OnFinish -= Finish;
            menus.PopMenu(menu);
            PayFinds([.. finds], onStopActionComplete).Forget();
        }
    }

    private async Task PayFinds((Perk Perk, Vector3 Position)[] finds, Action onPaid)
    {
        await Wait.Seconds(menuCloseDuration, TeardownToken);
        var byKind = finds.ToLookup(find => find.Perk.perkDefinition is StatPerkDefinition);
        foreach (var (perk, position) in byKind[true])
            Pay(perk, position);
        foreach (var (perk, position) in byKind[false])
        {
            await Wait.Seconds(delayBetweenPerkEffects, TeardownToken);
            Pay(perk, position);
        }

        if (_gc.Context.HoldsAnyChest())
            await Wait.Seconds(statDurationBeforeChestMenu, TeardownToken);
        onPaid();
    }

    private void Pay(Perk perk, Vector3 position)
    {
        perk.DisableAutoUIUpdate(_gc.Player);
        perk.ApplyPerk(_gc.Player, true, PerkSource, tileBehaviourIdentifier);
        perk.PlayLabelEffect(_gc.Player);
        perk.PlayParticleEffect(_gc.Player, position);
    }

    private void Simulate(Data site, int paidDigs)
    {
        Log.Info("Simulating DigTreasureTileBehaviour...");
        for (int i = 0; i < paidDigs; i++)
        {
            site.AddShovels(configuration.additionalShovelCount);
            MenuTemplate.SimulatePayment(_gc.Context, i, tileBehaviourIdentifier);
        }

        List<Perk> finds = [];
        site.OnTreasureFound += treasure =>
        {
            finds.Add(treasure.GetPerk(configuration));
            Log.Info($"Dig Treasure Sim >> Treasure found {finds[^1].GetShortDescription(_gc.Player)}...");
        };
        for (int digs = 0; site.ShovelCount > 0; digs++)
        {
            if (digs == MaxSimulatedDigs)
            {
                Log.Error("Possible infinite loop!");
                break;
            }
            SimulateDig(site);
        }

        foreach (var perk in finds)
        {
            perk.ApplyPerk(_gc.Player, true, PerkSource, tileBehaviourIdentifier);
            Log.Info($"Dig Treasure Sim >> Applying perk {perk.GetShortDescription(_gc.Player)}...");
        }
    }

    private static void SimulateDig(Data site)
    {
        if (site.GlimpsedTreasures.FirstOrDefault() is not { } glimpsed)
        {
            site.OpenRandomCell();
            return;
        }

        var cell = glimpsed.representCells.First(candidate => !site.IsCellOpened(candidate));
        Log.Info($"Dig Treasure Sim >> Opening cell {cell.x}-{cell.y}...");
        site.OpenCell(cell);
    }
}
