namespace Vantor.Utilities;

/// <summary>Tells its listeners whenever the interface rectangle of its object changes size.</summary>
public class RectSizeChangeNotifier : Component, IRectSizeHandler
{
    public event Action<RectSizeChangeNotifier>? OnRectSizeChangedEvent;

    public void OnRectSizeChanged() => OnRectSizeChangedEvent?.Invoke(this);
}
