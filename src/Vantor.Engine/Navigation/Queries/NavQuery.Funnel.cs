namespace Vantor.Engine;

internal sealed partial class NavQuery
{
    private const float Touching = 1e-6f;

    // An end this near a portal, in metres, lies on it. Any further, and a start just short of a portal's end would
    // leave out the bend there and steer the walker along the wall beside it.
    private const float OnPortal = 1e-5f;

    // The corridor's portals, looked up once a pull: the funnel goes back to its apex each time it bends, and would
    // otherwise search the same polygons' links again. Agents pull on the main thread and builds never do, but a
    // buffer to each thread keeps that from mattering.
    [ThreadStatic]
    private static (Vector3 Left, Vector3 Right)[]? _portals;

    /// <summary>
    /// Pulls a string from <paramref name="from"/> to <paramref name="to"/> through the portals of a corridor: the
    /// corners are where it bends around a portal's end. The first corner is <paramref name="from"/> itself.
    /// </summary>
    public static void StringPull(NavMeshData mesh, List<int> corridor, Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        corners.Add(from);
        Vector3 apex = from,
            left = from,
            right = from;
        int apexIndex,
            leftIndex = 0,
            rightIndex = 0;
        int portals = corridor.Count;
        if (_portals is null || _portals.Length < portals + 1)
            _portals = new (Vector3, Vector3)[Math.Max(64, 2 * portals)];
        (Vector3 Left, Vector3 Right)[] portal = _portals;
        // A portal that an end lies on bends nothing, and the funnel's sums would take its side by rounding alone: the
        // string starts beyond those at the start and ends before those at the end.
        int count = 0;
        for (int i = 1; i < portals; i++)
        {
            (Vector3 Left, Vector3 Right) between = PortalBetween(mesh, corridor[i - 1], corridor[i]);
            if (count > 0 || !OnSegment(from, between))
                portal[++count] = between;
        }
        while (count > 0 && OnSegment(to, portal[count]))
            count--;
        portals = count + 1;
        portal[portals] = (to, to);
        for (int i = 1; i <= portals; i++)
        {
            (Vector3 portalLeft, Vector3 portalRight) = portal[i];

            // A portal's end at the funnel's own side leaves that side where it is. Tested like any other, it weighs
            // nothing where both sides lie on one line with the apex, as when the apex is on a portal's line, and
            // the string was taken round the far side's end and back.
            if (Same(right, portalRight))
                rightIndex = i;
            else if (Orientation(apex, right, portalRight) >= 0)
            {
                if (Same(apex, right) || Orientation(apex, left, portalRight) < 0)
                    (right, rightIndex) = (portalRight, i);
                else
                {
                    (apex, apexIndex) = (left, leftIndex);
                    AddCorner(corners, apex);
                    (left, right, leftIndex, rightIndex, i) = (apex, apex, apexIndex, apexIndex, apexIndex);
                    continue;
                }
            }
            if (Same(left, portalLeft))
                leftIndex = i;
            else if (Orientation(apex, left, portalLeft) <= 0)
            {
                if (Same(apex, left) || Orientation(apex, right, portalLeft) > 0)
                    (left, leftIndex) = (portalLeft, i);
                else
                {
                    (apex, apexIndex) = (right, rightIndex);
                    AddCorner(corners, apex);
                    (left, right, leftIndex, rightIndex, i) = (apex, apex, apexIndex, apexIndex, apexIndex);
                }
            }
        }
        AddCorner(corners, to);
    }

    internal static (Vector3 Left, Vector3 Right) PortalBetween(NavMeshData mesh, int from, int to)
    {
        foreach (ref readonly NavLink link in mesh.LinksOf(from))
        {
            if (link.Target == to)
                return NavMeshData.Portal(link);
        }
        throw new InvalidOperationException($"Polygons {from} and {to} of a corridor do not meet.");
    }

    /// <summary>Whether a point lies on a portal seen from above, to rounding.</summary>
    private static bool OnSegment(Vector3 point, (Vector3 Left, Vector3 Right) portal)
    {
        Vector2 start = portal.Left.XZ,
            span = portal.Right.XZ - start,
            offset = point.XZ - start;
        float lengthSquared = span.LengthSquared();
        // Off the portal's line, as nearly every end is, the rest need not be worked out.
        float across = Vector2.Cross(span, offset);
        if (across * across > OnPortal * OnPortal * lengthSquared)
            return false;
        float along = Vector2.Dot(offset, span),
            margin = OnPortal * MathF.Sqrt(lengthSquared);
        return along >= -margin && along <= lengthSquared + margin;
    }

    /// <summary>Positive when <paramref name="b"/> lies anticlockwise of <paramref name="a"/> seen from above, around the apex.</summary>
    private static float Orientation(Vector3 apex, Vector3 a, Vector3 b) =>
        Vector2.Orientation(new(apex.X, apex.Z), new(a.X, a.Z), new(b.X, b.Z));

    private static bool Same(Vector3 a, Vector3 b) => (a.X - b.X) * (a.X - b.X) + (a.Z - b.Z) * (a.Z - b.Z) < Touching;

    private static void AddCorner(List<Vector3> corners, Vector3 corner)
    {
        if (!Same(corners[^1], corner))
            corners.Add(corner);
    }
}
