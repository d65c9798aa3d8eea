/*
 * Takes one level at a time from asset to running player and back, for the context given to
 * Activate. LoadLevel stores the callbacks and parameters in fields, LoadLevelCompleted spawns the
 * player when the asset arrives, and the player's events then lead to GameStarted or StartFailed.
 * Those fields hold a single load, so another LoadLevel call before the first has finished
 * replaces them.
 */
namespace Vantor.Velmora;

public sealed partial class VelmoraGameContext
{
    /// <summary>Loads a level asset into a fresh level player, and takes both down again.</summary>
    public sealed class LevelLoader
    {
        private ALevelSet.AddressedLevel? _levelResource;
        private object? _loadParam;
        private Action<BaseLevelPlayer>? _onLoad;
        private Action<Exception>? _onFail;

        public AGameContext? Context { get; private set; }

        public BaseLevelPlayer? CurrentPlayer { get; set; }

        /// <summary>
        /// Loading by ID, spawning and unloading all go through this, so they throw before Activate
        /// and after Deactivate.
        /// </summary>
        private AGameContext ActiveContext =>
            Context ?? throw new InvalidOperationException("The level loader is not active.");

        public void Activate(AGameContext context) => Context = context;

        public void Deactivate() => Context = null;

        public void LoadLevel(ALevelSet.ID id, Action<BaseLevelPlayer>? onLoad, object? loadParameters = null) =>
            LoadLevel(ActiveContext.LevelData![id], onLoad, loadParameters: loadParameters);

        /// <summary>The parameters become the level's extras if they are a dictionary of objects.</summary>
        /// <param name="onFail">Told when a component of the level fails to start.</param>
        public void LoadLevel(
            ALevelSet.AddressedLevel level,
            Action<BaseLevelPlayer>? onLoad,
            Action<Exception>? onFail = null,
            object? loadParameters = null
        )
        {
            // Stored before the load begins, so the completion handler finds them however soon it
            // runs.
            _onLoad = onLoad;
            _onFail = onFail;
            _levelResource = level;
            _loadParam = loadParameters;
            var load = level.LoadAsync();
            load.Completed += _ => LoadLevelCompleted(load);
        }

        public void UnloadLevel(Action? onUnload) => ActiveContext.StartRoutine(CloseLevelRoutine(onUnload));

        private void LoadLevelCompleted(AssetLoad<Level> load)
        {
            if (load.Result is not { } level)
                throw new InvalidOperationException("Cannot load level!");

            var player = (BaseLevelPlayer)Scene.Spawn("player: " + level.Name).Add(level.PlayerType);
            CurrentPlayer = player;
            // Context and handlers are set before LoadLevel, because components use GameContext as
            // they load and the start events must find their listeners.
            player.Context = ActiveContext;
            player.GameContext = ActiveContext;
            player.OnGameStart += GameStarted;
            player.OnStartFailed += StartFailed;
            player.LoadLevel(level, _loadParam as Dictionary<object, object>, true, null);
            _loadParam = null;
        }

        private void StartFailed(LevelPlayer levelPlayer, Exception error) => _onFail?.Invoke(error);

        private void GameStarted(LevelPlayer levelPlayer)
        {
            // Emptied before the call, so a callback that starts another load does not have its
            // new _onLoad wiped, and a repeated start event calls nothing twice.
            var onLoad = _onLoad;
            _onLoad = null;
            onLoad?.Invoke((BaseLevelPlayer)levelPlayer);
        }

        private IEnumerator<FrameWait> CloseLevelRoutine(Action? onUnload)
        {
            CurrentPlayer?.DestroyLevel();
            CurrentPlayer = null;
            // Taken out of the field before the first wait, so a load begun during the teardown
            // keeps its own resource. The player is destroyed before the level it plays is
            // released, and onUnload runs after the last wait.
            var level = _levelResource;
            _levelResource = null;
            foreach (var wait in LevelTeardown.Release(level))
                yield return wait;
            onUnload?.Invoke();
        }
    }
}
