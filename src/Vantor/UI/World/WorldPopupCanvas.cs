/*
 * Keeps a small world-space canvas over a followed object by moving it, in LateTick, to a set
 * distance before the camera on the line of sight to that point. The static Open takes a copy from
 * the player's CanvasManager; the static Close passes Recycle as the callback that LateTick runs
 * once the closing has played. Referance wraps the two for an owner that holds one popup at a
 * time.
 */
namespace Vantor;

/// <summary>A small canvas that hovers over an object of the level, at a fixed distance from the camera so it keeps its size.</summary>
public class WorldPopupCanvas : Component
{
    public const int NoState = -1;

    private const string ManagerKey = "wrldPppCnvs";

    /// <summary>Its states play the opening and the closing.</summary>
    public UIItem mainItem = null!;
    public Canvas canvas = null!;
    public float cameraOffset = 1;
    public int openState;
    /// <summary>
    /// NoState here skips the closing, and the popup ends at its next LateTick. openState has no
    /// such check: it goes to SetState as it is.
    /// </summary>
    public int closeState;

    private Transform? _followTarget;
    private float _closeEndTime;
    private Action<WorldPopupCanvas>? _onCloseEnd;
    private WorldPopupCanvas? _template;

    /// <summary>The point followed, in the target's space.</summary>
    public Vector3 Offset
    {
        get;
        set => field = Refuse.NotFinite(value, nameof(Offset));
    }

    /// <summary>Opens a pooled copy of the template over the target.</summary>
    public static T Open<T>(LevelPlayer player, T template, Transform target, Vector3 offset)
        where T : WorldPopupCanvas
    {
        var popup = (T)CanvasManager.Get(player).Spawn(template);
        popup.Open(target, offset);
        return popup;
    }

    /// <summary>Closes a pooled popup, and returns it to the pool when the closing is over.</summary>
    public static void Close(LevelPlayer player, WorldPopupCanvas canvas) =>
        canvas.Close(CanvasManager.Get(player).Recycle);

    public void Open(Transform followTarget, Vector3 offset)
    {
        (_followTarget, Offset) = (followTarget, offset);
        SceneObject.SetActive(true);
        mainItem.SetState(openState);
        canvas.ReceivesInput = true;
    }

    public void Close(Action<WorldPopupCanvas>? onCloseEnd)
    {
        _onCloseEnd = onCloseEnd;
        if (closeState != NoState)
            mainItem.SetState(closeState);
        canvas.ReceivesInput = false;
        // Comes after SetState, since the length is read from the animator's current state. Closed
        // at 10 with a state 0.4 long, the popup ends in the first LateTick at 10.4 or later.
        _closeEndTime = Clock.Time + CloseDuration();
    }

    protected override void OnCreate()
    {
        canvas.WorldSpace = true;
        canvas.Camera = Camera.Main;
    }

    protected override void LateTick()
    {
        // When the target is gone the popup stays at its last place, and a closing under way still
        // runs to its end.
        if (_followTarget.IsAlive() && canvas.ViewCamera is { } camera)
            PlaceBefore(camera, _followTarget!.TransformPoint(Offset));

        if (_closeEndTime > Clock.Time || _onCloseEnd is not { } onCloseEnd)
            return;
        // Cleared before the call, so that a closing begun by the callback itself is not wiped
        // out.
        _onCloseEnd = null;
        onCloseEnd(this);
    }

    private float CloseDuration()
    {
        if (closeState == NoState || mainItem.animator is not { } animator)
            return 0;
        animator.Advance(0);
        return animator.CurrentState(0).Length;
    }

    private void PlaceBefore(Camera camera, Vector3 point)
    {
        var (eye, forward) = (camera.Transform.Position, camera.Transform.Forward);
        Transform.Forward = forward;
        // Both ways keep the point's place on the screen. Without perspective only the depth
        // changes: a point 12 deep with an offset of 1 is brought 11 back along the view. With it,
        // the popup goes on the ray from the eye to the point.
        Transform.Position = camera.Orthographic
            ? point - (forward * (Vector3.Dot(forward, point - eye) - cameraOffset))
            : eye + ((point - eye).Normalized * cameraOffset);
    }

    /// <summary>A level's pool of popups.</summary>
    public sealed class CanvasManager(LevelPlayer player)
    {
        private readonly TemplateCache<WorldPopupCanvas> _cache = new(
            activateDeactivate: true,
            keepInstanceReferences: false
        );

        public static CanvasManager Get(LevelPlayer player)
        {
            if (!player.TryGetExtra<CanvasManager>(ManagerKey, out var manager))
                player.SetExtra(ManagerKey, manager = new CanvasManager(player));
            return manager;
        }

        public WorldPopupCanvas Spawn(WorldPopupCanvas template)
        {
            var instance = _cache.Pop(template, player.Transform);
            instance.SceneObject.SetActive(true);
            instance._template = template;
            return instance;
        }

        /// <summary>
        /// Only for instances that came from Spawn, which notes the template under which the copy
        /// goes back.
        /// </summary>
        public void Recycle(WorldPopupCanvas instance)
        {
            _cache.Push(instance._template!, instance);
            instance._template = null;
        }
    }

    /// <summary>The field through which an owner opens and closes one popup.</summary>
    [Serializable]
    public struct Referance<T>
        where T : WorldPopupCanvas
    {
        public T res;
        public Vector3 followOffset;

        /// <summary>
        /// Open and Close change this struct in place, so call them on the owner's field itself: on
        /// a copy or a readonly field the new Instance would be lost.
        /// </summary>
        [Transient]
        public T? Instance { get; private set; }

        public void Open(LevelPlayer player, Transform target)
        {
            if (!Instance.IsAlive())
                Instance = WorldPopupCanvas.Open(player, res, target, followOffset);
        }

        public void Close(LevelPlayer player)
        {
            if (Instance.IsAlive())
                WorldPopupCanvas.Close(player, Instance!);
            // Let go at once, while the closing still plays: the pool may hand that copy to
            // another owner, and an Open meanwhile spawns a fresh one.
            Instance = null;
        }
    }
}
