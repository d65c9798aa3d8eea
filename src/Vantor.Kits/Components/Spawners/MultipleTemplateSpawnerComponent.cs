namespace Vantor.Core.Components;

/// <summary>
/// Lays out copies of templates, shows them on a timer or on request, hands their bodies to a movement module and
/// wires their outputs into the level's graph.
/// </summary>
public sealed class MultipleTemplateSpawnerComponent : ComponentDefinition<MultipleTemplateSpawnerComponent.Data>
{
    /// <summary>The first slot id of the connection maps; the spawner's own inputs are 0 and 1.</summary>
    public const int c_componentSlotIdStart = 1024;

    /// <summary>An input that a component connection's slot names counts its copies down.</summary>
    public static class Inputs
    {
        public const int StartSpawning = 0;

        /// <summary>Spawns the copy whose index arrives.</summary>
        [Takes(typeof(int))]
        public const int Spawn = 1;
    }

    /// <summary>A component connection's slot, from <see cref="c_componentSlotIdStart"/> up, fires when its copies have all answered.</summary>
    public static class Outputs
    {
        /// <summary>Asked, at start, for the movement module that moves the copies.</summary>
        public const int MovementModule = 0;

        public static int Slot(int i) => c_componentSlotIdStart + i;
    }

    [Serializable]
    public struct SpawnModule
    {
        /// <summary>Seconds between two copies; zero or less shows them all at once.</summary>
        public float spawnCooldown;
    }

    /// <summary>One copy: its pose in the group, its template (negative: any), and its start on the movement module.</summary>
    [Serializable]
    public struct ObjectReference
    {
        public Vector3 position;
        public Quaternion rotation;

        [IndexInto(nameof(Data.templateReferences), anyBelowZero: true)]
        public int index;
        public float movementOffset;

        [Transient]
        public bool spawned;

        [Transient]
        public Component? instance;
    }

    /// <summary>
    /// Wires output <see cref="componentOutputId"/> of the copies of one template to the spawner's slot: to what the
    /// slot's output is wired to, or, with <see cref="all"/>, to the spawner, which fires the slot once every copy has.
    /// </summary>
    [Serializable]
    public struct ConnectionMap
    {
        public int componentIndex;
        public int componentOutputId;
        public int slotId;
        public bool all;
    }

    [Serializable]
    public sealed class Data : LogicComponentData, IRotationOwner, IChild
    {
        public ObjectReference[] objects = [];

        public Quaternion _rotation = Quaternion.Identity;

        public ElementReference _parent = -1;

        [Required]
        public Component[] templateReferences = [];
        public bool autoSpawn = true;
        public SpawnModule spawnModule;
        public float autoMovementOffsetTime = 1;
        public bool movementTimesRelativeToTheFirst = true;
        public ConnectionMap[] componentConnections = [];

        [Transient]
        private bool _spawnStarted;

        [Transient]
        private InitArgs _initArgs;

        [Transient]
        private IMovementModule? _movementModule;

        [Transient]
        private ActionManager.Routine _spawnRoutine;

        [Transient]
        private int _elementToSpawn;

        [Transient]
        private int _object0Id;

        [Transient]
        private int[]? _eventCounts;

        // A slot is both: its copies' events arrive on it and it fires on.
        protected override void AddPorts(ComponentPorts ports)
        {
            foreach (var map in componentConnections)
            {
                var name = $"{nameof(Outputs.Slot)}({map.slotId - c_componentSlotIdStart})";
                ports.Inputs.Add(name, map.slotId);
                ports.Outputs.Add(name, map.slotId);
            }
        }

        public Quaternion Rotation
        {
            get => _rotation;
            set => _rotation = Refuse.NotFinite(value, nameof(Rotation));
        }

        public ElementReference Parent
        {
            get => _parent;
            set => _parent = value;
        }

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            _initArgs = initData;
            if (Connections is not null && Fire(Outputs.MovementModule) is IMovementModule module)
                _movementModule = module;
            for (var i = 0; i < objects.Length; i++)
                Init(i);
            if (autoSpawn)
                StartSpawnRoutine();
        }

