namespace Vantor.Engine;

/// <summary>Told when a pointer is pressed and released on the object.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}
