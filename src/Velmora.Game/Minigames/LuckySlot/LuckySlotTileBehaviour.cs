namespace Vantor.Velmora;

/// <summary>A slot machine with one spin a visit, which always pays gold for at least a pair.</summary>
public sealed class LuckySlotTileBehaviour : TileBehaviour
{
    private const int Pair = 2;

    // Upgrades round gold to whole coins, which would turn a factor of 1.5 into 2 and lose one of 1.1.
    private const float BaseGoldScale = 100;

    public Configuration configuration;

    /// <summary>Its amount is overwritten with the prize.</summary>
    public Perk goldPerk = null!;

    private readonly Dictionary<int, int> _selectionCountDict = [];
    private GameComponent.Data _gameComponent = null!;
    private LuckySlotMenu _luckySlotMenu = null!;
    private Action? _onStopActionComplete;
    private int _prizeAmount;

    /// <summary>The factor on every prize that upgrades grow, in hundredths.</summary>
    private Perk BaseGoldPerk => field ??= goldPerk.perkDefinition.Of(BaseGoldScale);

    public override void Initialize(GameComponent.Data gc, int tileIndex) => _gameComponent = gc;

    public override void InternalPerformStopAction(
        GameComponent.Data gc,
        Action onStopActionComplete,
        bool simulating,
        int monetOfferIndex
    )
    {
        _selectionCountDict.Clear();
        _prizeAmount = 0;
        if (simulating)
        {
            Simulate();
            onStopActionComplete();
            return;
        }

        _onStopActionComplete = onStopActionComplete;
        _luckySlotMenu = gc.MenuConfig.luckySlotMenuReference.GetMenuSafe(gc.Context.MenuManager);
        _luckySlotMenu.Init(configuration, ContentSelected);
        _luckySlotMenu.OnFinish -= OnFinish;
        _luckySlotMenu.OnFinish += OnFinish;
        MenuManagerOrderedProcessor.Get(gc.Context).PushMenu(_luckySlotMenu);
    }

    public override void ChangePerkValues(
        float change,
        PerkDefinition[] includeOrExcludeFilter,
        bool excludeInsteadInclude,
        string? tileBehaviourIdentifier,
        bool percentage,
        bool changeBaseValue
    ) =>
        BaseGoldPerk.ChangeValue(
            percentage ? change : change * BaseGoldScale,
            includeOrExcludeFilter,
            excludeInsteadInclude,
            percentage,
            changeBaseValue
        );

    private void ContentSelected(int index)
    {
        int count = _selectionCountDict[index] = _selectionCountDict.GetValueOrDefault(index) + 1;
        if (count >= Pair)
            _prizeAmount = (int)PrizeFor(index, threeOfAKind: count > Pair);
        if (_prizeAmount > 0)
            _luckySlotMenu.UpdatePrize(_prizeAmount);
        _luckySlotMenu.UpdateState(_selectionCountDict, index);
    }

    private float PrizeFor(int content, bool threeOfAKind) =>
        (threeOfAKind ? configuration.threePairsMultiplier : configuration.twoPairsMultiplier)
        * configuration.contents[content].baePrizeAmount
        * BaseGoldPerk.RuntimeValues[0]
        / BaseGoldScale;

    private void OnFinish()
    {
        _luckySlotMenu.OnFinish -= OnFinish;
        goldPerk.RuntimeValues[0] = _prizeAmount;
        PayWithEffects(_gameComponent, goldPerk);
        MenuManagerOrderedProcessor.Get(_gameComponent.Context).PopMenu(_luckySlotMenu);
        _onStopActionComplete?.Invoke();
    }

    private void Simulate()
    {
        Log.Info("Simulating LuckySlotTileBehaviour...");
        int pair = configuration.contents.DrawIndex(content => content.weight);
        int third = configuration.contents.DrawIndex(content => content.weight);
        float reward = goldPerk.RuntimeValues[0] = PrizeFor(pair, threeOfAKind: third == pair);
        Pay(_gameComponent, goldPerk);
        Log.Info($"{nameof(LuckySlotTileBehaviour)} simulated. Reward: {reward}");
    }

    /// <summary>The symbols of the machine and what matching them pays.</summary>
    public struct Configuration
    {
        /// <summary>The place in <see cref="contents"/> of the symbol for which the reels hold their breath.</summary>
        public const int BigPrizeIndex = 2;

        public Content[] contents;
        public float twoPairsMultiplier;
        public float threePairsMultiplier;

        /// <summary>One symbol.</summary>
        public readonly record struct Content(Sprite icon, int baePrizeAmount, int weight);
    }
}
