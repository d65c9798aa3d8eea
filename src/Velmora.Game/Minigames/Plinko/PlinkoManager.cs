/*
 * Owns a doubles-plinko game from its start to its last reward, and keeps the stock of balls in
 * the saved progress. StartPlinko adds the won balls to the stock and brings all of it into play;
 * Play then opens board and menu and waits, while the menu calls back to drop balls or buy more.
 * When the menu finishes, Conclude gives the rewards and clears the flag that Play waits on. Get
 * supplies one manager per context, whose per-game fields are valid only after StartPlinko.
 */
namespace Vantor.Velmora;

/// <summary>Runs the plinko game that a full double-dice charge earns, and the mini market after it.</summary>
public sealed partial class PlinkoManager
{
    public const string ExtraKey = "PlinkoManager";
    public const string PLINKO_SOURCE = "plinko";
    public const string FIRST_VISIT_KEY = "doubles_plinko_is_first";

    private const float OpeningDelay = 2;
    private const float BallDelay = 0.33f;

    private readonly GameComponent.Data _gameComponent;
    private readonly PlinkoConfiguration _configuration;
    private readonly MenuManagerOrderedProcessor _menuProcessor;
    private readonly ItemConfiguration _itemConfiguration;
    private PlinkoMenu _plinkoMenu = null!;
    private MiniMarketManager _miniMarketManager = null!;
    /// <summary>
    /// The balls of this game that are not yet dropped. A purchase raises this and the stored
    /// number together, and DropAll sets both to zero.
    /// </summary>
    private int _ballCountToDrop;
    /// <summary>
    /// Stays true until Conclude has given the rewards, not just until the menu is popped, so that
    /// the task of StartPlinko covers them too.
    /// </summary>
    private bool _isPlinkoMenuOpen;
    private bool _isPaying;

    private PlinkoManager(GameComponent.Data gameComponent)
    {
        _gameComponent = gameComponent;
        _menuProcessor = MenuManagerOrderedProcessor.Get(Context);
        _configuration = gameComponent.GameConfig.plinkoConfig;
        _itemConfiguration = gameComponent.ItemConfig;
        // Board assumes that an instance exists, so it is made before any game can start.
        PlinkoController.EnsureInstance(gameComponent.GameConfig.plinkoTemplate);
    }

    public event Action? OnStart;

    /// <summary>The held-back rewards have been granted; a chest may still follow.</summary>
    public event Action? OnFinish;

    public event Action? OnFirstVisitComplete;

    /// <summary>Extra balls were bought; gives the number now waiting.</summary>
    public event Action<int>? OnBallCountUpdate;

    public bool IsFirstVisit
    {
        // A key that was never saved counts as a first visit.
        get => Context.BaseGameProgressValue.GetBool(FIRST_VISIT_KEY, true);
        set
        {
            // The event comes only with the change from true to false; setting false again does
            // nothing.
            if (Context.ChangeFlag(FIRST_VISIT_KEY, IsFirstVisit, value) && !value)
                OnFirstVisitComplete?.Invoke();
        }
    }

    /// <summary>The options bought in this game, and so the index of the next.</summary>
    public int ExtraBallOptionIndex { get; private set; }
    public int MaxExtraBallOptionCount => _configuration.incrementalBallCountPerOption.Length;
    public bool CanBuyExtraBall => ExtraBallOptionIndex < MaxExtraBallOptionCount;
    /// <summary>
    /// With steps of 5, 10 and 15, index 1 offers 5 + 10 = 15 balls. Once all are bought the index
    /// is 3, past the end, and the figure falls back to the first step, 5; CanBuyExtraBall tells
    /// whether it is a real offer.
    /// </summary>
    public int ExtraBallOfferBallCount => _configuration.GetBallCount(ExtraBallOptionIndex);
    public ContentCost ExtraBallOfferContent => _configuration.GetContentCost(ExtraBallOptionIndex);
    public int ExtraBallOfferCost => ExtraBallOfferContent.cost;
    public bool HasEnoughForOffer => ExtraBallOfferContent.HasEnough(Context);
    public int BallCountFromDoubles { get; private set; }
    /// <summary>
    /// Balls that were in stock before, plus bought ones. It turns negative once the balls have
    /// been dropped, so test for more than zero.
    /// </summary>
    public int BallCountFromOtherResources => _ballCountToDrop - BallCountFromDoubles;

    private static PlinkoController Board => PlinkoController.Instance!;
    private VelmoraGameContext Context => _gameComponent.Context;
    private CancellationToken Lifetime => _gameComponent.Player.TeardownToken;

    private int StoredBalls
    {
        get => Quantities(_itemConfiguration.PlinkoBallPath)[_itemConfiguration.plinkoBallCurrencyId];
        // Each write asks for a save, so callers need not.
        set
        {
            Quantities(_itemConfiguration.PlinkoBallPath)[_itemConfiguration.plinkoBallCurrencyId] = value;
            Context.RequestSave();
        }
    }

    public static PlinkoManager Get(BaseGameContext context) =>
        context.GetOrCreateExtra(ExtraKey, static c => new PlinkoManager(GameComponent.Get(c)));

