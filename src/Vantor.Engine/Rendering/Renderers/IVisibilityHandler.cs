namespace Vantor.Engine;

/// <summary>Hears when a renderer on the same object comes into some camera's view, or leaves them all.</summary>
public interface IVisibilityHandler
{
    void OnVisibilityChanged(bool visible);
}
