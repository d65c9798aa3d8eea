namespace Vantor.Engine;

/// <summary>Hears when the rectangle of its active object changes size.</summary>
public interface IRectSizeHandler
{
    void OnRectSizeChanged();
}
