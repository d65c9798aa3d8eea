namespace Vantor.Engine;

/// <summary>A built navigation mesh: walkable polygons and the links between them. It changes no more once built.</summary>
public sealed partial class NavMeshData
{
    private readonly NavPolygon[] _polygons;
    private readonly Vector2[] _corners;
    private readonly NavLink[] _links;
    private readonly SearchLink[] _searchLinks;
    private readonly PolygonGrid _grid;

    private NavMeshData(
        NavPolygon[] polygons,
        Vector2[] corners,
        NavLink[] links,
        PolygonGrid grid,
        int regions,
        Bounds bounds,
        NavBuildSettings settings
    )
    {
        (_polygons, _corners, _links, _grid, RegionCount, Bounds, Settings) = (
            polygons,
            corners,
            links,
            grid,
            regions,
            bounds,
            settings
        );
        _searchLinks = new SearchLink[links.Length];
        for (int i = 0; i < links.Length; i++)
        {
            NavLink link = links[i];
            _searchLinks[i] = new SearchLink(
                link.Target,
                polygons[link.Target].Area,
                link.Left.XZ,
                link.Right.XZ - link.Left.XZ,
                link.Middle.Y
            );
        }
    }

    public Bounds Bounds { get; }
    public NavBuildSettings Settings { get; }
    public int PolygonCount => _polygons.Length;

    /// <summary>Connected walkable patches; no path leads from one to another.</summary>
    public int RegionCount { get; }

    /// <summary>A polygon's corners, clockwise seen from above, on its floor, and its area and region.</summary>
    public (Vector3[] Corners, int Area, int Region) PolygonAt(int index)
    {
        ref readonly NavPolygon polygon = ref _polygons[index];
        ReadOnlySpan<Vector2> corners = CornersOf(index);
        var placed = new Vector3[corners.Length];
        for (int i = 0; i < placed.Length; i++)
            placed[i] = polygon.Corner(corners, i);
        return (placed, polygon.Area, polygon.Region);
    }

    internal ref readonly NavPolygon Polygon(int index) => ref _polygons[index];

    /// <summary>A polygon's corners seen from above (x, z), clockwise.</summary>
    internal ReadOnlySpan<Vector2> CornersOf(int polygon) =>
        _corners.AsSpan(_polygons[polygon].FirstCorner, _polygons[polygon].CornerCount);

    internal bool Contains(int polygon, float x, float z) => _polygons[polygon].Contains(CornersOf(polygon), x, z);

    /// <summary>The nearest point on a polygon, seen from above, at its floor's height there.</summary>
    internal Vector3 ClosestPoint(int polygon, Vector3 point) =>
        _polygons[polygon].ClosestPoint(CornersOf(polygon), point);

    internal ReadOnlySpan<NavLink> LinksOf(int polygon) =>
        _links.AsSpan(_polygons[polygon].FirstLink, _polygons[polygon].LinkCount);

    /// <summary>The same links as <see cref="LinksOf"/>, in the order and the few fields a path search reads.</summary>
    internal ReadOnlySpan<SearchLink> SearchLinksOf(int polygon) =>
        _searchLinks.AsSpan(_polygons[polygon].FirstLink, _polygons[polygon].LinkCount);

    /// <summary>The two ends of a link as seen by someone leaving through it, left first.</summary>
    internal static (Vector3 Left, Vector3 Right) Portal(in NavLink link) => (link.Left, link.Right);

