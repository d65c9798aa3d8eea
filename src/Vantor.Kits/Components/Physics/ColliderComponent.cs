namespace Vantor.Core.Components;

/// <summary>
/// A 2D trigger or collision area that fires output 0 when a body enters and 1 when it leaves, and can also listen to
/// the objects that output 2 answers with.
/// </summary>
public sealed class ColliderComponent : ColliderAreaComponent<ColliderComponent.Data>
{
    public static Collider2DShape DefaultShape => new() { shape = Collider2DShape.Shape.Polygon, points = [] };

    /// <summary>Which colliders the area hears, by whether they are triggers.</summary>
    public enum FilterMode
    {
        /// <summary>Solid colliders only.</summary>
        AcceptCollider = 0,

        /// <summary>Triggers only.</summary>
        AcceptTrigger = 1,

        /// <summary>Solid colliders and triggers.</summary>
        AcceptAny = 2,
    }

    /// <summary>Which of the entries and exits the area hears it reports.</summary>
    public enum Activation
    {
        /// <summary>Every entry and exit.</summary>
        None = 0,

        /// <summary>The first enter switches the collider off; it stays silent until input 0.</summary>
        OneTime = 1,

        /// <summary>Counts the bodies inside, reporting only the first enter and the last exit.</summary>
        CumulativeEnterExit = 2,
    }

    [Serializable]
    public sealed class Data : AreaData<Collider2D>, IRotationOwner, IChild, Trigger2DListener, Collision2DListerner
    {
        private const float ZeroPoint = 9.99999944e-11f;

        public Collider2DShape shape = DefaultShape;
        public Quaternion rotation = Quaternion.Identity;

        public ElementReference _parent = -1;

        public bool _disabled;

        public bool isTrigger = true;

        /// <summary>For editing tools only.</summary>
        public Vector2[]? points;

        /// <summary>-1 takes the level's trigger layer.</summary>
        [ValueRange(-1, 31)]
        public int layer = -1;
        public int layerMask = -1;

        /// <summary>
        /// Copied onto the collider as the area starts: a 2D collider keeps its friction and bounciness as its own, as
        /// the platforms' colliders do.
        /// </summary>
        public PhysicsMaterial2D? material;
        public FilterMode mode;
        public Activation activation;

        public Vector2[]? Points => points;

        private protected override ref Quaternion RotationSlot => ref rotation;
        private protected override ref ElementReference ParentSlot => ref _parent;
        private protected override ref int Layer => ref layer;
        private protected override ref int LayerMask => ref layerMask;
        private protected override AreaFilter Filter => (AreaFilter)mode;
        private protected override AreaActivation Activates => (AreaActivation)activation;
        private protected override bool Disabled => _disabled;
        private protected override Type FilterKind => typeof(FilterMode);
        private protected override Type ActivationKind => typeof(Activation);

        private protected override void BuildCollider(InitArgs initData)
        {
            if (shape.shape == Collider2DShape.Shape.None)
                return;

            var trigger = ColliderArea.Spawn("trigger", initData, position, rotation, layer);
            if (ColliderArea.Shapeless(Where, shape.shape, shape.Shapeless(trigger.Transform.WorldScale), shape.Needs))
                return;
            Collider = shape.AddCollider(trigger)!;
            Collider.IsTrigger = isTrigger;
            Collider.Enabled = !_disabled;
            material?.ApplyTo(Collider);
            if (isTrigger)
                trigger.Add<Trigger2DCallbacks>().listener = this;
            else
                trigger.Add<Collision2DCallbacks>().listener = this;
        }

        public bool CanCollider(Collider2D other) => Accepts(other.IsTrigger) && !Masks(other.SceneObject.Layer);

        public bool IsEmpty() => shape.points is null || shape.points.All(point => point.LengthSquared() < ZeroPoint);

        public void TriggerEntered2D(Trigger2DCallbacks sender, Collider2D collider) =>
            HandleEnter(sender.SceneObject, collider);

        public void TriggerExited2D(Trigger2DCallbacks sender, Collider2D collider) =>
            HandleExit(sender.SceneObject, collider);

        public void CollisionEntered2D(Collision2DCallbacks sender, Contact2D collision) =>
            HandleEnter(sender.SceneObject, collision.Other);

        public void CollisionExited2D(Collision2DCallbacks sender, Contact2D collision) =>
            HandleExit(sender.SceneObject, collision.Other);

        private protected override bool Hears(SceneObject through, Collider2D other) => CanCollider(other);

        private protected override Component? BodyOf(Collider2D other) => other.Body;

        private protected override void Watch(SceneObject watched) =>
            watched.Add<Collision2DCallbacks>().listener = this;
    }
}
