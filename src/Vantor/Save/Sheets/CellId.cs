namespace Vantor;

/// <summary>A cell address in letter-and-number form; the first cell is A1.</summary>
[Serializable]
public struct CellId(string column, int row)
{
    private const char c_charStart = 'A';
    private const int c_charCount = 26;

    public string column = column;
    public int row = row;

    public readonly Vector2Int ZeroBasedIndex => new(ColumnToIndex(column) - 1, row - 1);

    /// <summary>Moves a cell. Its column only ever moves to the right.</summary>
    public static CellId operator +(CellId c1, Vector2Int offset)
    {
        if (offset.X > int.MaxValue - ColumnToIndex(c1.column))
            throw new InvalidOperationException($"Column {c1.column} cannot move by {offset.X}.");
        return new CellId(offset.X > 0 ? Add(c1.column, offset.X) : c1.column, c1.row + offset.Y);
    }

    /// <summary>A is 1, Z is 26, AA is 27.</summary>
    public static int ColumnToIndex(string column) =>
        column.Aggregate(0, (index, letter) => index * c_charCount + char.ToUpperInvariant(letter) - c_charStart + 1);

    public static string IndexToColumn(int index) =>
        index < 1 ? "" : IndexToColumn((index - 1) / c_charCount) + (char)(c_charStart + (index - 1) % c_charCount);

    public static string Add(string column, int offset) => IndexToColumn(ColumnToIndex(column) + offset);

    public readonly string GetRange(Vector2Int size) => $"{column}{row}:{Add(column, size.X - 1)}{row + size.Y - 1}";
}
