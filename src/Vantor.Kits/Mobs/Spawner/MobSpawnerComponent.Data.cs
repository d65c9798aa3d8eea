/*
 * Holds a spawner's settings and state and ties them to the level's life. Load builds the save
 * key, so it must run before Start, which places the anchor, reads the record and waits for the
 * navigation mesh. Once that is ready, the area's box is registered with the visibility
 * calculator, whose calls to OnVisibilityChanged drive spawning and removal. The record's
 * lastCount says how many mobs the area holds, while _currentCharacters has just those that are
 * out.
 */
using Vantor.IdleGame;
using Vantor.NavigationMesh;
using Vantor.Utilities;

namespace Vantor.MobSystem;

public sealed partial class MobSpawnerComponent
{
    [Serializable]
    public sealed partial class Data : BaseComponent, IChild, IRotationOwner
    {
        public Shape area = new() { shape = ShapeType2D.Circle, size = new Vector2(5, 5) };
        public MobCharacter? characterTemplate;

        /// <summary>Mobs kept alive at once; each walks and thinks every frame.</summary>
        [ValueRange(0, 256)]
        public short maxCount;

        /// <summary>Seconds per refill; above 0.</summary>
        public float spawnCooldown;
        public TypedRef<IMobModifier>[]? mobModifiers;

        /// <summary>A health override, the rewards and the extra items given to every mob.</summary>
        public MobCharacter.Features characterFeatures;
        public ElementReference parent = -1;

        /// <summary>Degrees about the vertical axis.</summary>
        public float yAngle;

        [ValueRange(0, GameSetup.MAX_NUMBER_OF_TEAMS - 1)]
        public int team = 1;
        public Mode modes = Mode.PersistentTime;

        /// <summary>
        /// Filled by OnMobSpawn and emptied by OnMobDespawn. Off screen it can be smaller than
        /// lastCount, as mobs taken away there are still owed.
        /// </summary>
        [Transient]
        private HashSet<MobCharacter> _currentCharacters = [];

        [Transient]
        private PersistentData _persistentData;

        [Transient]
        private MobSystemComponent.Data? _system;

        /// <summary>
        /// Keeps the warning about a bad spawnCooldown to one, although Cooldown is read at physics
        /// steps.
        /// </summary>
        [Transient]
        private bool _cooldownNamed;

        [Transient]
        private VisibilityCalculator.Handle _visibilityHandle;

        /// <summary>
        /// The last visibility acted on; OnVisibilityChanged ignores a report that equals it.
        /// </summary>
        [Transient]
        private bool _isVisible;

        /// <summary>
        /// Either the refill or the off-screen removal, never both: OnVisibilityChanged stops the
        /// old one before it starts another.
        /// </summary>
        [Transient]
        private RoutineManager.Routine _currentRoutine;

        [Transient]
        private CachedValues _cachedValues;

        [Transient]
        private bool _enabled = true;

        /// <summary>
        /// Holds registration back until the mesh is ready. A change of Enabled before then is kept
        /// in _enabled and takes effect in OnNavigationReady.
        /// </summary>
        [Transient]
        private bool _navigationReady;

        [Transient]
        private BaseLevelPlayer? _player;

        [Transient]
        private LevelPlayer? _levelPlayer;

        [Transient]
        private string _uniqueId = "";

        /// <summary>
        /// Passed seconds over the cooldown, so 3 of 12 gives 0.25; VisibleRoutine puts it back to
        /// 0 when the area is full or a mob falls due.
        /// </summary>
        [Transient]
        private float _lastProgress;

        public ElementReference Parent
        {
            get => parent;
            set => parent = value;
        }

        public Quaternion Rotation
        {
            get => Quaternion.AngleAxis(yAngle, Vector3.Up);
            // Keeps the turn about the vertical axis and drops any tilt.
            set => yAngle = Refuse.NotFinite(value, nameof(Rotation)).EulerAngles.Y;
        }

        /// <summary>Unregistered while disabled; mobs already out stay.</summary>
        public bool Enabled
        {
            get => _enabled;
            set
            {
                if (Setter.Changed(ref _enabled, value))
                    RefreshRegistration();
            }
        }

