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
            _levelResource = Context.LevelData![id];
            var load = _levelResource.LoadAsync();
            _loadParam = loadParameters;
            load.Completed += LoadLevelCompleted;
        }

        public void UnloadLevel(System.Action onUnLoad)
        {
            _onUnload = onUnLoad;
            _manager!.StartRoutine(CloseLevelRoutine());
        }

        private void LoadLevelCompleted(AssetLoad load)
        {
            load.Completed -= LoadLevelCompleted;
            if (load.Status != AssetLoadStatus.Succeeded || load.UntypedResult is not Level level)
            {
                NotLoaded(
                    $"The level '{_levelResource?.AssetName}' of the level set did not load ({load.Status}).",
                    "Its data could not be found."
                );
                return;
            }

            _player = (BaseLevelPlayer)Scene.Spawn("player: " + level.Name).Add(level.PlayerType);
            _player.Context = Context;
            _player.GameContext = Context;
            _player.OnGameStart += GameStarted;
            try
            {
                _player.LoadLevel(level, _loadParam as IReadOnlyDictionary<object, object>, true, PlayerLoaded);
            }
            catch (SerializationException refusal)
            {
                // The refusal names the level, the component and the field: that is the whole story, without a stack.
                _player.SceneObject.Destroy();
                _player = null;
                var said = refusal.Message.TrimEnd();
                NotLoaded(
                    $"{said}{(said.EndsWith('.') ? "" : ".")} The level flow does not open it.",
                    "Its data is damaged."
                );
            }
            _loadParam = null;
        }

        private void NotLoaded(string line, string toPlayer)
        {
            Log.Error(line);
            _onLoad = null;
            _loadParam = null;
            _manager?.NotifyLevelNotLoaded(toPlayer);
        }

        private void PlayerLoaded(LevelPlayer? player)
        {
            if (player is BaseLevelPlayer loaded && loaded == _player)
                _manager?.NotifyPlayerLoaded(loaded);
        }

        private void GameStarted(LevelPlayer player)
        {
            var onLoad = _onLoad;
            _onLoad = null;
            onLoad?.Invoke(_player!);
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
