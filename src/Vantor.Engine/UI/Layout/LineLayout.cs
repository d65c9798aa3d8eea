/*
 * Holds the arithmetic that rows and columns share; a subclass supplies only the axis.
 * MeasureChildren adds sizes up along Direction and takes the largest across it, and LayoutGroup
 * stores the result. ArrangeAlong reads that stored total to divide the node's real size, so an
 * axis must be measured before it is arranged. Both steps take child sizes from SizeOf, which
 * keeps the slots in agreement with the total.
 */
namespace Vantor.Engine;

/// <summary>Lines children up along one axis, each at its preferred size where there is room.</summary>
public abstract class LineLayout : LayoutGroup
{
    public float Spacing
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>When clear, children keep the size they have and are only moved.</summary>
    public bool ResizesChildren
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>Children fill the line's breadth: a column's width, a row's height.</summary>
    public bool StretchesChildren
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Every child takes a share of spare room along the line, not only the flexible ones.</summary>
    public bool SharesSpareRoom
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The last child comes first.</summary>
    public bool Reversed
    {
        get;
        set => Change(ref field, value);
    }

    protected abstract RectAxis Direction { get; }

    protected override LayoutSize MeasureChildren(RectAxis axis)
    {
        var total = new LayoutSize();
        foreach (var child in Children)
        {
            var size = SizeOf(child, axis);
            total = axis == Direction ? total.Beside(size) : total.Over(size);
        }
        // Three children with a spacing of 10 and a padding of 5 at both ends add 30 along the
        // line, but only 10 across it. The Math.Max keeps an empty line from subtracting a gap.
        var gaps = Padding.Total(axis) + (axis == Direction ? Spacing * Math.Max(0, Children.Count - 1) : 0);
        return total.Widened(gaps);
    }

    protected override void Arrange(RectAxis axis)
    {
        if (axis == Direction)
            ArrangeAlong(axis);
        else
            ArrangeAcross(axis);
    }

    private void ArrangeAlong(RectAxis axis)
    {
        var total = Measure(axis);
        var room = this.RectNode.Size.Along(axis);
        // Tells how far children grow from minimum to preferred: totals of 100 and 200 in a room
        // of 150 give 0.5. Equal totals leave no range to interpolate over, so they count as fully
        // grown.
        var growth = total.Preferred > total.Min ? MathX.InverseLerp(total.Min, total.Preferred, room) : 1;
        // Room left past the preferred total, per unit of flexibility: 300 of room, 200 preferred
        // and a flexibility of 2 give 50.
        var spareShare = total.Flexible > 0 ? Math.Max(0, room - total.Preferred) / total.Flexible : 0;
        var used = MathX.Lerp(total.Min, total.Preferred, growth) + (spareShare * total.Flexible);

        // The total includes padding, which GetStartOffset adds by itself, so it is taken off
        // here.
        var inset = GetStartOffset(axis, used - Padding.Total(axis));
        for (var i = 0; i < Children.Count; i++)
        {
            var child = Children[Reversed ? Children.Count - 1 - i : i];
            var size = SizeOf(child, axis);
            var slot = MathX.Lerp(size.Min, size.Preferred, growth) + (size.Flexible * spareShare);
            var length = ResizesChildren ? slot : size.Preferred;
            // A child that keeps its own size may be shorter than its slot; the alignment then
            // divides the difference. For resized children the shift is zero.
            Place(child, axis, inset + ((slot - length) * ChildAlignment.LeadingShare(axis)), length);
            inset += slot + Spacing;
        }
    }

    private void ArrangeAcross(RectAxis axis)
    {
        var room = InnerSize(axis);
        foreach (var child in Children)
        {
            var size = SizeOf(child, axis);
            var fills = ResizesChildren && (StretchesChildren || size.Flexible > 0);
            // A child that does not fill is capped at the room but not below its minimum: with a
            // minimum of 50 and 120 preferred it gets 80 in a room of 80, and overflows with 50 in
            // a room of 30.
            var length = fills ? Math.Max(0, room) : Math.Max(size.Min, Math.Min(size.Preferred, room));
            Place(child, axis, GetStartOffset(axis, length), length);
        }
    }

    private LayoutSize SizeOf(RectNode child, RectAxis axis)
    {
        var size = ResizesChildren ? Layout.Measure(child, axis) : LayoutSize.Fixed(child.Size.Along(axis));
        // Raises flexibility to at least 1, so a child with 3 still takes three times the share of
        // a plain one.
        return axis == Direction && SharesSpareRoom ? size with { Flexible = Math.Max(1, size.Flexible) } : size;
    }
}
