namespace Vantor;

/// <summary>Sizes its node to its content, but never below a fixed size or a share of its parent.</summary>
public class MinSizeFitter : LayoutComponent, ISelfSizing
{
    public enum FitMode
    {
        Unconstrained = 0,
        PreferredSize = 2,
    }

    public Vector2 MinSize
    {
        get;
        set => Change(ref field, Refuse.NotFinite(value, nameof(MinSize)));
    }

    /// <summary>Shares of the parent's width and height.</summary>
    public Vector2 MinSizeRatio
    {
        get;
        set => Change(ref field, Refuse.NotFinite(value, nameof(MinSizeRatio)));
    }
    public FitMode HorizontalFitMode
    {
        get;
        set => Change(ref field, value);
    }
    public FitMode VerticalFitMode
    {
        get;
        set => Change(ref field, value);
    }

    public void SetDirty() => MarkDirty();

    public void Fit(RectAxis axis)
    {
        if ((axis == RectAxis.Horizontal ? HorizontalFitMode : VerticalFitMode) == FitMode.Unconstrained)
            return;
        var node = this.RectNode;
        var least = Vector2.Max(MinSize, MinSizeRatio * ((node.Parent as RectNode)?.Size ?? Vector2.Zero));
        node.SetSize(axis, Math.Max(Layout.Measure(node, axis).Preferred, least.Along(axis)));
    }
}
