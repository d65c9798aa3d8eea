using Vantor.IdleGame;
using Vantor.MobSystem;

namespace Vantor.VuvorIdovudEveze.DropSystem;

public sealed partial class DropSystemComponent
{
    /// <summary>The running drop system of a level.</summary>
    [Serializable]
    public sealed partial class Data : BaseComponent
    {
        /// <summary>The ground ray starts this far above the spawn point.</summary>
        private const float GroundRayLift = 0.2f;

        /// <summary>Seconds from spawning until an unclaimed drop vanishes.</summary>
        public float dropDuration = 20;

        /// <summary>Height added during the fly-out, over seconds; its last key ends the fly-out.</summary>
        public Curve dropMovement = new([new(0, 0, 0, 0), new(0.25f, 1.2f, 0, 0), new(0.5f, 0, 0, 0)]);

        /// <summary>Progress of the fly-in over seconds; its last key ends the fly-in.</summary>
        public Curve collectMovement = Curve.New();
        public bool ignoreYOnCollectMovement = true;
        public bool disableTriggerOnSpread;
        public float dropColliderRadius = 0.1f;
        public float spreadRadius = 4;

        /// <summary>At most this many drop objects an item entry; 0 counts as 1.</summary>
        /// A count below none splits nothing that a designer can have meant, and is refused as the level loads.
        [ValueRange(0, 1e6)]
        public int partitionCount = 1;
        public int groundLayers = 1;

        [ValueRange(0, 31)]
        public int dropLayer = 2;

        [ValueRange(0, 31)]
        public int collectorLayer = 2;

        /// <summary>When set, drops and collectors carry it, and only drops that do are collected on contact.</summary>
        public string? tag;

        /// <summary>Length of the ground ray; 0 or less casts none.</summary>
        public float groundCheckDistance = 20;

        /// <summary>Share of the fly-out during which the spawn height fades out.</summary>
        public float groundLerpTimeRate = 0.3f;
        public float yOffset = 0.2f;
        public MobSystemMode mobSystemMode = MobSystemMode.AutoCollectExtrasOnly;

        /// <summary>World size of the sprite's larger side.</summary>
        /// One below none drew the sprite turned inside out.
        [ValueRange(0, 1e4)]
        public float iconSize = 2;
        public bool physicalOnDrop;
        public float dropDrag = 2;

        /// <summary>The catalogue content shown as the drop's model; negative shows the item's sprite.</summary>
        public int itemTemplateContentIndex = -1;
        public CollectMovementMode collectMovementMode = CollectMovementMode.CollectorLocalNonScaled;

        /// <summary>Set by code: where a drop lands for a ground point; none lands it on the spread circle.</summary>
        [Transient]
        public Func<Vector3, Vector3>? getRandomDropLocation;
        public SpriteRenderer? dropVisualTemplate;
        public Quaternion dropRotation = Quaternion.LookRotation(-Vector3.UnitY, Vector3.UnitZ);

        [Transient]
        private Pool<DropBehaviour> _dropPool = null!;

        [Transient]
        private Pool<CollectorBehaviour> _collectorPool = null!;

        [Transient]
        private TemplateCache<Transform> _itemContentPool = null!;

        [Transient]
        private LevelPlayer _player = null!;

        [Transient]
        private AnimationSystem _animationSystem;

        [Transient]
        private Dictionary<IWalletOwner, CollectorBehaviour> _collectors = [];

        // The items that have been named as dropped unseen, so that each is named once.
        [Transient]
        private HashSet<ItemSet.ItemPath>? _namedUnseen;

        /// <summary>Raised when a drop has flown into its collector.</summary>
        public event Action<CollectParams>? OnCollect;

        public static float Time => Clock.FixedTime;

        public override void Load(LevelPlayer.LoadArgs loadArgs)
        {
            base.Load(loadArgs);
            _collectors = [];
            _player = loadArgs.levelPlayer;
            _player.SetExtra(c_key, this);
            InitializePools();
            _animationSystem = new AnimationSystem();
            _animationSystem.Init(this);
            dropMovement.EnsureInit(true);
            if (collectMovement.Keys is not { Length: > 0 })
                collectMovement = new Curve([new(0, 0, 0, 0), new(0.45f, 1, 0, 0)]);
            collectMovement.EnsureInit(true);
        }

        public override void Start(InitArgs initData)
        {
            _player.FixedRoutineManager.DoRoutine(PhysicsStep);
            _itemContentPool = new TemplateCache<Transform>(activateDeactivate: true, keepInstanceReferences: false);
            if (mobSystemMode != MobSystemMode.None && MobSystemComponent.Get(_player) is { } mobs)
                mobs.onMobDie += OnMobDie;
        }

