namespace Vantor.Engine;

/// <summary>Told when a pointer leaves the object and all its children.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent pointer);
}
