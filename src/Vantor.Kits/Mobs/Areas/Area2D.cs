/*
 * Maps the shape's x and y onto world x and z around the position. At (10, 0, 5), a picked point
 * (2, -1) with scale 2 becomes (14, 0, 3); height stays the position's.
 */
namespace Vantor.MobSystem;

/// <summary>A flat shape placed in the world, its centre at a position.</summary>
public struct Area2D(Shape shape, Vector3 position)
{
    public Shape shape = shape;
    public Vector3 position = position;

    public readonly Bounds GetBounds(float localY, float sizeY)
    {
        var size = shape.CalculatedSize;
        return new Bounds(position + new Vector3(0, localY, 0), new Vector3(size.X, sizeY, size.Y));
    }

    public readonly Vector3 PickRandomPosition(float scale)
    {
        var p = shape.PickRandomPoint();
        return new Vector3(position.X + (p.X * scale), position.Y, position.Z + (p.Y * scale));
    }
}
