/*
 * Turns the scroll view's normalized position and the grid's cell size, spacing and padding into
 * distances along one axis, so callers need no separate case for vertical lists. Sizes are read
 * afresh on each call, so results are only as good as the current layout. Pos is the leading edge
 * of the viewport and CenterPos its middle, which the index lookup starts from.
 */
namespace Vantor;

// Everything is measured along the scroll axis from the first element: rightward, or downward on a vertical list.
public partial class ScrollViewSnap
{
    private const float LeastScrollSize = 0.001f;

    public ScrollView ScrollView => field ??= Require<ScrollView>();
    public GridLayout GridLayoutGroup => gridLayoutGroup;
    public float ViewportSize => ScrollView.Viewport.Size.Along(ScrollAxis);
    public float ContentSize => ScrollView.Content.Size.Along(ScrollAxis);
    public float ScrollSize => ContentSize - ViewportSize;
    public float Size => gridLayoutGroup.CellSize.Along(ScrollAxis);
    public float Spacing => gridLayoutGroup.Spacing.Along(ScrollAxis);
    public float PrePadding => gridLayoutGroup.Padding.Leading(ScrollAxis);
    public float PostPadding => gridLayoutGroup.Padding.Trailing(ScrollAxis);
    public float Pos => NormalizedPos * ScrollSize;

    /// <summary>0 at the first element, and always 0 for content that fits its viewport.</summary>
    public float NormalizedPos
    {
        get => ScrollSize > LeastScrollSize ? FlipIfVertical(ScrollView.GetNormalizedPosition(ScrollAxis)) : 0;
        set => ScrollView.SetNormalizedPosition(ScrollAxis, FlipIfVertical(value));
    }

    public float CenterPos
    {
        get => Pos + (ViewportSize / 2);
        // Content that fits its viewport has nothing to scroll, so this falls back to 0 rather
        // than divide by a size near zero.
        set => NormalizedPos = ScrollSize > LeastScrollSize ? (value - (ViewportSize / 2)) / ScrollSize : 0;
    }

    [Transient]
    public float TargetCenterPos
    {
        get;
        set => field = Math.Max(0, Math.Min(value, ContentSize - (ViewportSize / 2)));
    }

    /// <summary>Negative while the list moves on toward later elements.</summary>
    public float Velocity
    {
        get => ScrollView.Horizontal ? ScrollView.Velocity.X : -ScrollView.Velocity.Y;
        set => ScrollView.Velocity = ScrollView.Velocity.With(ScrollAxis, ScrollView.Horizontal ? value : -value);
    }

    private RectAxis ScrollAxis => ScrollView.Horizontal ? RectAxis.Horizontal : RectAxis.Vertical;

    /// <summary>
    /// With PrePadding 10, Size 100 and Spacing 20, index 2 gives 10 + 240 + 50 = 300.
    /// </summary>
    public float GetCenterPosAt(int index) => PrePadding + ((Size + Spacing) * index) + (Size / 2);

    /// <summary>-1 for an empty list.</summary>
    public int GetLastIndex() =>
        MathX.RoundToInt((ContentSize - PrePadding - PostPadding + Spacing) / (Size + Spacing)) - 1;

    public int GetClosestElementIndex(float offset = 0)
    {
        // Half the spacing on either side counts as part of an element: with PrePadding 10, Size
        // 100 and Spacing 20, a centre of 300 gives (300 - 10 + 10) / 120 = 2.5, hence index 2.
        var index = (int)MathF.Floor((CenterPos + offset - PrePadding + (Spacing / 2)) / (Spacing + Size));
        return index < 0 ? 0 : Math.Min(index, GetLastIndex());
    }

    /// <summary>
    /// The flip is its own inverse, so reading and writing the position can share it.
    /// </summary>
    private float FlipIfVertical(float position) => ScrollView.Horizontal ? position : 1 - position;
}
