/*
 * Start asks the player's menu manager, at once or after subscribeDelay, to open a menu with
 * LevelStarted as its callback, and LevelStarted fires the Started output. Without a fitting
 * manager, or when the menu is refused, the output fires straight away, so what is wired to it is
 * not left waiting.
 */
namespace Vantor.Test;

/// <summary>Opens the level-start menu, and fires its logic output when the level is started.</summary>
public sealed class StartMenuTestComponent : ComponentDefinition<StartMenuTestComponent.Data>
{
    public static class Outputs
    {
        public const int Started = 0;
    }

    /// <summary>The component as placed in a level.</summary>
    [Serializable]
    public sealed class Data : BaseComponent
    {
        public LogicConnections? connections;
        public float subscribeDelay;

        [Transient]
        private Dictionary<int, BaseComponent> _components = [];

        [Transient]
        private BaseLevelPlayer? _player;

        public override LogicConnections? Connections
        {
            get => connections;
            set => connections = value;
        }

        public override void Start(InitArgs initData)
        {
            _components = initData.components;
            _player = initData.player as BaseLevelPlayer;
            // The delay runs on the player's routine manager, so without a player it is skipped.
            if (_player is not null && subscribeDelay != 0)
                _player.FixedRoutineManager.DoAction(OnDelayOver, subscribeDelay);
            else
                Subscribe();
        }

        private void OnDelayOver(bool complete, object? data)
        {
            // A delay that ends incomplete opens no menu and fires no output.
            if (complete)
                Subscribe();
        }

        private void Subscribe()
        {
            if (
                _player?.GameContext.MenuManager is not ILevelStartMenu menu
                || !menu.OpenMenu(_player, 0, LevelStarted)
            )
                LevelStarted();
        }

        private void LevelStarted() => connections?.InvokeSimple(this, Outputs.Started, null, _components);
    }
}
