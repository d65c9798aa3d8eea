namespace Vantor.Engine;

/// <summary>Sizes its node to what its content (a layout group or a label) prefers.</summary>
public sealed class ContentFitter : LayoutComponent, ISelfSizing
{
    public bool FitsWidth
    {
        get;
        set => Change(ref field, value);
    }
    public bool FitsHeight
    {
        get;
        set => Change(ref field, value);
    }

    public void Fit(RectAxis axis)
    {
        if (axis == RectAxis.Horizontal ? FitsWidth : FitsHeight)
            this.RectNode.SetSize(axis, Layout.Measure(this.RectNode, axis).Preferred);
    }
}
