namespace Vantor.Engine;

/// <summary>
/// Lets a grid of fixed columns inside a <see cref="ScrollView"/> hold cells only for the rows in view, however many
/// entries it stands for. Its owner fills the cells from <see cref="First"/> on, <see cref="Count"/> of them, and fills
/// them anew whenever <see cref="Moved"/> is raised; padding stands in for the rows above and below.
/// </summary>
public sealed class GridWindow : Component
{
    private Padding _ownPadding;
    private bool _measured;
    private int _total;

    /// <summary>Rows filled beyond each edge of the view, so that a fling never shows a gap.</summary>
    public int SpareRows { get; set; } = 1;

    /// <summary>The entry shown in the first cell.</summary>
    public int First { get; private set; }

    /// <summary>How many cells to fill.</summary>
    public int Count { get; private set; }

    /// <summary>Raised when other entries have come into view; the owner calls <see cref="Show"/> again.</summary>
    public event Action? Moved;

    private GridLayout Grid => field ??= Require<GridLayout>();

    private ScrollView Scroll =>
        field ??=
            FindInParents<ScrollView>() ?? throw new InvalidOperationException($"'{Name}' is not in a scroll view.");

    private int Columns => Math.Max(1, Grid.Columns);

    private float Pitch => Grid.CellSize.Y + Grid.Spacing.Y;

    /// <summary>Takes the number of entries in all, makes room for them, and gives those to fill.</summary>
    public (int First, int Count) Show(int total)
    {
        if (!_measured)
            (_ownPadding, _measured) = (Grid.Padding, true);
        _total = total;
        (First, Count) = InView();

        int rows = DivideUp(total, Columns);
        int above = First / Columns;
        int below = Math.Max(0, rows - above - DivideUp(Count, Columns));
        Grid.Padding = _ownPadding with
        {
            Top = _ownPadding.Top + (above * Pitch),
            Bottom = _ownPadding.Bottom + (below * Pitch),
        };
        return (First, Count);
    }

    protected override void LateTick()
    {
        if (_measured && InView() != (First, Count))
            Moved?.Invoke();
    }

    private (int First, int Count) InView()
    {
        int rows = DivideUp(_total, Columns);
        if (rows == 0)
            return (0, 0);

        // The padding that stands for the rows above moves the grid's content, never its top edge.
        var content = Scroll.Content;
        float gridTop = content.Rect.YMax - this.RectNode.RectIn(content.Transform).YMax + _ownPadding.Top;
        float top = content.AnchoredPosition.Y - gridTop;
        int lastRow = Math.Min(rows - 1, (int)MathF.Floor((top + Scroll.Viewport.Size.Y) / Pitch) + SpareRows);
        int firstRow = Math.Clamp((int)MathF.Floor(top / Pitch) - SpareRows, 0, Math.Max(0, lastRow));
        int first = firstRow * Columns;
        return (first, Math.Min(_total, (Math.Max(lastRow, firstRow) + 1) * Columns) - first);
    }

    private static int DivideUp(int count, int by) => (count + by - 1) / by;
}
