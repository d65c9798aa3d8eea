namespace Vantor.Engine;

/// <summary>The agent a navigation mesh is built for, and the size of the voxels it is built from.</summary>
public sealed record NavBuildSettings
{
    public float AgentRadius { get; init; } = 0.4f;
    public float AgentHeight { get; init; } = 2f;

    /// <summary>The highest step the agent walks up.</summary>
    public float AgentClimb { get; init; } = 0.4f;

    /// <summary>In degrees; steeper surfaces are not walked.</summary>
    public float MaxSlope { get; init; } = 45f;

    /// <summary>Across; the mesh keeps the agent at least its radius from walls, rounded up to whole voxels.</summary>
    public float VoxelSize { get; init; } = 0.2f;
    public float VoxelHeight { get; init; } = 0.1f;

    /// <summary>Walkable patches smaller than this, in square metres, are dropped.</summary>
    public float MinRegionArea { get; init; } = 2.5f;

    /// <summary>No polygon is longer than this on either side, in metres.</summary>
    /// <remarks>
    /// Plans cross each portal where the straight line on to the target does, so a long polygon costs a plan no
    /// detour: on the bench level, sides of up to 12 m made 1,101 polygons and paths 5.6% over the shortest, 64 m
    /// 1,016 polygons and paths 5.4% over.
    /// </remarks>
    public float MaxPolygonSide { get; init; } = 64f;

    /// <summary>What makes a build impossible, or null.</summary>
    internal string? Problem =>
        !(VoxelSize > 0) ? $"a voxel size of {VoxelSize}"
        : !(VoxelHeight > 0) ? $"a voxel height of {VoxelHeight}"
        : !(AgentRadius >= 0) ? $"an agent radius of {AgentRadius}"
        : !(AgentHeight > 0) ? $"an agent height of {AgentHeight}"
        : !(AgentClimb >= 0) ? $"an agent climb of {AgentClimb}"
        : null;

    internal int RadiusCells => (int)MathF.Ceiling(AgentRadius / VoxelSize - 1e-3f);
    internal int HeightCells => (int)MathF.Ceiling(AgentHeight / VoxelHeight - 1e-3f);
    internal int ClimbCells => (int)MathF.Floor(AgentClimb / VoxelHeight + 1e-3f);
    internal int MinRegionCells => (int)(MinRegionArea / (VoxelSize * VoxelSize));
    internal int MaxSideCells => Math.Max(1, (int)(MaxPolygonSide / VoxelSize));
}
