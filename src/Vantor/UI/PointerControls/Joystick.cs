/*
 * Turns a press and its drags into an axis for game code to read, and moves two optional visuals
 * to match. A press sets LocalOrigin, each drag measures the finger's pull from that origin and
 * may tow it along, and a release zeroes Axis and raises OnRelease. Positions are in the local
 * space of the component's own rectangle. Pressed, VisualsEnabled and visibleWhileResting together
 * decide in UpdateVisibility whether the visuals show, so a change to Pressed has to come before
 * that call.
 */
namespace Vantor;

/// <summary>A virtual stick that appears where the finger lands.</summary>
public class Joystick : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>Makes any deflection a full one.</summary>
    public bool disableSlowInput;

    /// <summary>The deflection that gives a full axis.</summary>
    public float radius;

    /// <summary>How far the finger may pull away before the stick's centre follows it.</summary>
    public float followFingerRadius;
    public Vector2 visualOffset;
    public float thumbMovementRate = 1;
    public RectNode? backgroundVisual;
    public RectNode? thumbVisual;
    public bool visibleWhileResting;
    public Vector2 visualsRestPosition;

    private Canvas? _canvas;

    public delegate void ReleaseHandler(bool isDragged);

    public event ReleaseHandler? OnRelease;

    /// <summary>The stick's value, at most 1 long.</summary>
    [Transient]
    public Vector2 Axis
    {
        get;
        // With disableSlowInput, a deflection of a tenth of the radius, length 0.1, is stored with
        // length 1; only the direction survives.
        set =>
            field = disableSlowInput
                ? Refuse.NotFinite(value, nameof(Axis)).Normalized
                : Refuse.NotFinite(value, nameof(Axis));
    }

    /// <summary>The deflection in radii, unclamped.</summary>
    public Vector2 RawAxis { get; private set; }
    public bool Pressed { get; private set; }
    public bool IsDragging { get; private set; }
    public Vector2 LocalOrigin { get; private set; }
    public Vector3 VisualCenter => (LocalOrigin + visualOffset).ToVector3();

    public Canvas? Canvas
    {
        get
        {
            EnsureCanvas();
            return _canvas;
        }
    }

    /// <summary>Switches the component and its visuals together.</summary>
    public new bool Enabled
    {
        // Hides the base property, so only callers that hold a Joystick switch the visuals too;
        // through a Component reference the component alone changes.
        get => base.Enabled;
        set
        {
            if (base.Enabled == value)
                return;
            base.Enabled = value;
            EnsureCanvas();
            VisualsEnabled = value;
        }
    }

    public bool VisualsEnabled
    {
        get;
        set
        {
            if (field == value)
                return;
            // The initial true does not pass through this setter, which is why OnCreate applies
            // the visibility once itself.
            field = value;
            UpdateVisibility();
        }
    } = true;

    /// <summary>The ray from the camera through the stick's centre.</summary>
    public Ray WorldOriginRay
    {
        get
        {
            var origin = Transform.TransformPoint(LocalOrigin.ToVector3());
            // Prefers the canvas's camera to the main one. With neither, the ray starts at the
            // stick's centre itself and points back.
            return (Canvas?.ViewCamera ?? Camera.Main)?.Transform.Position is { } eye
                ? new Ray(eye, (origin - eye).Normalized)
                : new Ray(origin, Vector3.Back);
        }
    }

    public void EnsureCanvas()
    {
        if (_canvas is not null)
            return;
        // A lookup that finds no canvas is not remembered, so the next call tries again. The
        // camera is filled in only for a canvas on this very object, and only if it has none.
        _canvas = this.RectNode.Canvas;
        if (_canvas is not null && _canvas.SceneObject == SceneObject)
            _canvas.Camera ??= Camera.Main;
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (Pressed)
            return;
        // Set before UpdateVisibility, which otherwise would keep the visuals hidden or at rest.
        // UpdateVisuals comes last, since it places them from the new origin and the zeroed axis.
        Pressed = true;
        UpdateVisibility();
        LocalOrigin = this.RectNode.ScreenToLocal(pointer.Position);
        Axis = Vector2.Zero;
        UpdateVisuals();
        // Lets even a tiny movement count as a drag, so the stick answers at once.
        pointer.UsesDragThreshold = false;
    }

    public void OnDrag(PointerEvent pointer)
    {
        IsDragging = true;
        var finger = this.RectNode.ScreenToLocal(pointer.Position);
        var pull = finger - LocalOrigin;
        if (pull == Vector2.Zero)
            return;
        // Within followFingerRadius the origin stays put. With a follow radius of 100 and a pull
        // of 150 to the right, it moves 50 right and ends 100 behind the finger.
        LocalOrigin = finger - pull.ClampLength(followFingerRadius);
        // Uses the pull from before the origin moved: 150 over a radius of 50 gives a RawAxis of 3
        // and an Axis of 1. A radius of zero or less leaves only the direction.
        RawAxis = radius > 0 ? pull / radius : pull.Normalized;
        Axis = RawAxis.ClampLength(1);
        UpdateVisuals();
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        (Axis, Pressed) = (Vector2.Zero, false);
        UpdateVisibility();
        // Copied before the reset, so that listeners learn whether the press was dragged while the
        // stick's own state already reads as released.
        var wasDragging = IsDragging;
        IsDragging = false;
        OnRelease?.Invoke(wasDragging);
    }

    public void UpdateVisibility()
    {
        UpdateVisibility(backgroundVisual);
        UpdateVisibility(thumbVisual);
    }

    protected override void OnCreate() => UpdateVisibility();

    protected override void OnBegin() => EnsureCanvas();

    /// <summary>
    /// Clearing Pressed lets the stick accept a new press after it is activated again, even if the
    /// old one never got its release.
    /// </summary>
    protected override void OnDeactivate() => (Axis, Pressed) = (Vector2.Zero, false);

    private void UpdateVisibility(RectNode? visual)
    {
        visual?.SceneObject.SetActive(VisualsEnabled && (Pressed || visibleWhileResting));
        // Also holds while the visuals are switched off during a press, so they go back to rest. A
        // visible press skips it, because UpdateVisuals places them under the finger.
        if (visibleWhileResting && !(Pressed && VisualsEnabled))
            visual?.AnchoredPosition = visualsRestPosition;
    }

    private void UpdateVisuals()
    {
        backgroundVisual?.LocalPosition = VisualCenter;
        thumbVisual?.LocalPosition = VisualCenter + (Axis * radius * thumbMovementRate).ToVector3();
    }
}
