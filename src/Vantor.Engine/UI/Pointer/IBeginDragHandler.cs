namespace Vantor.Engine;

/// <summary>Told when a drag starts; the object must also have an <see cref="IDragHandler"/>.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent pointer);
}
