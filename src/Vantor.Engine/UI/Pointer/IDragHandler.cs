namespace Vantor.Engine;

/// <summary>Told of every movement of a pointer that drags the object.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent pointer);
}
