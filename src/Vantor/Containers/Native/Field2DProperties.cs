namespace Vantor.Native;

/// <summary>The spacing and the number of points of a <see cref="Field2D{T}"/>.</summary>
public struct Field2DProperties
{
    public float cellSize;
    public Vector2Int counts;

    /// <summary>The grid that spans a rectangle with <paramref name="cellCount"/> points, at least 2, on its long edge.</summary>
    public static Field2DProperties Create(Vector2 size, int cellCount, FitMode mode = FitMode.FitInside)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(cellCount, 2);
        var isTall = size.X < size.Y;
        var (longEdge, shortEdge) = isTall ? (size.Y, size.X) : (size.X, size.Y);
        var cellSize = longEdge / (cellCount - 1);

        // Not shortEdge / cellSize, whose two roundings can cost a square its last row.
        var gaps = (float)((double)shortEdge * (cellCount - 1) / longEdge);
        var shortCount = (int)(mode == FitMode.FitInside ? MathF.Floor(gaps) : MathF.Ceiling(gaps)) + 1;
        return new Field2DProperties
        {
            cellSize = cellSize,
            counts = isTall ? new Vector2Int(shortCount, cellCount) : new Vector2Int(cellCount, shortCount),
        };
    }
}
