using Vantor.UI;

namespace Vantor.VuvorIdovudEveze.UI;

public partial class MenuManager
{
    private const float EndMenuDelay = 0.5f;

    private void OpenLevel(object? loadParameters)
    {
        var id = _gameContext.LevelData!.ToNearestLevelId(_id);
        _id = _lastId = id;
        // A saved or counted level that the set no longer holds, as after levels were taken out of it.
        if (!InSet(id))
        {
            Log.Error(
                $"{SceneObject.Path}: the level flow was to open the level {Named(id)}, which {DescribeSet()} lacks."
            );
            NotifyLevelNotLoaded("It is not in this game.");
            return;
        }
        try
        {
            _levelLoader.LoadLevel(id, OnLevelLoaded, loadParameters);
        }
        catch (Exception fault) when (fault is not OutOfMemoryException)
        {
            // A loader of the studio's own that throws would leave the flow busy for good.
            Log.Write(
                new LogEntry(
                    LogLevel.Error,
                    $"{SceneObject.Path}: the {_levelLoader.GetType().Name} could not load the level {Named(id)} of "
                        + $"{DescribeSet()}: {fault.GetType().Name}: {fault.Message}",
                    fault
                )
            );
            NotifyLevelNotLoaded("It could not be loaded.");
        }
    }

    // What was paid for the level being opened, given back should it not open.
    private System.Action? _refundIfNotOpened;

    /// <summary>
    /// Runs a play that <paramref name="refund"/> gives back the price of: it is given back should the play start no
    /// flow (<paramref name="startsFlow"/> saying that the play is the flow's own, so that starting none means it was
    /// refused), or should the level that the flow opens for it not open, however that fails.
    /// </summary>
    internal void RunPaidPlay(System.Action play, System.Action refund, bool startsFlow)
    {
        if (_isBusy)
        {
            // A press while the flow moves starts nothing, as the title is not ready.
            if (startsFlow)
                refund();
            else
                play();
            return;
        }
        _refundIfNotOpened = refund;
        try
        {
            play();
        }
        finally
        {
            // Still owed and the flow idle: the play started nothing (a level that failed at once was refunded).
            if (!_isBusy && _refundIfNotOpened == refund)
            {
                _refundIfNotOpened = null;
                if (startsFlow)
                    refund();
            }
        }
    }

    private void OnLevelLoaded(BaseLevelPlayer player)
    {
        _refundIfNotOpened = null;
        player.OnLevelFinish += OnLevelFinished;
        _currentLevelInfo.OnLevelLoad();
        // A hook of the game's own that throws is named, and the level still opens with its hud.
        AdoptHooksSetOnTheTemplate();
        Listeners.Raise(onPlayerCreated, this, player, SceneObject.Path, nameof(onPlayerCreated));
        Listeners.Raise(_onPlayerCreatedListeners, player, SceneObject.Path, "OnPlayerCreated");
        ConsumeQueue();
    }

    /// <summary>
    /// Tells the flow that the level it asked its loader for cannot be opened, <paramref name="reason"/> saying why.
    /// The steps queued for that level are dropped, the loading screen closes, and a notice tells the player until
    /// they leave it, for the main menu where the flow has one.
    /// </summary>
    public void NotifyLevelNotLoaded(string reason)
    {
        ArgumentNullException.ThrowIfNull(reason);
        _queue.Clear();
        var refund = _refundIfNotOpened;
        _refundIfNotOpened = null;
        refund?.Invoke();
        var notice = _notLoadedNotice.IsAlive() ? _notLoadedNotice! : (_notLoadedNotice = LevelNotLoadedMenu.Create());
        EnsureRegistration(notice);
        notice.Prepare($"This level could not be opened.\n{reason}");
        notice.onBack = LeaveNotLoadedNotice;
        Enqueue(new Action(Operation.close, ActionType.Loading), new Action(Operation.open, notice));
        ConsumeQueue();
    }

