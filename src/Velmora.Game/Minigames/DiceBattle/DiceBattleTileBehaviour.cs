namespace Vantor.Velmora;

/// <summary>A game of twenty-one with dice, for prizes that no upgrade changes.</summary>
public sealed class DiceBattleTileBehaviour : TileBehaviour
{
    public DiceBattleConfiguration diceBattleConfiguration = new();

    private GameComponent.Data _gc = null!;
    private SimulationConfiguration _simConfig = null!;

    public override void Initialize(GameComponent.Data gc, int tileIndex)
    {
        _gc = gc;
        _simConfig = gc.PlayerModel.World.simulationConfiguration.diceBattleTileSheetConfig[0];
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
            ClaimRewards(Simulate());
            onStopActionComplete();
            return;
        }

        var menus = MenuManagerOrderedProcessor.Get(gc.Context);
        var menu = gc.MenuConfig.diceBattleMenuReference.GetMenuSafe(gc.Context.MenuManager);
        menu.Initialize(OnFinish, diceBattleConfiguration);
        menus.PushMenu(menu);

        void OnFinish(List<Perk> rewards, List<Perk> consolationPrices, bool isWin)
        {
            ClaimRewards(isWin ? rewards : consolationPrices);
            menus.PopMenu(menu);
            onStopActionComplete();
        }
    }

    private List<Perk> Simulate()
    {
        var (rewards, consolation) = diceBattleConfiguration.GetRandomRewardsAndConsolationPrices();
        if (Rng.Value < _simConfig.winChance)
            return consolation;
        if (Rng.Value < _simConfig.offerChance)
            return rewards;
        return Rng.Value < _simConfig.winChance
            ? Multiply(consolation, diceBattleConfiguration.betConsolationPriceMultiplier)
            : Multiply(rewards, diceBattleConfiguration.betRewardMultiplier);
    }

    /// <summary>Raises drawn prizes in place.</summary>
    internal static List<Perk> Multiply(List<Perk> prizes, int multiplier)
    {
        foreach (var prize in prizes)
            prize.RuntimeValues[0] *= multiplier;
        return prizes;
    }

    private void ClaimRewards(List<Perk> perks)
    {
        foreach (var perk in perks)
            PayWithEffects(_gc, perk);
    }

    /// <summary>One opponent: the look of the table and what is played for.</summary>
    public sealed class RewardSet
    {
        public List<Perk> rewards = [];
        public List<Perk> consolationPrices = [];
        public Sprite backgroundSprite = null!;
        public Sprite titleSprite = null!;
        public Sprite characterSprite = null!;
    }

    /// <summary>The opponents, of which a visit draws one, and the stakes of a bet.</summary>
    public sealed class DiceBattleConfiguration
    {
        public List<RewardSet> rewardSets = [];
        public int betRewardMultiplier = 3;
        public int betConsolationPriceMultiplier = 2;

        private int _selectedRandomIndex = -1;

        /// <summary>Draws a set and gives copies of its prizes.</summary>
        public (List<Perk> Rewards, List<Perk> ConsolationPrices) GetRandomRewardsAndConsolationPrices()
        {
            if (rewardSets.Count == 0)
                return ([], []);
            _selectedRandomIndex = Rng.Range(0, rewardSets.Count);
            var set = rewardSets[_selectedRandomIndex];
            return (
                set.rewards.ConvertAll(perk => perk.Clone()),
                set.consolationPrices.ConvertAll(perk => perk.Clone())
            );
        }

        /// <summary>The look of the set drawn last.</summary>
        public (Sprite? Background, Sprite? Title, Sprite? Character) GetRandomRewardsAndConsolationPricesWithSprites()
        {
            if (rewardSets.Count == 0)
                return default;
            if (_selectedRandomIndex < 0)
                _selectedRandomIndex = Rng.Range(0, rewardSets.Count);
            var set = rewardSets[_selectedRandomIndex];
            return (set.backgroundSprite, set.titleSprite, set.characterSprite);
        }
    }

    /// <summary>How a simulated player fares.</summary>
    public sealed class SimulationConfiguration
    {
        /// <summary>The chance that the opponent wins a game.</summary>
        public float winChance = 0.5f;

        /// <summary>The chance that a winner leaves with the rewards rather than bet them.</summary>
        public float offerChance = 0.5f;
    }
}
