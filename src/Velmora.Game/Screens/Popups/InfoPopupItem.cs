namespace Vantor.Velmora;

/// <summary>One layout of the info popup.</summary>
public sealed class InfoPopupItem : Component
{
    // From the edge of what the bubble keeps clear of to the notch's middle and to the bubble.
    private const float NotchGap = 7;
    private const float BubbleGap = 13;
    private const float EdgeMargin = 10;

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
    /// it, so that it covers neither; the notch points at them from the side the bubble is on.
    /// </summary>
    public void KeepClearOf(RectNode button, RectNode subject, RectNode screen)
    {
        if (bubble is null)
            return;
        Layout.RebuildNow(bubble);
        var space = Transform;
        var (around, room) = (Union(button.RectIn(space), subject.RectIn(space)), screen.RectIn(space));
        var height = bubble.Size.Y;
        var roomAbove = room.YMax - around.YMax - EdgeMargin;
        var roomBelow = around.YMin - room.YMin - EdgeMargin;
        var above = roomAbove >= BubbleGap + height || roomAbove > roomBelow;
        var side = above ? 1 : -1;
        var edge = above ? around.YMax : around.YMin;

        bubble.Pivot = bubble.Pivot with { Y = above ? 0 : 1 };
        bubble.AnchoredPosition = bubble.AnchoredPosition with { Y = edge + (side * BubbleGap) };
        if (notch is null)
            return;
        notch.AnchoredPosition = notch.AnchoredPosition with { Y = edge + (side * NotchGap) };
        notch.LocalRotation = Quaternion.Euler(0, 0, above ? 180 : 0);
    }

    private static Rect Union(Rect one, Rect other) =>
        Rect.FromMinMax(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max));
}
