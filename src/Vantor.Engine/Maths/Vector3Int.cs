/*
 * Adds and subtracts 3D cells component by component, wrapping on overflow unless compiled as
 * checked.
 */
namespace Vantor.Engine;

/// <summary>A cell of a 3D grid.</summary>
public record struct Vector3Int(int X, int Y, int Z)
{
    public static Vector3Int operator +(Vector3Int a, Vector3Int b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public static Vector3Int operator -(Vector3Int a, Vector3Int b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    /// <summary>
    /// Components past 2^24 in magnitude may round to a nearby integer.
    /// </summary>
    public static implicit operator Vector3(Vector3Int cell) => new(cell.X, cell.Y, cell.Z);
}
