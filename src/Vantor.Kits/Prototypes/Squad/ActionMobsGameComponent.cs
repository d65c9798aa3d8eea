using Vantor.Core.Components;
using Vantor.InventorySystem;
using Vantor.War;

namespace Vantor.Game;

/// <summary>
/// A level of a squad of auto-attacking war characters that one on-screen stick drives through the level's mobs.
/// </summary>
public sealed class ActionMobsGameComponent : ComponentDefinition<ActionMobsGameComponent.Data>
{
    public static class Outputs
    {
        /// <summary>Asked for the camera that follows the squad.</summary>
        [Asks]
        public const int Camera = 0;
    }

    /// <summary>How far ahead of the squad's centre the stick leads it.</summary>
    public const float FollowTargetOffset = 3;

    /// <summary>The room each character of the squad is given.</summary>
    public const float CharacterDistance = 5;

    /// <summary>Between the characters as they are placed, along world forward.</summary>
    public const float PlacementSpacing = 4;

    [Serializable]
    public sealed class Data : BaseComponent
    {
        /// <summary>Output 0 answers the camera component.</summary>
        public LogicConnections? connections;

        [Required]
        public Joystick joystrickTemplate = null!;

        [Required]
        public AutoAttackController characterTemplate = null!;
        public InputVisualizer? inputVisualizeTemplate;

        /// <summary>The squad's size at start; each unit walks and thinks every frame.</summary>
        [ValueRange(0, 256)]
        public int characterCount = 1;
        public InventoryTestModule? inventoryTestModule;

        [Transient]
        private LevelPlayer _player = null!;

        [Transient]
        private Dictionary<int, BaseComponent> _components = [];

        [Transient]
        private Joystick? _joystick;

        [Transient]
        private BasicCameraComponent.Data? _camera;

        [Transient]
        private PlayerInterface? _playerInterface;

        public PlayerInterface? PlayerInterface => _playerInterface;

        public Joystick? Joystick => _joystick;

        public override LogicConnections? Connections
        {
            get => connections;
            set => connections = value;
        }

        public override Transform? TemplateReference => characterTemplate?.Transform;

        public override void Start(InitArgs initData)
        {
            (_components, _player) = (initData.components, initData.player);
            _joystick = joystrickTemplate.Instantiate(initData.parentTr);
            _camera = connections?.InvokeSimple(this, Outputs.Camera, null, _components) as BasicCameraComponent.Data;
            _playerInterface = new PlayerInterface(
                _player,
                _joystick,
                _camera,
                inputVisualizeTemplate,
                FollowTargetOffset,
                CharacterDistance
            );
            var warManager = WarManagerComponent.Get(_player);
            for (var i = 0; i < characterCount; i++)
            {
                var character = characterTemplate.Instantiate(initData.parentTr);
                character.Transform.LocalPosition = position + (Vector3.Forward * (PlacementSpacing * i));
                character.Character.Revive(warManager);
                _playerInterface.AddCharacter(character);
            }
            _playerInterface.UpdateCamera();
            _camera?.TeleportToTarget();
            inventoryTestModule?.Initialize(_player);
        }
    }
}
