/*
 * Keeps one PointerEvent per pointer id and turns raw input into calls on handler components.
 * Pointer and wheel input goes through MoveTo first, which updates position, hover and a running
 * drag; only then does Handle press, release or turn the wheel. Press picks the targets that Drag
 * and Release use later, and Release clears them. Text and keys go to a single keyboard focus,
 * which is lost when a press lands outside it.
 */
namespace Vantor.Engine;

/// <summary>Turns raw input events into presses, clicks, hovers and drags on interface objects.</summary>
internal sealed class PointerDispatcher
{
    /// <summary>How far a press may wander and still be a click, in units of the reference screen.</summary>
    private const float DragThreshold = 8;

    private readonly Dictionary<int, PointerEvent> _pointers = [];
    /// <summary>
    /// Scratch list for TopmostAt, overwritten by the next hit test.
    /// </summary>
    private readonly List<Graphic> _hits = [];

    public PointerDispatcher() => Input.State.Received += Handle;

    public bool Enabled { get; set; } = true;
    public IKeyboardHandler? KeyboardFocus { get; private set; }
    public bool LastPressTaken { get; private set; }

    public void SetKeyboardFocus(IKeyboardHandler? handler)
    {
        var previous = KeyboardFocus;
        KeyboardFocus = handler;
        // The new focus is already stored, so a handler that reads or changes KeyboardFocus while
        // it is told of the loss works on the current state.
        if (previous != handler && previous.IsAlive())
            previous!.OnKeyboardLost();
    }

    public Graphic? TopmostAt(Vector2 screenPoint)
    {
        PointerHitTest.Collect(screenPoint, _hits);
        return _hits.Count > 0 ? _hits[0] : null;
    }

