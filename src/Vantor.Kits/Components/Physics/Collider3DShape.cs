namespace Vantor.Core.Components;

/// <summary>A 3D collider's shape: point 0 is the offset, point 1 the size, or in its x the radius.</summary>
[Serializable]
public struct Collider3DShape
{
    public Shape shape;
    public Vector3[] points;

    /// <summary>The kind of collider the shape makes, which says what its points are.</summary>
    public enum Shape
    {
        Box = 0,
        Sphere = 1,
        None = 2,

        /// <summary>A place without extent: it makes no collider.</summary>
        Point = 3,
    }

    // As in 2D, the named values may be set in any order and before the points: a setter makes room for its point, and
    // a point not yet there reads as zero.

    public Vector3 Offset
    {
        readonly get => Point(0);
        set => PointSlot(0) = ShapeValues.Checked(value, OffsetRefusal(value), nameof(Offset));
    }

    public Vector3 Size
    {
        readonly get => Point(1);
        set => PointSlot(1) = ShapeValues.Checked(value, SizeRefusal(value), nameof(Size));
    }

    public float Radius
    {
        readonly get => Point(1).X;
        set => PointSlot(1).X = ShapeValues.Checked(value, RadiusRefusal(value), nameof(Radius));
    }

    /// <summary>
    /// A point holds no size to make a box of, so it gives no collider, as none and a value of no shape do; so does a
    /// shape not yet given the points it reads, such as the default box, which has no size to take.
    /// </summary>
    public readonly Collider3D? AddCollider(SceneObject sceneObject)
    {
        if (shape is not (Shape.Box or Shape.Sphere) || !HasItsPoints)
            return null;
        var (offset, size, radius) = (Offset, Size, Radius);
        return shape == Shape.Sphere
            ? sceneObject.Add<SphereVolume>(sphere => (sphere.Center, sphere.Radius) = (offset, radius))
            : sceneObject.Add<BoxVolume>(box => (box.Center, box.Size) = (offset, size));
    }

    public readonly Bounds CalculateBounds() =>
        shape switch
        {
            _ when !HasItsPoints => default,
            Shape.Box => new Bounds(Offset, Size),
            Shape.Sphere => new Bounds(Offset, new Vector3(2 * Radius)),
            Shape.Point => new Bounds(Offset, Vector3.Zero),
            _ => default,
        };

    public void EnsureData() => Array.Resize(ref points, PointCount);

    /// <summary>How many points the shape reads: the offset, and for a box or sphere the size.</summary>
    private readonly int PointCount =>
        shape switch
        {
            Shape.Box or Shape.Sphere => 2,
            Shape.Point => 1,
            _ => 0,
        };

    private readonly bool HasItsPoints => (points?.Length ?? 0) >= PointCount;

    /// <summary>
    /// Why an area of this shape touches nothing, or null: see <see cref="ShapeValues.Shapeless"/>. Its extent is
    /// measured in the world, at the <paramref name="scale"/> of the object it is made on, as in 2D.
    /// </summary>
    internal readonly string? Shapeless(Vector3 scale) =>
        shape switch
        {
            Shape.None => null,
            Shape.Point => "has no extent",
            Shape.Box => ShapeValues.Shapeless(
                points?.Length ?? 0,
                2,
                OffsetRefusal(Offset) ?? SizeRefusal(Size),
                Size.X * scale.X == 0 || Size.Y * scale.Y == 0 || Size.Z * scale.Z == 0,
                "no width, height or depth"
            ),
            Shape.Sphere => ShapeValues.Shapeless(
                points?.Length ?? 0,
                2,
                OffsetRefusal(Offset) ?? RadiusRefusal(Radius),
                Radius * Math.Max(Math.Abs(scale.X), Math.Max(Math.Abs(scale.Y), Math.Abs(scale.Z))) == 0,
                "a radius of zero"
            ),
            _ => "is none of the shapes an area knows",
        };

    /// <summary>What an area must give this shape for it to touch anything.</summary>
    internal readonly string Needs =>
        shape switch
        {
            Shape.Sphere => "shape.Offset and a shape.Radius above zero",
            Shape.Box => "shape.Offset and a shape.Size above zero each way",
            _ => "a shape.shape of Box or Sphere",
        };

    private static string? OffsetRefusal(Vector3 value) =>
        ShapeValues.Refusal(nameof(Offset), length: false, value.X, value.Y, value.Z);

    private static string? SizeRefusal(Vector3 value) =>
        ShapeValues.Refusal(nameof(Size), length: true, value.X, value.Y, value.Z);

    private static string? RadiusRefusal(float value) => ShapeValues.Refusal(nameof(Radius), length: true, value);

    private readonly Vector3 Point(int index) => ShapeValues.Point(points, index);

    private ref Vector3 PointSlot(int index) => ref ShapeValues.Reaching(ref points, index)[index];
}
