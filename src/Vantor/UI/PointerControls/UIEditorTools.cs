/*
 * Keeps a list of tools and remembers which one holds the gesture, and for which pointer. A press
 * asks the Press tools in list order; if none holds the gesture when a drag begins, the Drag tools
 * are asked. The holder then gets that pointer's drags until it returns false or the pointer
 * lifts, and either way OnPointerUp releases it. Drags that no tool keeps are passed to a drag
 * handler above.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vantor;

/// <summary>Routes the presses and drags on its object to the first tool that wants them, and other drags to its parents.</summary>
public partial class UIEditorTools : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>
    /// List order is priority. The active tool is remembered by index, so removing or reordering
    /// entries during a gesture would hand it to another tool; adding at the end does not.
    /// </summary>
    public List<ITool> tools = [];

    private ActiveTool _activeTool;

    /// <summary>
    /// Changes the left operand and returns that same instance, so it suits += and makes no copy.
    /// </summary>
    public static UIEditorTools operator +(UIEditorTools tools, ITool tool)
    {
        tools.Add(tool);
        return tools;
    }

    /// <summary>Only a single flag asks for a key; none, or several together, are always satisfied.</summary>
    public static bool IsSatisfied(KeyModifiers modifiers) =>
        modifiers switch
        {
            KeyModifiers.Shift => Input.IsKeyHeld(Key.LeftShift) || Input.IsKeyHeld(Key.RightShift),
            KeyModifiers.Control => Input.IsKeyHeld(Key.LeftControl) || Input.IsKeyHeld(Key.RightControl),
            KeyModifiers.Alt => Input.IsKeyHeld(Key.LeftAlt) || Input.IsKeyHeld(Key.RightAlt),
            KeyModifiers.Command => Input.IsKeyHeld(Key.LeftCommand) || Input.IsKeyHeld(Key.RightCommand),
            KeyModifiers.Numeric => Input.IsKeyHeld(Key.NumLock),
            KeyModifiers.CapsLock => Input.IsKeyHeld(Key.CapsLock),
            KeyModifiers.FunctionKey => throw new NotSupportedException("FunctionKey is not supported."),
            _ => true,
        };

    /// <summary>
    /// The mode is compared first, so the keys of a rule for the other mode are not looked at.
    /// </summary>
    public static bool EventSatisfiesActivationRulePress(PointerEvent pointer, ActivationRule rule, Mode mode) =>
        rule.mode == mode
        && IsSatisfied(rule.eventModifiers)
        && (rule.mouseButton < 0 || rule.mouseButton == pointer.PointerId);

    /// <summary>Logs who holds a gesture, for debugging a tool.</summary>
    public static void _Log(string label, PointerEvent pointer) =>
        Log.Info(
            $"{label}: pressed {pointer.PressTarget}, dragged {pointer.DragTarget}, entered {pointer.Hovered}, dragging {pointer.IsDragging}"
        );

    public void Add(ITool tool) => tools.Add(tool);

    public bool TryGetActiveTool(PointerEvent pointer, [NotNullWhen(true)] out ITool? tool)
    {
        tool = _activeTool.IsValid && _activeTool.PointerId == pointer.PointerId ? tools[_activeTool.Id] : null;
        return tool is not null;
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!TryGetActiveTool(pointer, out _))
            ActivateFirstWilling(pointer, Mode.Press);
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        // The holder goes first. If it lets go here, the slot is free and the Drag tools are asked
        // with this same event.
        UpdateDrag(pointer);
        if (!_activeTool.IsValid)
            ActivateFirstWilling(pointer, Mode.Drag);
    }

    public void OnDrag(PointerEvent pointer)
    {
        UpdateDrag(pointer);
        // Checked after UpdateDrag, so a tool that has just let go no longer holds the drag back.
        if (_activeTool.IsValid && !tools[_activeTool.Id].ReflectOnDrag)
            return;
        // Makes the outer handler the drag target and marks the drag as not yet begun. The active
        // tool is not reset, so one that reflects drags still gets its OnRelease when the pointer
        // lifts.
        if (UIInput.FindHandler<IDragHandler>(Transform.Parent?.SceneObject) is { } outer)
            (pointer.DragTarget, pointer.IsDragging) = (outer, false);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (!TryGetActiveTool(pointer, out var tool))
            return;
        tool.OnRelease(pointer);
        _activeTool.Reset();
    }

    /// <summary>
    /// A default ActiveTool has Id 0, which would count as the first tool being active.
    /// </summary>
    protected override void OnCreate() => _activeTool.Reset();

    private void UpdateDrag(PointerEvent pointer)
    {
        // Letting go takes the same path as lifting the pointer, so OnRelease runs, and the real
        // lift later finds no holder.
        if (TryGetActiveTool(pointer, out var tool) && !tool.OnDrag(pointer))
            OnPointerUp(pointer);
    }

    private void ActivateFirstWilling(PointerEvent pointer, Mode mode)
    {
        // Stops at the first tool that accepts: if the first rule does not match and the second
        // tool refuses, a willing third gives index 2. A Drag tool is asked through OnDrag, so it
        // gets no OnPress.
        var index = tools.FindIndex(tool =>
            EventSatisfiesActivationRulePress(pointer, tool.Rule, mode)
            && (mode == Mode.Press ? tool.OnPress(pointer) : tool.OnDrag(pointer))
        );
        if (index >= 0)
            _activeTool.Set(index, pointer.PointerId);
    }

    private struct ActiveTool
    {
        public int Id { get; private set; }
        public int PointerId { get; private set; }
        public readonly bool IsValid => Id >= 0;

        public void Set(int id, int pointerId) => (Id, PointerId) = (id, pointerId);

        public void Reset() => Id = -1;
    }
}
