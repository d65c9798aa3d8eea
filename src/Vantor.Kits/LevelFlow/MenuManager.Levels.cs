using Vantor.UI;

namespace Vantor.VuvorIdovudEveze.UI;

public partial class MenuManager
{
    private const float EndMenuDelay = 0.5f;

    private void OpenLevel(object? loadParameters)
    {
        var id = _gameContext.LevelData!.ToNearestLevelId(_id);
        _id = _lastId = id;
        _levelLoader.LoadLevel(id, OnLevelLoaded, loadParameters);
    }

    private void OnLevelLoaded(BaseLevelPlayer player)
    {
        player.OnLevelFinish += OnLevelFinished;
        _currentLevelInfo.OnLevelLoad();
        onPlayerCreated?.Invoke(this, player);
        _onPlayerCreatedListeners?.Invoke(player);
        ConsumeQueue();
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
            TryOpenLevel(_id);
        }
        else
        {
            LevelRestart(null);
        }
    }
}
