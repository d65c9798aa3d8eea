/*
 * TranslateImage takes a pointer from the pool or makes one, shows it at the source box and starts
 * a timed action, which Tick advances. UpdateAnim moves the sprite on each step, and OnAnimFinish
 * hides it and returns it to the pool before calling back. The target box is worked out anew at
 * each step, so a flight can end on a moving rectangle.
 */
namespace Vantor;

/// <summary>Flies pooled sprites from a box to a rectangle, on unscaled time.</summary>
public class UIImageTransition : Component
{
    private readonly Stack<Pointer> _parameterPool = new();
    private readonly ActionManager _actionManager = new();

    public static Bounds Lerp(Bounds b1, Bounds b2, float progress) =>
        new(Vector3.Lerp(b1.Center, b2.Center, progress), Vector3.Lerp(b1.Size, b2.Size, progress));

    /// <summary>Starts a flight. One that is stopped through the handle does not call back.</summary>
    public ActionManager.Action TranslateImage(TransitionParameters parameters)
    {
        var pointer = _parameterPool.TryPop(out var idle) ? idle : new Pointer(Transform);
        pointer.Show(parameters);
        return _actionManager.DoTimedAction(parameters.time, UpdateAnim, OnAnimFinish, pointer);
    }

    protected override void Tick() => _actionManager.Update(Clock.UnscaledDelta);

    private static void UpdateAnim(ActionManager.UpdateParams step)
    {
        var pointer = (Pointer)step.data!;
        // Taken by reference because GetBounds stores the last box in the struct; on a copy that
        // would be lost, and a vanished target would send the sprite toward an older box.
        ref var flight = ref pointer.value;
        pointer.ApplyBounds(Lerp(flight.source, flight.target.GetBounds(flight.simulationParent), step.progress));
    }

    private void OnAnimFinish(object? data, bool completed)
    {
        var pointer = (Pointer)data!;
        // Copied before Reset clears it, as the callback and its data are needed below.
        var flight = pointer.value;
        pointer.Reset();
        // Returned before the callback, so a flight started from there can reuse this pointer.
        _parameterPool.Push(pointer);
        if (completed)
            flight.onComplete?.Invoke(flight.data);
    }

    /// <summary>One flight. Its boxes are in the space of <see cref="simulationParent"/>.</summary>
    public struct TransitionParameters
    {
        public Bounds source;
        public Endpoint target;
        public Transform? simulationParent;
        public Sprite sprite;

        /// <summary>Keeps the sprite's proportions instead of stretching it to the box.</summary>
        public bool fitInFrame;
        public object? data;
        public Action<object?>? onComplete;
        public float time;
    }

    /// <summary>The end of a flight: a fixed box, or a rectangle that is followed for as long as it exists.</summary>
    public struct Endpoint
    {
        private readonly RectNode? _transform;
        private Bounds _lastBounds;

        public Endpoint(Bounds localBounds) => _lastBounds = localBounds;

        public Endpoint(RectNode transform, Transform? parent)
        {
            _transform = transform;
            // A first box is taken at once, so there is one to fall back on if the rectangle is
            // gone before the first step.
            _lastBounds = CalculateBounds(parent);
        }

        public static Bounds InverseTransformBounds(Bounds bounds, Transform? parent) =>
            parent is null
                ? bounds
                : new(parent.InverseTransformPoint(bounds.Center), parent.InverseTransformVector(bounds.Size));

        public static Bounds TransformBounds(Bounds bounds, Transform? parent) =>
            parent is null ? bounds : new(parent.TransformPoint(bounds.Center), parent.TransformVector(bounds.Size));

        public Bounds GetBounds(Transform? parent) =>
            _lastBounds = _transform.IsAlive() ? CalculateBounds(parent) : _lastBounds;

        /// <summary>
        /// Goes from the rectangle's own space to the world and on to the parent's, or stops at the
        /// world without a parent. It needs an endpoint made from a rectangle.
        /// </summary>
        public readonly Bounds CalculateBounds(Transform? parent)
        {
            var local = new Bounds(_transform!.Rect.Center.ToVector3(), _transform.Size.ToVector3());
            return InverseTransformBounds(TransformBounds(local, _transform), parent);
        }
    }

    /// <summary>A pooled sprite, and the flight that it is on.</summary>
    private sealed class Pointer
    {
        public readonly SpriteRenderer instance;
        public TransitionParameters value;

        public Pointer(Transform owner)
        {
            instance = new SceneObject("-", owner.SceneObject).Add<SpriteRenderer>();
            instance.SceneObject.SetActive(false);
        }

        public void Show(TransitionParameters parameters)
        {
            // Stored first, as ApplyBounds reads the sprite from it; the object is activated last
            // so that it does not appear at its former place.
            value = parameters;
            instance.Sprite = parameters.sprite;
            ApplyBounds(parameters.source);
            instance.SceneObject.SetActive(true);
        }

        public void ApplyBounds(Bounds bounds)
        {
            // A box of 200 by 100 and a sprite of 2 by 2 give 100 and 50: fitted, it scales by 50;
            // stretched, by 100 and 50.
            var scale = bounds.Size.XY / value.sprite.WorldSize;
            instance.Transform.LocalPosition = bounds.Center;
            instance.Transform.LocalScale = value.fitInFrame
                ? new Vector3(Math.Min(scale.X, scale.Y))
                : new Vector3(scale, scale.X);
        }

        public void Reset()
        {
            // Drops the references to the target, callback and data, so that an idle pointer does
            // not keep them alive.
            value = default;
            instance.Sprite = null;
            instance.SceneObject.SetActive(false);
        }
    }
}