        public BaseLevelPlayer? Player => _player;

        /// <summary>The save key of the record.</summary>
        public string UniqueId => _uniqueId;

        /// <summary>The elapsed share of the current refill, for display.</summary>
        public float LastProgress => _lastProgress;

        public PersistentData Record => _persistentData;

        public IReadOnlyCollection<MobCharacter> CurrentCharacters => _currentCharacters;

        public Bounds Bounds => _cachedValues.Bounds;

        public override Transform? TemplateReference => characterTemplate?.Transform;

        /// <summary>Now, on the clock the refill runs on.</summary>
        public long TimeTicks =>
            HasMode(Mode.PersistentTime) ? Clock.UtcNow.Ticks : (long)((double)Clock.FixedTime * TicksPerSecond);

        private AGameContext? Context => LevelContext.Of(_levelPlayer);

        public bool HasMode(Mode m) => (modes & m) != 0;

        public override string ToString() => characterTemplate.IsAlive() ? characterTemplate.Name : "null";

        public override object? HandleInput(ILogicComponent? sender, int index, object? input) => this;

        public void SetExtraItemCount(ItemSet.ItemPath item, int count)
        {
            characterFeatures.SetExtraItemCount(item, count);
            foreach (var mob in _currentCharacters)
            {
                // Features is a struct, so the copy must be assigned back; the setter also redraws
                // the rewards. The list is handed over because the call above may have just
                // created it. Each mob keeps its own health and rewards.
                var features = mob.ExtraFeatures;
                features.extraItems = characterFeatures.extraItems;
                mob.ExtraFeatures = features;
            }
        }

        public int GetExtraItemCount(ItemSet.ItemPath item) => characterFeatures.GetExtraItemCount(item);

        /// <summary>Fills the spawner; the mobs appear when its area is next on screen.</summary>
        public void SpawnMax()
        {
            // Changes the record alone. With maxCount 8 and 3 mobs out, the loop in
            // OnVisibilityChanged spawns the other 5 when the area next turns visible.
            _persistentData.lastCount = maxCount;
            _persistentData.lastSpawnTimeTicks = TimeTicks;
            SaveRecord();
        }

        public override void Load(LevelPlayer.LoadArgs loadArgs)
        {
            base.Load(loadArgs);
            _levelPlayer = loadArgs.levelPlayer;
            _player = loadArgs.levelPlayer as BaseLevelPlayer;
            // Needs _levelPlayer set above, as Context reads it. A change to any part of the key
            // leaves records saved under the old one unread.
            _uniqueId = $"{c_saveKeyPrefix}{LevelSaveKeys.Of(loadArgs.levelPlayer, Context)}_{loadArgs.componentId}";
        }

        public override void Start(InitArgs initData)
        {
            _levelPlayer = initData.player;
            _system = MobSystemComponent.Get(initData.player);
            _currentCharacters = [];
            var anchor = Scene.Spawn("tr", initData.parentTr).Transform;
            anchor.LocalPosition = position;
            anchor.LocalRotation = Rotation;
            // Computes the box from the anchor at once, so the anchor must already be in place.
            _cachedValues = new CachedValues(this, anchor);
            _isVisible = false;
            // Comes before the navigation callback is handed over, since spawning goes by the
            // record's lastCount.
            ReadRecord();
            // Gathers what is missing into one warning instead of throwing, so the level still
            // starts.
            var lacks = new List<string>();
            if (characterTemplate is null)
                lacks.Add("no characterTemplate");
            if (_system is null)
                lacks.Add("no MobSystemComponent in its level");
            if (NavMeshComponent.TryGet(initData.player, out var navigation))
                navigation.NotifyOnInitialize(OnNavigationReady);
            else
                lacks.Add("no NavMeshComponent in its level, whose mesh it waits for");
            if (lacks.Count > 0)
                Log.Warning(
                    $"Level '{initData.player.LevelName}': the MobSpawnerComponent at {position} has "
                        + $"{string.Join(" and ", lacks)}, so it spawns no mobs."
                );
        }