        public void AddDrop(Vector3 position, ItemCluster? drops, IWalletOwner? owner)
        {
            if (drops?.Set is not { } set)
                return;
            var ground = FindGroundPos(position);
            var collector = CollectorOf(owner);
            foreach (var entry in drops)
                AddDropInternal(
                    position,
                    ground,
                    new ItemSet.ItemPath(set, entry.id),
                    entry.count,
                    partitionCount,
                    collector
                );
        }

        public void AddDrop(Vector3 position, ItemSet.ItemPath path, int count, IWalletOwner? owner)
        {
            if (!path.IsValid)
                throw new ArgumentException(
                    path.FindFault() ?? "The path names no item set; a drop takes an item of a set.",
                    nameof(path)
                );
            if (!position.AllFinite)
                throw new ArgumentOutOfRangeException(nameof(position), position, "A drop falls at a finite point.");
            ArgumentOutOfRangeException.ThrowIfNegative(count);
            AddDropInternal(position, FindGroundPos(position), path, count, partitionCount, CollectorOf(owner));
        }

        /// <summary>
        /// Gives an owner its collector, which follows the owner's node; a radius of 0 or less collects only what is
        /// bound to it or called in, never on contact.
        /// </summary>
        public void SetCollector(IWalletOwner owner, float radius, Transform? dropMoveTarget)
        {
            ArgumentNullException.ThrowIfNull(owner);
            if (!_collectors.TryGetValue(owner, out var collector))
            {
                collector = _collectorPool.New(_player.Transform);
                collector.Follow(owner, this);
                _collectors.Add(owner, collector);
            }
            if (radius > 0)
                collector.collider.Radius = radius;
            collector.collider.Enabled = radius > 0;
            collector.DropMoveTarget = dropMoveTarget ?? collector.Transform;
        }

        /// <summary>
        /// Takes an owner's collector back. Drops waiting for it are free again; drops already flying in finish
        /// their flight and are reported for the owner that they were flying to.
        /// </summary>
        public void RemoveCollector(IWalletOwner owner)
        {
            if (!_collectors.Remove(owner, out var collector))
                return;
            _animationSystem.Release(collector);
            collector.Follow(null, this);
            _collectorPool.Recycle(collector);
        }

        /// <summary>Calls in every free drop that the owner has a wallet for; false when it has no collector.</summary>
        public bool TryCollectAll(IWalletOwner collectorWallet)
        {
            if (!_collectors.TryGetValue(collectorWallet, out var collector))
                return false;
            _animationSystem.CollectAll(collector);
            return true;
        }

        /// <summary>Lets every free drop vanish: those waiting at the next step, those flying out as they land.</summary>
        public void ClearAll() => _animationSystem.ClearAll();

        /// <summary>
        /// Drops a dying mob's loot where it stood: its rewards and its extra items, each sent to the killer's wallet
        /// owner or left on the ground as <see cref="mobSystemMode"/> says.
        /// </summary>
        internal void OnMobDie(MobSystemComponent.MobDieArgs args)
        {
            var features = args.mob.ExtraFeatures;
            var extraItems = features.extraItems ?? [];
            IWalletOwner? candidate = null;
            var sendsToKiller =
                mobSystemMode == MobSystemMode.AutoCollect
                || mobSystemMode == MobSystemMode.AutoCollectExtrasOnly && extraItems.Count > 0;
            if (sendsToKiller && args.attacker is Component killer)
                candidate = killer.Get<IWalletOwner>();
            var position = args.mob.Transform.Position;
            AddDrop(position, features.rewards, mobSystemMode == MobSystemMode.AutoCollect ? candidate : null);
            var extrasOwner = mobSystemMode == MobSystemMode.DropToGround ? null : candidate;
            foreach (var extra in extraItems)
                AddDrop(position, extra.item, Math.Max(0, extra.count), extrasOwner);
        }

        internal void NameUnseen(ItemSet.ItemPath item)
        {
            if (!(_namedUnseen ??= []).Add(item))
                return;
            var model = itemTemplateContentIndex >= 0 ? $" and no model at contents[{itemTemplateContentIndex}]" : "";
            Log.Warning(
                $"Level '{_player.LevelName}': the DropSystemComponent drops {item.Item.name} of item set "
                    + $"'{item.SetNameSafe}', which has no sprite{model}, so its drops fall and fly unseen."
            );
        }

