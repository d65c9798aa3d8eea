using Vantor.UI;

namespace Vantor.VuvorIdovudEveze.UI;

public partial class MenuManager
{
    public void MainMenuPlayAction(MainMenu menu)
    {
        if (!IsTopAndReady(menu) || !HasLevels())
            return;
        UpdateNextLevelToPlay();
        Run(
            new(Operation.open, ActionType.Loading),
            new(Operation.popUntil, ActionType.Null, immediate: true),
            new(Operation.close, ActionType.Level),
            new(Operation.open, ActionType.Level),
            new(Operation.close, ActionType.Loading),
            new(Operation.open, ActionType.Hud, immediate: true)
        );
    }

    public void MainMenuToLevelSelect(MainMenu menu) => SwapTo(menu, ActionType.LevelSelect);

    public void MainMenuToMarket(MainMenu menu) => SwapTo(menu, ActionType.Market);

    public void LevelMenuBack(LevelSelectMenu menu) => SwapTo(menu, ActionType.MainMenu);

    public void MarketToMain(BaseMarketMenu market) => SwapTo(market, ActionType.MainMenu);

    /// <summary>Stops time and opens the pause menu; true when queued.</summary>
    public bool PauseGame(GameHud hud)
    {
        if (!IsTopAndReady(hud) || !CanOpen(ActionType.Pause))
            return false;
        Run(new(Operation.close, ActionType.TimeScale), new(Operation.open, ActionType.Pause));
        return true;
    }

    public void PauseMenuContinue(PauseMenu menu)
    {
        if (IsTopAndReady(menu))
            Run(new(Operation.close, ActionType.Pause), new(Operation.open, ActionType.TimeScale));
    }

    /// <summary>A level's menu button: back to the main menu, where there is one; else named once, the menu stays.</summary>
    public void GameToMenu(BaseMenu menu)
    {
        // A game that starts straight in its level has no main menu: the button closed the level onto a blank screen.
        if (IsTopAndReady(menu) && CanOpen(ActionType.MainMenu))
            GoToMainMenu();
    }

    /// <summary>Leaves the level for the main menu; refused while the top menu is moving.</summary>
    public bool GoToMainMenu()
    {
        if (TopMenu is { CurrentState: not BaseMenu.State.Open })
            return false;
        Enqueue(
            new(Operation.open, ActionType.TimeScale),
            new(Operation.open, ActionType.Loading),
            new(Operation.popUntil, ActionType.Null, immediate: true),
            new(Operation.close, ActionType.Level),
            new(Operation.open, ActionType.MainMenu, immediate: true),
            new(Operation.close, ActionType.Loading)
        );
        StartQueue();
        return true;
    }

    /// <summary>Plays the last opened level again; <paramref name="args"/> become its load parameters.</summary>
    public bool LevelRestart(object? args)
    {
        if (_isBusy || !HasLevels())
            return false;
        _id = _lastId;
        Run(
            new(Operation.open, ActionType.Loading),
            new(Operation.open, ActionType.TimeScale),
            new(Operation.popUntil, ActionType.Null, immediate: true),
            new(Operation.close, ActionType.Level),
            new(Operation.open, ActionType.Level, data: args),
            new(Operation.open, ActionType.Hud),
            new(Operation.close, ActionType.Loading)
        );
        return true;
    }

    public bool TryOpenLevel(ALevelSet.ID id)
    {
        Clock.Scale = 1;
        return TryOpenLevel(id, gameHud.InstanceSafe as GameHud, null, null, null);
    }

    /// <summary>
    /// Opens a level of the set with menus of its own; a null HUD leaves the level without one. A level the set lacks
    /// is refused at the call.
    /// </summary>
    public bool TryOpenLevel(
        ALevelSet.ID id,
        GameHud? hud,
        GameOverMenu? gameOverMenu,
        PauseMenu? pauseMenu,
        IReadOnlyDictionary<object, object>? args
    )
    {
        if (!_isBusy && _gameContext.LevelData is not null && HasLevels() && !InSet(id))
            throw new ArgumentOutOfRangeException(nameof(id), id, $"There is no level {Named(id)} in {DescribeSet()}.");
        return OpenLevelOf(id, hud, gameOverMenu, pauseMenu, args);
    }

    /// <summary>
    /// Opens a level that designer data names (a challenge's level, the default level, the next one to play): one the
    /// set lacks is named as it would be opened, and the flow shows that it cannot be, rather than the call throwing.
    /// </summary>
    internal bool OpenLevelOf(
        ALevelSet.ID id,
        GameHud? hud,
        GameOverMenu? gameOverMenu,
        PauseMenu? pauseMenu,
        IReadOnlyDictionary<object, object>? args
    )
    {
        if (_isBusy || !HasLevels())
            return false;
        _id = id;
        CurrentHud = hud;
        Enqueue(
            new(Operation.open, ActionType.Loading),
            new(Operation.popUntil, ActionType.Null, immediate: true),
            new(Operation.close, ActionType.Level),
            new(Operation.open, ActionType.Level, data: args),
            new(
                action =>
                {
                    _currentLevelInfo.gameOverMenu = gameOverMenu;
                    _currentLevelInfo.pauseMenu = pauseMenu;
                    ConsumeQueue();
                },
                null
            ),
            new(Operation.close, ActionType.Loading)
        );
        if (hud is not null)
            Enqueue(new Action(Operation.open, hud));
        ConsumeQueue();
        return true;
    }

