namespace Vantor.Engine;

/// <summary>Lines its children up from left to right.</summary>
public class RowLayout : LineLayout
{
    protected override Axis Direction => Axis.Horizontal;
}
