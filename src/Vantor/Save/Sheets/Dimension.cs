namespace Vantor;

/// <summary>Whether a grid's outer array holds rows or columns. The names are sent as they stand.</summary>
public enum Dimension
{
    ROWS,
    COLUMNS,
}
