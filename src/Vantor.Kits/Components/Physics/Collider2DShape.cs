namespace Vantor.Core.Components;

/// <summary>
/// A 2D collider's shape as designer data. Point 0 is the offset; for a rectangle or capsule point 1 is the size, for a
/// circle its x is the radius; a polygon's points are its outline.
/// </summary>
[Serializable]
public struct Collider2DShape
{
    public Shape shape;

    // No points may be stored, as a 3D shape's: an area names a shape that lacks the points it reads as it starts.
    public Vector2[] points;

    /// <summary>The kind of collider the shape makes, which says what its points are.</summary>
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
        set => PointSlot(0) = ShapeValues.Checked(value, OffsetRefusal(value), nameof(Offset));
    }

    public Vector2 Size
    {
        readonly get => Point(1);
        set => PointSlot(1) = ShapeValues.Checked(value, SizeRefusal(value), nameof(Size));
    }

    public float Radius
    {
        readonly get => Point(1).X;
        set => PointSlot(1).X = ShapeValues.Checked(value, RadiusRefusal(value), nameof(Radius));
    }

    /// <summary>Adds the engine collider; its trigger flag, material and layer are the caller's to set.</summary>
    public readonly Collider2D? AddCollider(SceneObject sceneObject)
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        var outline = points ?? [];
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

    /// <summary>
    /// Why an area of this shape touches nothing, or null: see <see cref="ShapeValues.Shapeless"/>. Its extent is
    /// measured in the world, at the <paramref name="scale"/> of the object it is made on.
    /// </summary>
    internal readonly string? Shapeless(Vector3 scale)
    {
        var count = points?.Length ?? 0;
        var (x, y) = (Math.Abs(scale.X), Math.Abs(scale.Y));
        return shape switch
        {
            Shape.None => null,
            _ when !Enum.IsDefined(shape) => "is none of the shapes an area knows",
            Shape.Polygon => ShapeValues.Shapeless(
                count,
                3,
                points?.Select(OutlineRefusal).FirstOrDefault(refusal => refusal is not null),
                Math.Abs(Vector2.TwiceSignedArea(points)) * x * y < 2 * Least * Least,
                "an outline around no area",
                orMore: true
            ),
            Shape.Circle => ShapeValues.Shapeless(
                count,
                2,
                OffsetRefusal(Offset) ?? RadiusRefusal(Radius),
                Radius * Math.Max(x, y) < Least,
                $"a radius below {Least} in the world, the least a 2D collider keeps"
            ),
            _ => ShapeValues.Shapeless(
                count,
                2,
                OffsetRefusal(Offset) ?? SizeRefusal(Size),
                Size.X * x < Least || Size.Y * y < Least,
                $"a width or height below {Least} in the world, the least a 2D collider keeps"
            ),
        };
    }

    /// <summary>What an area must give this shape for it to touch anything.</summary>
    internal readonly string Needs =>
        shape switch
        {
            _ when !Enum.IsDefined(shape) => "a shape.shape of Polygon, Rectangle, Circle or Capsule",
            Shape.Polygon => "shape.points an outline of 3 or more points around an area",
            Shape.Circle => $"shape.Offset and a shape.Radius of {Least} or more in the world",
            _ => $"shape.Offset and a shape.Size of {Least} or more each way in the world",
        };

    // A shape smaller than this in the world, its size times the scale of what it stands under, is left out by the
    // engine: a polygon whose outline encloses less than its square lies on one line, as far as a collider can tell.
    private const float Least = Collider2D.SmallestLength;

    private static string? OffsetRefusal(Vector2 value) =>
        ShapeValues.Refusal(nameof(Offset), length: false, value.X, value.Y);

    private static string? SizeRefusal(Vector2 value) =>
        ShapeValues.Refusal(nameof(Size), length: true, value.X, value.Y);

    private static string? RadiusRefusal(float value) => ShapeValues.Refusal(nameof(Radius), length: true, value);

    private static string? OutlineRefusal(Vector2 point) =>
        ShapeValues.Refusal(nameof(points), length: false, point.X, point.Y);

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
