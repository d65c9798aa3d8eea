namespace Vantor.Engine;

/// <summary>A component that sets the size of its own node during layout.</summary>
public interface ISelfSizing
{
    void Fit(RectAxis axis);
}