    /// <summary>The polygon nearest to a point within a box around it, by distance in 3D, and the nearest point on it.</summary>
    internal int Nearest(Vector3 point, Vector3 extents, int areaMask, out Vector3 nearest)
    {
        // Most points lie on a polygon of their own bucket: those under the point are tried first, and the box only
        // when none has it on its floor, since no polygon can be nearer than one under the point.
        int best = -1;
        float bestDistance = float.PositiveInfinity;
        nearest = point;
        Look(
            _grid.Near(point.X, point.Z, point.X, point.Z),
            point,
            extents,
            areaMask,
            ref best,
            ref bestDistance,
            ref nearest,
            underOnly: true
        );
        if (bestDistance > 0)
        {
            PolygonGrid.Enumerator box = _grid.Near(
                point.X - extents.X,
                point.Z - extents.Z,
                point.X + extents.X,
                point.Z + extents.Z
            );
            Look(box, point, extents, areaMask, ref best, ref bestDistance, ref nearest);
        }
        return best;
    }

    /// <summary>
    /// The polygon of a region, in the mask, whose nearest point is nearest to a point, by distance in 3D: the
    /// buckets are looked at in a square around the point that doubles until it holds a polygon nearer than the
    /// square's edge, or the whole mesh; -1 when the region has no polygon in the mask.
    /// </summary>
    internal int NearestInRegion(Vector3 point, int region, int areaMask)
    {
        int best = -1;
        float bestDistance = float.PositiveInfinity;
        for (float reach = PolygonGrid.BucketSize; ; reach *= 2)
        {
            (float minX, float minZ, float maxX, float maxZ) = (
                point.X - reach,
                point.Z - reach,
                point.X + reach,
                point.Z + reach
            );
            foreach (int index in _grid.Near(minX, minZ, maxX, maxZ))
            {
                ref readonly NavPolygon polygon = ref _polygons[index];
                if (polygon.Region != region || !NavAreas.Allows(areaMask, polygon.Area))
                    continue;
                if (Vector2.DistanceSquared(polygon.ClosestInBounds(point), point.XZ) > bestDistance)
                    continue;
                float distance = Vector3.DistanceSquared(polygon.ClosestPoint(CornersOf(index), point), point);
                if (distance < bestDistance || (distance == bestDistance && index < best))
                    (best, bestDistance) = (index, distance);
            }
            // Any polygon not yet looked at lies further than the square's edge, seen from above.
            if ((best != -1 && bestDistance <= reach * reach) || _grid.Buckets.Covered(new(minX, minZ, maxX, maxZ)))
                return best;
        }
    }

    private void Look(
        PolygonGrid.Enumerator polygons,
        Vector3 point,
        Vector3 extents,
        int areaMask,
        ref int best,
        ref float bestDistance,
        ref Vector3 nearest,
        bool underOnly = false
    )
    {
        foreach (int index in polygons)
        {
            ref readonly NavPolygon polygon = ref _polygons[index];
            if (!NavAreas.Allows(areaMask, polygon.Area))
                continue;
            // The bounds' nearest point is no nearer than the polygon's on either axis, and is the polygon's for a
            // rectangle along the axes.
            Vector2 bound = polygon.ClosestInBounds(point);
            Vector2 apart = Vector2.Abs(bound - point.XZ);
            if (apart.X > extents.X || apart.Y > extents.Z)
                continue;
            Vector3 closest;
            if (polygon.IsBounds)
                closest = new Vector3(bound.X, polygon.HeightAt(bound.X, bound.Y), bound.Y);
            else if (underOnly)
            {
                if (apart != Vector2.Zero || !polygon.Contains(CornersOf(index), point.X, point.Z))
                    continue;
                closest = point with { Y = polygon.HeightAt(point.X, point.Z) };
            }
            else if (apart.LengthSquared() < bestDistance)
                closest = polygon.ClosestPoint(CornersOf(index), point);
            else
                continue;
            Vector3 offset = Vector3.Abs(closest - point);
            if (offset.X > extents.X || offset.Z > extents.Z || offset.Y > extents.Y)
                continue;
            float distance = Vector3.DistanceSquared(closest, point);
            if (distance < bestDistance)
                (best, bestDistance, nearest) = (index, distance, closest);
            // On a polygon's floor: none can be nearer, so the rest of the buckets need not be looked at.
            if (bestDistance == 0)
                return;
        }
    }
}