        public override void End()
        {
            _currentRoutine.Stop();
            // The handle is invalid if the mesh never became ready or the spawner is disabled;
            // then there is nothing to remove.
            if (_visibilityHandle.IsValid && _levelPlayer.IsAlive())
                VisibilityCalculator.Get(_levelPlayer).RemoveBounds(ref _visibilityHandle);
        }

        private void OnNavigationReady()
        {
            _navigationReady = true;
            RefreshRegistration();
        }

        private void RefreshRegistration()
        {
            if (!_navigationReady || _levelPlayer is null)
                return;
            var calculator = VisibilityCalculator.Get(_levelPlayer);
            // Adds or removes only when the handle disagrees with _enabled, so repeated calls do
            // not register the box twice.
            if (_enabled && !_visibilityHandle.IsValid)
                _visibilityHandle = calculator.AddBounds(Bounds, OnVisibilityChanged);
            else if (!_enabled && _visibilityHandle.IsValid)
                calculator.RemoveBounds(ref _visibilityHandle);
        }

        private void ReadRecord()
        {
            if (HasMode(Mode.PersistentTime) && Context?.BaseGameProgressValue is { } progress)
            {
                _persistentData = progress.GetObject(_uniqueId, default(PersistentData));
                // A maxCount lowered since the save wins: 10 saved mobs become 6 under a maxCount
                // of 6. A maxCount below 0 would make Math.Clamp throw.
                _persistentData.lastCount = Math.Clamp(_persistentData.lastCount, (short)0, maxCount);
                // A start time of 0 is what the default record has, so it means that nothing was
                // saved and the spawner begins afresh below.
                if (_persistentData.lastSpawnTimeTicks != 0)
                    return;
            }
            _persistentData.lastSpawnTimeTicks = TimeTicks;
            if (HasMode(Mode.InitializeEmpty))
            {
                _persistentData.lastCount = 0;
                SaveRecord();
            }
            else
                _persistentData.lastCount = maxCount;
        }

        private void SaveRecord()
        {
            // Without persistent time the ticks count physics seconds, which mean nothing in a
            // later run, so nothing is stored.
            if (!HasMode(Mode.PersistentTime) || Context is not { BaseGameProgressValue: { } progress } context)
                return;
            progress.SetObject(_uniqueId, _persistentData);
            context.RequestSave();
        }

        /// <summary>The anchor of the area, and the box around it that the visibility calculator tests.</summary>
        private struct CachedValues(Data data, Transform tr)
        {
            private readonly Data _data = data;
            private readonly Transform _tr = tr;
            private Bounds _bounds = Compute(data, tr);

            public readonly Transform Anchor => _tr;

            public Bounds Bounds
            {
                get
                {
                    // The box is recomputed on reading, not when the anchor moves. The getter
                    // writes to this struct, so _cachedValues must stay a writable field, or the
                    // new box would be lost in a copy.
                    if (!_tr.HasChanged)
                        return _bounds;
                    _bounds = Compute(_data, _tr);
                    // Passes a moved box on to the calculator, which otherwise keeps testing the
                    // one it was given at registration.
                    if (_data._visibilityHandle.IsValid && _data._levelPlayer is { } player)
                        VisibilityCalculator.Get(player).UpdateBounds(_data._visibilityHandle, _bounds);
                    return _bounds;
                }
            }

            private static Bounds Compute(Data data, Transform tr)
            {
                // Cleared as the position is taken, so that the next move is noticed and reads
                // until then use the cached box.
                tr.HasChanged = false;
                var size = data.area.CalculatedSize;
                // Finds the upright box around the turned area. A size of 4 by 2 at 90 degrees has
                // sin 1 and cos 0, giving 2 by 4; at 45 degrees both sides are about 4.24.
                // Absolute values keep the sides from shrinking or going negative at angles such
                // as 180.
                var (sin, cos) = MathF.SinCos(data.yAngle * MathX.Deg2Rad);
                (sin, cos) = (Math.Abs(sin), Math.Abs(cos));
                return new Bounds(
                    tr.Position,
                    new Vector3((size.X * cos) + (size.Y * sin), 4, (size.X * sin) + (size.Y * cos))
                );
            }
        }
    }
}
