/*
 * Holds what one drop carries, how long it lives and the state of its flight into a collector.
 * Init prepares a drop for each use and shows either a model taken from a TemplateCache or the
 * item's sprite. ReleaseContent returns that model. Init overwrites the model references without
 * returning them, so ReleaseContent has to run before a drop is initialised again.
 */
namespace Vantor.VuvorIdovudEveze.DropSystem;

public sealed partial class DropSystemComponent
{
    /// <summary>One drop: a body carrying an item path and a count, shown as the item's sprite or model.</summary>
    public sealed class DropBehaviour : Component
    {
        public Body3D rb = null!;
        public SphereVolume collider = null!;

        [Transient]
        public Data data = null!;
        public SpriteRenderer icon = null!;

        [Transient]
        public Transform? ItemContent { get; private set; }

        /// <summary>
        /// The template ItemContent was popped for, needed as the key when it is pushed back; the
        /// two are set and cleared together.
        /// </summary>
        [Transient]
        public Transform? ContentTemplate { get; private set; }

        [Transient]
        public Vector3 MovementStartPos
        {
            get;
            set => field = Refuse.NotFinite(value, nameof(MovementStartPos));
        }

        [Transient]
        public CollectorBehaviour? TargetCollector { get; set; }

        [Transient]
        public float MovementStartTime
        {
            get;
            set => field = Refuse.NotANumber(value, nameof(MovementStartTime));
        }

        [Transient]
        public int Count { get; private set; }

        [Transient]
        public ItemSet.ItemPath ItemPath { get; private set; }

        [Transient]
        public float BirthTime { get; private set; }

        /// <summary>
        /// Starts as BirthTime plus the duration given to Init, on the Data.Time clock: born at 12
        /// with a duration of 30, it is 42.
        /// </summary>
        [Transient]
        public float EndTime
        {
            get;
            set => field = Refuse.NotANumber(value, nameof(EndTime));
        }

        /// <summary>Where the drop flies in to, and for whom; kept when its collector is taken back mid-flight.</summary>
        [Transient]
        internal CollectParams Collect { get; set; }

        [Transient]
        internal Transform? FlightTarget { get; set; }

        [Transient]
        internal Vector3 LastTargetPosition { get; set; }

        /// <summary>
        /// Needs data and icon assigned beforehand. Clears the collector but leaves the other
        /// flight fields at their earlier values.
        /// </summary>
        public void Init(
            ItemSet.ItemPath item,
            int count,
            float duration,
            TemplateCache<Transform> cache,
            int contentIndex
        )
        {
            TargetCollector = null;
            (Count, ItemPath) = (count, item);
            BirthTime = Data.Time;
            EndTime = BirthTime + duration;
            // A negative index asks for the sprite; an index that yields no template falls back to
            // it too.
            var template = contentIndex >= 0 ? item.Item.GetComponentFromContent<Transform>(contentIndex) : null;
            if (template is not null)
            {
                var model = cache.Pop(template, Transform, Pose.Identity);
                (ItemContent, ContentTemplate) = (model, template);
                icon.SceneObject.SetActive(false);
                return;
            }
            (ItemContent, ContentTemplate) = (null, null);
            icon.Sprite = item.Item.sprite;
            if (icon.Sprite is null)
                data.NameUnseen(item);
            // One factor for all axes fits the larger side to iconSize: with iconSize 1, a 2 by 4
            // sprite gets min(0.25, 0.5) = 0.25 and shows as 0.5 by 1. A side of zero would divide
            // by zero, so the scale then stays as it was.
            if (icon.Sprite is { WorldSize: var size } && size.X > 0 && size.Y > 0)
                icon.Transform.LocalScale = new Vector3(MathF.Min(data.iconSize / size.Y, data.iconSize / size.X));
            icon.SceneObject.SetActive(true);
        }

        /// <summary>Gives a shown model back to the cache, so that the pooled drop shows none when reused.</summary>
        internal void ReleaseContent(TemplateCache<Transform> cache)
        {
            // A drop shown as a sprite has nothing to return, and clearing both references keeps a
            // second call from pushing the same model twice.
            if (ItemContent is not null && ContentTemplate is not null)
                cache.Push(ContentTemplate, ItemContent);
            (ItemContent, ContentTemplate) = (null, null);
        }
    }
}
