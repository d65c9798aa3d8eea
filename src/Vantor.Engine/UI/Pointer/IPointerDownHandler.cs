namespace Vantor.Engine;

/// <summary>Told when a pointer goes down on the object or on a child that does not take presses itself.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}
