/*
 * Compares balances before and after changes and books the difference to the tile or plinko game
 * whose window is open. OpenWindow records the starting balances and the identifier; the change
 * listeners then go through Book, which splits a difference into rise and fall; CloseWindow ends
 * the booking. One window is open at a time, so opening another closes the previous one.
 * Initialize must run before StartReport, and EndReport closes a window still open before it sorts
 * and stores the totals.
 */
namespace Vantor.Velmora;

/// <summary>Books what each kind of stop pays and costs, from the start of the stop, or of a plinko game, to its end.</summary>
public sealed class TileRewardReporter : ISimulationReporter
{
    public const string SaveKey = "TileRewardReporterskey";

    private const string PlinkoIdentifier = "MiniMarketManager";
    private const int ScorePerRarity = 3;

    public List<WorldTileRewardData> worldTileRewardDataList = [];

    private GameComponent.Data _gc = null!;
    private InventoryModel _inventoryModel = null!;
    private PlinkoManager _plinkoManager = null!;
    /// <summary>
    /// The last known balances, from which Book measures the next change.
    /// </summary>
    private int gemCache,
        goldCache,
        tokenCache,
        keyCache,
        itemScoreCache,
        chestCache;
    private string idCache = "";
    /// <summary>
    /// Null outside a tile's stop, which also covers plinko games; OnCurrencyChange relies on this.
    /// </summary>
    private VelmoraTile? tileCache;
    private bool _isWindowOpen;

    private PlayerModel Player => _gc.PlayerModel;
    private BaseGameProgress.QuantityItemSetData Chests =>
        _gc.Context.BaseGameProgressValue.GetQuantityItemSet(_gc.ItemConfig.chestSet);

    /// <summary>
    /// An item scores 3 to the power of its rarity index, so three items with the indices 0, 1 and
    /// 2 give 1 + 3 + 9 = 13. An empty inventory scores 0.
    /// </summary>
    public static int CalculateItemScore(InventoryModel inventory) =>
        inventory.OwnedItems.Sum(item => (int)MathF.Pow(ScorePerRarity, item.data.rarityIndex));

    public void Initialize(GameComponent.Data gc)
    {
        _gc = gc;
        _inventoryModel = InventoryModel.Get(gc.Context);
        worldTileRewardDataList = Load<WorldTileRewardData>(gc.Context, SaveKey);
    }

    public override void StartReport()
    {
        _gc.OnBeforeTileStopActionEvent += OnBeforeTile;
        ListenToWallet(true);
        // CloseWindow uses the manager for tile stops too, so it has to be set before the first
        // window closes.
        _plinkoManager = PlinkoManager.Get(_gc.Context);
        _plinkoManager.OnStart += OnPlinkoStart;
    }

    public override void EndReport()
    {
        CloseWindow();
        _gc.OnBeforeTileStopActionEvent -= OnBeforeTile;
        ListenToWallet(false);
        _plinkoManager.OnStart -= OnPlinkoStart;
        // CloseWindow leaves the chest listener attached, so it is removed here.
        Chests.OnQuantityChange -= OnCurrencyChange;
        foreach (var world in worldTileRewardDataList)
            world.tileRewardDataList.Sort((a, b) => b.gemIncome.CompareTo(a.gemIncome));
        Store(_gc.Context, SaveKey, worldTileRewardDataList);
    }

    private void OnBeforeTile(VelmoraTile tile)
    {
        // Must come before the tile is remembered: opening closes the previous window, which
        // detaches from the tile in tileCache and clears it. The other way round, the new tile
        // would be forgotten at once and the old one would keep its listener.
        OpenWindow(IdentifierOf(tile));
        tileCache = tile;
        tile.onStopActionEnd.Add(CloseWindow);
    }

    /// <summary>
    /// A game that starts during a tile's stop closes that stop's window. Wallet and item changes
    /// then go to plinko's entry, and once the game finishes they are no longer booked until
    /// another window opens.
    /// </summary>
    private void OnPlinkoStart()
    {
        OpenWindow(PlinkoIdentifier);
        _plinkoManager.OnFinish += CloseWindow;
    }

    private void OpenWindow(string identifier)
    {
        // A stop that failed never closed its window, and would have every later change booked twice.
        CloseWindow();
        // Makes room for a new world beforehand. Otherwise its first change would be used up by
        // Book in appending the bucket.
        AppendMissingBucket();
        idCache = identifier;
        (gemCache, goldCache, tokenCache, keyCache) = (Player.Gem, Player.Gold, Player.Token, Player.Key);
        // Taken afresh, like the balances above, so that changes made while no window was open are
        // not booked to this stop.
        itemScoreCache = CalculateItemScore(_inventoryModel);
        chestCache = new OwnedChests(_gc.Context).Count;
        _inventoryModel.onChange += OnInventoryChanged;
        // Removed before it is added because it may still be attached from an earlier window; two
        // listeners would handle each change twice.
        Chests.OnQuantityChange -= OnCurrencyChange;
        Chests.OnQuantityChange += OnCurrencyChange;
        _isWindowOpen = true;
    }

    private void CloseWindow()
    {
        // Removing a listener copies the list, and a window is closed twice: at its end and as the next one opens.
        if (!_isWindowOpen)
            return;
        _isWindowOpen = false;
        // Needs tileCache and so comes before it is cleared. For a plinko window it is null and
        // there is no tile to detach from.
        tileCache?.onStopActionEnd.Remove(CloseWindow);
        // Also runs for a tile's window, where no such handler was added and the removal changes
        // nothing.
        _plinkoManager.OnFinish -= CloseWindow;
        (idCache, tileCache) = ("", null);
        _inventoryModel.onChange -= OnInventoryChanged;
    }

