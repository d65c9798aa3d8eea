namespace Vantor.Velmora;

/// <summary>One layout of the info popup.</summary>
public sealed class InfoPopupItem : Component
{
    // From the edge of what the bubble keeps clear of to the notch's middle and to the bubble.
    private const float NotchGap = 7;
    private const float BubbleGap = 13;
    private const float EdgeMargin = 10;

    // How near the bubble's side may come to the notch as the bubble slides along it.
    private const float SlideMargin = 36;

    public RectNode? notch;
    public Label[] descriptionTexts = [];

    /// <summary>The panel of the bubble, which hangs above or under what the button describes; unset, it stays put.</summary>
    public RectNode? bubble;

    public void SetTexts(string[]? descriptions)
    {
        descriptions ??= [];
        if (descriptionTexts.Length > 0 && descriptions.Length > 0 && descriptions.Length != descriptionTexts.Length)
            Log.Warning("Descriptions length does not match with text components length.");
        foreach (var (index, label) in descriptionTexts.Index())
            label.Text = descriptions.ElementAtOrDefault(index) ?? "";
    }

    public void SetNotchXPos(Vector3 position)
    {
        // Along the layout's own x axis: the canvas turns with the camera, so the world's would not do.
        if (notch is not null)
            notch.LocalPosition = notch.LocalPosition.WithX(notch.Parent!.InverseTransformPoint(position).X);
    }

    /// <summary>
    /// Hangs the bubble above the button and what it describes, or under them where the screen has no room above for
    /// it, so that it covers neither; the notch points at them from the side the bubble is on. Where the bubble would
    /// lie over what the screen's <paramref name="room"/> shows around the button, it slides sideways along its notch or
    /// goes to the other side, whichever covers least of it.
    /// </summary>
    public void KeepClearOf(RectNode button, RectNode subject, RectNode screen, OverlayRoom? room = null)
    {
        if (bubble is null)
            return;
        Layout.RebuildNow(bubble);
        var space = Transform;
        var (around, bounds) = (Union(button.RectIn(space), subject.RectIn(space)), screen.RectIn(space));
        bounds = Rect.FromMinMax(bounds.Min + new Vector2(EdgeMargin), bounds.Max - new Vector2(EdgeMargin));
        var size = bubble.Size;
        var roomAbove = bounds.YMax - around.YMax;
        var roomBelow = around.YMin - bounds.YMin;
        var preferAbove = roomAbove >= BubbleGap + size.Y || roomAbove > roomBelow;

        // Each side, the bubble's middle over the notch first, then slid either way, as far as keeps the notch on it.
        float middle = bubble.AnchoredPosition.X;
        float slide = MathF.Max(0, size.X / 2 - SlideMargin);
        float[] offsets = [0, -slide / 2, slide / 2, -slide, slide];
        var places = new List<(bool Above, float X, Rect Rect)>();
        foreach (var above in (bool[])[preferAbove, !preferAbove])
        {
            foreach (var offset in offsets)
            {
                float bottom = above ? around.YMax + BubbleGap : around.YMin - BubbleGap - size.Y;
                var at = BubbleRect(middle + offset, bottom, size);
                places.Add((above, middle + offset, at));
            }
        }
        var keepClear = new List<Rect> { around };
        foreach (var seen in room?.KeepClear ?? [])
            keepClear.Add(ScreenToSpace(seen));
        var ratherClear = (room?.RatherClear ?? []).Select(ScreenToSpace).ToList();
        var choice = places[
            Math.Max(0, ClearPlacement.Choose([.. places.Select(place => place.Rect)], keepClear, bounds, ratherClear))
        ];

        var side = choice.Above ? 1 : -1;
        var edge = choice.Above ? around.YMax : around.YMin;
        bubble.Pivot = bubble.Pivot with { Y = choice.Above ? 0 : 1 };
        bubble.AnchoredPosition = new Vector2(choice.X, edge + (side * BubbleGap));
        if (notch is null)
            return;
        notch.AnchoredPosition = notch.AnchoredPosition with { Y = edge + (side * NotchGap) };
        notch.LocalRotation = Quaternion.Euler(0, 0, choice.Above ? 180 : 0);
    }

    // The bubble's rectangle in this layout's space with its middle at x and its bottom at y.
    private Rect BubbleRect(float x, float bottom, Vector2 size)
    {
        var local = bubble!.RectIn(Transform);
        float middleOffset = local.Center.X - bubble.AnchoredPosition.X;
        return new Rect(x + middleOffset - size.X / 2, bottom, size.X, size.Y);
    }

    private Rect ScreenToSpace(Rect seen) => this.RectNode.ScreenToLocal(seen);

    private static Rect Union(Rect one, Rect other) =>
        Rect.FromMinMax(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max));
}
