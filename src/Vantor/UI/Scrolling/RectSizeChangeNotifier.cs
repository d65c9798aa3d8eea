namespace Vantor;

/// <summary>Raises an event whenever the rectangle of its object changes size.</summary>
public class RectSizeChangeNotifier : Component, IRectSizeHandler
{
    public event Action<RectSizeChangeNotifier>? OnRectSizeChangedEvent;

    void IRectSizeHandler.OnRectSizeChanged() => OnRectSizeChangedEvent?.Invoke(this);
}
