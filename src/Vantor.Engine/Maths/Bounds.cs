/*
 * Keeps a box as centre and size and derives its corners on demand. Growing a box goes through its
 * corners and back by FromMinMax, while the containment and overlap tests both come down to
 * clamping a point to the box.
 */
namespace Vantor.Engine;

/// <summary>An axis-aligned box.</summary>
public record struct Bounds(Vector3 Center, Vector3 Size)
{
    public readonly Vector3 Extents => Size / 2f;
    public readonly Vector3 Min => Center - Extents;
    public readonly Vector3 Max => Center + Extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) / 2f, max - min);

    public static Bounds Around(ReadOnlySpan<Vector3> points)
    {
        // No points give a zero-sized box at the origin, and including more points in it would
        // keep the origin inside.
        if (points.IsEmpty)
            return default;

        var (min, max) = (points[0], points[0]);
        foreach (var point in points)
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        return FromMinMax(min, max);
    }

    public readonly Bounds Including(Vector3 point) => FromMinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public readonly Bounds Including(Bounds other) => Including(other.Min).Including(other.Max);

    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, Min, Max);

    /// <summary>
    /// Clamping leaves a point unchanged only when it is inside or on a face, so faces count as
    /// inside.
    /// </summary>
    public readonly bool Contains(Vector3 point) => ClosestPoint(point) == point;

    /// <summary>
    /// Growing this box by the other's size reduces the other to its centre. Boxes of size 2
    /// centred at x = 0 and x = 2 touch: the grown box reaches x = 2, so they intersect.
    /// </summary>
    public readonly bool Intersects(Bounds other) => new Bounds(Center, Size + other.Size).Contains(other.Center);

    /// <summary>The smallest box around this one after it is transformed.</summary>
    public readonly Bounds Transformed(in Matrix4x4 matrix) =>
        new(
            Vector3.Transform(Center, matrix),
            Vector3.Abs(Vector3.TransformNormal(Vector3.UnitX * Size, matrix))
                + Vector3.Abs(Vector3.TransformNormal(Vector3.UnitY * Size, matrix))
                + Vector3.Abs(Vector3.TransformNormal(Vector3.UnitZ * Size, matrix))
        );
}
