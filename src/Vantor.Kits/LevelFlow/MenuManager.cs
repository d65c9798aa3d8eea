using Vantor.Test;
using Vantor.UI;

namespace Vantor.VuvorIdovudEveze.UI;

/// <summary>
/// Runs a game of short levels over the menu stack: a queue of menu, level, time and delay actions that run strictly
/// one at a time, and the flows (play, pause, restart, next level, back to the menu) built from them.
/// </summary>
public partial class MenuManager : Vantor.UI.MenuManager, ILevelOpener, ILevelStartMenu
{
    public LevelSelector levelSelector;
    public MenuReference gameHud = new();
    public MenuReference pauseMenu = new();
    public MenuReference loadingMenu = new();
    public MenuReference gameOverMenu = new();
    public MenuReference mainMenu = new();
    public MenuReference levelSelectMenu = new();
    public MenuReference marketMenu = new();

    /// <summary>Replaces the default loader when it is an <see cref="ILevelLoader"/>.</summary>
    public Component? levelLoaderComponent;

    /// <summary>
    /// Told of every level player that the manager has loaded, once its game has started and before the queue goes
    /// on. Set on the menu template as well as on the live manager: it is handed the manager that runs.
    /// </summary>
    public System.Action<MenuManager, BaseLevelPlayer>? onPlayerCreated;

    /// <summary>
    /// Told of every level player once its level has loaded and before its game starts: where a studio adds the actors
    /// it builds in code, and hooks the player's <see cref="LevelPlayer.OnGameStart"/>. Handed the manager that runs.
    /// </summary>
    public System.Action<MenuManager, BaseLevelPlayer>? onPlayerLoaded;

    private AGameContext _gameContext = null!;

    // The notice of a level that could not be opened, made at the first such level.
    private LevelNotLoadedMenu? _notLoadedNotice;

    // The kinds of menu whose missing reference has been named.
    private HashSet<ActionType>? _namedMissingMenus;

    private ILevelLoader _levelLoader = null!;

    private List<MenuReference> _allMenus = [];

    private readonly CurrentLevelInfo _currentLevelInfo = new();

    private ALevelSet.ID _id;

    private ALevelSet.ID _lastId;

    private Queue<Action> _queue = null!;

    private bool _isBusy;

    private System.Action? _onAvailable;

    private bool _noLevelsReported;

    private System.Action<BaseLevelPlayer>? _onPlayerCreatedListeners;

    event System.Action<BaseLevelPlayer>? ILevelFlowMenuManager.OnPlayerCreated
    {
        add => _onPlayerCreatedListeners += value;
        remove => _onPlayerCreatedListeners -= value;
    }

    [Transient]
    public GameHud? CurrentHud { get; set; }

    public ALevelSet.ID LastOpenedId => _lastId;

    public new AGameContext Context => _gameContext;

    public BaseLevelPlayer? CurrentPlayer => _levelLoader.CurrentPlayer;

    public override LevelPlayer? CurrentLevel => _levelLoader.CurrentPlayer;

    public LevelEndResults CurrentResults => _currentLevelInfo.results;

    public GameOverMenu? CurrentGameOverMenu => _currentLevelInfo.gameOverMenu ?? gameOverMenu.Instance as GameOverMenu;

    /// <summary>The loader of levels; a new one is activated with this manager and the old one let go.</summary>
    public ILevelLoader LevelLoader
    {
        get => _levelLoader;
        set
        {
            _levelLoader?.Deactivate();
            _levelLoader = value;
            _levelLoader.Activate(this);
        }
    }

    /// <summary>Whether no action runs now.</summary>
    public bool IsBusy => _isBusy;

    ALevelSet.ID ILevelFlowMenuManager.LastOpenedLevelId => _lastId;

    bool ILevelOpener.CanOpenLevels => _gameContext.IsAlive() && _gameContext.LevelData is not null;

    public bool TryGetLastOpenedLinearIndex(out int index)
    {
        index = -1;
        return _gameContext.LevelData?.TryGetLinearIndex(_lastId, out index) ?? false;
    }

    public void NotifyWhenAvailable(System.Action action)
    {
        if (_isBusy)
            _onAvailable += action;
        else
            action();
    }

    /// <summary>Raises <see cref="onPlayerLoaded"/>; a loader of the studio's own calls it before it starts the level.</summary>
    public void NotifyPlayerLoaded(BaseLevelPlayer player)
    {
        AdoptHooksSetOnTheTemplate();
        Listeners.Raise(onPlayerLoaded, this, player, SceneObject.Path, nameof(onPlayerLoaded));
    }

