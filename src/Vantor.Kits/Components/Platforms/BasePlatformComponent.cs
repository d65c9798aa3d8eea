/*
 * Builds a platform from the outlines that GetPolygons returns, as a picture and as colliders.
 * Start makes the picture first, because SetupPhysics hangs the body and colliders of a moving
 * platform on the picture's object. A Fixed platform puts its colliders on the player's physics
 * root instead, and a Visual one gets none. Without a visualizer, a bare object wrapped in
 * DummyRenderer takes the picture's place, so later code can rely on a transform. After Start,
 * logic drives the result through HandleInput, and State saves and restores the body where there
 * is one.
 */
using Vantor.Geometry;

namespace Vantor.Core.Components;

/// <summary>
/// Turns designer outlines into a platform: a mesh drawn by a polygon visualizer, and polygon colliders fixed in the
/// level or riding a dynamic or kinematic body. Subclasses supply the outlines.
/// </summary>
public abstract class BasePlatformComponent<T> : ComponentDefinition<T>
    where T : BasePlatformComponent<T>.Data
{
    public static class Inputs
    {
        /// <summary>Answers the platform's body.</summary>
        [Answers]
        public const int Body = 0;
        public const int MakeDynamic = 1;
        public const int MakeKinematic = 2;
        public const int Show = 3;
        public const int Hide = 4;

        /// <summary>Moves the platform to the 2D point that arrives.</summary>
        [Takes(typeof(Vector2))]
        public const int SetPosition = 5;

        [Takes(typeof(Color))]
        public const int SetColor = 6;

        /// <summary>Answers the transform of the platform's picture.</summary>
        [Answers]
        public const int Renderer = 7;

        /// <summary>Answers the platform's data, for an outline to follow it.</summary>
        [Answers]
        public const int This = -1024;
    }

    /// <summary>Stands in for a renderer where there is no visualizer: an object to hang colliders and children on.</summary>
    public sealed class DummyRenderer(Transform tr) : IPolygonRenderer
    {
        public readonly Transform tr = tr;

        public Transform Transform => tr;

        /// <summary>
        /// Assignments are dropped, so the SetColor input can run without asking whether anything
        /// is drawn.
        /// </summary>
        public Color Color
        {
            get => Color.White;
            set { }
        }
    }

    [Serializable]
    public abstract class Data
        : BaseComponent,
            IParent,
            ISaveable,
            IChild,
            IRotationOwner,
            IResourceOwner,
            IPlatformComponentData,
            ICheckedData
    {
        public PlatformWorkMode _mode;

        /// <summary>
        /// Has no effect on a Fixed platform, which starts shown.
        /// </summary>
        public bool disableOnStart;
        /// <summary>
        /// Picks the entry in the level's decoration set, and is read only when polygonVisualizer
        /// gives no loaded asset.
        /// </summary>
        public int visualsIndex;
        public AssetLinkPolygonVisualizer? polygonVisualizer;
        public PhysicsMaterial2D? physicsMaterial;
        /// <summary>
        /// Only Continuous makes a difference: it marks the body as a projectile.
        /// </summary>
        public CollisionDetectionMode2D collisionDetectionMode;

        /// <summary>0 gives a moving platform's body a kilogram.</summary>
        public float mass;
        public float drag;

        [ValueRange(-Body2D.MostGravityScale, Body2D.MostGravityScale)]
        public float gravityScale = 1;
        public BodyConstraints2D bodyConstrainst;
        public Color color = Color.White;

        /// <summary>Corners a side of the outline is cut into; each costs a collider edge and a strip of mesh.</summary>
        [ValueRange(1, 128)]
        public int subdivisionCount = 12;

        [ValueRange(0, 31)]
        public int layer;
        public ElementReference parent = -1;

        public Quaternion _rotation = Quaternion.Identity;

        /// <summary>
        /// Stays null for Fixed and Visual platforms and for those nested under another element, so
        /// the inputs that need a body do nothing there.
        /// </summary>
        [Transient]
        private Body2D? _rb;

        [Transient]
        private IPolygonRenderer? _renderer;

        /// <summary>
        /// Setting this after Start does not rebuild the body or colliders; the MakeDynamic and
        /// MakeKinematic inputs change a live body.
        /// </summary>
        public PlatformWorkMode Mode
        {
            get => _mode;
            set => _mode = value;
        }

        public IPolygonRenderer? Renderer => _renderer;

        // The body would refuse a mass between, as each start of the level made it.
        public string? FindFault() =>
            mass == 0 || mass >= Body2D.LeastMass ? null : $"mass is {mass}, neither 0 nor at least {Body2D.LeastMass}";

        public Body2D? Rigidbody => _rb;

        /// <summary>The visual object, under which child elements live.</summary>
        public Transform Transform => _renderer?.Transform!;

        Transform? IPlatformComponentData.Transform => _renderer?.Transform;

        public ElementReference Parent
        {
            get => parent;
            set => parent = value;
        }

        public Quaternion Rotation
        {
            get => _rotation;
            set => _rotation = Refuse.NotFinite(value, nameof(Rotation));
        }

        /// <summary>
        /// Null when the platform has no body. The setter ignores a value of another type, and any
        /// value before Start has made the body.
        /// </summary>
        public object? State
        {
            get => _rb is null ? null : new BasicPhysical2DState(_rb);
            set
            {
                if (_rb is not null && value is BasicPhysical2DState state)
                    state.ApplyState(_rb);
            }
        }

        /// <summary>
        /// Must be 1 before GetResource is called, which throws without a link and gives the same
        /// link for every index.
        /// </summary>
        public int ResourceCount => polygonVisualizer?.Link is null ? 0 : 1;

        public AssetLink GetResource(int index) =>
            polygonVisualizer?.Link
            ?? throw new InvalidOperationException(
                $"The {GetType().DeclaringType?.Name ?? "platform component"}'s data has no polygonVisualizer, the art it draws, so it has no resource to give."
            );

        /// <summary>
        /// Start asks for the outlines separately for the picture and for the colliders, and a
        /// redraw asks again, so the answers must agree for the picture to match what is touched.
        /// </summary>
        public abstract Polygon[] GetPolygons();

        public override void Start(InitArgs initData)
        {
            // The order matters: SetupPhysics reads the renderer that SetupRenderer stores.
            SetupRenderer(initData);
            SetupPhysics(initData);
        }

        /// <summary>The explicit visualizer when it is loaded, else the decoration set's entry, else none.</summary>
        public IPolygonVisualizer? GetVisualizer(Level? level)
        {
            if (polygonVisualizer is { } link && link.HasValidKey() && link.LoadedAsset is { } loaded)
                return loaded;
            return level?.decorationSet is { } set && set.HasValidKey()
                ? set.Value.GetPolygonVisualizer(visualsIndex)
                : null;
        }

        public IPolygonRenderer? CreateRenderer(
            Level? level,
            Transform parent,
            Vector3 offset,
            Quaternion rotation,
            bool final
        ) => GetVisualizer(level)?.Visualize(GetPolygons(), offset, rotation, final, parent, color);

        /// <summary>Redraws the outlines as they are now.</summary>
        public virtual void UpdateRenderer(Level? level, IPolygonRenderer renderer)
        {
            // With no visualizer there is nothing to redraw with, so the renderer keeps its
            // picture and colour.
            if (GetVisualizer(level) is not { } visualizer)
                return;
            visualizer.UpdateVisuals(renderer, GetPolygons());
            renderer.Color = color;
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            // A case whose guard fails, such as a body input without a body or a value that cannot
            // be read, falls out of the switch and answers null.
            switch (index)
            {
                case Inputs.Body:
                    return _rb;
                case Inputs.MakeDynamic when _rb is not null:
                    _rb.Kind = BodyKind.Dynamic;
                    break;
                case Inputs.MakeKinematic when _rb is not null:
                    _rb.Kind = BodyKind.Kinematic;
                    break;
                case Inputs.Show:
                    // Switches the picture's object. A moving platform's colliders hang on that
                    // object too, while those of a Fixed platform sit on the physics root.
                    _renderer!.Transform.SceneObject.SetActive(true);
                    break;
                case Inputs.Hide:
                    _renderer!.Transform.SceneObject.SetActive(false);
                    break;
                case Inputs.SetPosition when _rb is not null && PortValue.TryRead(this, index, input, out Vector2 at):
                    // Only X and Y move: a body at (1, 2, 5) that receives (3, 4) goes to (3, 4,
                    // 5), keeping its depth.
                    _rb.Transform.Position = new Vector3(at, _rb.Transform.Position.Z);
                    break;
                case Inputs.SetColor when PortValue.TryRead(this, index, input, out Color colour):
                    _renderer!.Color = colour;
                    break;
                case Inputs.Renderer:
                    return _renderer!.Transform;
                case Inputs.This:
                    return this;
            }
            return null;
        }

        private void SetupRenderer(InitArgs initData)
        {
            var level = initData.player.level;
            _renderer = CreateRenderer(level, initData.parentTr, position, _rotation, _mode == PlatformWorkMode.Fixed);
            if (_renderer is null)
            {
                var dummy = Scene.Spawn("Dummy Platform Component").Transform;
                dummy.SetParent(initData.parentTr, keepWorldPose: false);
                dummy.LocalPosition = position;
                dummy.LocalRotation = _rotation;
                _renderer = new DummyRenderer(dummy);
            }
            if (disableOnStart && _mode != PlatformWorkMode.Fixed)
                _renderer.Transform.SceneObject.SetActive(false);
        }

        private void SetupPhysics(InitArgs initData)
        {
            // Nested means that the parent is some other transform than the player's own root.
            var nested = initData.parentTr != initData.player.Transform;
            var visual = _renderer!.Transform;
            SceneObject target;
            Vector2 offset;
            if (_mode is PlatformWorkMode.Dynamic or PlatformWorkMode.Kinematic)
            {
                // The picture's object already stands at the platform's position, so its colliders
                // need no offset.
                target = visual.SceneObject;
                offset = Vector2.Zero;
                // A nested platform gets no body of its own, but its colliders are still added to
                // its picture's object.
                if (!nested)
                    _rb = target.Add<Body2D>(body =>
                    {
                        body.Mass = mass;
                        body.GravityScale = gravityScale;
                        body.Kind = _mode == PlatformWorkMode.Dynamic ? BodyKind.Dynamic : BodyKind.Kinematic;
                        body.Smoothed = true;
                        body.Constraints = bodyConstrainst;
                        body.IsProjectile = collisionDetectionMode == CollisionDetectionMode2D.Continuous;
                        body.Damping = drag;
                    });
            }
            else
            {
                // The physics root does not stand at the platform's position, so the position has
                // to travel in the collider's offset: a platform at (3, 2) gets colliders offset
                // by (3, 2).
                target = initData.player.PhysicsRoot!.SceneObject;
                offset = position.XY;
            }
            if (_mode != PlatformWorkMode.Fixed)
            {
                // The layer reaches the picture's object and its direct children, not deeper
                // descendants. Fixed platforms skip this, as their colliders live elsewhere.
                visual.SceneObject.Layer = layer;
                foreach (var child in visual.Children)
                    child.SceneObject.Layer = layer;
            }
            if (_mode == PlatformWorkMode.Visual)
                return;
            foreach (var polygon in GetPolygons())
            {
                if (polygon.noCollider)
                    continue;
                // A Fixed collider takes the rotation here because its target does not carry it. A
                // moving platform's target is already turned, so passing the rotation again would
                // turn the outline twice.
                var collider =
                    _mode == PlatformWorkMode.Fixed
                        ? PolygonUtilities.AddCollider(target, polygon, _rotation)
                        : PolygonUtilities.AddCollider(target, polygon);
                physicsMaterial?.ApplyTo(collider);
                collider.Offset = offset;
            }
        }
    }
}
