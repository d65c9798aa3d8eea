namespace Vantor.Engine;

/// <summary>
/// Builds navigation meshes: the sources' triangles are voxelised, the floors an agent can stand on are kept and eroded
/// by its radius, split into connected regions, and their outlines, fitted to the walls, are cut into convex polygons.
/// </summary>
public static class NavMeshBuilder
{
    /// <summary>
    /// Builds inside <paramref name="bounds"/>, on the calling thread, touching nothing but its arguments. Returns null,
    /// with a warning in the log, when there is nothing to build.
    /// </summary>
    public static NavMeshData? Build(NavBuildSettings settings, IReadOnlyList<NavBuildSource> sources, Bounds bounds)
    {
        if (Problem(settings, sources, bounds) is { } problem)
        {
            Log.Warning($"No navigation mesh was built: {problem}.");
            return null;
        }

        (OpenField open, int[] region, int regions, WallFit fit) = Floors(settings, sources, bounds);
        return NavMeshData.FromLoops(OutlinePartition.Build(open, region, fit, settings), regions, bounds, settings);
    }

    /// <summary>The eroded floors an agent stands on, their regions, and the walls they are fitted to.</summary>
    internal static (OpenField Open, int[] Region, int Regions, WallFit Fit) Floors(
        NavBuildSettings settings,
        IReadOnlyList<NavBuildSource> sources,
        Bounds bounds
    )
    {
        SolidField solid = Voxelise(settings, sources, bounds);
        solid.FilterWalkable(settings.ClimbCells, settings.HeightCells);
        var open = new OpenField(solid, settings.HeightCells, settings.ClimbCells);
        open.Erode(settings.RadiusCells);
        (int[] region, int regions) = open.FindRegions(settings.MinRegionCells);
        return (open, region, regions, new WallFit(open, sources, bounds, settings));
    }

    /// <summary>
    /// Builds on a worker. The sources are taken as they are now; the result arrives on the main thread, where the
    /// returned build reports it.
    /// </summary>
    public static NavMeshBuild BuildInBackground(
        NavBuildSettings settings,
        IReadOnlyList<NavBuildSource> sources,
        Bounds bounds
    ) => NavMeshBuild.Start(settings, [.. sources], bounds);

    private static string? Problem(NavBuildSettings settings, IReadOnlyList<NavBuildSource> sources, Bounds bounds)
    {
        if (settings.Problem is { } problem)
            return problem;
        if (
            !(bounds.Size.X > 0 && bounds.Size.Y > 0 && bounds.Size.Z > 0)
            || !float.IsFinite(bounds.Size.LengthSquared())
        )
            return $"the bounds {bounds.Size} are empty";
        if (sources.Count == 0)
            return "there are no sources";
        long cells =
            (long)MathF.Ceiling(bounds.Size.X / settings.VoxelSize)
            * (long)MathF.Ceiling(bounds.Size.Z / settings.VoxelSize);
        // Past this the grids alone would take most of a gigabyte: such a voxel size is a slip, not a level.
        if (cells > 16_000_000)
            return $"the bounds need {cells} columns of {settings.VoxelSize} m voxels";
        return null;
    }

    private static SolidField Voxelise(NavBuildSettings settings, IReadOnlyList<NavBuildSource> sources, Bounds bounds)
    {
        var solid = new SolidField(
            bounds.Min,
            (int)MathF.Ceiling(bounds.Size.X / settings.VoxelSize),
            (int)MathF.Ceiling(bounds.Size.Z / settings.VoxelSize),
            Math.Min(ushort.MaxValue, (int)MathF.Ceiling(bounds.Size.Y / settings.VoxelHeight) + 1),
            settings.VoxelSize,
            settings.VoxelHeight
        );
        float walkableY = MathF.Cos(settings.MaxSlope * MathF.PI / 180f);
        int climb = settings.ClimbCells;
        // The sources by index, here and in WallFit: enumerating a list behind its interface takes an enumerator of its
        // own, whose methods a first build may have to compile (four for a one-item collection expression).
        for (int s = 0; s < sources.Count; s++)
        {
            NavBuildSource source = sources[s];
            if (!source.Bounds.Intersects(bounds))
                continue;
            byte area = source.Area is >= 0 and < NavAreas.Count and not NavAreas.NotWalkable
                ? (byte)(source.Area + 1)
                : SolidField.None;
            Vector3[] vertices = source.Vertices;
            int[] indices = source.Indices;
            for (int i = 0; i + 2 < indices.Length; i += 3)
            {
                solid.Rasterize(
                    vertices[indices[i]],
                    vertices[indices[i + 1]],
                    vertices[indices[i + 2]],
                    area,
                    walkableY,
                    climb
                );
            }
        }
        return solid;
    }
}
