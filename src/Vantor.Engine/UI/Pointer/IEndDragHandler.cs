namespace Vantor.Engine;

/// <summary>Told when the dragging pointer is lifted.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent pointer);
}
