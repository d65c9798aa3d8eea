namespace Vantor.Engine;

/// <summary>Base of the components that place their node's children. Widths are settled first, then heights.</summary>
public abstract class LayoutGroup : LayoutComponent, IMeasurable
{
    private readonly List<RectNode> _children = [];
    private LayoutSize _width;
    private LayoutSize _height;

    public Padding Padding
    {
        get;
        set => Change(ref field, value);
    }
    public Alignment ChildAlignment
    {
        get;
        set => Change(ref field, value);
    } = Alignment.Center;

    /// <summary>The children that take part: active, and not ignoring layout.</summary>
    protected List<RectNode> Children => _children;

    /// <summary>The totals of the last layout, padding included.</summary>
    public LayoutSize Measure(RectAxis axis) => axis == RectAxis.Horizontal ? _width : _height;

    internal void Recalculate(RectAxis axis)
    {
        if (axis == RectAxis.Horizontal)
        {
            CollectChildren();
            _width = MeasureChildren(axis);
        }
        else
        {
            _height = MeasureChildren(axis);
        }
    }

    internal void ArrangeChildren(RectAxis axis) => Arrange(axis);

    /// <summary>Adds up the room that the children ask for, padding included.</summary>
    protected abstract LayoutSize MeasureChildren(RectAxis axis);

    /// <summary>Places the children along one axis.</summary>
    protected abstract void Arrange(RectAxis axis);

    /// <summary>The room inside the padding.</summary>
    protected float InnerSize(RectAxis axis) => this.RectNode.Size.Along(axis) - Padding.Total(axis);

    /// <summary>How far from the left or top edge a block of the given size starts under the child alignment.</summary>
    protected float GetStartOffset(RectAxis axis, float size) =>
        Padding.Leading(axis) + ((InnerSize(axis) - size) * ChildAlignment.LeadingShare(axis));

    /// <summary>Gives a child its slot, measured from the left or top edge.</summary>
    protected static void Place(RectNode child, RectAxis axis, float inset, float size) =>
        child.PlaceInLayout(axis, inset, size);

    protected override void OnChildrenChanged() => MarkDirty();

    private void CollectChildren()
    {
        _children.Clear();
        for (var i = 0; i < Transform.Children.Count; i++)
        {
            if (
                Transform.Children[i] is RectNode { SceneObject.ActiveSelf: true } child
                && child.IsAlive()
                && child.SceneObject.FirstEnabled<LayoutHint>() is not { IgnoresLayout: true }
            )
                _children.Add(child);
        }
    }
}
