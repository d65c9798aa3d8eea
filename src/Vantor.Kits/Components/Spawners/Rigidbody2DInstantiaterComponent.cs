namespace Vantor.Core.Components;

/// <summary>Throws 2D bodies from small pools that recycle their slots in turn, so spawning never grows.</summary>
public sealed class Rigidbody2DInstantiaterComponent : ComponentDefinition<Rigidbody2DInstantiaterComponent.Data>
{
    /// <summary>Any other input spawns at the component's place.</summary>
    public static class Inputs
    {
        public const int Spawn = 0;

        /// <summary>Spawns at the 2D point that arrives.</summary>
        public const int SpawnAt = 1;
        public const int SetVelocity = 2;
    }

    public static class Outputs
    {
        /// <summary>Carries each body spawned.</summary>
        public const int Spawned = 0;
    }

    public enum SpawnMode
    {
        /// <summary>The pools in turn.</summary>
        Ordered = 0,
        Random = 1,
    }

    /// <summary>The copies of one template; a body still in flight is taken back when its slot comes round.</summary>
    [Serializable]
    public struct Pool
    {
        [Required]
        public Body2D? body;

        [Transient]
        public int _nextIndex;

        [Transient]
        public Body2D?[]? _bodies;

        public void Init(Transform parent, int maxCount, bool cacheObjects)
        {
            _nextIndex = 0;
            _bodies = new Body2D?[maxCount];
            if (!cacheObjects || body is null)
                return;
            for (var i = 0; i < maxCount; i++)
            {
                _bodies[i] = body.Instantiate(parent);
                _bodies[i]!.SceneObject.SetActive(false);
            }
        }

        /// <summary>The next slot's body at the place, made on first use and restarted after.</summary>
        public Body2D Take(Transform levelRoot, Vector2 position)
        {
            var slot = _nextIndex;
            _nextIndex = (_nextIndex + 1) % _bodies!.Length;
            var place = new Vector3(position, 0);
            if (_bodies[slot] is { } used && used.IsAlive())
            {
                used.SceneObject.SetActive(false);
                used.Transform.Position = place;
                used.SceneObject.SetActive(true);
                return used;
            }
            var template = body!;
            var made = template.Instantiate(place, template.Transform.Rotation, levelRoot);
            made.SceneObject.SetActive(true);
            return _bodies[slot] = made;
        }
    }

    [Serializable]
    public sealed class Data : LogicComponentData
    {
        public Vector2 spawnVelocity;
        public IntervalF spawnAngle;
        public IntervalF spawnAngularVelocity;

        /// <summary>Slots per pool; at least 1. Each slot may hold a body from the start.</summary>
        [ValueRange(0, 1024)]
        public int maxCount = 8;
        public bool cacheObjectsOnStart = true;

        [Required]
        public Pool[] bodies = [];
        public SpawnMode mode;

        [Transient]
        private Vector2 _spawnVelocity;

        [Transient]
        private int _nextObject = -1;

        public override Transform? TemplateReference => bodies is [{ body: { } first }, ..] ? first.Transform : null;

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            _spawnVelocity = spawnVelocity;
            if (maxCount < 1)
            {
                Log.Error(
                    $"A 2D body thrower at {position} has {maxCount} slots a pool; it needs at least 1, so it throws nothing."
                );
                return;
            }
            for (var i = 0; i < bodies.Length; i++)
                bodies[i].Init(initData.parentTr, maxCount, cacheObjectsOnStart);
        }

        public Body2D? Spawn() => Spawn(position.XY);

        public Body2D? Spawn(Vector2 at)
        {
            if (bodies.Length == 0 || maxCount < 1)
                return null;
            _nextObject = mode == SpawnMode.Random ? Rng.Range(0, bodies.Length) : (_nextObject + 1) % bodies.Length;
            var body = bodies[_nextObject].Take(Player.Transform, at);
            body.Transform.Rotation = Quaternion.CreateFromAxisAngle(
                Vector3.UnitZ,
                spawnAngle.Random() * MathX.Deg2Rad
            );
            body.AngularVelocity = spawnAngularVelocity.Random();
            body.Velocity = _spawnVelocity;
            Fire(Outputs.Spawned, body);
            return body;
        }

        protected override void AddPorts(ComponentPorts ports) =>
            ports.Inputs.AddAnyOther("spawns at the component's place");

        /// <summary>Logic: 1 spawns at a 2D point, 2 sets the launch velocity, any other spawns here.</summary>
        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            switch (index)
            {
                case Inputs.SpawnAt:
                    if (TryRead(index, input, out Vector2 at))
                        Spawn(at);
                    break;
                case Inputs.SetVelocity:
                    if (TryRead(index, input, out Vector2 velocity))
                        _spawnVelocity = velocity;
                    break;
                default:
                    Spawn();
                    break;
            }
            return null;
        }
    }
}
