namespace Vantor.Engine;

internal sealed partial class NavQuery
{
    // A walk crosses at most this many polygons; a longer move is cut short where it got to.
    private const int MaxCrossings = 256;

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
        (_, polygon, _) = Walk(mesh, polygon, from.XZ, ref target, areaMask, slide: true);
        return (mesh.Polygon(polygon).ClosestPoint(new Vector3(target.X, 0, target.Y)), polygon);
    }

    /// <summary>Walks a straight line along the mesh. True, with where and which wall, when one is in the way.</summary>
    public static bool Raycast(NavMeshData mesh, int polygon, Vector3 from, Vector3 to, int areaMask, out NavHit hit)
    {
        Vector2 target = to.XZ;
        (Vector2 stop, polygon, int wall) = Walk(mesh, polygon, from.XZ, ref target, areaMask, slide: false);
        ref readonly NavPolygon last = ref mesh.Polygon(polygon);
        Vector3 end = last.ClosestPoint(new Vector3(stop.X, 0, stop.Y));
        Vector3 normal = wall switch
        {
            -1 => Vector3.Zero,
            0 => Vector3.UnitX,
            1 => -Vector3.UnitZ,
            2 => -Vector3.UnitX,
            _ => Vector3.UnitZ,
        };
        hit = new NavHit(end, normal, Vector2.Distance(from.XZ, end.XZ), last.Area);
        return wall != -1;
    }

    /// <summary>
    /// Crosses polygons through their links toward a target. At a side with no link it either stops, giving the side,
    /// or slides: what is left of the move runs along the wall, and the target moves with it.
    /// </summary>
    private static (Vector2 Stop, int Polygon, int Wall) Walk(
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
            ref readonly NavPolygon own = ref mesh.Polygon(polygon);
            if (own.Contains(target.X, target.Y))
                return (target, polygon, -1);
            (int side, Vector2 exit) = Exit(own, at, target);
            at = exit;
            if (FindLink(mesh, polygon, side, exit, areaMask) is { } next)
                polygon = next;
            else if (!slide)
                return (exit, polygon, side);
            else if (side is 0 or 2)
                target.X = side == 0 ? own.MinX : own.MaxX;
            else
                target.Y = side == 3 ? own.MinZ : own.MaxZ;
        }
        return (at, polygon, -1);
    }

    /// <summary>Where a line from inside a rectangle leaves it, and through which side.</summary>
    private static (int Side, Vector2 Exit) Exit(in NavPolygon polygon, Vector2 at, Vector2 target)
    {
        Vector2 delta = target - at;
        float alongX =
            delta.X > 0 ? (polygon.MaxX - at.X) / delta.X
            : delta.X < 0 ? (polygon.MinX - at.X) / delta.X
            : float.PositiveInfinity;
        float alongZ =
            delta.Y > 0 ? (polygon.MaxZ - at.Y) / delta.Y
            : delta.Y < 0 ? (polygon.MinZ - at.Y) / delta.Y
            : float.PositiveInfinity;
        float t = Math.Clamp(Math.Min(alongX, alongZ), 0, 1);
        Vector2 exit = at + delta * t;
        exit = new Vector2(
            Math.Clamp(exit.X, polygon.MinX, polygon.MaxX),
            Math.Clamp(exit.Y, polygon.MinZ, polygon.MaxZ)
        );
        int side = alongX <= alongZ ? (delta.X > 0 ? 2 : 0) : (delta.Y > 0 ? 1 : 3);
        return (side, exit);
    }

    private static int? FindLink(NavMeshData mesh, int polygon, int side, Vector2 exit, int areaMask)
    {
        float along = side is 1 or 3 ? exit.X : exit.Y;
        foreach (ref readonly NavLink link in mesh.LinksOf(polygon))
        {
            if (
                link.Side == side
                && along >= link.From
                && along <= link.To
                && NavAreas.Allows(areaMask, mesh.Polygon(link.Target).Area)
            )
                return link.Target;
        }
        return null;
    }
}
