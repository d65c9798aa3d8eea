namespace Vantor.Engine;

/// <summary>A built navigation mesh: walkable polygons and the links between them. It changes no more once built.</summary>
public sealed class NavMeshData
{
    private readonly NavPolygon[] _polygons;
    private readonly NavLink[] _links;
    private readonly SearchLink[] _searchLinks;
    private readonly PolygonGrid _grid;

    internal NavMeshData(NavPolygon[] polygons, NavLink[] links, int regions, Bounds bounds, NavBuildSettings settings)
    {
        (_polygons, _links, RegionCount, Bounds, Settings) = (polygons, links, regions, bounds, settings);
        for (int polygon = 0; polygon < polygons.Length; polygon++)
        {
            for (
                int i = polygons[polygon].FirstLink;
                i < polygons[polygon].FirstLink + polygons[polygon].LinkCount;
                i++
            )
            {
                (Vector3 left, Vector3 right) = PortalEnds(polygons, polygon, links[i]);
                links[i] = links[i] with { Middle = (left + right) / 2, Left = left, Right = right };
            }
        }
        _searchLinks = Array.ConvertAll(
            links,
            link => new SearchLink(
                link.Target,
                link.Side is 0 or 2 ? link.Left.X : link.Left.Z,
                link.From,
                link.To,
                link.Middle.Y,
                link.Side is 0 or 2,
                polygons[link.Target].Area
            )
        );
        _grid = new PolygonGrid(polygons);
    }

    public Bounds Bounds { get; }
    public NavBuildSettings Settings { get; }
    public int PolygonCount => _polygons.Length;

    /// <summary>Connected walkable patches; no path leads from one to another.</summary>
    public int RegionCount { get; }

    /// <summary>A polygon's corners, clockwise seen from above, and its area and region.</summary>
    public (Vector3 A, Vector3 B, Vector3 C, Vector3 D, int Area, int Region) PolygonAt(int index)
    {
        ref readonly NavPolygon polygon = ref _polygons[index];
        return (
            polygon.Corner(0),
            polygon.Corner(1),
            polygon.Corner(2),
            polygon.Corner(3),
            polygon.Area,
            polygon.Region
        );
    }

    internal ref readonly NavPolygon Polygon(int index) => ref _polygons[index];

    internal ReadOnlySpan<NavLink> LinksOf(int polygon) =>
        _links.AsSpan(_polygons[polygon].FirstLink, _polygons[polygon].LinkCount);

    /// <summary>The same links as <see cref="LinksOf"/>, in the order and the few fields a path search reads.</summary>
    internal ReadOnlySpan<SearchLink> SearchLinksOf(int polygon) =>
        _searchLinks.AsSpan(_polygons[polygon].FirstLink, _polygons[polygon].LinkCount);

    /// <summary>The two ends of a link as seen by someone leaving through it, left first.</summary>
    internal static (Vector3 Left, Vector3 Right) Portal(in NavLink link) => (link.Left, link.Right);

    private static (Vector3 Left, Vector3 Right) PortalEnds(NavPolygon[] polygons, int polygon, in NavLink link)
    {
        ref readonly NavPolygon own = ref polygons[polygon];
        ref readonly NavPolygon other = ref polygons[link.Target];
        (Vector3 from, Vector3 to) = link.Side switch
        {
            0 => (new Vector3(own.MinX, 0, link.From), new Vector3(own.MinX, 0, link.To)),
            1 => (new Vector3(link.From, 0, own.MaxZ), new Vector3(link.To, 0, own.MaxZ)),
            2 => (new Vector3(own.MaxX, 0, link.From), new Vector3(own.MaxX, 0, link.To)),
            _ => (new Vector3(link.From, 0, own.MinZ), new Vector3(link.To, 0, own.MinZ)),
        };
        from.Y = (own.HeightAt(from.X, from.Z) + other.HeightAt(from.X, from.Z)) / 2;
        to.Y = (own.HeightAt(to.X, to.Z) + other.HeightAt(to.X, to.Z)) / 2;
        // Leaving towards -x or +z, the lower end is on the left.
        return link.Side is 0 or 1 ? (from, to) : (to, from);
    }

    /// <summary>The polygon nearest to a point within a box around it, by distance in 3D, and the nearest point on it.</summary>
    internal int Nearest(Vector3 point, Vector3 extents, int areaMask, out Vector3 nearest)
    {
        // Most points lie on a polygon of their own bucket: those are tried first, and the box only when none has it
        // on its floor, since no polygon can be nearer than one under the point.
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
            ref nearest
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
                float distance = Vector3.DistanceSquared(polygon.ClosestPoint(point), point);
                if (distance < bestDistance || (distance == bestDistance && index < best))
                    (best, bestDistance) = (index, distance);
            }
            // Any polygon not yet looked at lies further than the square's edge, seen from above.
            if ((best != -1 && bestDistance <= reach * reach) || _grid.Within(minX, minZ, maxX, maxZ))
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
        ref Vector3 nearest
    )
    {
        foreach (int index in polygons)
        {
            ref readonly NavPolygon polygon = ref _polygons[index];
            if (!NavAreas.Allows(areaMask, polygon.Area))
                continue;
            Vector3 closest = polygon.ClosestPoint(point);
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