    private void Handle(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputEventKind.PointerDown:
                Press(MoveTo(input.PointerId, input.Position));
                break;
            case InputEventKind.PointerMove:
                MoveTo(input.PointerId, input.Position);
                break;
            case InputEventKind.PointerUp:
                Release(MoveTo(input.PointerId, input.Position));
                break;
            case InputEventKind.Wheel:
                TurnWheel(MoveTo(input.PointerId, Input.PointerPosition), input.WheelDelta);
                break;
            case InputEventKind.Text when Enabled:
                KeyboardFocus?.OnText(input.Characters!);
                break;
            case InputEventKind.KeyDown when Enabled:
                KeyboardFocus?.OnKey(input.Key);
                break;
        }
    }

    private PointerEvent MoveTo(int id, Vector2 position)
    {
        // A pointer seen for the first time starts at the event's own position, so its first Delta
        // is zero instead of a jump from the origin.
        if (!_pointers.TryGetValue(id, out var pointer))
            _pointers[id] = pointer = new PointerEvent { PointerId = id, Position = position };
        pointer.Delta = position - pointer.Position;
        pointer.Position = position;
        // While disabled, nothing counts as hovered: objects entered earlier get their exit, and
        // the Release below ends a press still held.
        Hover(pointer, Enabled ? TopmostAt(position)?.SceneObject : null);

        if (!Enabled)
            Release(pointer);
        else if (pointer.IsHeld && pointer.Delta != Vector2.Zero)
            Drag(pointer);
        return pointer;
    }

    /// <summary>
    /// Exits go out before enters, and objects that contain both the old and the new graphic get
    /// neither. Moving between two sibling buttons in a panel tells the buttons but not the panel.
    /// </summary>
    private static void Hover(PointerEvent pointer, SceneObject? hovered)
    {
        if (pointer.Hovered == hovered)
            return;
        pointer.Hovered = hovered;
        // Runs backwards so that RemoveAt does not shift entries still to be visited.
        for (var i = pointer.Entered.Count - 1; i >= 0; i--)
        {
            var entered = pointer.Entered[i];
            if (IsWithin(hovered, entered))
                continue;
            pointer.Entered.RemoveAt(i);
            Send<IPointerExitHandler>(entered, pointer, static (handler, e) => handler.OnPointerExit(e));
        }
        // Climbs towards the root and stops at the first object already entered, since its
        // ancestors were entered along with it.
        for (
            var node = hovered?.Transform;
            node is not null && !pointer.Entered.Contains(node.SceneObject);
            node = node.Parent
        )
        {
            pointer.Entered.Add(node.SceneObject);
            Send<IPointerEnterHandler>(node.SceneObject, pointer, static (handler, e) => handler.OnPointerEnter(e));
        }
    }

    private void Press(PointerEvent pointer)
    {
        // The host may have missed the last release, for instance while the window had no focus.
        pointer.ClickTarget = null;
        // With the click target cleared, a press left over from before ends with its release and
        // end of drag, but without a click.
        Release(pointer);

        var target = pointer.Hovered;
        LastPressTaken = target is not null;
        // A press on empty space counts as outside too. The focus goes before the press is
        // delivered, so a handler can claim it anew in OnPointerDown.
        if (KeyboardFocus is { } focus && !IsWithin(target, focus.SceneObject))
            SetKeyboardFocus(null);

        pointer.IsHeld = true;
        pointer.PressPosition = pointer.Position;
        pointer.Delta = Vector2.Zero;
        // Set before the press is sent, because OnPointerDown may clear it to start dragging with
        // the first movement.
        pointer.UsesDragThreshold = true;
        pointer.ClickTarget = UIInput.FindHandler<IPointerClickHandler>(target);
        // An object that handles clicks but not presses still becomes the press target, and so can
        // hear of the release.
        pointer.PressTarget = UIInput.FindHandler<IPointerDownHandler>(target) ?? pointer.ClickTarget;
        pointer.DragTarget = UIInput.FindHandler<IDragHandler>(target);
        Send<IPointerDownHandler>(pointer.PressTarget, pointer, static (handler, e) => handler.OnPointerDown(e));
    }

    private static void Drag(PointerEvent pointer)
    {
        if (pointer.DragTarget is null)
            return;
        if (!pointer.IsDragging)
        {
            // Converts the threshold to pixels: a screen 2160 high with a reference height of 1080
            // needs 16 pixels of travel. Distance is measured from the press, so many small
            // movements add up.
            var threshold = pointer.UsesDragThreshold ? DragThreshold * Screen.Height / Screen.ReferenceSize.Y : 0;
            if (Vector2.Distance(pointer.Position, pointer.PressPosition) < threshold)
                return;
            BeginDrag(pointer);
        }
        // Reads DragTarget afresh. A handler that replaces it and clears IsDragging makes the next
        // movement begin a drag on the new object.
        Send<IDragHandler>(pointer.DragTarget, pointer, static (handler, e) => handler.OnDrag(e));
    }

    private static void BeginDrag(PointerEvent pointer)
    {
        Send<IBeginDragHandler>(pointer.DragTarget, pointer, static (handler, e) => handler.OnBeginDrag(e));
        pointer.IsDragging = true;
        // A drag taken by another object cancels the click, as when a list scrolls under a pressed
        // button. An object that is both targets can still be clicked after being dragged.
        if (pointer.ClickTarget != pointer.DragTarget)
            pointer.ClickTarget = null;
        if (pointer.PressTarget == pointer.DragTarget)
            return;
        Send<IPointerUpHandler>(pointer.PressTarget, pointer, static (handler, e) => handler.OnPointerUp(e));
        // Its release has just been sent, so Release must not send a second one.
        pointer.PressTarget = null;
    }

    private static void Release(PointerEvent pointer)
    {
        // Makes a repeated call harmless: while disabled, a lifted pointer is released in MoveTo
        // and again by Handle.
        if (!pointer.IsHeld)
            return;
        pointer.IsHeld = false;
        Send<IPointerUpHandler>(pointer.PressTarget, pointer, static (handler, e) => handler.OnPointerUp(e));
        // Compares the handlers found, not the graphics, so pressing a button's caption and
        // releasing on its background still clicks. If both are null, Send does nothing.
        if (pointer.ClickTarget == UIInput.FindHandler<IPointerClickHandler>(pointer.Hovered))
            Send<IPointerClickHandler>(pointer.ClickTarget, pointer, static (handler, e) => handler.OnPointerClick(e));
        // IsDragging is cleared only after this, so handlers of the release and the click can tell
        // that a drag took place.
        if (pointer.IsDragging)
            Send<IEndDragHandler>(pointer.DragTarget, pointer, static (handler, e) => handler.OnEndDrag(e));
        pointer.IsDragging = false;
        pointer.PressTarget = pointer.ClickTarget = pointer.DragTarget = null;
    }

    private static void TurnWheel(PointerEvent pointer, Vector2 notches)
    {
        pointer.WheelDelta = notches;
        Send<IWheelHandler>(
            UIInput.FindHandler<IWheelHandler>(pointer.Hovered),
            pointer,
            static (handler, e) => handler.OnWheel(e)
        );
        // The record is reused for later events, which must not carry these notches.
        pointer.WheelDelta = Vector2.Zero;
    }

    private static bool IsWithin(SceneObject? candidate, SceneObject ancestor) =>
        candidate is not null && (candidate == ancestor || candidate.Transform.IsChildOf(ancestor.Transform));

    private static void Send<T>(SceneObject? target, PointerEvent pointer, Action<T, PointerEvent> deliver)
        where T : class
    {
        // A target is kept from press to release and may be destroyed in between, so it is checked
        // at each delivery.
        if (!target.IsAlive())
            return;
        // The event and the delegate travel as an argument, which lets the inner lambda be static
        // and capture nothing.
        target!.Send<T, (PointerEvent Pointer, Action<T, PointerEvent> Deliver)>(
            (pointer, deliver),
            static (handler, call) =>
            {
                // Tested per component at the moment of delivery, so a disabled handler is passed
                // over while others on the object can still hear the event.
                if (handler is Component { IsActiveAndEnabled: true })
                    call.Deliver(handler, call.Pointer);
            }
        );
    }
}
