namespace Vantor.Engine;

/// <summary>Stacks its children from top to bottom.</summary>
public class ColumnLayout : LineLayout
{
    protected override RectAxis Direction => RectAxis.Vertical;
}
