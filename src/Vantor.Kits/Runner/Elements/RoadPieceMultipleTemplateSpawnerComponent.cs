using Vantor.Core.Components;
using static Vantor.Core.Components.MultipleTemplateSpawnerComponent;

namespace Vantor.VuvorIdovudEveze.RoadGenerator;

/// <summary>
/// Copies several templates onto one road piece, shows them one by one and hands them to a movement component: the
/// level's multiple-template spawner, whose copies are moved under their piece of the road once it is built.
/// </summary>
public sealed class RoadPieceMultipleTemplateSpawnerComponent
    : ComponentDefinition<RoadPieceMultipleTemplateSpawnerComponent.Data>
{
    public const int c_componentSlotIdStart = MultipleTemplateSpawnerComponent.c_componentSlotIdStart;

    [Serializable]
    public sealed class Data : BaseRoadElementComponent.Data
    {
        public ObjectReference[] objects = [];

        [Required]
        public Component[] templateReferences = [];
        public bool autoSpawn = true;
        public SpawnModule spawnModule;
        public float autoMovementOffsetTime = 1;
        public bool movementTimesRelativeToTheFirst = true;
        public ConnectionMap[] componentConnections = [];

        [Stored]
        private LogicConnections? _connections;

        /// <summary>The level's spawner does the laying out, spawning and wiring over this component's own data.</summary>
        [Transient]
        private MultipleTemplateSpawnerComponent.Data? _spawner;

        [Transient]
        private Dictionary<int, BaseComponent> _components = [];

        public override LogicConnections? Connections
        {
            get => _connections;
            set => _connections = value;
        }

        public override void Start(InitArgs initData)
        {
            _components = initData.components;
            initData.player.FixedActionManager.DoTimedAction(0, null, (_, completed) => AttachToRoad(completed));
            _spawner = new MultipleTemplateSpawnerComponent.Data
            {
                position = position,
                Rotation = rotation,
                objects = objects,
                templateReferences = templateReferences,
                autoSpawn = autoSpawn,
                spawnModule = spawnModule,
                autoMovementOffsetTime = autoMovementOffsetTime,
                movementTimesRelativeToTheFirst = movementTimesRelativeToTheFirst,
                componentConnections = componentConnections,
                Connections = _connections,
            };
            _spawner.Start(initData);
        }

        public void Init(int index) => _spawner!.Init(index);

        public void StartSpawnRoutine() => _spawner!.StartSpawnRoutine();

        public void Spawn(int index) => _spawner!.Spawn(index);

        // The ports of the level's spawner that does the work.
        protected override void AddPorts(ComponentPorts ports)
        {
            ports
                .Inputs.Add(nameof(Inputs.StartSpawning), MultipleTemplateSpawnerComponent.Inputs.StartSpawning)
                .Add(nameof(Inputs.Spawn), MultipleTemplateSpawnerComponent.Inputs.Spawn);
            ports.Outputs.Add(nameof(Outputs.MovementModule), MultipleTemplateSpawnerComponent.Outputs.MovementModule);
            foreach (var map in componentConnections)
            {
                var name = $"{nameof(Outputs.Slot)}({map.slotId - c_componentSlotIdStart})";
                ports.Inputs.Add(name, map.slotId);
                ports.Outputs.Add(name, map.slotId);
            }
        }

        public int IndexOfComponentConnection(int output) =>
            Array.FindIndex(componentConnections, map => map.slotId == output);

        /// <summary>
        /// 0 starts spawning, 1 spawns the copy a number names (a number naming no copy is ignored, anything else is
        /// refused); a slot counts its copies down.
        /// </summary>
        public override object? HandleInput(ILogicComponent? sender, int slot, object? input)
        {
            if (
                slot == MultipleTemplateSpawnerComponent.Inputs.Spawn
                && (!PortValue.TryRead(this, slot, input, out int index) || index < 0 || index >= objects.Length)
            )
                return 0;
            return _spawner?.HandleInput(sender, slot, input) ?? 0;
        }

        /// <summary>Puts every copy under its road piece, so that the poses it was given are relative to that piece.</summary>
        private void AttachToRoad(bool completed)
        {
            if (!completed || !_components.TryGetValue(roadGenerator, out var found))
                return;
            var road = (RoadGeneratorComponent.Data)found;
            var piece = road.items[parentIndex].instance!.Transform;
            foreach (var entry in objects)
                entry.instance?.Transform.SetParent(piece, keepWorldPose: false);
            RoadCreated(road);
        }
    }
}
