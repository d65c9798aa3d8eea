namespace Vantor.Engine;

/// <summary>Told when the wheel turns over the object.</summary>
public interface IWheelHandler
{
    void OnWheel(PointerEvent pointer);
}
