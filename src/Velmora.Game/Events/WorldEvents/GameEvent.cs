namespace Vantor.Velmora;

/// <summary>A long-running effect that watches the walk, changes tiles near the character and ends when its work is done.</summary>
public abstract class GameEvent
{
    private const float ListRefreshDelay = 0.5f;

    private Action? _onChange;
    private Action<GameEvent>? _onGameEventComplete;
    private int _worldIndex;

    /// <summary>Also the start of every key under which the event saves.</summary>
    public string Identifier { get; private set; } = "";

    protected BaseGameContext Context { get; private set; } = null!;
    protected GameComponent.Data Board { get; private set; } = null!;
    protected BaseGameProgress Progress => Context.BaseGameProgressValue;
    protected GameEventConfiguration Settings => GameEventConfiguration.GetConfigurationFromContext(Context);

    public abstract Sprite? GetIcon();

    /// <summary>What the event has left to do; at 0 the main screen does not list it.</summary>
    public abstract int GetCount();

    /// <summary>The popup that explains the event.</summary>
    public abstract MenuManager.GenericMenuReference<OkayPopup> GetMenuReference();

    /// <summary>Starts the event, or takes it up again from what is saved under its identifier.</summary>
    public void Initialize(
        BaseGameContext context,
        string identifier,
        Action onChange,
        Action<GameEvent> onGameEventComplete
    )
    {
        Context = context;
        Identifier = identifier;
        _onChange = onChange;
        _onGameEventComplete = onGameEventComplete;
        Board = GameComponent.Get(context);
        _worldIndex = Board.PlayerModel.WorldIndex;
        Board.PlayerModel.OnCharacterAdvance += OnTileIndexChanged;
        LayOnBoard();
    }

    /// <summary>
    /// The event laying itself on the board, once the context and identifier are set: as it starts, or from what is
    /// saved when it comes back.
    /// </summary>
    protected virtual void LayOnBoard() { }

    public virtual void OnDestroy() => Board.PlayerModel.OnCharacterAdvance -= OnTileIndexChanged;

    protected void OnGameEventComplete() => _onGameEventComplete?.Invoke(this);

    protected void OnChange() => _onChange?.Invoke();

    /// <summary>Runs at each step, with an index that keeps growing as the character laps the board.</summary>
    protected virtual void OnCharacterAdvance(int currentTileIndex) { }

    /// <summary>The steps still to walk from one tile to another.</summary>
    protected int ForwardDistance(int from, int to) =>
        ((to - from) % Board.TileCount + Board.TileCount) % Board.TileCount;

    protected int NearestDistance(int a, int b) => Math.Min(ForwardDistance(a, b), ForwardDistance(b, a));

    protected List<int> FindTiles(Func<VelmoraTile, bool> wanted) =>
        [.. Enumerable.Range(0, Board.TileCount).Where(index => wanted(Board.GetTile(index)))];

    /// <summary>Sends a projectile from the event's icon. Nothing follows if the world has gone when it lands.</summary>
    protected void FlyTo(VelmoraTile tile, Action? onArrival = null) =>
        Board.MainMenu.PlayTileBuffEffect(
            tile.Transform.Position,
            Identifier,
            () =>
            {
                if (tile.IsAlive())
                    onArrival?.Invoke();
            }
        );

    /// <summary>Keeps the icon of an event that has just run out on screen until its last projectile has left it.</summary>
    protected void HoldListIfSpent()
    {
        if (GetCount() == 0 && !Board.Simulating)
            UpdateGameEventUIWithDelay().Forget();
    }

    protected void HoldList() => Board.MainMenu.gameEventCollection.AutoUpdate = false;

    protected void ReleaseList()
    {
        Board.MainMenu.gameEventCollection.AutoUpdate = true;
        Board.MainMenu.gameEventCollection.UpdateView();
    }

    /// <summary>Waits in game time, or not at all while simulating.</summary>
    protected async Task Pause(float seconds)
    {
        if (!Board.Simulating)
            await Wait.Seconds(seconds, Board.Player.TeardownToken);
    }

    protected T? LoadJson<T>(string keyPostfix)
        where T : class =>
        PlainJson.TryRead(Progress.GetString(Identifier + keyPostfix, ""), out T? value) ? value : null;

    protected void SaveJson(string keyPostfix, object value)
    {
        Context.SaveString(Identifier + keyPostfix, PlainJson.Write(value));
    }

    protected void SaveObject<T>(string keyPostfix, T value)
    {
        Context.SaveObject(Identifier + keyPostfix, value);
    }

    protected void SaveInt(string keyPostfix, int value)
    {
        Context.SaveInt(Identifier + keyPostfix, value);
    }

    private async Task UpdateGameEventUIWithDelay()
    {
        HoldList();
        await Pause(ListRefreshDelay);
        ReleaseList();
    }

    private void OnTileIndexChanged(int tileIndex)
    {
        // The end of a world puts the character back on tile 0 before the events are stopped; that is no step.
        if (Board.PlayerModel.WorldIndex == _worldIndex)
            OnCharacterAdvance(tileIndex);
    }
}
