/*
 * Finds the nearest point on an outline, tests points against triangles and quads, and integrates
 * area and centre of mass. The nearest-point search keeps the closest result of NearestPointToLine
 * over the edges. Area and centre share one pass over a slice of the vertices, in which each edge
 * forms a signed triangle with the origin.
 */
namespace Vantor;

public static partial class GeometryUtils
{
    public static Vector2 NearestPointToPolygon(Vector2[] points, Vector2 point, bool closed) =>
        NearestPointToPolygon(points, point, closed, out _, out _);

    /// <summary>The nearest point of the outline, with the vertices of its edge; on a vertex the second is -1.</summary>
    public static Vector2 NearestPointToPolygon(
        Vector2[] points,
        Vector2 point,
        bool closed,
        out int index1,
        out int index2
    )
    {
        index1 = index2 = -1;
        var nearest = Vector2.Zero;
        var nearestSquare = float.PositiveInfinity;
        // A closed outline starts at end 0, whose edge comes from the last vertex; an open one
        // leaves that edge out.
        for (var end = closed ? 0 : 1; end < points.Length; end++)
        {
            var start = (end == 0 ? points.Length : end) - 1;
            var candidate = NearestPointToLine(points[start], points[end], point, out var t);
            var square = Vector2.DistanceSquared(point, candidate);
            // Ties keep the earlier edge. A repeated vertex gives 0 / 0, so its NaN distance fails
            // this test and the edge is skipped.
            if (!(square < nearestSquare))
                continue;
            (nearest, nearestSquare) = (candidate, square);
            (index1, index2) = t switch
            {
                <= 0 => (start, -1),
                >= 1 => (end, -1),
                _ => (start, end),
            };
        }
        return nearest;
    }

    /// <summary>For a counter-clockwise triangle; its edges count as inside.</summary>
    public static bool IsInsideTriangle(Vector2 a, Vector2 b, Vector2 c, Vector2 p) =>
        Vector2.Orientation(b, c, p) >= 0 && Vector2.Orientation(a, b, p) >= 0 && Vector2.Orientation(c, a, p) >= 0;

    /// <summary>For corners in clockwise order.</summary>
    public static bool IsInsideQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Vector2 p) =>
        IsInsideTriangle(a, c, b, p) || IsInsideTriangle(a, d, c, p);

    /// <summary>The signed area: positive for a clockwise polygon.</summary>
    public static float CalculateArea(Vector2[] polygon, int start, int count) => Integrate(polygon, start, count).Area;

    public static Vector2 CalculateCenterOfMass(Vector2[] polygon, int start, int count)
    {
        var (area, moment) = Integrate(polygon, start, count);
        // Area and moment change sign together, so either winding works, but the area must not be
        // 0.
        return moment / area;
    }

    /// <summary>
    /// For the clockwise unit square (0,0), (0,1), (1,1), (1,0) the terms sum to 2 and the moment
    /// to (3,3), giving area 1 and centre (0.5,0.5).
    /// </summary>
    private static (float Area, Vector2 Moment) Integrate(Vector2[] polygon, int start, int count)
    {
        var area = 0f;
        var moment = Vector2.Zero;
        // Starting from the last vertex brings in the closing edge; count must be at least 1.
        var previous = polygon[start + count - 1];
        foreach (var current in polygon.AsSpan(start, count))
        {
            var term = Vector2.Cross(current, previous);
            area += term;
            moment += (previous + current) * term;
            previous = current;
        }
        return (area / 2, moment / 6);
    }
}
