namespace Vantor.Engine;

/// <summary>
/// Finds where the polygons of a mesh meet: every two edges of one region that lie on one line, face each other and
/// overlap make a link each way, spanning the overlap; each polygon's link lies on its own edge.
/// </summary>
internal static class NavLinker
{
    // Two edges on one line, both longer than this, run opposite ways to within 2.6 degrees, whatever the tolerance of
    // a few millimetres that their corners may stand off the line by.
    private const float LooseBelow = 0.5f;
    private const float OppositeWithin = -0.999f;

    public static NavLink[] Link(NavPolygon[] polygons, Vector2[] corners, PolygonGrid grid, NavBuildSettings settings)
    {
        // Off the line or short of an overlap by this much is on it. Edges that meet have their corners in common, or
        // a corner of one on the other, but not always by the same arithmetic: a corridor's mouth, a corner of the
        // polygon inside it, stood 0.23 mm off the long edge of the room's polygon that it meets, whose other end was
        // fitted where the room's wall turns, and at a thousandth of a voxel the corridor had no link to the room.
        // A hundredth is still far less than any gap between two polygons of one region, which the radius keeps wide.
        float tolerance = settings.VoxelSize * 1e-2f;
        // A polygon's plane may stand a voxel or two off the floors it was fitted to, at its edge.
        float step = settings.AgentClimb + 2 * settings.VoxelHeight;

        // Each edge's direction and length, by the index of the corner it starts at.
        var along = new Vector2[corners.Length];
        var length = new float[corners.Length];
        foreach (NavPolygon polygon in polygons)
        {
            for (int i = 0; i < polygon.CornerCount; i++)
            {
                int at = polygon.FirstCorner + i;
                Vector2 edge = corners[polygon.FirstCorner + (i + 1) % polygon.CornerCount] - corners[at];
                length[at] = edge.Length();
                along[at] = edge / length[at];
            }
        }

        var links = new BuildList<NavLink>(polygons.Length * 4);
        var own = new BuildList<Found>();
        var lastSeenBy = new int[polygons.Length];
        BuildArrays.Fill(lastSeenBy, -1);
        var edges = new Edges(corners, along, length, tolerance);
        for (int index = 0; index < polygons.Length; index++)
        {
            ref readonly NavPolygon mine = ref polygons[index];
            own.Clear();
            PolygonGrid.Enumerator near = grid.Near(
                mine.MinX - tolerance,
                mine.MinZ - tolerance,
                mine.MaxX + tolerance,
                mine.MaxZ + tolerance
            );
            foreach (int other in near)
            {
                if (other == index || lastSeenBy[other] == index)
                    continue;
                lastSeenBy[other] = index;
                ref readonly NavPolygon theirs = ref polygons[other];
                if (theirs.Region == mine.Region && Touch(mine, theirs, tolerance))
                    edges.Match(mine, theirs, other, step, own);
            }
            SortAlongEdges(own);
            int first = links.Count;
            for (int i = 0; i < own.Count; i++)
            {
                NavLink link = own[i].Link;
                // Edges in line with a corner between them, as at a T, meet one edge of a neighbour: one portal.
                if (links.Count > first && Continues(links[links.Count - 1], link, tolerance))
                    links[links.Count - 1] = links[links.Count - 1] with
                    {
                        Right = link.Right,
                        Edges = links[links.Count - 1].Edges + link.Edges,
                    };
                else
                    links.Add(link);
            }
            if (links.Count - first > 1 && Continues(links[links.Count - 1], links[first], tolerance))
            {
                links[first] = links[first] with
                {
                    Left = links[links.Count - 1].Left,
                    Edge = links[links.Count - 1].Edge,
                    Edges = links[first].Edges + links[links.Count - 1].Edges,
                };
                links.RemoveAt(links.Count - 1);
            }
            polygons[index] = mine with { FirstLink = first, LinkCount = links.Count - first };
        }
        return links.ToArray();
    }

