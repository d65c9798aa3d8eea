namespace Vantor.Engine;

/// <summary>
/// A convex piece of a navigation mesh: a rectangle seen from above, on a plane through its floor. Its links cross
/// its four sides in order -x, +z, +x, -z.
/// </summary>
internal readonly record struct NavPolygon(
    float MinX,
    float MinZ,
    float MaxX,
    float MaxZ,
    Vector3 Center,
    Vector2 Slope,
    byte Area,
    int Region,
    int FirstLink,
    int LinkCount
)
{
    public float HeightAt(float x, float z) => Center.Y + Slope.X * (x - Center.X) + Slope.Y * (z - Center.Z);

    public bool Contains(float x, float z) => x >= MinX && x <= MaxX && z >= MinZ && z <= MaxZ;

    /// <summary>The nearest point on the polygon, seen from above, at the floor's height there.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        float x = Math.Clamp(point.X, MinX, MaxX),
            z = Math.Clamp(point.Z, MinZ, MaxZ);
        return new Vector3(x, HeightAt(x, z), z);
    }

    public Vector3 Corner(int index)
    {
        // Clockwise seen from above, starting at the lowest corner.
        (float x, float z) = index switch
        {
            0 => (MinX, MinZ),
            1 => (MinX, MaxZ),
            2 => (MaxX, MaxZ),
            _ => (MaxX, MinZ),
        };
        return new Vector3(x, HeightAt(x, z), z);
    }
}
