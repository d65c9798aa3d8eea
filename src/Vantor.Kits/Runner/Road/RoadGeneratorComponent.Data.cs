namespace Vantor.VuvorIdovudEveze.RoadGenerator;

public sealed partial class RoadGeneratorComponent
{
    public static class Inputs
    {
        /// <summary>Answers the road.</summary>
        [Answers]
        public const int Road = 0;

        /// <summary>Answers a new tracker at the road's start.</summary>
        [Answers]
        public const int NewTracker = 1;
    }

    /// <summary>
    /// The road's palette and pieces. The road is built once, when it is first needed: every piece's entry end point
    /// is put on the previous piece's exit. Its position and <see cref="rotation"/> are the start, in the level's frame.
    /// </summary>
    [Serializable]
    public sealed class Data : BaseComponent, IRotationOwner, IParent
    {
        // A road of no pieces, or of none to copy, threw from its start with the level named but not the field.
        [Required]
        public ComponentRef[] templateReferences = [];
        public Quaternion rotation = Quaternion.Identity;

        [Required]
        public Item[] items = [];
        public float defaultCubicness = 0.3f;

        [Transient]
        private bool _started;

        [Transient]
        private Transform? _fakeRoot;

        public Quaternion Rotation
        {
            get => rotation;
            set => rotation = Refuse.NotFinite(value, nameof(Rotation));
        }

        /// <summary>The "road temp" object, at the road's start, under which nested components are placed.</summary>
        public Transform Transform => _fakeRoot!;

        public override void Start(InitArgs initData)
        {
            EnsureRoad(initData.player);
            foreach (var item in items)
            {
                if (item.instance is IComponentExtension extension)
                    extension.Start(initData);
            }
        }

        /// <summary>Builds the road the first time; components that read it call this first.</summary>
        public void EnsureRoad(LevelPlayer player)
        {
            if (_started)
                return;
            if (!IsValid())
                throw new InvalidDataException(
                    $"The road at {position} names a piece its palette of {templateReferences?.Length ?? 0} lacks, or a palette entry has no template."
                );
            var root = new SceneObject("road temp", player.SceneObject).Transform;
            root.LocalPosition = position;
            root.LocalRotation = rotation;
            _fakeRoot = root;
            _started = true;
            InitReferences();
            var next = new Pose(position, rotation);
            for (var i = 0; i < items.Length; i++)
            {
                ref var item = ref items[i];
                var reference = templateReferences[item.id];
                var copy = reference.res!.Instantiate(player.Transform);
                item.instance = copy;
                PlacePiece(copy.Transform, reference.StartPose, reference.EndPose, ref next);
                // Mirrored after placement: the layout and the tracker's curves use the unmirrored end points.
                if (item.flipZ)
                    FlipItem(copy.Transform);
            }
        }

        /// <summary>Reads the palette's end poses in order, stopping at the first entry that fails.</summary>
        public bool InitReferences()
        {
            for (var i = 0; i < templateReferences.Length; i++)
            {
                if (!Init(ref templateReferences[i]))
                    return false;
            }
            return true;
        }

        public bool Init(ref ComponentRef cRef) => cRef.Init(defaultCubicness);

        /// <summary>Whether every item names an existing palette entry and every entry has a template.</summary>
        public bool IsValid()
        {
            if (templateReferences is null || items is null)
                return false;
            var largest = 0;
            foreach (var item in items)
            {
                if (item.id < 0)
                    return false;
                largest = Math.Max(largest, item.id);
            }
            return largest < templateReferences.Length
                && templateReferences.All(reference => reference.res is not null);
        }

        public static void PlacePiece(Transform piece, Pose start, Pose end, ref Pose nextPose) =>
            piece.SetLocalPose(IteratePose(piece.LocalScale, start, end, ref nextPose));

        public static void FlipItem(Transform transform) =>
            transform.LocalScale = transform.LocalScale with { Z = -transform.LocalScale.Z };

        /// <summary>
        /// Where a piece stands so that its reversed entry meets <paramref name="nextPose"/>; afterwards the running
        /// pose is the piece's exit.
        /// </summary>
        public static Pose IteratePose(Vector3 componentScale, Pose start, Pose end, ref Pose nextPose)
        {
            var turn = nextPose.Rotation * Quaternion.Inverse(RoadGeneratorComponent.Reverse(start.Rotation));
            var place = nextPose.Position - turn * (componentScale * start.Position);
            nextPose = new Pose(place + turn * (componentScale * end.Position), turn * end.Rotation);
            return new Pose(place, turn);
        }

        public static Quaternion Reverse(Quaternion rotation) => RoadGeneratorComponent.Reverse(rotation);

        /// <summary>Logic: 0 answers the road, 1 a new tracker at its start.</summary>
        public override object? HandleInput(ILogicComponent? sender, int slot, object? input) =>
            slot switch
            {
                Inputs.Road => this,
                Inputs.NewTracker => NewTracker(),
                _ => null,
            };

        /// <summary>A tracker at the road's start; the road must be built.</summary>
        public RoadTracker NewTracker() => new(this);

        public ItemEnumerator NewItemEnumerator() => new(this);
    }
}
