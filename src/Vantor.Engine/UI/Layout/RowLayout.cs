namespace Vantor.Engine;

/// <summary>Lines its children up from left to right.</summary>
public class RowLayout : LineLayout
{
    protected override RectAxis Direction => RectAxis.Horizontal;
}
