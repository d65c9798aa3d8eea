/*
 * Turns child sizes, spacing and padding into one slot per child, which the base class then moves
 * the children to. The base asks for targets one axis at a time: along the line the slots follow
 * one another, while across it each child is aligned by itself. Spare or missing room is shared
 * out among the slots only if ChildExpandMode allows that direction.
 */
namespace Vantor;

/// <summary>An animating layout that lines its children up along one axis.</summary>
public class DirectionalLayout : BaseAnimatingLayout
{
    public float spacing;
    public bool isVertical;

    [Stored]
    private ExpandMode childExpandMode;

    /// <summary>Whether slots grow and shrink to fill the line; each child stays centred in its slot at its own size.</summary>
    public ExpandMode ChildExpandMode
    {
        get => childExpandMode;
        set => Change(ref childExpandMode, value);
    }

    private RectAxis Direction => isVertical ? RectAxis.Vertical : RectAxis.Horizontal;

    /// <summary>How many children lie before a world point, in layout order.</summary>
    public int GetInsertIndex(Vector3 worldPosition)
    {
        var point = Transform.InverseTransformPoint(worldPosition);
        for (var i = 0; i < Children.Count; i++)
        {
            var child = Children[i].LocalPosition;
            // Vertical lines run downwards, so later children have a lower Y. With children at X
            // 50 and 150, a point at 100 gives 1. The positions are the current ones, which may be
            // midway through a glide.
            if (isVertical ? child.Y < point.Y : child.X > point.X)
                return i;
        }
        return Children.Count;
    }

    protected override LayoutSize MeasureChildren(RectAxis axis)
    {
        var total = new LayoutSize();
        foreach (var child in Children)
        {
            var size = GetChildSizes(child, axis, ChildExpandMode);
            total = axis == Direction ? total.Beside(size) : total.Over(size);
        }
        // Only the gaps between children count; the Max keeps an empty line from measuring one
        // spacing too small.
        return total.Widened(Padding.Total(axis) + (axis == Direction ? spacing * Math.Max(0, Children.Count - 1) : 0));
    }

    protected override void UpdateRectTargets(RectAxis axis)
    {
        var extra = axis == Direction ? RoomPerFlexibleUnit(axis) : 0;
        // Shared-out room fills the line, so slots start right at the padding; otherwise the block
        // keeps its own length and follows the alignment.
        var inset = extra != 0 ? Padding.Leading(axis) : GetBlockStart(axis);
        for (var i = 0; i < Children.Count; i++)
        {
            var size = GetChildSizes(Children[i], axis, ChildExpandMode);
            // In a line of 300 with 210 preferred and 2 flexible units, extra is 45, so a child of
            // 100 gets a slot of 145. In a line of 180 extra is -15 and the slot 85.
            var slot = size.Preferred + (size.Flexible * extra);
            SetTargetAlongAxis(i, axis, axis == Direction ? inset : GetStartOffset(axis, slot), slot);
            inset += slot + spacing;
        }
    }

    private float RoomPerFlexibleUnit(RectAxis axis)
    {
        var total = Measure(axis);
        var extra = MathExtensions.SafeDivide(this.RectNode.Size.Along(axis) - total.Preferred, total.Flexible);
        // Zero extra falls under ShrinkOnly, which does no harm, as the result is 0 either way.
        var needed = extra > 0 ? ExpandMode.ExpandOnly : ExpandMode.ShrinkOnly;
        return (ChildExpandMode & needed) != 0 ? extra : 0;
    }
}
