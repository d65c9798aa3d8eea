namespace Vantor.Engine;

/// <summary>
/// Finds where the polygons of a mesh meet: every two edges of one region that lie on one line, face each other and
/// overlap make a link each way, spanning the overlap.
/// </summary>
internal static class NavLinker
{
    public static NavLink[] Link(NavPolygon[] polygons, Vector2[] corners, PolygonGrid grid, NavBuildSettings settings)
    {
        // Off the line or short of an overlap by this much is on it: edges that meet have their corners in common, or
        // a corner of one on the other, found by the same arithmetic.
        float tolerance = settings.VoxelSize * 1e-3f;
        // A polygon's plane may stand a voxel or two off the floors it was fitted to, at its edge.
        float step = settings.AgentClimb + 2 * settings.VoxelHeight;
        var found = new List<(int Polygon, int Edge, float Along, NavLink Link)>();
        var lastSeenBy = new int[polygons.Length];
        Array.Fill(lastSeenBy, -1);
        for (int index = 0; index < polygons.Length; index++)
        {
            ref readonly NavPolygon own = ref polygons[index];
            PolygonGrid.Enumerator near = grid.Near(
                own.MinX - tolerance,
                own.MinZ - tolerance,
                own.MaxX + tolerance,
                own.MaxZ + tolerance
            );
            foreach (int other in near)
            {
                if (other == index || lastSeenBy[other] == index)
                    continue;
                lastSeenBy[other] = index;
                ref readonly NavPolygon them = ref polygons[other];
                if (
                    them.Region != own.Region
                    || them.MinX > own.MaxX + tolerance
                    || them.MaxX < own.MinX - tolerance
                    || them.MinZ > own.MaxZ + tolerance
                    || them.MaxZ < own.MinZ - tolerance
                )
                    continue;
                for (int a = 0; a < own.CornerCount; a++)
                {
                    for (int b = 0; b < them.CornerCount; b++)
                        Match(polygons, corners, index, a, other, b, tolerance, step, found);
                }
            }
        }

        found.Sort(
            (x, y) =>
                x.Polygon != y.Polygon ? x.Polygon.CompareTo(y.Polygon)
                : x.Edge != y.Edge ? x.Edge.CompareTo(y.Edge)
                : x.Along.CompareTo(y.Along)
        );
        var links = new NavLink[found.Count];
        for (int i = 0; i < found.Count; i++)
            links[i] = found[i].Link;
        for (int first = 0, i = 1; first < found.Count; i++)
        {
            if (i < found.Count && found[i].Polygon == found[first].Polygon)
                continue;
            int polygon = found[first].Polygon;
            polygons[polygon] = polygons[polygon] with { FirstLink = first, LinkCount = i - first };
            first = i;
        }
        return links;
    }

    private static void Match(
        NavPolygon[] polygons,
        Vector2[] corners,
        int own,
        int a,
        int other,
        int b,
        float tolerance,
        float step,
        List<(int, int, float, NavLink)> found
    )
    {
        ref readonly NavPolygon mine = ref polygons[own];
        ref readonly NavPolygon theirs = ref polygons[other];
        Vector2 a0 = corners[mine.FirstCorner + a],
            a1 = corners[mine.FirstCorner + (a + 1) % mine.CornerCount];
        Vector2 b0 = corners[theirs.FirstCorner + b],
            b1 = corners[theirs.FirstCorner + (b + 1) % theirs.CornerCount];
        Vector2 edge = a1 - a0;
        float length = edge.Length();
        Vector2 along = edge / length;
        // Facing each other, both going round clockwise, their edges run opposite ways.
        if (Vector2.Dot(b1 - b0, along) >= 0)
            return;
        if (MathF.Abs(Cross(along, b0 - a0)) > tolerance || MathF.Abs(Cross(along, b1 - a0)) > tolerance)
            return;
        float atB1 = Vector2.Dot(b1 - a0, along),
            atB0 = Vector2.Dot(b0 - a0, along);
        if (Math.Min(length, atB0) - Math.Max(0, atB1) <= tolerance)
            return;
        // Each end of the overlap is a corner of one of the two edges, the one further in, put on this edge.
        Vector2 low = atB1 > 0 ? Across(a0, edge, along, b1) : a0,
            high = atB0 < length ? Across(a0, edge, along, b0) : a1;
        if (Portal(mine, theirs, low, high, step) is not (Vector3 left, Vector3 right))
            return;
        found.Add((own, a, Vector2.Distance(a0, low), new NavLink(other, a, left, right)));
    }

    /// <summary>
    /// The point of an edge's line square across from a point; on an edge along an axis, exactly the one coordinate
    /// of each.
    /// </summary>
    private static Vector2 Across(Vector2 start, Vector2 edge, Vector2 along, Vector2 point) =>
        edge.X == 0 ? new Vector2(start.X, point.Y)
        : edge.Y == 0 ? new Vector2(point.X, start.Y)
        : start + along * Vector2.Dot(point - start, along);

    /// <summary>The overlap's ends on the floor, halfway between the two planes, or null when they stand too far apart.</summary>
    private static (Vector3, Vector3)? Portal(
        in NavPolygon mine,
        in NavPolygon theirs,
        Vector2 low,
        Vector2 high,
        float step
    )
    {
        float mineLow = mine.HeightAt(low.X, low.Y),
            theirsLow = theirs.HeightAt(low.X, low.Y);
        float mineHigh = mine.HeightAt(high.X, high.Y),
            theirsHigh = theirs.HeightAt(high.X, high.Y);
        if (MathF.Abs(mineLow - theirsLow) > step || MathF.Abs(mineHigh - theirsHigh) > step)
            return null;
        return (
            new Vector3(low.X, (mineLow + theirsLow) / 2, low.Y),
            new Vector3(high.X, (mineHigh + theirsHigh) / 2, high.Y)
        );
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
