namespace Vantor.IdleGame;

/// <summary>
/// Turns a press and release on a full-screen interface element into a click on the clickable under the finger.
/// The element takes only presses that land on a clickable; the rest fall through to the interface beneath.
/// Put it beside an unseen graphic such as a hit area, and start it before the level's clickables begin.
/// </summary>
public class ClickControls : Component, IComponentExtension, IPointerDownHandler, IPointerUpHandler, IPointerFilter
{
    public const string c_key = "clckCntrl";
    public const int c_nullPointerId = -256;
    private const int RaycastBufferSize = 32;

    /// <summary>The physics layers that the ray tests.</summary>
    public int layerMask = -1;

    /// <summary>How near a missed tap must land to a clickable's projection to hit it; 0 or less turns it off.</summary>
    public float mouseRadius;

    public IClickFilter? clickFilter;

    // Each controls object keeps its own hit buffer, so that two levels in one process never share one.
    private readonly CastHit3D[] _raycastBuffer = new CastHit3D[RaycastBufferSize];
    private readonly Raycaster _raycaster = new();

    private RectNode? _transform;

    private BaseLevelPlayer? _player;

    private Camera? _worldCamera;

    private HashSet<AClickable> _clickables = [];

    private AClickable? _pressedClickable;

    private int _pressedId = c_nullPointerId;

    /// <summary>May refuse a clickable when it is pressed.</summary>
    public interface IClickFilter
    {
        bool ShouldClick(AClickable clickable);
    }

    public static ClickControls? Get(LevelPlayer player) =>
        player.TryGetExtra(c_key, out ClickControls? controls) ? controls : null;

    public void Start(BaseComponent.InitArgs initData)
    {
        _player = initData.player as BaseLevelPlayer;
        initData.player.SetExtra(c_key, this);
        _transform = SceneObject.Get<RectNode>();
        _clickables = [];
        _raycaster.Reset();
        _worldCamera = Camera.Main;
    }

    public void Register(AClickable clickable) => _clickables.Add(clickable);

    public void UnRegister(AClickable clickable) => _clickables.Remove(clickable);

    internal int RegisteredCount => _clickables.Count;

    public bool AcceptsPointerAt(Vector2 screenPoint, Camera? camera) => Raycast(screenPoint) is not null;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (_pressedId != c_nullPointerId)
            return;
        var clickable = Raycast(pointer.Position);
        if (clickable is null || clickFilter?.ShouldClick(clickable) == false)
            return;
        _pressedClickable = clickable;
        clickable.HandlePointerDown();
        _pressedId = pointer.PointerId;
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (_pressedClickable is null || pointer.PointerId != _pressedId)
            return;
        var pressed = _pressedClickable;
        _pressedId = c_nullPointerId;
        _pressedClickable = null;
        // One destroyed while held gets no further calls: the release only ends the press.
        if (!pressed.IsAlive())
            return;
        pressed.HandlePointerUp();
        if (Raycast(pointer.Position) == pressed)
            pressed.HandleClick();
    }

    /// <summary>The clickable of this level under a screen point, or none.</summary>
    public AClickable? Raycast(Vector2 screenPoint) => _raycaster.Raycast(this, screenPoint);

    private AClickable? CastAndSearch(Vector2 screenPoint)
    {
        var camera = _worldCamera.IsAlive() ? _worldCamera : Camera.Main;
        if (camera is null || _player is null)
            return null;
        var ray = camera.ScreenRay(screenPoint);
        int count = Physics3D.CastAll(
            ray,
            0,
            _raycastBuffer,
            camera.Far - camera.Near,
            new QueryFilter(layerMask, skipTriggers: true)
        );
        for (var i = 0; i < count; i++)
        {
            if (AClickable.TryGet<AClickable>(_raycastBuffer[i].Collider, _player, out var clickable))
                return clickable;
        }
        return mouseRadius > 0 ? NearestProjected(screenPoint, camera) : null;
    }

    /// <summary>
    /// A tap that hit nothing takes the registered clickable whose position, seen from the camera, crosses the
    /// element's plane nearest to it, within <see cref="mouseRadius"/>.
    /// </summary>
    private AClickable? NearestProjected(Vector2 screenPoint, Camera camera)
    {
        if (_transform is null)
            return null;
        var pointer = _transform.ScreenToLocal(screenPoint);
        var eye = _transform.Transform.InverseTransformPoint(camera.Transform.Position);
        AClickable? nearest = null;
        float best = mouseRadius * mouseRadius;
        foreach (var clickable in _clickables)
        {
            if (!clickable.IsAlive())
                continue;
            var offset = _transform.Transform.InverseTransformPoint(clickable.Transform.Position) - eye;
            var direction = offset.Length() <= 1e-5f ? Vector3.Zero : offset.Normalized;
            if (direction.Z == 0)
                continue;
            var crossing = eye + (direction * (-eye.Z / direction.Z));
            float distance = Vector2.DistanceSquared(crossing.XY, pointer);
            if (distance < best)
                (nearest, best) = (clickable, distance);
        }
        return nearest;
    }

    /// <summary>Remembers the last answer, so that the hit test and the press of one frame cast one ray.</summary>
    private sealed class Raycaster
    {
        private float _lastTime = -1;
        private Vector2 _lastLocation;
        private AClickable? _clickable;

        public void Reset() => _lastTime = -1;

        public AClickable? Raycast(ClickControls controls, Vector2 screenPoint)
        {
            if (Clock.Time == _lastTime && Vector2.DistanceSquared(screenPoint, _lastLocation) < 1e-10f)
                return _clickable.IsAlive() ? _clickable : null;
            (_lastTime, _lastLocation) = (Clock.Time, screenPoint);
            return _clickable = controls.CastAndSearch(screenPoint);
        }
    }
}