    // The level is gone, so its HUD, pause or end menu would stand over nothing.
    internal void NotifyLevelDestroyed(string what)
    {
        // The flow may be leaving the level already (GoToMainMenu, a restart), the game's destroy only first: its
        // queue closes the level's menus and its loading screen as it goes on.
        foreach (var pending in _queue)
        {
            if (pending is { type: ActionType.Level, operation: Operation.close })
                return;
        }
        _queue.Clear();
        _currentLevelInfo.OnLevelUnload();
        bool title = mainMenu.menuRes.HasValidKey();
        Log.Error(
            $"{what}, so it closes the level's menus{(title ? " and opens the main menu" : "")}. Leave a level the "
                + "flow plays through the flow (GoToMainMenu, or the level's own end)."
        );
        // A paused level leaves the clock stopped, as leaving it by the flow would not.
        if (title)
            Run(
                new(Operation.open, ActionType.TimeScale),
                new(Operation.popUntil, ActionType.Null),
                new(Operation.open, ActionType.MainMenu)
            );
        else
            Run(new(Operation.open, ActionType.TimeScale), new(Operation.popUntil, ActionType.Null));
    }

    private void LeaveNotLoadedNotice(LevelNotLoadedMenu notice)
    {
        if (!IsTopAndReady(notice))
            return;
        if (mainMenu.menuRes.HasValidKey())
            Run(new(Operation.popUntil, ActionType.Null), new(Operation.open, ActionType.MainMenu));
        else
            Run(new Action(Operation.close, notice));
    }

    private void CloseLevel()
    {
        if (_levelLoader.CurrentPlayer is null)
        {
            ConsumeQueue();
            return;
        }
        _currentLevelInfo.OnLevelUnload();
        _levelLoader.UnloadLevel(() => ConsumeQueue());
    }

    private void OnLevelFinished(BaseLevelPlayer player, BaseLevelPlayer.LevelFinishParams parameters)
    {
        var progress = _gameContext.GameProgressValue;
        var old = progress.TryGetLevelResult(_id, out var stored) ? stored : null;
        if (parameters.success)
        {
            var merged = (LevelResult)Activator.CreateInstance(player.DataType)!;
            merged.Merge(player.SaveData);
            merged.Merge(old);
            progress.SetLevelResult(_gameContext, _id, merged);
            _currentLevelInfo.results = new LevelEndResults
            {
                OldResult = old,
                NewResult = player.SaveData,
                MergedResult = merged,
            };
            CurrentGameOverMenu
                ?.GetExtension<IResultSavingExtension>()
                ?.AddToResultSave(this, _currentLevelInfo.results);
            if (_gameContext.LevelData!.TryIncreaseLevel(ref _id))
                progress.NextLevelToPlay = _id;
            _gameContext.RequestSave();
        }
        else
        {
            _currentLevelInfo.results = new LevelEndResults { OldResult = old, NewResult = player.SaveData };
        }
        player.RoutineManager.DoAction((_, _) => FinishLevel(), parameters.menuDelay);
    }

    private void FinishLevel()
    {
        if (CurrentPlayer is not { IsFinished: true } || _currentLevelInfo.Handled)
            return;
        _currentLevelInfo.Handled = true;

        if (_currentLevelInfo.results.NewResult is { completed: true })
        {
            if (CurrentGameOverMenu is null)
            {
                // A flow may mean to go straight on, but a game-over menu left unset looks the same: said once.
                if ((_namedMissingMenus ??= []).Add(ActionType.GameOver))
                    Log.Warning(
                        $"{SceneObject.Path}: the MenuManager's gameOverMenu holds no GameOverMenu, so a level won "
                            + "goes straight on to the next level to play, with no result shown."
                    );
                OpenNextLevel(TopMenu);
                return;
            }
            Enqueue(
                Action.DelayAction(EndMenuDelay),
                new(Operation.popUntil, ActionType.Null),
                new(Operation.open, ActionType.GameOver)
            );
            StartQueue();
            return;
        }

        Enqueue(Action.DelayAction(EndMenuDelay));
        if (levelSelector.alwaysStartFromFirstLevel)
        {
            UpdateNextLevelToPlay();
            Clock.Scale = 1;
            OpenLevelOf(_id, gameHud.InstanceSafe as GameHud, null, null, null);
        }
        else
        {
            LevelRestart(null);
        }
    }
}
