namespace Vantor.Engine;

/// <summary>Told when the pointer that pressed the object is lifted, or taken over by another object's drag.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}
