using Vantor.InventorySystem;

namespace Vantor.BagInventory;

/// <summary>
/// Lays a bag's slots out in rows of equal cells, centred in its rectangle and filled from the top, and converts
/// between positions and cells. Built for a centred pivot.
/// </summary>
public sealed class BagGridLayout : LayoutGroup
{
    [Stored]
    private int columnCount = 3;

    public Vector2 cellSize = new(50, 50);

    private Vector2 _startOffset;

    public int ColumnCount
    {
        get => columnCount;
        set
        {
            var columns = Math.Max(value, 1);
            if (columns == columnCount)
                return;
            columnCount = columns;
            MarkDirty();
        }
    }

    public RectNode Rect => this.RectNode;

    public int ChildCount => Children.Count;

    public int RowCount => (ChildCount + columnCount - 1) / columnCount;

    public Vector2 CalculateLayoutSize()
    {
        var n = ChildCount;
        return new Vector2(cellSize.X * Math.Min(n, columnCount), cellSize.Y * RowCount);
    }

    /// <summary>The centre of a cell in the layout's own space.</summary>
    public Vector3 GetLocalPosition(Int2 cell)
    {
        var rect = Rect.Rect;
        return new Vector3(
            _startOffset.X + cellSize.X * cell.x + rect.XMin,
            _startOffset.Y - cellSize.Y * cell.y - rect.YMin,
            0
        );
    }

    /// <summary>The cell under a world position; a position that gives no number gives the smallest int.</summary>
    public Int2 GetCoordinate(Vector3 worldPosition)
    {
        var p = Rect.InverseTransformPoint(worldPosition);
        var rect = Rect.Rect;
        return new Int2(
            ToCell((p.X - rect.XMin - _startOffset.X) / cellSize.X + 0.5f),
            ToCell((_startOffset.Y - (p.Y + rect.YMin)) / cellSize.Y + 0.5f)
        );
    }

    public bool Contains(Int2 cell) =>
        cell.x >= 0 && cell.x < columnCount && cell.y >= 0 && cell.y < RowCount && ToLinear(cell) < ChildCount;

    public int ToLinear(Int2 cell) => cell.y * columnCount + cell.x;

    /// <summary>Child i's rectangle: its centre as the layout places it, and the cell's size.</summary>
    public Rect GetChildPosition(int i) =>
        new(
            _startOffset.X + cellSize.X * (i % columnCount),
            _startOffset.Y - cellSize.Y * (i / columnCount),
            cellSize.X,
            cellSize.Y
        );

    /// <summary>Child i's rectangle in the parent's space.</summary>
    public Rect GetChildRectInParent(int i)
    {
        var rect = Rect.Rect;
        var local = Rect.LocalPosition;
        var anchored = Rect.AnchoredPosition;
        return new Rect(
            local.X + rect.XMin + _startOffset.X + cellSize.X * (i % columnCount) - cellSize.X / 2 - anchored.X,
            local.Y + rect.YMax + _startOffset.Y - cellSize.Y * (i / columnCount) - cellSize.Y / 2 - anchored.Y,
            cellSize.X,
            cellSize.Y
        );
    }

    protected override LayoutSize MeasureChildren(RectAxis axis)
    {
        var size = CalculateLayoutSize();
        return LayoutSize.Fixed(axis == RectAxis.Horizontal ? size.X : size.Y);
    }

    protected override void Arrange(RectAxis axis)
    {
        var s = CalculateLayoutSize();
        var r = Rect.Size;
        _startOffset = new Vector2(-s.X / 2 + r.X / 2 + cellSize.X / 2, s.Y / 2 - r.Y / 2 - cellSize.Y / 2);
        for (var i = 0; i < Children.Count; i++)
        {
            var child = Children[i];
            if (child.Pivot != new Vector2(0.5f))
                child.Pivot = new Vector2(0.5f);
            var cell = GetChildPosition(i);
            if (axis == RectAxis.Horizontal)
                Place(child, axis, cell.X - cellSize.X / 2, cellSize.X);
            else
                Place(child, axis, -cell.Y - cellSize.Y / 2, cellSize.Y);
        }
    }

    private static int ToCell(float value) => float.IsFinite(value) ? (int)MathF.Floor(value) : int.MinValue;
}
