/*
 * Turns the grid's cell map back into atoms, the rectangle and id pairs that Init expands. Cells
 * are sorted by row and then column, joined into runs one row high, and runs of equal span and id
 * are stacked into taller rectangles. Both passes are greedy and rely on that order, and each
 * keeps rectangles and ids in two lists matched by index.
 */
namespace Vantor.Geometry;

public sealed partial class GridInfo
{
    /// <summary>Packs the cells into rectangles: runs along rows first, then equal runs stacked into columns.</summary>
    public Piece.Atom[] GetOptimizedAtoms()
    {
        if (_data.Count == 0)
            return [];
        var cells = _data.Keys.ToArray();
        var ids = cells.Select(cell => _data[cell].decorID).ToArray();
        // Moves the ids along with their cells, so ids[i] stays the id of cells[i]; the dictionary
        // promises no order.
        Array.Sort(cells, ids, Comparer<Int2>.Create((a, b) => a.CompareTo(b)));

        var rows = new List<Piece.RectInt>();
        var rowIds = new List<int>();
        CompactOnXAxis(cells, ids, rows, rowIds);
        var rectangles = new List<Piece.RectInt>();
        var rectangleIds = new List<int>();
        CompactOnYAxis(rows, rowIds, rectangles, rectangleIds);
        return [.. rectangles.Select((rect, i) => new Piece.Atom { rectangle = rect, decorationID = rectangleIds[i] })];
    }

    /// <summary>
    /// Needs at least one cell, which the early return in GetOptimizedAtoms ensures, sorted by row
    /// and then column.
    /// </summary>
    public static void CompactOnXAxis(Int2[] cells, int[] ids, List<Piece.RectInt> rects, List<int> rectIds)
    {
        var run = default(Piece.RectInt);
        SetNewPotantialAtomRect(ref run, cells[0]);
        for (var i = 1; i < cells.Length; i++)
        {
            Int2 previous = cells[i - 1],
                cell = cells[i];
            if (cell.y == previous.y && cell.x == previous.x + 1 && ids[i] == ids[i - 1])
            {
                run.xMax += 1;
                continue;
            }
            AddCandidate(rects, rectIds, run, ids[i - 1]);
            SetNewPotantialAtomRect(ref run, cell);
        }
        // The loop stores a run only when a later cell breaks it, so the last run is still open
        // here.
        AddCandidate(rects, rectIds, run, ids[^1]);
    }

    /// <summary>
    /// Removes each row it merges from both input lists. Two rows at y 0 and 1, each spanning x 0
    /// to 2 with one id, become one rectangle: yMax goes from 1 to 2, so a row at y 2 can match
    /// next.
    /// </summary>
    public static void CompactOnYAxis(
        List<Piece.RectInt> rows,
        List<int> rowIds,
        List<Piece.RectInt> rects,
        List<int> rectIds
    )
    {
        for (var i = 0; i < rows.Count; i++)
        {
            var rect = rows[i];
            for (var j = i + 1; j < rows.Count; j++)
            {
                var above = rows[j];
                if (
                    above.xMin != rect.xMin
                    || above.xMax != rect.xMax
                    || above.yMin != rect.yMax
                    || rowIds[j] != rowIds[i]
                )
                    continue;
                rows.RemoveAt(j);
                rowIds.RemoveAt(j);
                // The removal moved the next row into position j, which would otherwise be
                // skipped.
                j--;
                rect.yMax += 1;
            }
            AddCandidate(rects, rectIds, rect, rowIds[i]);
        }
    }

    public static void SetNewPotantialAtomRect(ref Piece.RectInt rectangle, Int2 cell) =>
        rectangle = new Piece.RectInt(cell.x, cell.y, 1, 1);

    public static void AddCandidate(List<Piece.RectInt> rects, List<int> ids, Piece.RectInt rect, int id)
    {
        rects.Add(rect);
        ids.Add(id);
    }
}