        /// <summary>Makes copy <paramref name="index"/>, hidden, and wires its outputs.</summary>
        public void Init(int index)
        {
            ref var entry = ref objects[index];
            var place = position + _rotation * entry.position;
            // A copy laid out with no turn at all has the zero quaternion, which turns nothing: the group's turn alone.
            var turn = entry.rotation == default ? _rotation : _rotation * entry.rotation;
            var template = entry.index >= 0 ? entry.index : Rng.Range(0, templateReferences.Length);
            if (template >= templateReferences.Length)
                throw new InvalidDataException(
                    $"Copy {index} names template {template}, but the spawner has {templateReferences.Length}."
                );
            var parent = _initArgs.parentTr;
            var copy = templateReferences[template].Instantiate(parent);
            copy.Transform.LocalPosition = place / parent.LocalScale;
            copy.Transform.LocalRotation = turn;
            copy.SceneObject.SetActive(false);
            entry.instance = copy;
            entry.spawned = false;
            if (copy is IComponentExtension extension)
                extension.Start(_initArgs);
            Wire(copy, template);
        }

        public void StartSpawnRoutine()
        {
            if (_spawnStarted)
                return;
            _spawnStarted = true;
            _spawnRoutine = Player.FixedActionManager.DoRoutine(SpawnUpdate);
        }

        public void SpawnUpdate(float time)
        {
            if (spawnModule.spawnCooldown <= 0)
            {
                for (var i = 0; i < objects.Length; i++)
                    Spawn(i);
                _spawnRoutine.Stop();
                return;
            }
            if (_elementToSpawn < objects.Length && time >= spawnModule.spawnCooldown * _elementToSpawn)
                Spawn(_elementToSpawn++);
            if (_elementToSpawn >= objects.Length)
                _spawnRoutine.Stop();
        }

        /// <summary>Shows a copy once and, with a movement module, sets it moving at its share of the path.</summary>
        public void Spawn(int index)
        {
            ref var entry = ref objects[index];
            if (entry.spawned || entry.instance is not { } copy)
                return;
            entry.spawned = true;
            copy.SceneObject.SetActive(true);
            if (_movementModule is null || copy.SceneObject.Get<Body2D>() is not { } body)
                return;
            var start = entry.movementOffset + autoMovementOffsetTime * index / objects.Length;
            if (index > 0 && movementTimesRelativeToTheFirst)
                start += _movementModule.GetNormalizedTime(_object0Id);
            start = MathX.Clamp01(start - MathF.Floor(start));
            var id = _movementModule.AddBody(body, start);
            if (index == 0)
                _object0Id = id;
            _movementModule.SetSpeed(id, 1);
        }

        public int IndexOfComponentConnection(int output) =>
            Array.FindIndex(componentConnections, map => map.slotId == output);

        /// <summary>0 starts spawning, 1 spawns the copy a number names; a slot counts its copies down.</summary>
        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            switch (index)
            {
                case Inputs.StartSpawning:
                    StartSpawnRoutine();
                    break;
                case Inputs.Spawn:
                    if (TryRead(index, input, out int copy))
                        Spawn(copy);
                    break;
                default:
                    var map = IndexOfComponentConnection(index);
                    if (map >= 0 && _eventCounts is { } counts && counts[map] > 0 && --counts[map] == 0)
                        Fire(index, input);
                    break;
            }
            return 0;
        }

        private void Wire(Component copy, int template)
        {
            if (copy is not ILogicComponent logic || Connections is not { } own || componentConnections.Length == 0)
                return;
            for (var i = 0; i < componentConnections.Length; i++)
            {
                var map = componentConnections[i];
                if (map.componentIndex != template || own.GetConnectionCount(map.slotId) == 0)
                    continue;
                var wires = logic.Connections ??= new LogicConnections();
                if (map.all)
                {
                    _eventCounts ??= new int[componentConnections.Length];
                    _eventCounts[i]++;
                    wires.AddConnection(new LogicConnection(map.slotId, map.componentOutputId, _initArgs.componentId));
                    continue;
                }
                foreach (var wire in own.GetConnections(map.slotId))
                    wires.AddConnection(new LogicConnection(wire.input, map.componentOutputId, wire.target));
            }
        }
    }
}
