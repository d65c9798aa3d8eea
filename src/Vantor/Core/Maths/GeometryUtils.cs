namespace Vantor;

/// <summary>Geometry of points, lines and polygons. Windings are as seen with y pointing up.</summary>
public static partial class GeometryUtils
{
    private const float ParallelThreshold = 0.001f;

    /// <summary>The nearest point of a segment; the output is its unclamped position along the line.</summary>
    public static Vector3 NearestPointToLine(Vector3 l1, Vector3 l2, Vector3 point, out float directionMultiplayer)
    {
        directionMultiplayer = PointToLineProjection(l1, l2, point);
        return directionMultiplayer switch
        {
            <= 0 => l1,
            >= 1 => l2,
            _ => l1 + (l2 - l1) * directionMultiplayer,
        };
    }

    /// <inheritdoc cref="NearestPointToLine(Vector3, Vector3, Vector3, out float)"/>
    public static Vector2 NearestPointToLine(Vector2 l1, Vector2 l2, Vector2 point, out float directionMultiplayer) =>
        NearestPointToLine(new Vector3(l1, 0), new Vector3(l2, 0), new Vector3(point, 0), out directionMultiplayer).XY;

    public static float LineToPointDistanceSqr(Vector3 l1, Vector3 l2, Vector3 point, out float directionMultiplayer) =>
        Vector3.DistanceSquared(point, NearestPointToLine(l1, l2, point, out directionMultiplayer));

    public static float LineToPointDistanceSqr(Vector2 l1, Vector2 l2, Vector2 point, out float directionMultiplayer) =>
        Vector2.DistanceSquared(point, NearestPointToLine(l1, l2, point, out directionMultiplayer));

    /// <summary>Where the point falls along the line: 0 at <paramref name="l1"/>, 1 at <paramref name="l2"/>.</summary>
    public static float PointToLineProjection(Vector3 l1, Vector3 l2, Vector3 point) =>
        Vector3.Dot(point - l1, l2 - l1) / (l2 - l1).LengthSquared();

    /// <inheritdoc cref="PointToLineProjection(Vector3, Vector3, Vector3)"/>
    public static float PointToLineProjection(Vector2 l1, Vector2 l2, Vector2 point) =>
        Vector2.Dot(point - l1, l2 - l1) / (l2 - l1).LengthSquared();

    /// <summary>Whether the point lies counter-clockwise of the line: its right side when y points down.</summary>
    public static bool PointLineRightSide(Vector2 ls, Vector2 le, Vector2 point) =>
        Vector2.Orientation(ls, le, point) > 0;

    /// <summary>Turns <paramref name="a"/> by the angle of <paramref name="b"/> and scales it by its length.</summary>
    public static Vector2 RotateVectorByVector(Vector2 a, Vector2 b) =>
        new(a.X * b.X - a.Y * b.Y, a.Y * b.X + a.X * b.Y);

    /// <summary>Where along the first segment it meets the second line. NaN when it starts on that line.</summary>
    public static float LineIntersectionRate(Vector2 l1s, Vector2 l1e, Vector2 l2s, Vector2 l2e)
    {
        var toFoot = l2s + (l2e - l2s) * PointToLineProjection(l2s, l2e, l1s) - l1s;
        return toFoot.LengthSquared() / Vector2.Dot(l1e - l1s, toFoot);
    }

    public static Vector2 LineIntersectionPoint(Vector2 l1s, Vector2 l1e, Vector2 l2s, Vector2 l2e) =>
        l1s + (l1e - l1s) * LineIntersectionRate(l1s, l1e, l2s, l2e);

    /// <summary>The ray's nearest crossing with the rectangle's edges: the exit point when it starts inside.</summary>
    public static bool RayIntersectsRect(Ray2D ray, Rect rect, out Vector2 intersectionPoint)
    {
        var hits = new RayRectIntersectionHelper(ray);
        var xRange = new Range(rect.X, rect.X + rect.Width);
        var yRange = new Range(rect.Y, rect.Y + rect.Height);
        hits.HandleSegment(axis: 0, xRange.min, yRange);
        hits.HandleSegment(axis: 0, xRange.max, yRange);
        hits.HandleSegment(axis: 1, yRange.min, xRange);
        hits.HandleSegment(axis: 1, yRange.max, xRange);
        intersectionPoint = hits.Nearest ?? Vector2.Zero;
        return hits.Nearest is not null;
    }

    /// <summary>Two vectors perpendicular to the normal and to each other, not normalised.</summary>
    public static void FindAxises(Vector3 normal, out Vector3 a1, out Vector3 a2)
    {
        a1 = Vector3.Cross(normal, Vector3.UnitY);
        if (a1.LengthSquared() < ParallelThreshold)
            a1 = Vector3.Cross(normal, Vector3.UnitX);
        a2 = Vector3.Cross(normal, a1);
    }

    /// <summary>An interval that includes both its ends.</summary>
    public struct Range(float min, float max)
    {
        public float min = min;
        public float max = max;

        public readonly float Clamp(float value) => value < min ? min : MathF.Min(value, max);

        public readonly bool IsInside(float value) => min <= value && value <= max;
    }

    private struct RayRectIntersectionHelper(Ray2D ray)
    {
        private float _nearestSquare = float.PositiveInfinity;

        public Vector2? Nearest { get; private set; }

        /// <summary>Tries the edge that lies at <paramref name="value"/> on one axis and spans a range of the other.</summary>
        public void HandleSegment(int axis, float value, Range span)
        {
            var t = (value - ray.Origin[axis]) / ray.Direction[axis];
            var hit = ray.Origin + ray.Direction * t;
            var square = Vector2.DistanceSquared(ray.Origin, hit);
            if (t >= 0 && span.IsInside(hit[1 - axis]) && square < _nearestSquare)
                (Nearest, _nearestSquare) = (hit, square);
        }
    }
}
