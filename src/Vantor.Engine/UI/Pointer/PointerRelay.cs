/*
 * Forwards pointer events on its object to listeners, passing the same PointerEvent along.
 * Implementing the handler interfaces also makes UIInput.FindHandler stop at this object instead
 * of climbing to a parent. That holds while the component is enabled, whether or not an event has
 * listeners.
 */
namespace Vantor.Engine;

/// <summary>Takes every pointer event on its object, so that none passes to a parent, and raises it as a designer event.</summary>
public class PointerRelay
    : Component,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerClickHandler,
        IPointerEnterHandler,
        IPointerExitHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler,
        IWheelHandler
{
    /// <summary>
    /// Created with the component and never replaced, so listeners can subscribe before the first
    /// pointer event.
    /// </summary>
    public DesignerEvent<PointerEvent> Pressed { get; } = new();
    public DesignerEvent<PointerEvent> Released { get; } = new();
    public DesignerEvent<PointerEvent> Clicked { get; } = new();
    public DesignerEvent<PointerEvent> Entered { get; } = new();
    public DesignerEvent<PointerEvent> Exited { get; } = new();
    public DesignerEvent<PointerEvent> DragBegan { get; } = new();
    public DesignerEvent<PointerEvent> Dragged { get; } = new();
    public DesignerEvent<PointerEvent> DragEnded { get; } = new();
    public DesignerEvent<PointerEvent> WheelTurned { get; } = new();

    /// <summary>
    /// An override that leaves out the base call keeps Pressed from being raised, yet the object
    /// still counts as a handler. The same goes for the other handlers below.
    /// </summary>
    public virtual void OnPointerDown(PointerEvent pointer) => Pressed.Raise(pointer);

    public virtual void OnPointerUp(PointerEvent pointer) => Released.Raise(pointer);

    public virtual void OnPointerClick(PointerEvent pointer) => Clicked.Raise(pointer);

    public virtual void OnPointerEnter(PointerEvent pointer) => Entered.Raise(pointer);

    public virtual void OnPointerExit(PointerEvent pointer) => Exited.Raise(pointer);

    public virtual void OnBeginDrag(PointerEvent pointer) => DragBegan.Raise(pointer);

    public virtual void OnDrag(PointerEvent pointer) => Dragged.Raise(pointer);

    public virtual void OnEndDrag(PointerEvent pointer) => DragEnded.Raise(pointer);

    public virtual void OnWheel(PointerEvent pointer) => WheelTurned.Raise(pointer);
}
