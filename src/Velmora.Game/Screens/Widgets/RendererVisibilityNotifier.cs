namespace Vantor.Velmora;

/// <summary>Reports when the renderer on its object comes into the view of a camera or leaves them all.</summary>
public sealed class RendererVisibilityNotifier : Component, IVisibilityHandler
{
    public DesignerEvent<bool> OnVisibilityChangedEvent = new();

    public void OnVisibilityChanged(bool visible) => OnVisibilityChangedEvent.Raise(visible);
}
