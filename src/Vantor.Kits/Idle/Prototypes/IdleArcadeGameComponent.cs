/*
 * Connects a level's character, camera and joystick through the component's outputs. Start keeps
 * the player and the component table and queues DelayedStart, which asks the outputs for the
 * character and camera, creates the joystick and starts the Steer routine. From then on Steer
 * moves the camera target and feeds the character its input.
 */
using Vantor.Core.Components;
using Vantor.War;

namespace Vantor.IdleArcade;

/// <summary>
/// The arcade prototype's root: it reports the level to telemetry, takes its character and camera from its outputs,
/// and steers the character with an on-screen joystick, relative to the camera.
/// </summary>
public sealed class IdleArcadeGameComponent : ComponentDefinition<IdleArcadeGameComponent.Data>
{
    public static class Outputs
    {
        [Asks]
        public const int Character = 0;

        [Asks]
        public const int Camera = 1;
    }

    /// <summary>The component as placed in a level.</summary>
    [Serializable]
    public sealed class Data : BaseComponent
    {
        [Required]
        public Joystick controlRes = null!;

        [Stored]
        private LogicConnections? connections;

        [Transient]
        private Dictionary<int, BaseComponent> _components = [];

        [Transient]
        private BaseLevelPlayer? _player;

        [Transient]
        private NavMeshMoveModule? _characterMoveModule;

        [Transient]
        private BasicCameraComponent.Data? _camera;

        [Transient]
        private Joystick? _controls;

        public override LogicConnections? Connections
        {
            get => connections;
            set => connections = value;
        }

        public Joystick? Controls => _controls;

        public override void Start(InitArgs initData)
        {
            // Null for any other kind of player: the level then goes unreported here, and
            // DelayedStart throws once it has connections.
            _player = initData.player as BaseLevelPlayer;
            if (_player is not null)
                initData.player.GameContext.EventBusManager.Invoke(new TrackLevel(_player, true));
            _components = initData.components;
            initData.player.FixedRoutineManager.DoAction(DelayedStart);
        }

        /// <summary>Puts the camera over the character, gliding there or at once.</summary>
        public void UpdateCamera(bool immediate)
        {
            if (_camera is null || _characterMoveModule is null)
                return;
            // The target takes the character's position but the camera's own rotation, so
            // following never turns the view.
            _camera.SetTarget(new Pose(_characterMoveModule.Position, _camera.Rotation), true);
            if (immediate)
                _camera.TeleportToTarget();
        }

        private void DelayedStart(bool completed, object? data)
        {
            if (!completed || connections is null)
                return;
            var player =
                (LevelPlayer?)_player ?? throw new InvalidOperationException("The arcade needs a level player.");
            // The output may answer with a component or a scene object; any other answer leaves no
            // move module, and Steer then does nothing.
            _characterMoveModule = Answer(Outputs.Character) switch
            {
                Component component => component.SceneObject.Get<NavMeshMoveModule>(),
                SceneObject target => target.Get<NavMeshMoveModule>(),
                _ => null,
            };
            _camera = Answer(Outputs.Camera) as BasicCameraComponent.Data;
            UpdateCamera(true);
            _controls = controlRes.Instantiate(player.Transform);
            player.RoutineManager.DoRoutine(Steer);
        }

        /// <summary>
        /// Relies on DelayedStart having returned early when connections is null.
        /// </summary>
        private object? Answer(int output) => connections!.InvokeSimple(this, output, null, _components);

        private void Steer(float elapsed, object? data)
        {
            if (_controls is null || _characterMoveModule is null)
                return;
            var axis = _controls.Axis;
            UpdateCamera(false);
            // Flattened so that the camera's tilt does not push the input off the ground plane;
            // without a camera the stick follows the world axes, and an axis of (0, 1) becomes (0,
            // 0, 1).
            var facing = _camera is null ? Quaternion.Identity : ACameraComponentData.FlattenRotation(_camera.Rotation);
            _characterMoveModule.SetWorldInput(facing * new Vector3(axis.X, 0, axis.Y));
        }
    }
}