    // The manager on the menu template this one was copied from, and its hooks as they were copied.
    private MenuManager? _template;

    private (
        System.Action<MenuManager, BaseLevelPlayer>? Loaded,
        System.Action<MenuManager, BaseLevelPlayer>? Created
    ) _copiedHooks;

    private void KeepTemplate(BaseGameContext context)
    {
        _template = context.menuManagerRes?.ValueAtHand is SceneObject menus ? menus.Get<MenuManager>() : null;
        if (ReferenceEquals(_template, this))
            _template = null;
        _copiedHooks = (_template?.onPlayerLoaded, _template?.onPlayerCreated);
    }

    // A hook set on the menu template once the context had made this copy reached only the template, and was never
    // called: as the hooks may be set on either, one the template gained since is taken, where this copy's is still
    // the one it was copied with.
    private void AdoptHooksSetOnTheTemplate()
    {
        if (_template is null)
            return;
        if (!Equals(_template.onPlayerLoaded, _copiedHooks.Loaded) && Equals(onPlayerLoaded, _copiedHooks.Loaded))
            onPlayerLoaded = _template.onPlayerLoaded;
        if (!Equals(_template.onPlayerCreated, _copiedHooks.Created) && Equals(onPlayerCreated, _copiedHooks.Created))
            onPlayerCreated = _template.onPlayerCreated;
        _copiedHooks = (_template.onPlayerLoaded, _template.onPlayerCreated);
    }

    public void UpdateNextLevelToPlay() => _id = levelSelector.GetNextLevelToPlay(_gameContext);

    /// <summary>Whether the menu is the top of the stack (none for an empty one), open, and the queue idle.</summary>
    public bool IsTopAndReady(BaseMenu? menu) =>
        menu == TopMenu && (menu is null || menu.CurrentState == BaseMenu.State.Open) && !_isBusy;

    public override void StartGame(BaseGameContext context, out bool testMode)
    {
        base.StartGame(context, out testMode);
        _gameContext = (AGameContext)context;
        KeepTemplate(context);
        InitializeMenus();

        if (Scene.Find<BaseLevelPlayer>() is { level: { } presetLevel } preset)
        {
            testMode = true;
            preset.Context = _gameContext;
            preset.GameContext = _gameContext;
            _levelLoader.CurrentPlayer = preset;
            preset.LoadLevel(presetLevel, null, true, null);
            return;
        }

        if (!_isBusy)
        {
            if (!mainMenu.menuRes.HasValidKey() || levelSelector.ShouldSkipMainMenu(_gameContext))
            {
                // With no main menu to wait on, the flow goes straight into a level, which needs a level set.
                if (!HasLevels())
                {
                    testMode = false;
                    return;
                }
                UpdateNextLevelToPlay();
                Enqueue(
                    new(Operation.open, ActionType.Loading),
                    new(Operation.open, ActionType.Level),
                    new(Operation.close, ActionType.Loading),
                    new(Operation.open, ActionType.Hud, immediate: true)
                );
            }
            else
            {
                Enqueue(new Action(Operation.open, ActionType.MainMenu));
            }
            ConsumeQueue();
        }
        testMode = false;
    }

    bool ILevelStartMenu.OpenMenu(BaseLevelPlayer player, int menuIndex, System.Action onStarted) =>
        LevelStartMenu.TryOpenMenu(player, menuIndex, onStarted);

    protected override void OnCreate()
    {
        _queue = new Queue<Action>();
        LevelLoader = levelLoaderComponent as ILevelLoader ?? new DefaultLevelLoader();
        if (levelLoaderComponent is not null and not ILevelLoader)
            Log.Error(
                $"{SceneObject.Path}: the MenuManager's levelLoaderComponent, a {levelLoaderComponent.GetType().Name} "
                    + $"on {levelLoaderComponent.SceneObject?.Path}, is no ILevelLoader, so the default loader opens "
                    + "the levels."
            );
        base.OnCreate();
    }

    private void InitializeMenus()
    {
        _allMenus = [levelSelectMenu, gameHud, pauseMenu, gameOverMenu];
        foreach (var optional in (MenuReference[])[mainMenu, marketMenu, loadingMenu])
        {
            if (optional.menuRes.HasValidKey())
                _allMenus.Add(optional);
        }
        foreach (var reference in _allMenus)
        {
            if (!reference.menuRes.HasValidKey())
                continue;
            reference.EnsureInit();
            EnsureRegistration(reference.Instance!);
        }
    }
}
