namespace Vantor.Engine.Tests;

public class NavPathTests : EngineTest
{
    private readonly NavPath _path = new();

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(
            Vector3.Distance(expected, actual) <= tolerance,
            $"{actual} is not within {tolerance} of {expected}"
        );

    /// <summary>A floor with an L of walls: one along x north of the origin, one down its east end.</summary>
    private static NavLevel LWalls()
    {
        var level = NavLevel.WithFloor();
        level.Box("North", new Vector3(0, 1, 0.2f), new Vector3(8, 2, 0.4f));
        level.Box("East", new Vector3(3.8f, 1, -2.8f), new Vector3(0.4f, 2, 6.4f));
        return level;
    }

    /// <summary>
    /// A straight corridor 12 m long between two blocks, on a floor 40 x 20: at 4 m wide its mouths' corners were fitted
    /// a fraction of a millimetre off the room's long edge beside them, and no path led into it.
    /// </summary>
    [Theory]
    [InlineData(6, 4)]
    [InlineData(6, 4.2f)]
    [InlineData(6.5f, 4)]
    [InlineData(8, 4)]
    [InlineData(6, 3.6f)]
    public void ACorridorBetweenTwoBlocksIsLinkedToTheRoomsAtItsEnds(float halfLength, float width)
    {
        var level = new NavLevel();
        level.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 20));
        float depth = 10 - width / 2;
        level.Box("South", new Vector3(0, 1, -(width + depth) / 2), new Vector3(2 * halfLength, 2, depth));
        level.Box("North", new Vector3(0, 1, (width + depth) / 2), new Vector3(2 * halfLength, 2, depth));
        NavMesh.Add(level.Build(NavLevel.Agent with { AgentHeight = 2, VoxelSize = 0.2f, VoxelHeight = 0.1f })!);

        Assert.Equal(
            NavPathStatus.Complete,
            NavMesh.CalculatePath(new(-12, 0, 0), new(12, 0, 0), NavAreas.AllAreas, _path)
        );
        Assert.Equal(
            NavPathStatus.Complete,
            NavMesh.CalculatePath(new(12, 0, 0), new(-12, 0, 0), NavAreas.AllAreas, _path)
        );
    }

    /// <summary>
    /// A 2 m door through a wall 0.5 m thick whose mouth opens on a tile's border (x = 5.6 on a floor 40 x 20 of 0.2 m
    /// voxels): the voxels beyond the border came a voxel nearer each jamb than the door's own, and that voxel's side on
    /// the border, moved out past it, was left unlinked to the door, so that a walker pushed into the door's corner there
    /// stood in a step of the mesh for good.
    /// </summary>
    [Theory]
    [InlineData(-3.05f)]
    [InlineData(-1.95f)]
    public void ADoorWhoseMouthOpensOnATilesBorderIsLinkedAcrossItsWholeWidth(float z)
    {
        var level = new NavLevel();
        level.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 20));
        level.Box("South", new Vector3(5, 1, -6.75f), new Vector3(0.5f, 2, 6.5f));
        level.Box("North", new Vector3(5, 1, 4.25f), new Vector3(0.5f, 2, 11.5f));
        NavMesh.Add(level.Build(NavLevel.Agent with { AgentHeight = 2, VoxelSize = 0.2f, VoxelHeight = 0.1f })!);

        bool hit = NavMesh.Raycast(new Vector3(5, 0, z), new Vector3(7, 0, z), NavAreas.AllAreas, out NavHit wall);
        Assert.False(hit, $"a wall at {wall.Position} stops the way out of the door");
    }

    [Fact]
    public void APathRoundAnLKeepsTheAgentsRadiusFromTheWalls()
    {
        NavLevel level = LWalls();
        level.Bake();

        Assert.Equal(
            NavPathStatus.Complete,
            NavMesh.CalculatePath(new(0, 0, -3), new(0, 0, 4), NavAreas.AllAreas, _path)
        );
        Assert.Equal(new Vector3(0, 0, -3), _path.Corners[0]);
        AssertNear(new Vector3(0, 0, 4), _path.Corners[^1], 0.05f);
        for (int i = 1; i < _path.Corners.Count; i++)
        {
            for (float t = 0; t <= 1; t += 0.02f)
            {
                Vector3 point = Vector3.Lerp(_path.Corners[i - 1], _path.Corners[i], t);
                Assert.True(level.DistanceToWalls(point) >= 0.39f, $"{point} is too near a wall");
            }
        }
        // Round the west end of the north wall, its radius kept: 5.3 to the end and 5.7 on, and nothing more.
        Assert.InRange(_path.Length, 11.2f, 11.9f);
    }

    [Fact]
    public void APathRoundAThinWallsEndCutsItsCornersAsTheRadiusAllows()
    {
        // A wall 0.4 m thick ending at x = 0, as a maze's walls end: the way from one side to the other bends round
        // both corners of its end, 4.34 m round a slant across each that keeps the radius. The outline fitted there
        // leans a little and keeps more than the radius, and the path comes to 4.81 m; left square where the moved
        // edges meet, its corners took it to 5.18 m.
        var level = NavLevel.WithFloor();
        level.Box("Wall", new Vector3(-3, 1, 0), new Vector3(6, 2, 0.4f));
        level.Bake();

        Assert.Equal(
            NavPathStatus.Complete,
            NavMesh.CalculatePath(new(-1, 0, -1.5f), new(-1, 0, 1.5f), NavAreas.AllAreas, _path)
        );
        for (int i = 1; i < _path.Corners.Count; i++)
        {
            for (float t = 0; t <= 1; t += 0.02f)
            {
                Vector3 point = Vector3.Lerp(_path.Corners[i - 1], _path.Corners[i], t);
                Assert.True(level.DistanceToWalls(point) >= 0.39f, $"{point} is too near the wall");
            }
        }
        Assert.InRange(_path.Length, 4.3f, 4.9f);
    }

    [Fact]
    public void AClosedRoomHasNoPathInButAPartialOneToItsWall()
    {
        var level = NavLevel.WithFloor();
        level.Box("West", new Vector3(3, 1, 6), new Vector3(0.4f, 2, 6.4f));
        level.Box("East", new Vector3(9, 1, 6), new Vector3(0.4f, 2, 6.4f));
        level.Box("South", new Vector3(6, 1, 3), new Vector3(6.4f, 2, 0.4f));
        level.Box("North", new Vector3(6, 1, 9), new Vector3(6.4f, 2, 0.4f));
        level.Bake();

        Assert.Equal(
            NavPathStatus.Partial,
            NavMesh.CalculatePath(new(-5, 0, -5), new(6, 0, 6), NavAreas.AllAreas, _path)
        );
        Vector3 end = _path.Corners[^1];
        Assert.InRange(Vector2.Distance(end.XZ, new Vector2(6, 6)), 3.2f, 4.5f);
        Assert.True(level.DistanceToWalls(end) >= 0.39f);
    }

    [Theory]
    [InlineData(40, NavPathStatus.Complete)]
    [InlineData(60, NavPathStatus.Partial)]
    public void ARampIsWalkedOnlyWhenItIsNoSteeperThanTheSlope(float degrees, NavPathStatus expected)
    {
        var level = NavLevel.WithFloor();
        level.Box("Platform", new Vector3(6, 1, 0), new Vector3(4, 2, 4));
        level.Ramp(4, 2, degrees);
        level.Bake();

        Assert.Equal(expected, NavMesh.CalculatePath(new(-5, 0, 0), new(6, 2, 0), NavAreas.AllAreas, _path));
        if (expected == NavPathStatus.Complete)
            Assert.InRange(_path.Corners[^1].Y, 1.85f, 2.05f);
    }

    [Fact]
    public void AnAreaLeftOutOfTheMaskIsWalkedRound()
    {
        var level = NavLevel.WithFloor();
        BoxVolume mud = level.Box("Mud", new Vector3(-2, 0.025f, 0), new Vector3(16, 0.05f, 2));
        level.Bake(new NavMarkup(mud.SceneObject, 3));

        NavMesh.CalculatePath(new(0, 0, -5), new(0, 0, 5), NavAreas.AllAreas, _path);
        Assert.InRange(_path.Length, 9.9f, 10.2f);

        Assert.Equal(NavPathStatus.Complete, NavMesh.CalculatePath(new(0, 0, -5), new(0, 0, 5), ~(1 << 3), _path));
        Assert.Contains(_path.Corners, corner => corner.X >= 6);
        Assert.True(NavMesh.SamplePosition(new Vector3(0, 0, 0), 0.5f, NavAreas.AllAreas, out NavHit onMud));
        Assert.Equal(3, onMud.Area);
    }

    [Fact]
    public void AnAreaLeftOutOfTheMaskThatCutsTheFloorGivesAPartialPathToWhereItComesNearest()
    {
        var level = NavLevel.WithFloor();
        BoxVolume mud = level.Box("Mud", new Vector3(0, 0.025f, 0), new Vector3(20, 0.05f, 2));
        level.Bake(new NavMarkup(mud.SceneObject, 3));

        // Far across from the start, so that the polygon it starts on is not the one that comes nearest.
        Assert.Equal(NavPathStatus.Partial, NavMesh.CalculatePath(new(8, 0, -5), new(-8, 0, 5), ~(1 << 3), _path));
        AssertNear(new Vector3(-8, 0, -1), _path.Corners[^1], 0.25f);
    }

    [Fact]
    public void QueriesFindTheNearestPointAndTheWallInTheWay()
    {
        LWalls().Bake();

        Assert.True(NavMesh.SamplePosition(new Vector3(0, 1, 0.2f), 2, NavAreas.AllAreas, out NavHit nearest));
        Assert.InRange(nearest.Distance, 1.0f, 1.6f);
        Assert.Equal(0, nearest.Position.Y, 0.05f);
        Assert.False(NavMesh.SamplePosition(new Vector3(0, 1, 0.2f), 0.5f, NavAreas.AllAreas, out _));

        Assert.True(NavMesh.Raycast(new(0, 0, -3), new(0, 0, 4), NavAreas.AllAreas, out NavHit wall));
        Assert.Equal(-Vector3.UnitZ, wall.Normal);
        // The wall is the radius from the polygon's side, to the rounding of a float.
        Assert.InRange(wall.Position.Z, -0.8f, -0.4f + 1e-5f);
        Assert.False(NavMesh.Raycast(new(-6, 0, -3), new(-6, 0, 4), NavAreas.AllAreas, out NavHit clear));
        AssertNear(new Vector3(-6, 0, 4), clear.Position, 0.01f);
    }

    [Fact]
    public void MeshesComeAndGoThroughTheirHandles()
    {
        NavMeshHandle first = NavLevel.WithFloor(10).Bake();
        var far = new NavLevel();
        far.Box("Floor", new Vector3(100, -0.5f, 0), new Vector3(10, 1, 10));
        NavMeshHandle second = far.Bake();

        Assert.True(NavMesh.SamplePosition(new(100, 0, 0), 0.1f, NavAreas.AllAreas, out _));
        Assert.Equal(
            NavPathStatus.Partial,
            NavMesh.CalculatePath(new(0, 0, 0), new(100, 0, 0), NavAreas.AllAreas, _path)
        );

        Assert.True(second.Remove());
        Assert.False(second.IsValid);
        Assert.False(second.Remove());
        Assert.False(NavMesh.SamplePosition(new(100, 0, 0), 0.1f, NavAreas.AllAreas, out _));
        Assert.True(first.IsValid);
        Assert.Equal(
            NavPathStatus.Invalid,
            NavMesh.CalculatePath(new(100, 0, 0), new(0, 0, 0), NavAreas.AllAreas, _path)
        );
        Assert.Empty(_path.Corners);
    }

    [Theory]
    [InlineData(2.5f, NavPathStatus.Complete)]
    [InlineData(1.5f, NavPathStatus.Partial)]
    public void AgentsWalkUnderABridgeOnlyWhereTheyFit(float clearance, NavPathStatus expected)
    {
        NavLevel level = NavLevel.WithFloor();
        level.Box("Bridge", new Vector3(0, clearance + 0.25f, 0), new Vector3(4, 0.5f, 20));
        level.Bake();

        Assert.Equal(expected, NavMesh.CalculatePath(new(-5, 0, 0), new(5, 0, 0), NavAreas.AllAreas, _path));
        Assert.True(NavMesh.SamplePosition(new(0, clearance + 0.6f, 0), 0.5f, NavAreas.AllAreas, out NavHit onTop));
        Assert.Equal(clearance + 0.5f, onTop.Position.Y, 0.11f);
        if (expected == NavPathStatus.Complete)
            Assert.InRange(_path.Length, 9.99f, 10.01f);
    }
}
