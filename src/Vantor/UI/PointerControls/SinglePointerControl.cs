/*
 * Exposes the touch that the base class holds as state that can be read from a Tick. The press
 * stores its event, and the position and ray properties read through it; lifting the finger clears
 * it, so they then fall back to screen point zero. IsDown and IsUp compare Pressed with the copy
 * that LateTick takes, so an override of LateTick must call the base.
 */
namespace Vantor;

/// <summary>Tracks one touch on its rectangle, for game code to poll.</summary>
public class SinglePointerControl : SinglePointerHandler
{
    public UIGroup group = null!;

    /// <summary>Shown under the finger.</summary>
    public RectNode? visual;

    private bool _previousPressed;
    private PointerEvent? _lastEvent;

    /// <summary>
    /// True from the press until the next LateTick copies Pressed; IsUp works the same way for the
    /// release.
    /// </summary>
    public bool IsDown => Pressed && !_previousPressed;
    public bool IsUp => !Pressed && _previousPressed;
    public Vector2 RawPointerPosition => _lastEvent?.Position ?? Vector2.Zero;
    public Vector2 RawPressPosition => _lastEvent?.PressPosition ?? Vector2.Zero;
    public Vector2 PointerPosition => ToLocal(RawPointerPosition);
    public Vector2 PressPosition => ToLocal(RawPressPosition);
    public Ray PointerRay => Canvas.ScreenRay(RawPointerPosition);
    public Ray PressPointerRay => Canvas.ScreenRay(RawPressPosition);
    public Camera? Camera => Canvas.ViewCamera;

    /// <summary>Whether the control takes touches: the switch of its group, not of the component.</summary>
    public new virtual bool Enabled
    {
        get => group.Interactable;
        set
        {
            // Switching off also drops a held touch, so that Pressed does not stay true on a
            // control that takes no input.
            group.Interactable = group.BlocksPointer = value;
            if (!value)
                Release();
        }
    }

    public bool VisualEnabled
    {
        get => visual is { SceneObject.ActiveSelf: true };
        set => visual?.SceneObject.SetActive(value);
    }

    /// <summary>
    /// Looked up once and then kept. The root canvas is used even under a nested one, and having no
    /// canvas at all is not supported.
    /// </summary>
    protected Canvas Canvas => field ??= this.RectNode.Canvas!.Root;

    public void UpdateVisual(Vector2 localPosition) => visual?.LocalPosition = localPosition.ToVector3();

    /// <summary>
    /// On a 1000 wide screen, x 250 is a quarter across; on a canvas from -225 to 225 that is
    /// -112.5, which is then carried into this object's space.
    /// </summary>
    public Vector2 ToLocal(Vector2 screenPoint) => Transform.ToLocal(Canvas.RectNode, screenPoint);

    protected override void OnCreate() => VisualEnabled = false;

    protected override void LateTick() => _previousPressed = Pressed;

    protected override void OnSinglePointerDown(PointerEvent pointer)
    {
        pointer.UsesDragThreshold = false;
        // Stored before UpdateVisual, whose PointerPosition reads it. Drags do not store theirs,
        // so the code counts on this same object being updated as the finger moves.
        _lastEvent = pointer;
        VisualEnabled = true;
        UpdateVisual(PointerPosition);
    }

    protected override void OnSinglePointerDrag(PointerEvent pointer) => UpdateVisual(PointerPosition);

    protected override void OnSinglePointerUp(PointerEvent pointer)
    {
        _lastEvent = null;
        VisualEnabled = false;
    }
}
