namespace Vantor.Velmora;

/// <summary>The root of the running game: the library's start-up, followed by the loading of the board level.</summary>
public sealed partial class VelmoraGameContext : GameContext
{
    public ALevelSet.ID mainMenuLevel;
    public VelmoraInitialLoadingPanel? velmoraInitialLoadingPanel;

    private readonly LevelLoader _levelLoader = new();
    private bool _loadingLevel;
    private bool _levelLoaded;
    private object[] _servicesBeforeBoard = [];
    private bool _boardUp;

    public event Action? OnLevelLoadedEvent;

    /// <summary>Set at game start.</summary>
    [Transient]
    public new VelmoraMenuManager MenuManager { get; set; } = null!;

    /// <summary>Calls back at once when a level has loaded; otherwise at that load and at every later one.</summary>
    public void NotifyOnLevelLoad(Action callback)
    {
        if (_levelLoaded)
            callback();
        else
            OnLevelLoadedEvent += callback;
    }

    /// <summary>Replaces the current level. A request made while another is loading is dropped.</summary>
    public void LoadLevel(ALevelSet.AddressedLevel level) => LoadLevelAsync(level).Forget();

    protected override void OnCreate()
    {
        velmoraInitialLoadingPanel?.Open();
        base.OnCreate();
    }

    protected override void StartGame(AsyncOperationGroup group) => StartGameNextFrame(group).Forget();

    private async Task StartGameNextFrame(AsyncOperationGroup group)
    {
        await Wait.NextFrame(TeardownToken);
        base.StartGame(group);
        MenuManager = MenuObject.Require<VelmoraMenuManager>();
        _levelLoader.Activate(this);
        _servicesBeforeBoard = [.. ExtraKeys];
        if (!TestMode)
            LoadLevel(levelData![mainMenuLevel]);
    }

    private async Task LoadLevelAsync(ALevelSet.AddressedLevel level)
    {
        if (_loadingLevel)
            return;

        _loadingLevel = true;
        if (_levelLoader.CurrentPlayer.IsAlive())
        {
            bool unloaded = false;
            _levelLoader.UnloadLevel(() => unloaded = true);
            await Wait.Until(() => unloaded, TeardownToken);
        }
        _levelLoader.LoadLevel(level, OnLevelLoaded, BoardFailed);
    }

    private void OnLevelLoaded(BaseLevelPlayer player)
    {
        _loadingLevel = false;
        _levelLoaded = true;
        MenuManager.InjectLevelPlayer(player);
        OnLevelLoadedEvent?.Invoke();
    }
}
