using System.Runtime.Serialization;
using Vantor.UI;

namespace Vantor.VuvorIdovudEveze.UI;

public partial class MenuManager
{
    /// <summary>Loads a level of the context's level set into a player object of its own.</summary>
    public sealed class DefaultLevelLoader : ILevelLoader
    {
        private MenuManager? _manager;
        private ALevelSet.AddressedLevel? _levelResource;
        private object? _loadParam;
        private System.Action<BaseLevelPlayer>? _onLoad;
        private BaseLevelPlayer? _player;
        private System.Action? _onUnload;
        private ALevelSet.ID _id;

        public BaseLevelPlayer? CurrentPlayer
        {
            get => _player;
            set => _player = value;
        }

        public AGameContext Context => _manager!.Context;

        public void Activate(MenuManager manager) => _manager = manager;

        public void Deactivate() => _manager = null;

        public void LoadLevel(ALevelSet.ID id, System.Action<BaseLevelPlayer> onLoad, object? loadParameters)
        {
            _onLoad = onLoad;
            _loadParam = loadParameters;
            _id = id;
            _levelResource = Context.LevelData![id];
            if (_levelResource is null || !_levelResource.HasValidKey())
            {
                NotLoaded($"{Entry()} holds no level, so the level flow does not open it.", "It is not in this game.");
                return;
            }
            _levelResource.LoadAsync().Completed += LoadLevelCompleted;
        }

        public void UnloadLevel(System.Action onUnLoad)
        {
            _onUnload = onUnLoad;
            _manager!.StartRoutine(CloseLevelRoutine());
        }

        // Whatever stops a level between its load and its start, the flow is told it did not open, so that it shows
        // so, goes on, and gives back what the play paid; until the level's game starts, nothing of it stays.
        private void LoadLevelCompleted(AssetLoad load)
        {
            load.Completed -= LoadLevelCompleted;
            if (load.Status != AssetLoadStatus.Succeeded || load.UntypedResult is not Level level)
            {
                NotLoaded($"{Entry()} did not load ({load.Status}).", "Its data could not be found.");
                return;
            }
            if (!level.PlayerType.IsAssignableTo(typeof(BaseLevelPlayer)))
            {
                NotLoaded(
                    $"{Entry()} is '{level.Name}', a {level.GetType().Name} played by a {level.PlayerType.Name}, where "
                        + $"the level flow plays a level with a {nameof(BaseLevelPlayer)} (build it with "
                        + "LevelBuilder.Build<BaseLevel>), so it does not open it.",
                    "It is not a level this game plays."
                );
                return;
            }

            try
            {
                _player = (BaseLevelPlayer)Scene.Spawn("player: " + level.Name).Add(level.PlayerType);
                _player.Context = Context;
                _player.GameContext = Context;
                _player.OnGameStart += GameStarted;
                _player.OnStartFailed += StartFailed;
                _player.LoadLevel(level, _loadParam as IReadOnlyDictionary<object, object>, true, PlayerLoaded);
            }
            catch (SerializationException refusal) when (_onLoad is not null)
            {
                // The refusal names the level, the component and the field: that is the whole story, without a stack.
                var said = refusal.Message.TrimEnd();
                NotLoaded(
                    $"{said}{(said.EndsWith('.') ? "" : ".")} The level flow does not open it.",
                    "Its data is damaged."
                );
            }
            catch (Exception fault) when (_onLoad is not null && fault is not OutOfMemoryException)
            {
                NotLoaded(
                    $"{Entry()}, '{level.Name}', could not be loaded ({fault.GetType().Name}: {fault.Message}), so the "
                        + "level flow does not open it.",
                    "It could not be loaded.",
                    fault
                );
            }
            _loadParam = null;
        }

        // A level that stops as it starts is named where it stopped; the flow is left with no level half started.
        private void StartFailed(LevelPlayer player, Exception fault)
        {
            if (player != _player || _onLoad is null)
                return;
            _manager?.StartRoutine(NotStarted(player));
        }

        // The player is still inside its start as it reports the fault, so it is taken down a frame later.
        private IEnumerator<FrameWait> NotStarted(LevelPlayer player)
        {
            yield return Wait.NextFrame();
            if (player != _player)
                yield break;
            NotLoaded(
                $"{Entry()}, '{player.LevelName}', stopped as it started (the line before says where), so the level "
                    + "flow does not open it.",
                "It stopped as it started."
            );
        }

        private void NotLoaded(string line, string toPlayer, Exception? cause = null)
        {
            _player?.DestroyLevel();
            _player = null;
            Log.Write(new LogEntry(LogLevel.Error, line, cause));
            _onLoad = null;
            _loadParam = null;
            _manager?.NotifyLevelNotLoaded(toPlayer);
        }

        // "Level 1 of world 0 ('Yard') in level set 'Levels'", for a message.
        private string Entry()
        {
            var set = Context.LevelData!;
            var world =
                set is LevelData { worlds: var worlds } && _id.World < worlds.Count && worlds[_id.World].name.Length > 0
                    ? $"world {_id.World} ('{worlds[_id.World].name}')"
                    : $"world {_id.World}";
            return $"Level {_id.Level} of {world} in level set '{set.Name}'";
        }

        private void PlayerLoaded(LevelPlayer? player)
        {
            if (player is BaseLevelPlayer loaded && loaded == _player)
            {
                _manager?.NotifyPlayerLoaded(loaded);
                // A game's hook may take the level down, which leaves nothing for the flow to open.
                if (loaded == _player && !loaded.IsAlive())
                    NotLoaded(
                        $"{Entry()}, '{loaded.LevelName}', was destroyed by the game's onPlayerLoaded before it "
                            + "started, so the level flow does not open it.",
                        "It was closed as it opened."
                    );
            }
            else if (player is null && _player is { } failed)
                NotLoaded(
                    $"{Entry()}, '{failed.LevelName}', did not load: a resource it needs could not be "
                        + "found, so the level flow does not open it.",
                    "Its data could not be found."
                );
        }

        private void GameStarted(LevelPlayer player)
        {
            var onLoad = _onLoad;
            _onLoad = null;
            onLoad?.Invoke(_player!);
            if (_player is { } playing && _manager is { } manager)
                manager.StartRoutine(WatchForDestroy(playing));
        }

        // A level the game takes down itself (its own DestroyLevel) while the flow plays it left the HUD standing over
        // nothing, unsaid: the flow names it, closes the level's menus and lets the level's data go.
        private IEnumerator<FrameWait> WatchForDestroy(BaseLevelPlayer playing)
        {
            while (playing == _player && playing.IsAlive())
                yield return Wait.NextFrame();
            if (playing != _player)
                yield break;
            _player = null;
            var level = _levelResource;
            _levelResource = null;
            _manager?.NotifyLevelDestroyed(
                $"{Entry()}, '{playing.LevelName}', was destroyed by the game while the level flow played it"
            );
            foreach (var wait in LevelTeardown.Release(level))
                yield return wait;
        }

        private IEnumerator<FrameWait> CloseLevelRoutine()
        {
            _player?.DestroyLevel();
            _player = null;
            var level = _levelResource;
            _levelResource = null;
            foreach (var wait in LevelTeardown.Release(level))
                yield return wait;
            var onUnload = _onUnload;
            _onUnload = null;
            onUnload?.Invoke();
        }
    }
}
