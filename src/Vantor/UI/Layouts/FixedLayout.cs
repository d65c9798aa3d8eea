namespace Vantor;

/// <summary>An animating layout that puts its children at given offsets.</summary>
public class FixedLayout : BaseAnimatingLayout
{
    /// <summary>Each child's corner, x rightward and y downward; children without one go to the origin.</summary>
    public Vector2[] positions = [];

    private Vector2 _posStart;

    protected override LayoutSize MeasureChildren(RectAxis axis)
    {
        var (extent, corners) = (new MinMaxCalculater(), new MinMaxCalculater());
        for (var i = 0; i < Children.Count; i++)
        {
            var size = GetChildSizes(Children[i], axis, ExpandMode.None);
            extent.AddCornerSize(OffsetOf(i, axis), size.Preferred);
            corners.AddCornerSize(OffsetOf(i, axis), size.Flexible);
        }
        _posStart = _posStart.With(axis, extent.min);
        return LayoutSize.Fixed(extent.Size + Padding.Total(axis)) with { Flexible = corners.Size };
    }

    protected override void UpdateRectTargets(RectAxis axis)
    {
        var start = GetBlockStart(axis) - _posStart.Along(axis);
        for (var i = 0; i < Children.Count; i++)
            SetTargetAlongAxis(i, axis, start + OffsetOf(i, axis), Children[i].SizeDelta.Along(axis));
    }

    private float OffsetOf(int index, RectAxis axis) => index < positions.Length ? positions[index].Along(axis) : 0;

    /// <summary>A span that grows to hold what is added; a default one starts at the origin.</summary>
    public struct MinMaxCalculater
    {
        public float min;
        public float max;

        public readonly float Size => float.IsInfinity(min) ? 0 : max - min;

        /// <summary>A span that holds nothing yet, not even the origin.</summary>
        public static MinMaxCalculater NewMinusInfinity() =>
            new() { min = float.PositiveInfinity, max = float.NegativeInfinity };

        public void AddCornerSize(float corner, float size) => AddMinMax(corner, corner + size);

        public void AddMinMax(float min, float max) =>
            (this.min, this.max) = (Math.Min(this.min, min), Math.Max(this.max, max));
    }
}
