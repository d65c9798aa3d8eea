/*
 * Plays a stay in the prison from its draw to the end of the stop action.
 * InternalPerformStopAction draws the required value and the row perks, then either settles
 * everything in Simulate or opens the menu, whose rows report to OnRollResult. That starts Escape,
 * Fail or OnCharacterDied, each of which updates the menu first and pays the perk after a pause.
 * The stop action completes when the player closes the menu or after a death. Initialize must come
 * first, as it supplies the game data and the simulation settings.
 */
namespace Vantor.Velmora;

/// <summary>Jails the hero until a roll is high enough. Each try has a reward and a penalty, which can kill.</summary>
public sealed partial class DicePrisonTileBehaviour : TileBehaviour
{
    /// <summary>
    /// Counted from zero. With the decrease switched on, a required 8 falls to 7 and 6 after
    /// failures on rows 0 and 1, and a failure on row 2 leaves it at 6.
    /// </summary>
    private const int RowWithoutMercy = 2;
    /// <summary>
    /// A death takes three steps: the menu closes after 0.3 seconds, the penalty is paid after 0.6
    /// and the stop action completes after 0.9.
    /// </summary>
    private const float DeathStepSeconds = 0.3f;

    public Configuration configuration = new();
    public float applyPerkDelay = 0.2f;

    private GameComponent.Data _gameComponent = null!;
    private SimulationConfiguration _simConfig = null!;
    private DicePrisonMenu _dicePrisonMenu = null!;
    private Action _onStopActionComplete = null!;

    protected override IEnumerable<Perk> UpgradablePerks =>
        configuration.UpgradablePickers.SelectMany(picker => picker.perkSetups).SelectMany(setup => setup.perks);

    private MenuManagerOrderedProcessor Menus => MenuManagerOrderedProcessor.Get(_gameComponent.Context);

    public override void Initialize(GameComponent.Data gc, int tileIndex)
    {
        _gameComponent = gc;
        _simConfig = gc.PlayerModel.World.simulationConfiguration.dicePrisonTileSheetConfig[0];
    }

    public override void InternalPerformStopAction(
        GameComponent.Data gc,
        Action onStopActionComplete,
        bool simulating,
        int monetOfferIndex
    )
    {
        configuration.Init(gc.Context);
        if (simulating)
        {
            Simulate();
            onStopActionComplete();
            return;
        }

        _onStopActionComplete = onStopActionComplete;
        _dicePrisonMenu = gc.MenuConfig.dicePrisonMenuReference.GetMenuSafe(gc.Context.MenuManager);
        _dicePrisonMenu.Init(gc.Player, configuration, OnRollResult);
        // Both ways out, closing and death, remove this handler, so that it does not pile up if
        // the same menu serves another stay.
        _dicePrisonMenu.OnFinish += OnFinish;
        Menus.PushMenu(_dicePrisonMenu);
    }

    public void OnRollResult(int rollIndex, int result)
    {
        var (reward, penalty) = configuration.contents[rollIndex];
        // Equalling the required value is enough. Whether the penalty kills is asked only after a
        // failed roll, and before it is paid.
        if (result >= configuration.RequiredDice)
            Escape(rollIndex, reward).Forget();
        else if (IsDeadly(penalty))
            OnCharacterDied(penalty).Forget();
        else
            Fail(rollIndex, penalty).Forget();
    }

    private async Task Escape(int rollIndex, Perk reward)
    {
        // Read before the pause, so that the reward sets out from where the icon was when the roll
        // succeeded.
        var origin = _dicePrisonMenu.escapeViews[rollIndex].upgradeEffectionView.perkIcon.Transform.Position;
        _dicePrisonMenu.OnRollSuccess();
        await Wait.Seconds(applyPerkDelay, TeardownToken);
        PayFrom(_gameComponent, reward, origin);
    }

    private async Task Fail(int rollIndex, Perk penalty)
    {
        // Lowered before the menu is told, so that its label shows the new value.
        if (rollIndex != RowWithoutMercy)
            configuration.DecreaseRequiredDiceValue();
        _dicePrisonMenu.OnRollFail(configuration.RequiredDice, dead: false);
        await Wait.Seconds(applyPerkDelay, TeardownToken);
        Pay(_gameComponent, penalty);
    }

    // The menu closes first, so that the hero is seen to fall on the board.
    private async Task OnCharacterDied(Perk killerPerk)
    {
        // This path completes the stop action itself, so the close handler goes first to keep
        // completion from happening twice.
        _dicePrisonMenu.OnFinish -= OnFinish;
        _dicePrisonMenu.OnRollFail(configuration.RequiredDice, dead: true);
        await Wait.Seconds(DeathStepSeconds, TeardownToken);
        Menus.PopMenu(_dicePrisonMenu);
        await Wait.Seconds(DeathStepSeconds, TeardownToken);
        Pay(_gameComponent, killerPerk);
        await Wait.Seconds(DeathStepSeconds, TeardownToken);
        _onStopActionComplete();
    }

    private void OnFinish()
    {
        _dicePrisonMenu.OnFinish -= OnFinish;
        Menus.PopMenu(_dicePrisonMenu);
        _onStopActionComplete();
    }

    /// <summary>
    /// Only an HP perk can kill, and the sign of its value is ignored. At -50 percent and a MaxHP
    /// of 200 the loss is 100, which is deadly at 100 HP or less.
    /// </summary>
    private bool IsDeadly(Perk penalty)
    {
        if (penalty.perkDefinition is not StatPerkDefinition { statType: StatType.HP } health)
            return false;
        var hero = _gameComponent.Character;
        float value = penalty.RuntimeValues[0];
        return hero.HP <= MathF.Abs(health.percentage ? value / 100 * hero[StatType.MaxHP] : value);
    }

    private void Simulate()
    {
        bool escaped = false;
        foreach (var (row, (reward, penalty)) in configuration.contents.Index())
        {
            // The upper bound is exclusive, so the 1 added keeps the highest sum within reach.
            bool succeeded =
                Rng.Range(DiceSplitter.LowestSum, DiceSplitter.HighestSum + 1) >= configuration.RequiredDice;
            // Decided before Pay, which may change the HP that the test reads.
            bool dies = !succeeded && IsDeadly(penalty);
            var outcome = succeeded ? reward : penalty;
            Log.Info(
                $"DicePrisonTileBehaviour simulation. {(succeeded ? "Escaped" : "Failed")}! \n{outcome.GetShortDescription(_gameComponent.Player)}"
            );
            Pay(_gameComponent, outcome);
            escaped |= succeeded;
            // Until the first escape, only death stops the loop. From then on, a chance of 0.3
            // means going on when the draw is below 0.3, and the sheet needs an entry for each row
            // reached.
            if (dies || (escaped && Rng.Value >= _simConfig.escapedRollChances[row]))
                return;
        }
    }
}