    /// <summary>
    /// Listens to the wallet for the whole report, and books only while a window is open: adding and removing the
    /// listeners at every stop copied each event's list of them, 6% of a simulated turn.
    /// </summary>
    private void ListenToWallet(bool listen)
    {
        foreach (var (wallet, listener) in WalletListeners())
        {
            if (listen)
                wallet.Add(listener);
            else
                wallet.Remove(listener);
        }
    }

    /// <summary>
    /// Adding and removing share this list, so a wallet entered here is covered by both. The
    /// delegates are created anew on each call, but they equal the earlier ones, having the same
    /// target and method.
    /// </summary>
    private (DesignerEvent<int>, Action<int>)[] WalletListeners() =>
        [
            (Player.OnGemChangedEvent, OnGemChanged),
            (Player.OnGoldChangedEvent, OnGoldChanged),
            (Player.OnTokenChangedEvent, OnTokenChanged),
            (Player.OnKeyChangedEvent, OnKeyChanged),
        ];

    /// <summary>
    /// If gems go from 50 to 35, the rise is 0 and the fall is 15, so gemOutcome grows by 15 and
    /// gemIncome stays.
    /// </summary>
    private void OnGemChanged(int gem) =>
        BookWhileOpen(
            ref gemCache,
            gem,
            (entry, rise, fall) =>
                (entry.gemIncome, entry.gemOutcome) = (entry.gemIncome + rise, entry.gemOutcome + fall)
        );

    private void OnTokenChanged(int token) =>
        BookWhileOpen(
            ref tokenCache,
            token,
            (entry, rise, fall) =>
                (entry.tokenIncome, entry.tokenOutcome) = (entry.tokenIncome + rise, entry.tokenOutcome + fall)
        );

    private void OnKeyChanged(int key) =>
        BookWhileOpen(
            ref keyCache,
            key,
            (entry, rise, fall) =>
                (entry.keyIncome, entry.keyOutcome) = (entry.keyIncome + rise, entry.keyOutcome + fall)
        );

    /// <summary>
    /// Spent gold is not booked, but it still moves goldCache, so a drop from 100 to 60 and a rise
    /// to 80 book an income of 20.
    /// </summary>
    private void OnGoldChanged(int gold) =>
        BookWhileOpen(ref goldCache, gold, (entry, rise, _) => entry.goldIncome += rise);

    /// <summary>
    /// The score of the whole inventory is worked out again at each change and only a rise is
    /// added. No window check is needed, since this listener is attached only while a window is
    /// open.
    /// </summary>
    private void OnInventoryChanged(Inventory<RarityReference> inventory) =>
        Book(ref itemScoreCache, CalculateItemScore(_inventoryModel), (entry, rise, _) => entry.itemScore += rise);

    /// <summary>
    /// Runs between windows as well. Without a tile, as in a plinko game, it adds 0, yet Book still
    /// brings chestCache up to date.
    /// </summary>
    private void OnCurrencyChange(BaseGameProgress.QuantityItemSetData set, int itemId) =>
        Book(
            ref chestCache,
            new OwnedChests(_gc.Context).Count,
            (entry, rise, _) => entry.chestOpened += tileCache is null ? 0 : rise
        );

    /// <summary>
    /// While no window is open, the change is dropped and the cache left as it is; OpenWindow reads
    /// the balances again.
    /// </summary>
    private void BookWhileOpen(ref int cache, int count, Action<TileRewardData, int, int> addRiseAndFall)
    {
        if (_isWindowOpen)
            Book(ref cache, count, addRiseAndFall);
    }

    /// <summary>A change that finds its world without a bucket only appends one.</summary>
    private void Book(ref int cache, int count, Action<TileRewardData, int, int> addRiseAndFall)
    {
        int change = count - cache;
        // Updated before the early return, so that a change skipped for want of a bucket is not
        // added to the next one.
        cache = count;
        if (AppendMissingBucket())
            return;

        var entries = worldTileRewardDataList[Player.WorldIndex].tileRewardDataList;
        var entry = FindOrAdd(entries, known => known.identifier == idCache, () => new() { identifier = idCache });
        // Splits the signed change into two amounts that are not negative: from 10 to 4 the change
        // is -6, giving a rise of 0 and a fall of 6.
        addRiseAndFall(entry, Math.Max(change, 0), Math.Max(-change, 0));
    }

    /// <summary>
    /// Adds at most one bucket per call, numbered by its place in the list. The result tells
    /// whether the world's bucket was missing before the call, so Book indexes the list only after
    /// false.
    /// </summary>
    private bool AppendMissingBucket()
    {
        bool missing = worldTileRewardDataList.Count <= Player.WorldIndex;
        if (missing)
            worldTileRewardDataList.Add(new WorldTileRewardData { worldIndex = worldTileRewardDataList.Count });
        return missing;
    }

    [Serializable]
    public sealed class WorldTileRewardData
    {
        public int worldIndex;
        public List<TileRewardData> tileRewardDataList = [];
    }

    [Serializable]
    public sealed class TileRewardData
    {
        public string identifier = "";
        public int gemIncome;
        public int gemOutcome;
        public int tokenIncome;
        public int tokenOutcome;
        public int goldIncome;
        public int keyIncome;
        public int keyOutcome;
        public int itemScore;

        /// <summary>Chests gained.</summary>
        public int chestOpened;
    }
}
