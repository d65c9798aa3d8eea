namespace Vantor;

/// <summary>Takes every pointer event on its object, so that none bubbles up to a button or scroll view above it.</summary>
public sealed class UIEventBlocker
    : Component,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerClickHandler,
        IDragHandler
{
    public void OnPointerDown(PointerEvent pointer) { }

    public void OnPointerUp(PointerEvent pointer) { }

    public void OnPointerClick(PointerEvent pointer) { }

    public void OnDrag(PointerEvent pointer) { }
}