    public static bool IsUnlocked(BaseGameContext context) =>
        PlayerModel.Get(context).WorldIndex
        >= GameConfiguration.GetConfigurationFromContext(context).doubleDiceActiveWorld;

    /// <summary>Plays one whole game, up to the last reward and chest.</summary>
    /// <param name="ballCountFromDoubles">Joins the balls that the player has stored.</param>
    /// <param name="simulate">Plays without board or menus.</param>
    /// <param name="monetOfferIndex">How often a simulated player pays for extra balls.</param>
    /// <param name="miniMarketMonetOfferIndex">How often a simulated player pays for a re-roll.</param>
    public Task StartPlinko(int ballCountFromDoubles, bool simulate, int monetOfferIndex, int miniMarketMonetOfferIndex)
    {
        OnStart?.Invoke();
        _chestSystem = new VelmoraTile.ChestSystemHandler(
            _gameComponent.GetTile(_gameComponent.PlayerModel.LastStoppedTileIndex)
        );
        _miniMarketManager = MiniMarketManager.Get(Context);
        BallCountFromDoubles = ballCountFromDoubles;
        // The stock is filled before it is read, so balls left from earlier are played too: 12
        // stored and 20 won put 32 into play.
        AddPlinkoBalls(ballCountFromDoubles);
        _ballCountToDrop = StoredBalls;
        return simulate ? Simulate(monetOfferIndex, miniMarketMonetOfferIndex) : Play();
    }

    public void DropAll(Action? onAllBallsSpawned, Action? onAllBallsReachedGoal)
    {
        Board.DropAll(_ballCountToDrop, BallDelay, onAllBallsSpawned, onAllBallsReachedGoal);
        // Cleared only after the board has been given the number; the other way round it would
        // drop none.
        StoredBalls = _ballCountToDrop = 0;
    }

    /// <summary>Tries to buy the next option. The payment answers a tick later, and until then no second one starts.</summary>
    public void GetMoreBalls()
    {
        if (_isPaying)
            return;
        _isPaying = true;
        ExtraBallOfferContent.Spend(Context, OnExtraBallsPaid, PLINKO_SOURCE, "");
    }

    public void AddPlinkoBalls(int ballCount) => StoredBalls += ballCount;

    public void DisplayPlinkoScene() => Board.DisplayMarket(false);

    public void DisplayMiniMarketScene() => Board.DisplayMarket(true);

    public void SwitchToMiniMarket() => DisplayMiniMarketScene();

    /// <summary>
    /// The amount is taken off without a check, so the caller must know that the player holds
    /// enough.
    /// </summary>
    public void DecreaseContent(ShopContent content)
    {
        Quantities(content.item)[content.item.id] -= content.count;
        Context.RequestSave();
    }

    private BaseGameProgress.QuantityItemSetData Quantities(ItemSet.ItemPath item) =>
        Context.BaseGameProgressValue.GetQuantityItemSet(item.set);

    private async Task Play()
    {
        ExtraBallOptionIndex = 0;
        Board.SceneObject.SetActive(true);
        Board.Init(_gameComponent);
        // Also brings back the machine if the last game left the market showing.
        Board.CleanUp();
        await Wait.Seconds(OpeningDelay, Lifetime);

        _plinkoMenu = _gameComponent.MenuConfig.plinkoMenuReference.GetMenuSafe(Context.MenuManager);
        // Runs at once up to its first wait, so the menu knows its manager and counts before the
        // push; the rest of the opening goes on beside this method.
        _plinkoMenu.Init(this, _ballCountToDrop).Forget();
        _menuProcessor.PushMenu(_plinkoMenu);
        _isPlinkoMenuOpen = true;
        DisplayPlinkoScene();
        _miniMarketManager.StartMiniMarket(simulating: false, monetOfferIndex: -1);
        // Removed again in OnPlinkoMenuClosed, so that a menu used for several games does not end
        // one twice.
        _plinkoMenu.OnFinish += OnPlinkoMenuClosed;
        await Wait.While(() => _isPlinkoMenuOpen, Lifetime);
    }

    private void OnExtraBallsPaid(bool paid)
    {
        // Cleared after a refusal too, or no further purchase could start.
        _isPaying = false;
        if (!paid)
            return;
        AddPlinkoBalls(ExtraBallOfferBallCount);
        _ballCountToDrop += ExtraBallOfferBallCount;
        // Raised only after both additions, since the offered count is read through this index;
        // any earlier and the next option's balls would be added.
        ExtraBallOptionIndex++;
        // Comes last because the menu answers by dropping the balls at once, which sets the counts
        // to zero.
        OnBallCountUpdate?.Invoke(_ballCountToDrop);
    }

    private void OnPlinkoMenuClosed()
    {
        _plinkoMenu.OnFinish -= OnPlinkoMenuClosed;
        _menuProcessor.PopMenu(_plinkoMenu);
        Board.PutAway();
        // An event handler cannot be awaited by the menu; Play learns of the end through the flag
        // instead.
        Conclude().Forget();
    }

    private async Task Conclude()
    {
        await GiveItems(simulating: false);
        _isPlinkoMenuOpen = false;
        Context.EventBusManager.Invoke(new PlinkoCompletedEvent(PlinkoRewardSpawner.TotalCount));
    }
}
