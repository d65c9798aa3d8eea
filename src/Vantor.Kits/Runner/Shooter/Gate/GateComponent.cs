using System.Runtime.CompilerServices;
using Vantor.RoadGenerator;
using Vantor.VuvorIdovudEveze.RoadGenerator;

namespace Vantor.ShooterRunner.Gate;

/// <summary>Places a gate on a spot of the road and arms it with its type and amount at the next routine update.</summary>
public sealed class GateComponent : ComponentDefinition<GateComponent.Data>
{
    [Serializable]
    public sealed class Data : BaseComponent, IRotationOwner, IChild
    {
        private static readonly PerRun<StrongBox<RoadTracker>> TempTracker = RoadPlacement.NewScratch();

        public RoadElementData roadElementData = new();
        public Quaternion rotation = Quaternion.Identity;
        public Transform? gateRes;
        public GateData gateData = new();

        [Stored]
        private LogicConnections? _connections;

        [Transient]
        private Dictionary<int, BaseComponent> _components = [];

        [Transient]
        private LevelPlayer? _player;

        [Transient]
        private Component? _instance;

        [Transient]
        private AGate? _gate;

        public override LogicConnections? Connections
        {
            get => _connections;
            set => _connections = value;
        }

        public Quaternion Rotation
        {
            get => rotation;
            set => rotation = value;
        }

        public ElementReference Parent
        {
            get => roadElementData.roadGenerator;
            set { }
        }

        public override Transform? TemplateReference => gateRes;

        public AGate? Gate => _gate;

        public override void Start(InitArgs initData)
        {
            if (gateRes is null)
                throw new InvalidDataException("A gate needs a template.");
            _player = initData.player;
            _components = initData.components;
            var placed = RoadPlacement.Place(
                gateRes,
                initData,
                roadElementData,
                new Pose(position, rotation),
                TempTracker.Value
            );
            _instance = placed.Copy;
            placed.Element?.SetTracker(_player, placed.Tracker, placed.Final);
            _player.RoutineManager.DoAction((_, _) => Arm());
        }

        /// <summary>Logic: 0 the copy's transform, 1 shows and 2 hides it.</summary>
        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            switch (index)
            {
                case 0:
                    return _instance?.Transform;
                case 1:
                case 2:
                    _instance?.SceneObject.SetActive(index == 1);
                    break;
            }
            return null;
        }

        private void Arm()
        {
            if (!_instance.IsAlive())
                return;
            _instance.SceneObject.SetActive(true);
            _gate = _instance.FindInChildren<AGate>();
            _gate?.Init(gateData, _player!);
        }

        /// <summary>A gate's designer values.</summary>
        [Serializable]
        public sealed class GateData
        {
            public float startAmount;
            public float revealGateHealth;
            public float amountMultiplier = 1;
            public float amountTextRepresentationMultiplier = 1;
            public GateType? gateType;
        }
    }
}
