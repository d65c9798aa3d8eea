namespace Vantor.Engine;

/// <summary>
/// A convex piece of a navigation mesh, on a plane through its floor. Seen from above it has
/// <see cref="CornerCount"/> corners from <see cref="FirstCorner"/> on in its mesh's corner array, clockwise (from
/// (min x, min z), a rectangle goes to (min x, max z) next); its edge i runs from corner i to corner i + 1. Its bounds
/// seen from above let most questions about a point be answered without its corners, and all of them when it
/// <see cref="IsBounds"/>: a rectangle along the axes.
/// </summary>
internal readonly record struct NavPolygon(
    float MinX,
    float MinZ,
    float MaxX,
    float MaxZ,
    Vector3 Center,
    Vector2 Slope,
    int Region,
    int FirstLink,
    int LinkCount,
    int FirstCorner,
    int CornerCount,
    byte Area,
    bool IsBounds
)
{
    // A point this near outside an edge counts as on it, so that one slid along a wall stays on its polygon.
    private const float OnEdge = 1e-5f;

    public float HeightAt(float x, float z) => Center.Y + Slope.X * (x - Center.X) + Slope.Y * (z - Center.Z);

    /// <summary>Whether a point lies on the polygon seen from above; <paramref name="corners"/> are its own.</summary>
    public bool Contains(ReadOnlySpan<Vector2> corners, float x, float z)
    {
        if (x < MinX || x > MaxX || z < MinZ || z > MaxZ)
            return false;
        if (IsBounds)
            return true;
        Vector2 previous = corners[^1];
        foreach (Vector2 corner in corners)
        {
            // Inside lies to the right of every edge, walking it clockwise.
            Vector2 edge = corner - previous;
            float across = edge.X * (z - previous.Y) - edge.Y * (x - previous.X);
            if (across > OnEdge * (MathF.Abs(edge.X) + MathF.Abs(edge.Y)))
                return false;
            previous = corner;
        }
        return true;
    }

    /// <summary>The nearest point on the polygon, seen from above, at the floor's height there.</summary>
    public Vector3 ClosestPoint(ReadOnlySpan<Vector2> corners, Vector3 point)
    {
        (float x, float z) = (point.X, point.Z);
        if (IsBounds)
            (x, z) = (Math.Clamp(x, MinX, MaxX), Math.Clamp(z, MinZ, MaxZ));
        else if (!Contains(corners, x, z))
        {
            float best = float.PositiveInfinity;
            Vector2 previous = corners[^1],
                at = point.XZ;
            foreach (Vector2 corner in corners)
            {
                Vector2 edge = corner - previous;
                float length = edge.LengthSquared();
                float t = length > 0 ? Math.Clamp(Vector2.Dot(at - previous, edge) / length, 0, 1) : 0;
                Vector2 onEdge = previous + edge * t;
                float distance = Vector2.DistanceSquared(onEdge, at);
                if (distance < best)
                    (best, x, z) = (distance, onEdge.X, onEdge.Y);
                previous = corner;
            }
            // Rounding on a slanted edge can leave the point a hair outside the bounds.
            (x, z) = (Math.Clamp(x, MinX, MaxX), Math.Clamp(z, MinZ, MaxZ));
        }
        return new Vector3(x, HeightAt(x, z), z);
    }

    /// <summary>The nearest point of the polygon's bounds seen from above: none of the polygon is nearer.</summary>
    public Vector2 ClosestInBounds(Vector3 point) =>
        new(Math.Clamp(point.X, MinX, MaxX), Math.Clamp(point.Z, MinZ, MaxZ));

    public Vector3 Corner(ReadOnlySpan<Vector2> corners, int index) =>
        new(corners[index].X, HeightAt(corners[index].X, corners[index].Y), corners[index].Y);
}
