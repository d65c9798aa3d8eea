using Vantor.UI;

namespace Vantor.VuvorIdovudEveze.UI;

public partial class MenuManager
{
    /// <summary>Runs the next action, or, with none left, becomes idle and tells whoever waited for that.</summary>
    public void ConsumeQueue(Vantor.UI.MenuManager? stack = null)
    {
        if (_queue.TryDequeue(out var action))
        {
            ExecuteAction(action);
            return;
        }

        _isBusy = false;
        // Cleared before the call, so that callbacks added meanwhile wait for the next idle moment.
        var onAvailable = _onAvailable;
        _onAvailable = null;
        onAvailable?.Invoke();
    }

    private void Enqueue(params ReadOnlySpan<Action> actions)
    {
        foreach (var action in actions)
            _queue.Enqueue(action);
    }

    /// <summary>Starts the queue unless an action runs, which will come to the new ones in turn.</summary>
    private void StartQueue()
    {
        if (!_isBusy)
            ConsumeQueue();
    }

    private void ExecuteAction(Action action)
    {
        _isBusy = true;
        BaseMenu? menu;
        switch (action.type)
        {
            case ActionType.MainMenu:
                menu = PrepareMainMenu();
                break;
            case ActionType.LevelSelect:
                menu = PrepareLevelSelectMenu();
                break;
            case ActionType.Hud:
                menu = CurrentHud = PrepareGameHud(CurrentPlayer);
                break;
            case ActionType.Level when action.operation == Operation.open:
                OpenLevel(action.data);
                return;
            case ActionType.Level:
                CloseLevel();
                return;
            case ActionType.Market:
                menu = PrepareMarket();
                break;
            case ActionType.Pause:
                var pause = _currentLevelInfo.pauseMenu ?? pauseMenu.Instance as PauseMenu;
                menu = pause is null ? null : PreparePauseMenu(CurrentPlayer, pause);
                break;
            case ActionType.TimeScale:
                Clock.Scale = action.operation == Operation.open ? 1 : 0;
                ConsumeQueue();
                return;
            case ActionType.Loading:
                RunLoadingScreen(action.operation);
                return;
            case ActionType.Null:
                menu = null;
                break;
            case ActionType.GameOver:
                menu = CurrentGameOverMenu;
                if (menu is GameOverMenu gameOver)
                    PrepareGameOver(gameOver);
                break;
            case ActionType.Delay:
                StartRoutine(Delay(action.param1));
                return;
            case ActionType.CustomMenu:
                menu = (BaseMenu?)action.data;
                break;
            case ActionType.CustomAction:
                action.customAction!(action);
                return;
            default:
                GoOnUnhandled(action, null);
                return;
        }
        HandleMenuAction(menu, action);
    }

    private void HandleMenuAction(BaseMenu? menu, Action action)
    {
        var animation = !action.immediate;
        var accepted = action.operation switch
        {
            Operation.close => menu is not null && PopMenuControlled(menu, ConsumeQueue, animation),
            Operation.popUntil => PopUntil(menu, ConsumeQueue, animation),
            _ => menu is not null && PushMenu(menu, ConsumeQueue, animation),
        };
        if (accepted)
            return;

        // Emptying a stack that is empty already is done.
        if (action.operation == Operation.popUntil && menu is null && TopMenu is null)
            ConsumeQueue();
        else
            GoOnUnhandled(action, menu);
    }

    /// <summary>A refused step is reported and skipped, or the manager would stay busy and refuse every flow.</summary>
    private void GoOnUnhandled(Action action, BaseMenu? menu)
    {
        if (action.operation == Operation.open && menu is null && MenuOf(action.type) is var (field, kind))
        {
            // A menu the flow opens that names none is the manager's data, the same every time it is asked.
            if ((_namedMissingMenus ??= []).Add(action.type))
                Log.Error(
                    $"{SceneObject.Path}: the MenuManager was to open its {action.type} menu, but its {field} holds no "
                        + $"{kind}; the flow goes on without it."
                );
        }
        else
        {
            Log.Error(
                $"{SceneObject.Path}: the MenuManager could not {action.operation} {action.type}; the flow goes on."
            );
        }
        ConsumeQueue();
    }

    // The reference a kind of menu action opens, and the menu it must hold.
    private static (string Field, string Kind)? MenuOf(ActionType type) =>
        type switch
        {
            ActionType.MainMenu => (nameof(mainMenu), nameof(MainMenu)),
            ActionType.LevelSelect => (nameof(levelSelectMenu), nameof(LevelSelectMenu)),
            ActionType.Hud => (nameof(gameHud), nameof(GameHud)),
            ActionType.Market => (nameof(marketMenu), "BaseMarketMenu"),
            ActionType.Pause => (nameof(pauseMenu), nameof(PauseMenu)),
            ActionType.GameOver => (nameof(gameOverMenu), nameof(GameOverMenu)),
            _ => null,
        };

    private IEnumerator<FrameWait> Delay(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        ConsumeQueue();
    }

    private void RunLoadingScreen(Operation operation)
    {
        var loading = loadingMenu.Instance;
        if (!loading.IsAlive())
        {
            ConsumeQueue();
            return;
        }
        switch (operation)
        {
            case Operation.open:
                loading.SetEnabledWithAnimation(true, (_, _) => ConsumeQueue());
                break;
            case Operation.popUntil:
                loading.SetEnabledWithAnimation(false, (_, _) => ConsumeQueue());
                break;
            default:
                // The next actions run beneath the screen, which stays up until the level says it has loaded.
                if (CurrentPlayer is { } player)
                    LevelLoadExtension.SetLoadListener(player, _ => CloseLoadingScreen());
                else
                    CloseLoadingScreen();
                ConsumeQueue();
                break;
        }
    }

    private void CloseLoadingScreen() => loadingMenu.Instance?.SetEnabledWithAnimation(false);
}