    public void GoToDefaultLevel(PauseMenu menu)
    {
        Clock.Scale = 1;
        OpenLevelOf(levelSelector.startLevelOverride, gameHud.InstanceSafe as GameHud, null, null, null);
    }

    public void OpenNextLevel(BaseMenu? menu)
    {
        if (menu is null && TopMenu is { } top && !_nextOfNoMenuNamed)
        {
            // Null stands for an empty stack, as after a level of no HUD: with a menu up it is refused, said once.
            _nextOfNoMenuNamed = true;
            Log.Warning(
                $"{SceneObject.Path}: OpenNextLevel was given no menu while {top.SceneObject.Name} is on top, so it "
                    + "opens nothing; pass the menu that it is called from."
            );
        }
        if (!IsTopAndReady(menu) || !HasLevels())
            return;
        UpdateNextLevelToPlay();
        Run(
            new(Operation.open, ActionType.TimeScale),
            new(Operation.popUntil, ActionType.Null),
            new(Operation.open, ActionType.Loading),
            new(Operation.close, ActionType.Level),
            new(Operation.open, ActionType.Level),
            new(Operation.close, ActionType.Loading),
            new(Operation.open, ActionType.Hud)
        );
    }

    /// <summary>Closes the menu if it is the ready top menu; true when that was queued.</summary>
    public bool TryPopMenu(BaseMenu menu)
    {
        if (!IsTopAndReady(menu))
            return false;
        // The title with no level behind it is all the player has to press: closing it would leave an empty screen.
        if (menu == mainMenu.Instance && CurrentPlayer is null)
        {
            if (!_titlePopNamed)
                Log.Warning(
                    $"{SceneObject.Path}: TryPopMenu was asked to close the main menu, with no level behind it, which "
                        + "would leave the player nothing to press; it stays. Open what comes next instead "
                        + "(MainMenuPlayAction, PushMenu)."
                );
            _titlePopNamed = true;
            return false;
        }
        Run(new Action(Operation.close, menu));
        return true;
    }

    private bool _nextOfNoMenuNamed;
    private bool _titlePopNamed;

    private void SwapTo(BaseMenu menu, ActionType next)
    {
        if (IsTopAndReady(menu) && CanOpen(next))
            Run(new(Operation.popUntil, ActionType.Null), new(Operation.open, next));
    }

    // A menu the flow would swap to, or pause with, that the manager lacks: the title closed and the screen was left
    // with no menu, or time stopped with no pause menu to go on from. Named once, and the menu shown stays.
    private bool CanOpen(ActionType type)
    {
        bool held = type switch
        {
            ActionType.MainMenu => mainMenu.InstanceSafe is MainMenu,
            ActionType.LevelSelect => levelSelectMenu.InstanceSafe is LevelSelectMenu,
            ActionType.Market => marketMenu.InstanceSafe is BaseMarketMenu,
            ActionType.Pause => (_currentLevelInfo.pauseMenu ?? pauseMenu.InstanceSafe as PauseMenu) is not null,
            _ => true,
        };
        if (!held && MenuOf(type) is var (field, kind) && (_namedMissingMenus ??= []).Add(type))
            Log.Error(
                $"{SceneObject.Path}: the MenuManager was to open its {type} menu, but its {field} holds no {kind}; the "
                    + "menu shown stays, and nothing opens."
            );
        return held;
    }

    private void Run(params ReadOnlySpan<Action> actions)
    {
        Enqueue(actions);
        ConsumeQueue();
    }

    /// <summary>
    /// Whether the context has a level set with a level to play; one without is named once, and no level opens.
    /// </summary>
    private bool HasLevels()
    {
        var set = _gameContext.LevelData;
        if (set is not null && Enumerable.Range(0, set.WorldCount).Any(world => set.GetLevelCount(world) > 0))
            return true;
        if (!_noLevelsReported)
            Log.Error(
                $"{_gameContext.SceneObject.Path}: "
                    + (
                        set is null
                            ? "the game context has no levelData, the level set its flow plays"
                            : $"the game context's {DescribeSet()} holds no level"
                    )
                    + ", so no level opens."
            );
        _noLevelsReported = true;
        return false;
    }

    // Whether the id names a level of the set, world and level within their lists.
    private bool InSet(ALevelSet.ID id) =>
        _gameContext.LevelData is { } set
        && id.World >= 0
        && id.World < set.WorldCount
        && id.Level >= 0
        && id.Level < set.GetLevelCount(id.World);

    // ID.New() sets every bit, and would read as world 254, level 16382.
    private static string Named(ALevelSet.ID id) =>
        id == ALevelSet.ID.New() ? "for ID.New(), the id of no level," : $"at world {id.World}, level {id.Level}";

    // "level set 'Levels' (worlds 0 to 1, of 2 and 3 levels)", for a message.
    private string DescribeSet()
    {
        var set = _gameContext.LevelData!;
        var counts = Enumerable.Range(0, set.WorldCount).Select(world => set.GetLevelCount(world)).ToList();
        return counts.Count == 0
            ? $"level set '{set.Name}' (no worlds)"
            : $"level set '{set.Name}' (worlds 0 to {counts.Count - 1}, of {string.Join(", ", counts)} levels)";
    }
}
