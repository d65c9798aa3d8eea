namespace Vantor.Velmora.Content;

/// <summary>
/// Stands the town's notices beside the building cards, level with their feet, where the window leaves room for them
/// there, so that opened they rise along the cards over the meadow: over the cards' middle, the list lay on the plots
/// of the front row. A narrow window has no such room, and they stay over the middle.
/// </summary>
internal sealed class BesideTheCards : Component
{
    /// <summary>Half the width of the row of cards, and what the notices keep from it and from the window's edge.</summary>
    public float cardsHalfWidth;
    public float gap;

    /// <summary>The height of the cards' feet over the parent's foot, which the notices stand on beside them.</summary>
    public float cardsBottom;

    private float _width = float.NaN;
    private float? _overY;

    protected override void LateTick()
    {
        if (Transform.Parent is not RectNode parent || parent.Size.X == _width)
            return;
        _width = parent.Size.X;
        var notices = this.RectNode;
        _overY ??= notices.AnchoredPosition.Y;
        float half = notices.Size.X / 2 + gap;
        float beside = cardsHalfWidth + half;
        notices.AnchoredPosition = beside + half <= _width / 2 ? new(beside, cardsBottom) : new(0, _overY.Value);
    }
}
