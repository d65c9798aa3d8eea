namespace Vantor.Engine;

/// <summary>
/// A convex polygon handed to <see cref="NavMeshData.FromLoops"/>: at least three corners seen from above (x, z),
/// clockwise as a rectangle's (min x, min z), (min x, max z), (max x, max z), (max x, min z), convex (no corner turns
/// the other way; corners in a straight line are allowed), no two in a row at the same point. Its floor is the plane
/// through <paramref name="Center"/> rising by <paramref name="Slope"/> (along x, along z) a metre.
/// </summary>
/// <param name="Area">The area's index, 0 to 31, as <see cref="NavAreas"/> numbers them.</param>
/// <param name="Region">
/// The connected patch of floor it lies in, from 0 to the mesh's region count; polygons are linked only within one.
/// </param>
internal readonly record struct NavLoop(Vector2[] Corners, Vector3 Center, Vector2 Slope, byte Area, int Region)
{
    /// <summary>A loop on the plane that fits its corners' heights best.</summary>
    public static NavLoop Through(ReadOnlySpan<Vector3> corners, byte area, int region)
    {
        Vector3 center = Vector3.Zero;
        foreach (Vector3 corner in corners)
            center += corner;
        center /= corners.Length;
        // Least squares for height = a x + b z about the centre.
        double xx = 0,
            xz = 0,
            zz = 0,
            xy = 0,
            zy = 0;
        foreach (Vector3 corner in corners)
        {
            Vector3 d = corner - center;
            (xx, xz, zz, xy, zy) = (xx + d.X * d.X, xz + d.X * d.Z, zz + d.Z * d.Z, xy + d.X * d.Y, zy + d.Z * d.Y);
        }
        double determinant = xx * zz - xz * xz;
        Vector2 slope =
            Math.Abs(determinant) > 1e-12
                ? new Vector2((float)((xy * zz - zy * xz) / determinant), (float)((zy * xx - xy * xz) / determinant))
                : Vector2.Zero;
        var flat = new Vector2[corners.Length];
        for (int i = 0; i < flat.Length; i++)
            flat[i] = corners[i].XZ;
        return new NavLoop(flat, center, slope, area, region);
    }
}

public sealed partial class NavMeshData
{
    /// <summary>
    /// Makes a mesh of convex loops, a polygon each in their order, and links every two of one region whose edges lie
    /// on one line and overlap, facing each other (where one edge meets several others, as at a T, each overlap is a
    /// link of its own), with the two floors at both ends of the overlap no further apart than the agent climbs.
    /// </summary>
    /// <exception cref="ArgumentException">A loop is not as <see cref="NavLoop"/> says.</exception>
    internal static NavMeshData FromLoops(
        ReadOnlySpan<NavLoop> loops,
        int regions,
        Bounds bounds,
        NavBuildSettings settings
    )
    {
        if (loops.Length > SearchLink.MaxTargets)
            throw new ArgumentException($"{loops.Length} loops are more than a mesh holds.", nameof(loops));
        var polygons = new NavPolygon[loops.Length];
        int total = 0;
        foreach (NavLoop loop in loops)
            total += loop.Corners?.Length ?? 0;
        var flat = new Vector2[total];
        int used = 0;
        for (int index = 0; index < loops.Length; index++)
        {
            NavLoop loop = loops[index];
            string? fault =
                loop.Area >= NavAreas.Count ? $"has area {loop.Area}"
                : loop.Region < 0 || loop.Region >= regions ? $"is in region {loop.Region} of {regions}"
                : Fault(loop.Corners);
            if (fault is not null)
                throw new ArgumentException($"Loop {index} {fault}.", nameof(loops));
            float minX = float.PositiveInfinity,
                minZ = float.PositiveInfinity,
                maxX = float.NegativeInfinity,
                maxZ = float.NegativeInfinity;
            foreach (Vector2 corner in loop.Corners)
            {
                (minX, minZ) = (Math.Min(minX, corner.X), Math.Min(minZ, corner.Y));
                (maxX, maxZ) = (Math.Max(maxX, corner.X), Math.Max(maxZ, corner.Y));
            }
            polygons[index] = new NavPolygon(
                minX,
                minZ,
                maxX,
                maxZ,
                loop.Center,
                loop.Slope,
                loop.Region,
                0,
                0,
                used,
                loop.Corners.Length,
                loop.Area,
                IsRectangle(loop.Corners)
            );
            Array.Copy(loop.Corners, 0, flat, used, loop.Corners.Length);
            used += loop.Corners.Length;
        }
        var grid = new PolygonGrid(polygons);
        NavLink[] links = NavLinker.Link(polygons, flat, grid, settings);
        return new NavMeshData(polygons, flat, links, grid, regions, bounds, settings);
    }

    /// <summary>Whether corners go round a rectangle along the axes, its first edge along z.</summary>
    private static bool IsRectangle(Vector2[] corners) =>
        corners.Length == 4
        && corners[0].X == corners[1].X
        && corners[1].Y == corners[2].Y
        && corners[2].X == corners[3].X
        && corners[3].Y == corners[0].Y;

    private static string? Fault(Vector2[] corners)
    {
        if (corners is null || corners.Length < 3)
            return "has fewer than three corners";
        for (int i = 0; i < corners.Length; i++)
        {
            Vector2 at = corners[i],
                next = corners[(i + 1) % corners.Length],
                after = corners[(i + 2) % corners.Length];
            if (!float.IsFinite(at.X) || !float.IsFinite(at.Y))
                return $"has a corner at {at}";
            if (at == next)
                return $"has two corners in a row at {at}";
            Vector2 edge = next - at,
                turn = after - next;
            // Clockwise seen from above turns every corner towards negative cross products.
            float cross = Vector2.Cross(edge, turn);
            if (cross > 1e-5f * edge.Length() * turn.Length())
                return $"turns anticlockwise at {next}: not clockwise and convex";
        }
        return Vector2.TwiceSignedArea(corners) < 0 ? null : "has no area clockwise";
    }
}
