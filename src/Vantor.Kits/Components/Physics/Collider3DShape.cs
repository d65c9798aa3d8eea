using System.Runtime.CompilerServices;

namespace Vantor.Core.Components;

/// <summary>A 3D collider's shape: point 0 is the offset, point 1 the size, or in its x the radius.</summary>
[Serializable]
public struct Collider3DShape
{
    public Shape shape;
    public Vector3[] points;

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
        set => PointSlot(0) = Finite(value);
    }

    public Vector3 Size
    {
        readonly get => Point(1);
        set => PointSlot(1) = Extent(value);
    }

    public float Radius
    {
        readonly get => Point(1).X;
        set => PointSlot(1).X = ShapeValues.Length(value);
    }

    /// <summary>
    /// A point holds no size to make a box of, so it gives no collider, as none does; so does a shape not yet given the
    /// points it reads, such as the default box, which has no size to take.
    /// </summary>
    public readonly Collider3D? AddCollider(SceneObject sceneObject)
    {
        if (shape is Shape.None or Shape.Point || !HasItsPoints)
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
            Shape.Box or Shape.Sphere => new Bounds(Offset, Size),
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

    // A size is a finite length each way, zero or more; an offset is any finite point.
    private static Vector3 Extent(Vector3 value, [CallerMemberName] string property = "") =>
        Finite(value, property) is { X: >= 0, Y: >= 0, Z: >= 0 }
            ? value
            : throw ShapeValues.NotALength(property, value);

    private static Vector3 Finite(Vector3 value, [CallerMemberName] string property = "") =>
        value.AllFinite ? value : throw ShapeValues.NotFinite(property, value);

    private readonly Vector3 Point(int index) => ShapeValues.Point(points, index);

    private ref Vector3 PointSlot(int index) => ref ShapeValues.Reaching(ref points, index)[index];
}
