using Vantor.UI;

namespace Vantor.VuvorIdovudEveze.UI;

/// <summary>Holds a level that has started until the player presses play.</summary>
public class LevelStartMenu : BaseMenu
{
    /// <summary>The level-player extra that holds the actions to run on the press.</summary>
    public const string StartActionsKey = "lsm_start";

    // The managers and indices already warned of lacking a start menu: a game without one is told once, not at every
    // level and by every component that asks; the level then starts at once.
    private static readonly PerRun<HashSet<(MenuManager, int)>> Unheld = new(() => []);

    public Button? playButton;
    public ReusableReference gameStartSoundEffect;
    public ReusableReference menuOpenSoundEffect;

    private MenuManager? _menuManager;

    private BaseLevelPlayer? _player;

    private uint _currentSession;

    private uint _pushedForSession;

    public uint CurrentSession => _currentSession;

    /// <summary>Opens the manager's extra menu at the index for the level, or starts the level at once.</summary>
    public static void OpenMenu(LevelPlayer player, int extraMenuIndex, System.Action? onLevelStart)
    {
        if (!TryOpenMenu(player, extraMenuIndex, onLevelStart))
            onLevelStart?.Invoke();
    }

    /// <summary>False, with nothing called, when the level-flow manager has no such menu for the player.</summary>
    public static bool TryOpenMenu(LevelPlayer player, int extraMenuIndex, System.Action? onLevelStart)
    {
        if (
            player is not BaseLevelPlayer { Context.MenuManager: MenuManager { CurrentPlayer: not null } manager } level
        )
            return false;
        var menu =
            extraMenuIndex < manager.extraMenus.Count
                ? manager.extraMenus[extraMenuIndex].InstanceSafe as LevelStartMenu
                : null;
        if (menu is null)
        {
            if (Unheld.Value.Add((manager, extraMenuIndex)))
                Log.Warning(
                    $"There is no {nameof(LevelStartMenu)} in extra menus at index {extraMenuIndex} for menu manager given at context."
                );
            return false;
        }
        menu.OpenMenu(manager, level, onLevelStart);
        return true;
    }

    public void OpenMenu(MenuManager manager, BaseLevelPlayer player, System.Action? onLevelStart)
    {
        var session = player.Session;
        if (manager.TopMenu != this && session == _currentSession)
        {
            onLevelStart?.Invoke();
            return;
        }
        AddOnStartAction(player, onLevelStart);
        if (session == _currentSession || session == _pushedForSession)
            return;
        _pushedForSession = session;
        manager.NotifyWhenAvailable(() => manager.PushMenu(this));
        menuOpenSoundEffect.SpawnItem(Transform.Position, player.Transform);
    }

    public static void AddOnStartAction(BaseLevelPlayer player, System.Action? action)
    {
        if (player.TryGetExtra<System.Action>(StartActionsKey, out var existing))
            action = existing + action;
        player.SetExtra(StartActionsKey, action);
    }

    public override void Prepare()
    {
        base.Prepare();
        _menuManager = MenuManager as MenuManager;
        _player = _menuManager?.CurrentPlayer;
        if (_player is null || _player.Session == _currentSession)
            return;
        _currentSession = _player.Session;
        playButton?.Clicked.Remove(PlayGameAction);
        playButton?.Clicked.Add(PlayGameAction);
    }

    public void PlayGameAction() => PlayGame();

    public bool PlayGame()
    {
        gameStartSoundEffect.SpawnItem(Vector3.Zero, Transform);
        return MenuManager.PopMenuControlled(this, StartLevel);
    }

    public void StartLevel(Vantor.UI.MenuManager stack) => FireOnLevelStart();

    public void FireOnLevelStart()
    {
        if (_menuManager?.CurrentPlayer?.RemoveExtra<System.Action>(StartActionsKey) is { } actions)
            actions();
    }
}
