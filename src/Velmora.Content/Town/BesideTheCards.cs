namespace Vantor.Velmora.Content;

/// <summary>
/// Stands the town's notices beside the building cards, level with their feet, where the window leaves room for them
/// there, so that opened they rise along the cards over the meadow. A narrow window has no such room: there they stand
/// over the cards' middle and open downwards over the cards, which come back as the list closes, since rising over the
/// meadow the list hid the buildings of the front row that it tells of.
/// </summary>
internal sealed class BesideTheCards : Component
{
    /// <summary>Half the width of the row of cards, and what the notices keep from it and from the window's edge.</summary>
    public float cardsHalfWidth;
    public float gap;

    /// <summary>The height of the cards' feet over the parent's foot, which the notices stand on beside them.</summary>
    public float cardsBottom;

    private float _width = float.NaN;
    private (float Y, float Height)? _over;

    protected override void LateTick()
    {
        if (Transform.Parent is not RectNode parent || parent.Size.X == _width)
            return;
        _width = parent.Size.X;
        var notices = this.RectNode;
        // Taken while closed and held by its foot, as the notices are built.
        _over ??= (notices.AnchoredPosition.Y, notices.Size.Y);
        float half = notices.Size.X / 2 + gap;
        float beside = cardsHalfWidth + half;
        if (beside + half <= _width / 2)
            (notices.Pivot, notices.AnchoredPosition) = (Alignment.Bottom.Point, new(beside, cardsBottom));
        else
            (notices.Pivot, notices.AnchoredPosition) = (
                Alignment.Top.Point,
                new(0, _over.Value.Y + _over.Value.Height)
            );
    }
}
