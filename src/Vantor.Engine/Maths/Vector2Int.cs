/*
 * Does integer arithmetic on 2D cells component by component, and lets them stand in for float
 * vectors without a cast.
 */
namespace Vantor.Engine;

/// <summary>A cell of a 2D grid.</summary>
public record struct Vector2Int(int X, int Y)
{
    public static Vector2Int Zero => default;
    public static Vector2Int One => new(1, 1);

    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.X + b.X, a.Y + b.Y);

    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.X - b.X, a.Y - b.Y);

    public static Vector2Int operator *(Vector2Int cell, int factor) => new(cell.X * factor, cell.Y * factor);

    /// <summary>
    /// Exact up to 16,777,216 either side of zero; beyond that floats round, so 16,777,217 becomes
    /// 16,777,216.
    /// </summary>
    public static implicit operator Vector2(Vector2Int cell) => new(cell.X, cell.Y);
}
