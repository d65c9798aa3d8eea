namespace Vantor.Engine;

internal sealed partial class NavQuery
{
    // A walk crosses at most this many polygons; a longer move is cut short where it got to.
    private const int MaxCrossings = 256;

    // A point of an edge this far past a portal's end along it, in metres, is still on the portal: only rounding, since
    // a crossing a little further on would leave through the wall beside it.
    private const float PastEnd = 1e-5f;

    /// <summary>
    /// Moves from a point of a polygon towards another point along the mesh, sliding along the walls it meets.
    /// </summary>
    public static (Vector3 Position, int Polygon) MoveAlong(
        NavMeshData mesh,
        int polygon,
        Vector3 from,
        Vector3 to,
        int areaMask
    )
    {
        Vector2 target = to.XZ;
        (_, polygon, _, bool inside) = Walk(mesh, polygon, from.XZ, ref target, areaMask, slide: true);
        // Where the walk found the target on a polygon, as most moves end, only the floor's height there is left.
        Vector3 end = new(target.X, 0, target.Y);
        return (
            inside ? end with { Y = mesh.Polygon(polygon).HeightAt(end.X, end.Z) } : mesh.ClosestPoint(polygon, end),
            polygon
        );
    }

    /// <summary>Walks a straight line along the mesh. True, with where and which wall, when one is in the way.</summary>
    public static bool Raycast(NavMeshData mesh, int polygon, Vector3 from, Vector3 to, int areaMask, out NavHit hit)
    {
        Vector2 target = to.XZ;
        (Vector2 stop, polygon, int wall, _) = Walk(mesh, polygon, from.XZ, ref target, areaMask, slide: false);
        Vector3 end = mesh.ClosestPoint(polygon, new Vector3(stop.X, 0, stop.Y));
        Vector3 normal = Vector3.Zero;
        if (wall != -1)
        {
            // Into the polygon, square to the wall.
            ReadOnlySpan<Vector2> corners = mesh.CornersOf(polygon);
            Vector2 edge = corners[(wall + 1) % corners.Length] - corners[wall];
            normal = new Vector3(edge.Y, 0, -edge.X).Normalized;
        }
        hit = new NavHit(end, normal, Vector2.Distance(from.XZ, end.XZ), mesh.Polygon(polygon).Area);
        return wall != -1;
    }

    /// <summary>
    /// Crosses polygons through their links toward a target. At an edge with no link it either stops, giving the edge,
    /// or slides: what is left of the move runs along the wall, and the target moves with it. Inside when the walk
    /// ends on the target, found on the polygon.
    /// </summary>
    private static (Vector2 Stop, int Polygon, int Wall, bool Inside) Walk(
        NavMeshData mesh,
        int polygon,
        Vector2 at,
        ref Vector2 target,
        int areaMask,
        bool slide
    )
    {
        for (int crossing = 0; crossing < MaxCrossings; crossing++)
        {
            if (mesh.Contains(polygon, target.X, target.Y))
                return (target, polygon, -1, true);
            ReadOnlySpan<Vector2> corners = mesh.CornersOf(polygon);
            (int edge, Vector2 exit) = Exit(corners, at, target);
            // Out through no edge, or only past the target, which then lies on the polygon but for rounding.
            if (edge == -1)
                return (exit, polygon, -1, false);
            at = exit;
            if (FindLink(mesh, polygon, edge, exit, areaMask) is { } next)
                polygon = next;
            else if (!slide)
                return (exit, polygon, edge, false);
            else
            {
                // The target comes back square to the wall, onto its line.
                Vector2 start = corners[edge],
                    along = (corners[(edge + 1) % corners.Length] - start).Normalized;
                target = start + along * Vector2.Dot(target - start, along);
            }
        }
        return (at, polygon, -1, false);
    }

    /// <summary>
    /// Where a line from inside a convex polygon leaves it, and through which edge: the first edge it crosses going
    /// out. -1 when it goes out through none before the target, where it stops.
    /// </summary>
    private static (int Edge, Vector2 Exit) Exit(ReadOnlySpan<Vector2> corners, Vector2 at, Vector2 target)
    {
        Vector2 delta = target - at;
        int edge = -1;
        float first = float.PositiveInfinity;
        for (int i = 0; i < corners.Length; i++)
        {
            Vector2 start = corners[i],
                side = corners[i + 1 == corners.Length ? 0 : i + 1] - start;
            // Out of the polygon, square to the edge: to the left of it walking clockwise.
            var outward = new Vector2(-side.Y, side.X);
            float towards = Vector2.Dot(outward, delta);
            if (towards <= 0)
                continue;
            float t = Vector2.Dot(outward, start - at) / towards;
            if (t < first)
                (first, edge) = (t, i);
        }
        if (edge == -1 || first >= 1)
            return (-1, edge == -1 ? at : target);
        return (edge, at + delta * Math.Max(first, 0));
    }

    /// <summary>The polygon through whose link a point on an edge leaves it, or null at a wall.</summary>
    private static int? FindLink(NavMeshData mesh, int polygon, int edge, Vector2 exit, int areaMask)
    {
        int corners = mesh.Polygon(polygon).CornerCount;
        foreach (ref readonly NavLink link in mesh.LinksOf(polygon))
        {
            if (!link.Crosses(edge, corners) || !NavAreas.Allows(areaMask, mesh.Polygon(link.Target).Area))
                continue;
            // Between the portal's ends, to rounding: an exit through a corner is at one.
            Vector2 left = link.Left.XZ,
                span = link.Right.XZ - left;
            float along = Vector2.Dot(exit - left, span),
                lengthSquared = span.LengthSquared();
            float margin = PastEnd * MathF.Sqrt(lengthSquared);
            if (along >= -margin && along <= lengthSquared + margin)
                return link.Target;
        }
        return null;
    }
}