        internal void InitializePools()
        {
            var drop = new SceneObject("drop");
            drop.SetActive(false);
            drop.Transform.SetParent(_player.Transform, keepWorldPose: false);
            var behaviour = drop.Add<DropBehaviour>();
            behaviour.collider = drop.Add(new SphereVolume { Radius = dropColliderRadius, IsTrigger = true });
            Mark(drop, dropLayer);
            behaviour.rb = drop.Add(
                new Body3D
                {
                    Interpolate = true,
                    IsKinematic = true,
                    LinearDamping = dropDrag,
                }
            );
            behaviour.icon = dropVisualTemplate is not null
                ? dropVisualTemplate.Instantiate(drop.Transform)
                : new SceneObject("sprite", drop).Add(new SpriteRenderer { FaceCamera = true });
            behaviour.icon.Transform.SetLocalPose(Pose.Identity);
            behaviour.data = this;
            _dropPool = new Pool<DropBehaviour>(behaviour);

            var collectorObject = new SceneObject("collector");
            collectorObject.SetActive(false);
            collectorObject.Transform.SetParent(_player.Transform, keepWorldPose: false);
            var collector = collectorObject.Add<CollectorBehaviour>();
            collector.collider = collectorObject.Add(new SphereVolume { IsTrigger = true });
            Mark(collectorObject, collectorLayer);
            collector.rb = collectorObject.Add(new Body3D { IsKinematic = true });
            collector.data = this;
            _collectorPool = new Pool<CollectorBehaviour>(collector);
        }

        /// <summary>Where loot spawned at <paramref name="pos"/> settles: the ground below it, lifted a little.</summary>
        internal Vector3 FindGroundPos(Vector3 pos)
        {
            if (
                groundCheckDistance > 0
                && Physics3D.CastRay(
                    new Ray(pos + Vector3.UnitY * GroundRayLift, -Vector3.UnitY),
                    out var hit,
                    groundCheckDistance,
                    new QueryFilter(groundLayers, skipTriggers: true)
                )
            )
                pos = hit.Point;
            return pos + Vector3.UnitY * yOffset;
        }

        /// <summary>Splits a count into at most <paramref name="partition"/> drops of nearly equal size.</summary>
        internal void AddDropInternal(
            Vector3 center,
            Vector3 ground,
            ItemSet.ItemPath path,
            int count,
            int partition,
            CollectorBehaviour? collector
        )
        {
            if (count < 1)
                return;
            var parts = Math.Min(count, Math.Max(1, partition));
            var size = (count - 1) / parts + 1;
            while (count > 0)
            {
                var part = Math.Min(count, size);
                DropToGround(center, ground, path, part, dropDuration, collector);
                count -= part;
            }
        }

        internal void DropToGround(
            Vector3 center,
            Vector3 ground,
            ItemSet.ItemPath path,
            int count,
            float duration,
            CollectorBehaviour? collector
        )
        {
            var drop = SpawnDrop(new Pose(center, dropRotation), path, count, duration);
            drop.rb.TurnTo(dropRotation);
            drop.collider.Enabled = !disableTriggerOnSpread;
            drop.TargetCollector = collector;
            Vector3 offset;
            if (getRandomDropLocation is { } land)
            {
                offset = land(ground) - ground;
            }
            else
            {
                var angle = Rng.Range(0f, MathF.Tau);
                offset = spreadRadius * new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
            }
            _animationSystem.AddDropToGround(drop, ground, offset);
        }

        internal DropBehaviour SpawnDrop(Pose pose, ItemSet.ItemPath path, int count, float duration)
        {
            var level = _player.Transform;
            var drop = _dropPool.New(
                level,
                new Pose(level.InverseTransformPoint(pose.Position), Quaternion.Inverse(level.Rotation) * pose.Rotation)
            );
            drop.data = this;
            drop.rb.IsKinematic = !physicalOnDrop;
            drop.collider.IsTrigger = !physicalOnDrop;
            drop.Init(path, count, duration, _itemContentPool, itemTemplateContentIndex);
            return drop;
        }

        internal void Recycle(DropBehaviour drop)
        {
            drop.TargetCollector = null;
            drop.ReleaseContent(_itemContentPool);
            _dropPool.Recycle(drop);
        }

        internal void DropCollected(DropBehaviour drop, in CollectParams collected)
        {
            OnCollect?.Invoke(collected);
            Recycle(drop);
        }

        /// <summary>The drop's height in the level player's space, which the fly-out fades into the ground's.</summary>
        internal float LocalHeight(DropBehaviour drop) =>
            _player.Transform.InverseTransformPoint(drop.Transform.Position).Y;

        private CollectorBehaviour? CollectorOf(IWalletOwner? owner) =>
            owner is not null && _collectors.TryGetValue(owner, out var collector) ? collector : null;

        private void Mark(SceneObject target, int layer)
        {
            target.Layer = layer;
            if (!string.IsNullOrEmpty(tag))
                target.Tag = tag;
        }

        private void PhysicsStep(float elapsed, object? state)
        {
            _animationSystem.Step(Time);
            foreach (var collector in _collectors.Values)
                collector.FollowTarget();
        }
    }
}
