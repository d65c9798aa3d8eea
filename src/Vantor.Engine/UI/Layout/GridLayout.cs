namespace Vantor.Engine;

/// <summary>Places its children in equal cells, row by row from the top left.</summary>
public class GridLayout : LayoutGroup
{
    private const float FitTolerance = 0.001f;

    public Vector2 CellSize
    {
        get;
        set => Change(ref field, value);
    } = new(100, 100);
    public Vector2 Spacing
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>A fixed number of columns; 0 leaves it to <see cref="Rows"/>, or else to the width.</summary>
    public int Columns
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>A fixed number of rows, for a grid that grows sideways; 0 for none.</summary>
    public int Rows
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>A row that is not full follows the child alignment instead of starting under the first column.</summary>
    public bool AlignsShortRow
    {
        get;
        set => Change(ref field, value);
    }

    private int? FixedColumns =>
        Columns > 0 ? Columns
        : Rows > 0 ? Math.Max(1, DivideUp(Children.Count, Rows))
        : null;

    private int ColumnCount =>
        FixedColumns
        ?? Math.Max(
            1,
            (int)((InnerSize(RectAxis.Horizontal) + Spacing.X + FitTolerance) / Math.Max(1, CellSize.X + Spacing.X))
        );

    protected override LayoutSize MeasureChildren(RectAxis axis)
    {
        var padding = Padding.Total(axis);
        if (axis == RectAxis.Vertical)
            return LayoutSize.Fixed(padding + Span(axis, DivideUp(Children.Count, ColumnCount)));
        if (FixedColumns is { } columns)
            return LayoutSize.Fixed(padding + Span(axis, Columns > 0 || Children.Count > 0 ? columns : 0));
        return new LayoutSize(padding + CellSize.X, padding + Span(axis, Math.Max(1, Children.Count)));
    }

    protected override void Arrange(RectAxis axis)
    {
        var columns = ColumnCount;
        var cell = CellSize.Along(axis);
        for (var i = 0; i < Children.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var (index, cells) =
                axis == RectAxis.Vertical
                    ? (row, DivideUp(Children.Count, columns))
                    : (column, AlignsShortRow ? Math.Min(columns, Children.Count - (row * columns)) : columns);
            Place(
                Children[i],
                axis,
                GetStartOffset(axis, Span(axis, cells)) + (index * (cell + Spacing.Along(axis))),
                cell
            );
        }
    }

    private float Span(RectAxis axis, int cells) =>
        (cells * CellSize.Along(axis)) + (Math.Max(0, cells - 1) * Spacing.Along(axis));

    private static int DivideUp(int count, int by) => (count + by - 1) / by;
}
