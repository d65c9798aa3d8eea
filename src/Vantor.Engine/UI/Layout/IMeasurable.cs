namespace Vantor.Engine;

/// <summary>A component whose content asks for a size. Heights are asked for after widths are settled.</summary>
public interface IMeasurable
{
    LayoutSize Measure(RectAxis axis);
}
