/*
 * Measures the largest child on each axis and adds the padding, then places each child separately
 * in the same inner room, so that they overlap.
 */
namespace Vantor.Art;

/// <summary>Lays its children over each other. It is as large as the largest, and flexible children fill it.</summary>
public sealed class StackLayout : LayoutGroup
{
    protected override LayoutSize MeasureChildren(RectAxis axis)
    {
        var most = new LayoutSize();
        foreach (var child in Children)
        {
            var size = Layout.Measure(child, axis);
            most = new(
                Math.Max(most.Min, size.Min),
                Math.Max(most.Preferred, size.Preferred),
                Math.Max(most.Flexible, size.Flexible)
            );
        }
        return most with { Min = most.Min + Padding.Total(axis), Preferred = most.Preferred + Padding.Total(axis) };
    }

    protected override void Arrange(RectAxis axis)
    {
        var room = Math.Max(0, InnerSize(axis));
        foreach (var child in Children)
        {
            var size = Layout.Measure(child, axis);
            // The minimum wins over the room: with 200 free, a preferred 120 stays 120 and 300 is
            // cut to 200, but a minimum of 250 overflows.
            var length = size.Flexible > 0 ? room : Math.Max(size.Min, Math.Min(size.Preferred, room));
            Place(child, axis, GetStartOffset(axis, length), length);
        }
    }
}
