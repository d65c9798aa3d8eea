namespace Vantor.Engine;

/// <summary>Moves a content node behind a viewport by drag, fling and wheel. Put a <see cref="Clip"/> on the viewport.</summary>
public class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IWheelHandler
{
    private const float RestSpeed = 1;
    private const float RestDistance = 0.05f;
    private const float RubberStiffness = 0.55f;
    private const float SpringRate = 14;
    private const float VelocitySmoothing = 20;
    private const float WheelRate = 18;

    private static readonly RectAxis[] BothAxes = [RectAxis.Horizontal, RectAxis.Vertical];

    private int? _draggingPointer;
    private Vector2 _grabPoint;
    private Vector2 _grabbedContentAt;
    private Vector2 _lastContentAt;
    private Vector2 _wheelTravel;

    public RectNode Content { get; set; } = null!;

    /// <summary>The window onto the content; the view's own node unless set.</summary>
    public RectNode Viewport
    {
        get => field ?? this.RectNode;
        set;
    }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public ScrollEdge Edge { get; set; }
    public bool HasInertia { get; set; } = true;

    /// <summary>The share of a fling's speed that is left after a second.</summary>
    public float Deceleration { get; set; } = 0.135f;

    /// <summary>Content units per wheel notch.</summary>
    public float WheelStep { get; set; } = 70;

    /// <summary>How fast the content moves, in its own units per second.</summary>
    [Transient]
    public Vector2 Velocity { get; set; }

    public bool IsDragging => _draggingPointer is not null;

    /// <summary>Raised with the normalised position in each frame in which the content has moved.</summary>
    public DesignerEvent<Vector2> Scrolled { get; } = new();