    /// <summary>
    /// Puts a polygon's links in order of its edges, and along each edge: a polygon has a few, so they are moved into
    /// place one by one.
    /// </summary>
    private static void SortAlongEdges(BuildList<Found> found)
    {
        for (int i = 1; i < found.Count; i++)
        {
            Found item = found[i];
            int j = i - 1;
            for (
                ;
                j >= 0 && (found[j].Edge > item.Edge || (found[j].Edge == item.Edge && found[j].Along > item.Along));
                j--
            )
                found[j + 1] = found[j];
            found[j + 1] = item;
        }
    }

    /// <summary>A link found for an edge of the polygon in hand, and how far along the edge its overlap starts.</summary>
    private readonly record struct Found(int Edge, float Along, NavLink Link);

    /// <summary>Whether a link to the same polygon takes up where another ends, on the same line.</summary>
    private static bool Continues(in NavLink before, in NavLink after, float tolerance)
    {
        if (before.Target != after.Target || Vector2.Distance(before.Right.XZ, after.Left.XZ) > tolerance)
            return false;
        Vector2 span = before.Right.XZ - before.Left.XZ;
        return MathF.Abs(Vector2.Cross(span, after.Right.XZ - before.Left.XZ)) <= tolerance * span.Length();
    }

    private static bool Touch(in NavPolygon a, in NavPolygon b, float tolerance) =>
        b.MinX <= a.MaxX + tolerance
        && b.MaxX >= a.MinX - tolerance
        && b.MinZ <= a.MaxZ + tolerance
        && b.MaxZ >= a.MinZ - tolerance;

    private readonly struct Edges(Vector2[] corners, Vector2[] along, float[] length, float tolerance)
    {
        /// <summary>Adds a link of <paramref name="mine"/> for every edge of it that meets one of <paramref name="theirs"/>.</summary>
        public void Match(in NavPolygon mine, in NavPolygon theirs, int other, float step, BuildList<Found> found)
        {
            for (int a = 0; a < mine.CornerCount; a++)
            {
                int first = mine.FirstCorner + a;
                Vector2 a0 = corners[first],
                    a1 = corners[mine.FirstCorner + (a + 1) % mine.CornerCount];
                // An edge that keeps off the other's bounds meets none of its edges.
                if (
                    Math.Max(a0.X, a1.X) < theirs.MinX - tolerance
                    || Math.Min(a0.X, a1.X) > theirs.MaxX + tolerance
                    || Math.Max(a0.Y, a1.Y) < theirs.MinZ - tolerance
                    || Math.Min(a0.Y, a1.Y) > theirs.MaxZ + tolerance
                )
                    continue;
                Vector2 direction = along[first];
                float span = length[first];
                for (int b = 0; b < theirs.CornerCount; b++)
                {
                    int start = theirs.FirstCorner + b;
                    // Facing each other, both going round clockwise, their edges run opposite ways: nearly exactly, unless
                    // one is so short that the tolerance leaves its direction loose. Most pairs of edges end here.
                    float facing = span < LooseBelow || length[start] < LooseBelow ? 0 : OppositeWithin;
                    if (Vector2.Dot(along[start], direction) >= facing)
                        continue;
                    Vector2 b0 = corners[start],
                        b1 = corners[theirs.FirstCorner + (b + 1) % theirs.CornerCount];
                    if (
                        MathF.Abs(Vector2.Cross(direction, b0 - a0)) > tolerance
                        || MathF.Abs(Vector2.Cross(direction, b1 - a0)) > tolerance
                    )
                        continue;
                    float atB1 = Vector2.Dot(b1 - a0, direction),
                        atB0 = Vector2.Dot(b0 - a0, direction);
                    if (Math.Min(span, atB0) - Math.Max(0, atB1) <= tolerance)
                        continue;
                    // Each end of the overlap is a corner of one of the two edges, the one further in, put on this edge.
                    Vector2 low = atB1 > 0 ? Across(a0, a1 - a0, direction, b1) : a0,
                        high = atB0 < span ? Across(a0, a1 - a0, direction, b0) : a1;
                    if (Portal(mine, theirs, low, high, step) is (Vector3 left, Vector3 right))
                        found.Add(new Found(a, Vector2.Distance(a0, low), new NavLink(other, a, left, right)));
                }
            }
        }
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
}
