using System.Runtime.CompilerServices;

namespace Vantor.Core.Components;

/// <summary>
/// A 2D collider's shape as designer data. Point 0 is the offset; for a rectangle or capsule point 1 is the size, for a
/// circle its x is the radius; a polygon's points are its outline.
/// </summary>
[Serializable]
public struct Collider2DShape
{
    public Shape shape;

    [Required]
    public Vector2[] points;

    public enum Shape
    {
        Polygon = 0,
        Rectangle = 1,
        Circle = 2,
        None = 3,
        Capsule = 4,
    }

    // The named values may be set in any order and before the points: a setter makes room for its point, and a point
    // not yet there reads as zero.

    public Vector2 Offset
    {
        readonly get => Point(0);
        set => PointSlot(0) = Finite(value);
    }

    public Vector2 Size
    {
        readonly get => Point(1);
        set => PointSlot(1) = Extent(value);
    }

    public float Radius
    {
        readonly get => Point(1).X;
        set => PointSlot(1).X = ShapeValues.Length(value);
    }

    /// <summary>Adds the engine collider; its trigger flag, material and layer are the caller's to set.</summary>
    public readonly Collider2D? AddCollider(SceneObject sceneObject)
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        var outline = points;
        var (offset, size, radius) = shape is Shape.Polygon or Shape.None ? default : (Offset, Size, Radius);
        return shape switch
        {
            Shape.Rectangle => sceneObject.Add<RectCollider>(box => (box.Offset, box.Size) = (offset, size)),
            Shape.Circle => sceneObject.Add<CircleCollider>(circle =>
                (circle.Offset, circle.Radius) = (offset, radius)
            ),
            Shape.Capsule => sceneObject.Add<PillCollider>(pill => (pill.Offset, pill.Size) = (offset, size)),
            Shape.None => null,
            _ => sceneObject.Add<PolygonCollider>(polygon => polygon.Points = [.. outline]),
        };
    }

    public readonly Bounds CalculateBounds()
    {
        switch (shape)
        {
            case Shape.Polygon when points is [_, ..]:
                var min = new Vector2(float.PositiveInfinity);
                var max = new Vector2(float.NegativeInfinity);
                foreach (var point in points)
                    (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
                return Bounds.FromMinMax(new(min, 0), new(max, 0));
            case Shape.Rectangle or Shape.Capsule:
                return new Bounds(new(Offset, 0), new(Size, 0));
            case Shape.Circle:
                return new Bounds(new(Offset, 0), new(2 * Radius, 2 * Radius, 0));
            default:
                return default;
        }
    }

    // A size is a finite length each way, zero or more; an offset is any finite point.
    private static Vector2 Extent(Vector2 value, [CallerMemberName] string property = "") =>
        Finite(value, property) is { X: >= 0, Y: >= 0 } ? value : throw ShapeValues.NotALength(property, value);

    private static Vector2 Finite(Vector2 value, [CallerMemberName] string property = "") =>
        value.AllFinite ? value : throw ShapeValues.NotFinite(property, value);

    private readonly Vector2 Point(int index) => ShapeValues.Point(points, index);

    private ref Vector2 PointSlot(int index) => ref ShapeValues.Reaching(ref points, index)[index];

    /// <summary>Sizes the points for the shape, keeping the values that are there.</summary>
    public void EnsureData()
    {
        var count = shape switch
        {
            Shape.Rectangle or Shape.Circle or Shape.Capsule => 2,
            Shape.None => 0,
            _ => Math.Max(3, points?.Length ?? 3),
        };
        Array.Resize(ref points, count);
    }
}

/// <summary>What the 2D and 3D shapes' named values share: their points and their refusals.</summary>
internal static class ShapeValues
{
    /// <summary>The point at that index, or zero where the shape has not been given it.</summary>
    public static T Point<T>(T[]? points, int index)
        where T : struct => index < (points?.Length ?? 0) ? points![index] : default;

    /// <summary>The points, grown first where they do not reach that index.</summary>
    public static T[] Reaching<T>(ref T[] points, int index)
        where T : struct
    {
        if ((points?.Length ?? 0) <= index)
            Array.Resize(ref points, index + 1);
        return points!;
    }

    public static float Length(float value, [CallerMemberName] string property = "") =>
        value >= 0 && float.IsFinite(value) ? value : throw NotALength(property, value);

    public static ArgumentOutOfRangeException NotALength(string property, object value) =>
        new(property, value, $"{property} takes a length of zero or more.");

    public static ArgumentOutOfRangeException NotFinite(string property, object value) =>
        new(property, value, $"{property} takes finite numbers.");
}
