namespace Vantor.Engine;

/// <summary>Overrides the size that a node asks of the layout group above it.</summary>
public sealed class LayoutHint : LayoutComponent
{
    /// <summary>Takes the node out of its parent's layout, so that its own anchors place it.</summary>
    public bool IgnoresLayout
    {
        get;
        set => Change(ref field, value);
    }
    public float? MinWidth
    {
        get;
        set => Change(ref field, value);
    }
    public float? MinHeight
    {
        get;
        set => Change(ref field, value);
    }
    public float? PreferredWidth
    {
        get;
        set => Change(ref field, value);
    }
    public float? PreferredHeight
    {
        get;
        set => Change(ref field, value);
    }
    public float? FlexibleWidth
    {
        get;
        set => Change(ref field, value);
    }
    public float? FlexibleHeight
    {
        get;
        set => Change(ref field, value);
    }

    internal LayoutSize Apply(RectAxis axis, LayoutSize size)
    {
        var (min, preferred, flexible) =
            axis == RectAxis.Horizontal
                ? (MinWidth, PreferredWidth, FlexibleWidth)
                : (MinHeight, PreferredHeight, FlexibleHeight);
        var wanted = preferred ?? size.Preferred;
        var least = min ?? Math.Min(size.Min, wanted);
        return new LayoutSize(least, Math.Max(least, wanted), flexible ?? size.Flexible);
    }
}
