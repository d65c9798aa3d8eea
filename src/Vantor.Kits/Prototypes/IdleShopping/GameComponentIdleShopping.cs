using Vantor.Core.Components;
using Vantor.War;

namespace Vantor.Game;

/// <summary>A level in which one character on the navigation mesh walks where an on-screen stick points.</summary>
public sealed class GameComponentIdleShopping : ComponentDefinition<GameComponentIdleShopping.Data>
{
    public static class Outputs
    {
        /// <summary>Asked, a step after the start, for the carrier the stick moves.</summary>
        [Asks]
        public const int Carrier = 0;

        /// <summary>Asked, a step after the start, for the camera that follows it.</summary>
        [Asks]
        public const int Camera = 1;
    }

    [Serializable]
    public sealed class Data : BaseComponent
    {
        /// <summary>Output 0 answers an object carrying the character's move module, output 1 the camera.</summary>
        public LogicConnections? connections;

        /// <summary>The joystick the player steers with, made at the start; a level without one is refused as it loads.</summary>
        [Required]
        public Joystick controlRes = null!;

        [Transient]
        private LevelPlayer _player = null!;

        [Transient]
        private Dictionary<int, BaseComponent> _components = [];

        [Transient]
        private NavMeshMoveModule? _moveModule;

        [Transient]
        private BasicCameraComponent.Data? _camera;

        [Transient]
        private Joystick? _joystick;

        public NavMeshMoveModule? MoveModule => _moveModule;

        public Joystick? Joystick => _joystick;

        public override LogicConnections? Connections
        {
            get => connections;
            set => connections = value;
        }

        public override void Start(InitArgs initData)
        {
            _player = initData.player;
            if (_player is BaseLevelPlayer tracked && _player.GameContext.IsAlive())
                _player.GameContext.EventBusManager.Invoke(new TrackLevel(tracked, autoFireEvents: true));
            _components = initData.components;
            _player.FixedRoutineManager.DoAction(
                (completed, _) =>
                {
                    if (completed)
                        DelayedStart();
                }
            );
        }

        /// <summary>Runs a step after the start, when the other components have placed their objects.</summary>
        public void DelayedStart()
        {
            var carrier = connections?.InvokeSimple(this, Outputs.Carrier, null, _components) as Component;
            _moveModule = carrier.IsAlive() ? carrier.SceneObject.Get<NavMeshMoveModule>() : null;
            _camera = connections?.InvokeSimple(this, Outputs.Camera, null, _components) as BasicCameraComponent.Data;
            _joystick = controlRes.Instantiate(_player.Transform);
            UpdateCamera(immediate: true);
            _player.RoutineManager.DoRoutine((_, _) => NormalUpdate());
        }

        /// <summary>Holds the camera over the character, turned as the camera is set.</summary>
        public void UpdateCamera(bool immediate)
        {
            if (_camera is null || _moveModule is null)
                return;
            _camera.SetTarget(new Pose(_moveModule.Position, _camera.Rotation), activate: true);
            if (immediate)
                _camera.TeleportToTarget();
        }

        public void NormalUpdate()
        {
            var axis = _joystick!.Axis;
            UpdateCamera(immediate: false);
            if (_moveModule is null)
                return;
            var input = new Vector3(axis.X, 0, axis.Y);
            if (_camera is not null)
                input = ACameraComponentData.FlattenRotation(_camera.CurrentCameraPose.Rotation) * input;
            _moveModule.SetWorldInput(input);
        }
    }
}