    /// <summary>(0, 0) shows the content's bottom left, (1, 1) its top right. Content that fits reads 0.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(GetNormalizedPosition(RectAxis.Horizontal), GetNormalizedPosition(RectAxis.Vertical));
        set
        {
            SetNormalizedPosition(RectAxis.Horizontal, value.X);
            SetNormalizedPosition(RectAxis.Vertical, value.Y);
        }
    }

    public float GetNormalizedPosition(RectAxis axis)
    {
        var (passed, range) = Travel(axis);
        return range > RestDistance ? passed / range : 0;
    }

    public void SetNormalizedPosition(RectAxis axis, float position)
    {
        if (!Scrolls(axis) || !float.IsFinite(position))
            return;
        Layout.Flush();
        var (passed, range) = Travel(axis);
        Shift(axis, passed - (position * range));
        Velocity = Velocity.With(axis, 0);
        _wheelTravel = _wheelTravel.With(axis, 0);
    }

    public void StopMovement() => Velocity = _wheelTravel = Vector2.Zero;

    /// <summary>Scrolls just far enough to show a node inside the content.</summary>
    public void Reveal(RectNode node)
    {
        Layout.Flush();
        StopMovement();
        var (target, view) = (node.RectIn(Viewport), Viewport.Rect);
        var shift = Vector2.Max(view.Min - target.Min, Vector2.Zero) + Vector2.Min(view.Max - target.Max, Vector2.Zero);
        foreach (var axis in BothAxes)
        {
            if (!Scrolls(axis))
                continue;
            Shift(axis, shift.Along(axis));
            Shift(axis, WayBack(axis));
        }
    }

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        StopMovement();
        _draggingPointer = pointer.PointerId;
        _grabPoint = Viewport.ScreenToLocal(pointer.Position - pointer.Delta);
        _grabbedContentAt = Content.AnchoredPosition;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (_draggingPointer != pointer.PointerId)
            return;
        var wanted = _grabbedContentAt + Viewport.ScreenToLocal(pointer.Position) - _grabPoint;
        foreach (var axis in BothAxes)
        {
            if (!Scrolls(axis))
                continue;
            Shift(axis, (wanted - Content.AnchoredPosition).Along(axis));
            var back = WayBack(axis);
            Shift(axis, Edge == ScrollEdge.Elastic ? back - Stretch(back, Viewport.Size.Along(axis)) : back);
        }
    }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        if (_draggingPointer == pointer.PointerId)
            _draggingPointer = null;
    }

    public virtual void OnWheel(PointerEvent pointer)
    {
        var notches = pointer.WheelDelta;
        // Most mice have only the one wheel, so it also drives a view that scrolls sideways.
        var travel = Vertical ? -notches : new Vector2(notches.Y - notches.X, 0);
        Velocity = Vector2.Zero;
        _wheelTravel += travel * WheelStep;
    }

    protected override void OnDeactivate()
    {
        _draggingPointer = null;
        StopMovement();
    }

    protected override void LateTick()
    {
        Layout.Flush();
        var seconds = Clock.UnscaledDelta;
        if (seconds <= 0)
            return;
        if (IsDragging)
            MeasureFling(seconds);
        else
            Coast(seconds);

        if (Content.AnchoredPosition == _lastContentAt)
            return;
        _lastContentAt = Content.AnchoredPosition;
        Scrolled.Raise(NormalizedPosition);
    }

    private void MeasureFling(float seconds)
    {
        var speed = (Content.AnchoredPosition - _lastContentAt) / seconds;
        Velocity = HasInertia ? Vector2.Lerp(Velocity, speed, Approach(VelocitySmoothing, seconds)) : Vector2.Zero;
    }

    private void Coast(float seconds)
    {
        foreach (var axis in BothAxes)
        {
            if (!Scrolls(axis))
                continue;
            FollowWheel(axis, seconds);
            var speed = Velocity.Along(axis);
            Shift(axis, speed * seconds);
            speed *= MathF.Pow(Deceleration, seconds);

            var back = WayBack(axis);
            if (back != 0)
            {
                var springs = Edge == ScrollEdge.Elastic && Math.Abs(back) > RestDistance;
                Shift(axis, springs ? back * Approach(SpringRate, seconds) : back);
                speed *= springs ? 1 - Approach(2 * SpringRate, seconds) : 0;
            }
            Velocity = Velocity.With(axis, Math.Abs(speed) < RestSpeed ? 0 : speed);
        }
    }

    private void FollowWheel(RectAxis axis, float seconds)
    {
        var left = _wheelTravel.Along(axis);
        if (left == 0)
            return;
        var step = Math.Abs(left) < RestDistance ? left : left * Approach(WheelRate, seconds);
        Shift(axis, step);
        var back = WayBack(axis);
        Shift(axis, back);
        _wheelTravel = _wheelTravel.With(axis, back == 0 ? left - step : 0);
    }

    /// <summary>How much content lies before the viewport's left or bottom edge, and the most that can.</summary>
    private (float Passed, float Range) Travel(RectAxis axis)
    {
        var (content, view) = (Content.RectIn(Viewport), Viewport.Rect);
        var passed = (view.Min - content.Min).Along(axis);
        var range = (content.Size - view.Size).Along(axis);
        // Content smaller than the viewport rests where its pivot puts it.
        return range >= 0 ? (passed, range) : (passed - (range * Content.Pivot.Along(axis)), 0);
    }

    /// <summary>The shift that brings the content back within its ends.</summary>
    private float WayBack(RectAxis axis)
    {
        const float Rounding = 0.001f;
        var (passed, range) = Travel(axis);
        var back = passed - Math.Clamp(passed, 0, range);
        return Edge == ScrollEdge.Free || !(Math.Abs(back) > Rounding) ? 0 : back;
    }

    private bool Scrolls(RectAxis axis) => axis == RectAxis.Horizontal ? Horizontal : Vertical;

    private void Shift(RectAxis axis, float distance)
    {
        if (distance != 0)
            Content.AnchoredPosition += Vector2.Zero.With(axis, distance);
    }

    private static float Approach(float rate, float seconds) => 1 - MathF.Exp(-rate * seconds);

    private static float Stretch(float pull, float viewSize) =>
        pull * RubberStiffness / (1 + (Math.Abs(pull) * RubberStiffness / Math.Max(1, viewSize)));
}
