namespace Vantor.Core.Components;

/// <summary>A 3D trigger or collision area that fires output 0 when a body enters and 1 when it leaves.</summary>
public sealed class Collider3DComponent : ColliderAreaComponent<Collider3DComponent.Data>
{
    public static Collider3DShape DefaultShape => new() { shape = Collider3DShape.Shape.Box, points = [] };

    [Serializable]
    public sealed class Data : AreaData<Collider3D>, IRotationOwner, IChild, TriggerListener, CollisionListerner
    {
        public Quaternion rotation = Quaternion.Identity;

        public bool _disabled;

        public bool isTrigger = true;

        /// <summary>
        /// Shared with the collider, as by every 3D collider that names it: a change to it reaches the area.
        /// </summary>
        public PhysicsMaterial3D? material;
        public FilterMode mode;
        public Activation activation;
        public Collider3DShape shape = DefaultShape;

        public ElementReference _parent = -1;

        /// <summary>
        /// Also give the area a body of its own, so that it reports against static colliders too, carrying no body;
        /// without one it hears only colliders of a body, as a 2D area does.
        /// </summary>
        public bool hasRigidbody;

        /// <summary>-1 takes the level's trigger layer.</summary>
        [ValueRange(-1, 31)]
        public int layer = -1;
        public int layerMask = -1;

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
            // A point has no extent, so an area of one that watches other objects hears through them alone, as one of
            // no shape does; only one that watches nothing touches nothing.
            if (
                shape.shape == Collider3DShape.Shape.None
                || (shape.shape == Collider3DShape.Shape.Point && HasConnection(Outputs.Watched))
            )
                return;

            var trigger = ColliderArea.Spawn("trigger3D", initData, position, rotation, layer);
            var shapeless = ColliderArea.Shapeless(
                Where,
                shape.shape,
                shape.Shapeless(trigger.Transform.WorldScale),
                shape.Needs
            );
            Collider = shapeless ? null : shape.AddCollider(trigger);
            if (Collider is not null)
            {
                Collider.IsTrigger = isTrigger;
                Collider.Enabled = !_disabled;
                Collider.Material = material;
            }
            if (hasRigidbody)
                trigger.Add<Body3D>();
            if (isTrigger)
                trigger.Add<TriggerCallbacks>().listener = this;
            else
                trigger.Add<CollisionCallbacks>().listener = this;
        }

        public void TriggerEntered(TriggerCallbacks sender, Collider3D collider) =>
            HandleEnter(sender.SceneObject, collider);

        public void TriggerExited(TriggerCallbacks sender, Collider3D collider) =>
            HandleExit(sender.SceneObject, collider);

        public void CollisionEntered(CollisionCallbacks sender, Contact3D collision) =>
            HandleEnter(sender.SceneObject, collision.Other);

        public void CollisionExited(CollisionCallbacks sender, Contact3D collision) =>
            HandleExit(sender.SceneObject, collision.Other);

        // As in 2D, where scenery does not meet scenery, the area's own shape does not hear a collider of no body, such
        // as static ground or another area, unless the area has a body of its own. A watched object hears it, as in 2D.
        private protected override bool Hears(SceneObject through, Collider3D other) =>
            (other.Body is not null || hasRigidbody || !ReferenceEquals(through, Collider?.SceneObject))
            && Accepts(other.IsTrigger)
            && !Masks(other.SceneObject.Layer);

        private protected override Component? BodyOf(Collider3D other) => other.Body;

        private protected override void Watch(SceneObject watched) => watched.Add<CollisionCallbacks>().listener = this;
    }
}
