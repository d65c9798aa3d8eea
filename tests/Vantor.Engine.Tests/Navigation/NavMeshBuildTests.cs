namespace Vantor.Engine.Tests;

public class NavMeshBuildTests : EngineTest
{
    [Theory]
    [InlineData(0.3f, 1, NavPathStatus.Complete)]
    [InlineData(0.6f, 2, NavPathStatus.Partial)]
    public void AStepWithinTheClimbIsWalkedUpAndAHigherOneIsNot(float step, int regions, NavPathStatus expected)
    {
        var level = NavLevel.WithFloor();
        level.Box("Step", new Vector3(5, step / 2, 0), new Vector3(6, step, 10));
        NavMeshData mesh = level.Build()!;
        Assert.Equal(regions, mesh.RegionCount);

        NavMesh.Add(mesh);
        var path = new NavPath();
        Assert.Equal(expected, NavMesh.CalculatePath(new(-5, 0, 0), new(5, step, 0), NavAreas.AllAreas, path));
        Assert.Equal(expected == NavPathStatus.Complete ? step : 0, path.Corners[^1].Y, 0.11f);
    }

    [Fact]
    public void BadInputBuildsNothingAndSaysWhy()
    {
        var level = NavLevel.WithFloor();
        Assert.Null(NavMeshBuilder.Build(NavLevel.Agent with { VoxelSize = 0 }, level.Sources(), level.Bounds()));
        Assert.Null(NavMeshBuilder.Build(NavLevel.Agent, level.Sources(), default));
        Assert.Null(NavMeshBuilder.Build(NavLevel.Agent, [], level.Bounds()));
        Assert.Equal(3, Logged.Count(entry => entry.Message.StartsWith("No navigation mesh was built")));
    }

    [Fact]
    public void ABackgroundBuildYieldsTheSameMeshAsOneAtOnce()
    {
        NavLevel level = NavLevel.WithFloor();
        level.Box("Wall", new Vector3(0, 1, 0), new Vector3(8, 2, 0.4f), yaw: 30);
        level.Box("Ball", new Vector3(-5, 0, 5), new Vector3(2, 2, 2)).SceneObject.Add<SphereVolume>();
        NavMeshData now = level.Build()!;

        NavMeshBuild build = NavMeshBuilder.BuildInBackground(NavLevel.Agent, level.Sources(), level.Bounds());
        level.Root.Destroy();
        NavMeshBuild? completed = null;
        build.Completed += done => completed = done;
        PumpUntil(() => build.IsDone);

        Assert.Same(build, completed);
        NavMeshData later = build.Data!;
        Assert.Equal(now.PolygonCount, later.PolygonCount);
        for (int i = 0; i < now.PolygonCount; i++)
        {
            var (expected, actual) = (now.PolygonAt(i), later.PolygonAt(i));
            Assert.Equal(expected.Corners, actual.Corners);
            Assert.Equal((expected.Area, expected.Region), (actual.Area, actual.Region));
        }
    }

    [Fact]
    public void ACancelledBuildCompletesWithNoMesh()
    {
        NavLevel level = NavLevel.WithFloor();
        NavMeshBuild build = NavMeshBuilder.BuildInBackground(NavLevel.Agent, level.Sources(), level.Bounds());
        build.Cancel();
        PumpUntil(() => build.IsDone);
        Assert.Null(build.Data);
        Assert.True(build.IsCancelled);
    }

    [Fact]
    public void SourcesComeFromTheMaskedLayersWithTheAreaOfTheNearestMarkup()
    {
        NavLevel level = NavLevel.WithFloor();
        BoxVolume hidden = level.Box("Hidden", new Vector3(3, 1, 3), Vector3.One);
        hidden.SceneObject.Layer = 4;
        BoxVolume mud = level.Box("Mud", new Vector3(-3, 0, 3), Vector3.One);
        var child = Scene.Spawn("Puddle", mud.Transform).Add<SphereVolume>();
        BoxVolume skipped = level.Box("Skipped", new Vector3(0, 0, -3), Vector3.One);
        BoxVolume gate = level.Box("Gate", new Vector3(3, 0, -3), Vector3.One);
        gate.IsTrigger = true;
        NavMarkup[] markups = [new(mud.SceneObject, 3), new(skipped.SceneObject, 0, IgnoreFromBuild: true)];

        var sources = new List<NavBuildSource>();
        NavSourceCollector.Collect(level.Root, ~(1 << 4), 2, markups, sources);
        NavSourceCollector.Collect(mud.SceneObject, ~0, 2, markups, sources);

        Assert.Equal(
            ["Floor:2", "Mud:3", "Puddle:3", "Gate:2"],
            sources.Select(source => $"{source.Collider!.Name}:{source.Area}")
        );
        Assert.True(sources[^1].Collider!.IsTrigger);
    }

    [Fact]
    public void AWallOffTheVoxelGridIsKeptTheRadiusAwayAndNoMore()
    {
        // The wall's face at x = 1.13 lies inside a voxel; the mesh stops the radius short of the face itself.
        NavLevel level = NavLevel.WithFloor();
        level.Box("Wall", new Vector3(2.13f, 1, 0), new Vector3(2, 2, 20));
        level.Bake();

        Assert.True(NavMesh.Raycast(new(-3, 0, 0), new(5, 0, 0), NavAreas.AllAreas, out NavHit hit));
        Assert.Equal(-Vector3.UnitX, hit.Normal);
        Assert.InRange(hit.Position.X, 0.72f, 1.13f - 0.4f);
        Assert.True(level.DistanceToWalls(hit.Position) >= 0.399f);
    }

    [Fact]
    public void ADoorwayWhoseJambsEndOnTheVoxelGridKeepsItsWholeWidthLessTheRadius()
    {
        // A 2 m doorway in a wall 0.5 m thick, its jambs' faces at z = -1 and 1 on voxels' sides: 1.2 m is open to an
        // agent's centre across the whole depth of the wall. The voxel a face lies on was once taken for a drop, which
        // held the south side a voxel short, and the north side was cut on a slant across the jambs' voxel steps.
        var level = new NavLevel();
        level.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(18, 1, 10));
        level.Box("North", new Vector3(0, 1, 3), new Vector3(0.5f, 2, 4));
        level.Box("South", new Vector3(0, 1, -3), new Vector3(0.5f, 2, 4));
        level.Bake();

        foreach (float x in (float[])[-0.25f, 0, 0.25f])
        {
            foreach (float side in (float[])[-1, 1])
            {
                Assert.True(NavMesh.Raycast(new(x, 0, 0), new(x, 0, 3 * side), NavAreas.AllAreas, out NavHit hit));
                Assert.InRange(side * hit.Position.Z, 0.595f, 0.6f);
            }
        }
    }

    [Fact]
    public void AWallFaceOnACellBoundaryFillsTheSameColumnsInEveryRow()
    {
        // A row's cut of a slanted edge between two corners on the boundary must keep them on it: a crossing worked
        // out as a blend of its ends put some a float's last bit to either side, depending on whether the machine's
        // fused multiply and add was used, so a face on the boundary filled one column in some rows and two in others.
        // On the bench's maze, whose walls all lie on cell boundaries, that moved the walls a cell and its 1,000 paths
        // from 153,821 m to 155,382.
        const float cell = 0.2f;
        for (int k = 1; k < 40; k++)
        {
            var solid = new SolidField(Vector3.Zero, 48, 48, 40, cell, 0.1f);
            float x = k * cell;
            solid.Rasterize(new(x, 0, 0.05f), new(x, 2, 9.37f), new(x, 0.7f, 6.1f), 1, 0.7f, 4);
            int[] heads = solid.HandOverHeads();
            string? first = null;
            for (int z = 0; z < 47; z++)
            {
                int[] filled = [.. Enumerable.Range(0, 48).Where(column => heads[column + z * 48] >= 0)];
                if (filled.Length == 0)
                    continue;
                string columns = string.Join(",", filled);
                first ??= columns;
                Assert.True(
                    first == columns,
                    $"the face at x = {x} fills columns {columns} in row {z}, {first} before"
                );
            }
        }
    }

    [Fact]
    public void TheBuildsSortLeavesEqualKeysInTheOrderTheFrameworksSortDoes()
    {
        // The partition merges its triangles' longest shared edges first, equal ones in the order the sort leaves them,
        // so the mesh is the one the framework's sort made only while the two agree on ties too: few distinct keys,
        // runs already in order and reversed, short and long.
        var random = new Random(3);
        for (int round = 0; round < 400; round++)
        {
            int count = round < 60 ? round : random.Next(17, 1500);
            var keys = new float[count];
            for (int i = 0; i < count; i++)
                keys[i] = -random.Next(1 + round % 9);
            if (round % 5 == 1)
                Array.Sort(keys);
            else if (round % 5 == 2)
            {
                Array.Sort(keys);
                Array.Reverse(keys);
            }
            float[] theirKeys = [.. keys];
            int[] ours = [.. Enumerable.Range(0, count)],
                theirs = [.. ours];
            BuildArrays.Sort(keys, ours);
            Array.Sort(theirKeys, theirs);
            Assert.True(ours.SequenceEqual(theirs), $"{count} keys of round {round} came out in another order");
        }
    }

    [Fact]
    public void RoundCollidersKeepTheAgentTheirRadiusPlusItsOwnAway()
    {
        NavLevel level = NavLevel.WithFloor();
        var pillar = Scene.Spawn("Pillar", level.Root.Transform).Add<CapsuleVolume>();
        pillar.Transform.Position = new Vector3(0, 1, 0);
        var ball = Scene.Spawn("Ball", level.Root.Transform).Add<SphereVolume>();
        ball.Transform.Position = new Vector3(5, 0.5f, 0);
        level.Bake();

        foreach (Vector3 center in (Vector3[])[Vector3.Zero, new(5, 0, 0)])
        {
            Assert.False(NavMesh.SamplePosition(center, 0.85f, NavAreas.AllAreas, out _));
            Assert.True(NavMesh.SamplePosition(center, 1.3f, NavAreas.AllAreas, out NavHit hit));
            Assert.InRange(Vector2.Distance(hit.Position.XZ, center.XZ), 0.9f, 1.3f);
        }
    }

    [Fact]
    public void MeshCollidersAreWalkedOnAndRoundLikeTheOthers()
    {
        var level = new NavLevel();
        var floor = Scene.Spawn("Floor", level.Root.Transform).Add<MeshVolume>();
        floor.Mesh = new Mesh
        {
            Positions = [new(-10, 0, -10), new(-10, 0, 10), new(10, 0, 10), new(10, 0, -10)],
            Indices = [0, 1, 2, 0, 2, 3],
        };
        var block = Scene.Spawn("Block", level.Root.Transform).Add<MeshVolume>();
        block.Convex = true;
        block.Mesh = new Mesh
        {
            Positions =
            [
                .. Enumerable
                    .Range(0, 8)
                    .Select(i => new Vector3(i & 1, (i >> 1) & 1, (i >> 2) & 1) * 2 - new Vector3(1, 0, 1)),
            ],
            Indices =
            [
                0,
                1,
                2,
                1,
                3,
                2,
                4,
                6,
                5,
                5,
                6,
                7,
                0,
                4,
                1,
                1,
                4,
                5,
                2,
                3,
                6,
                3,
                7,
                6,
                0,
                2,
                4,
                2,
                6,
                4,
                1,
                5,
                3,
                3,
                5,
                7,
            ],
        };
        level.Bake();

        var path = new NavPath();
        Assert.Equal(
            NavPathStatus.Complete,
            NavMesh.CalculatePath(new(-5, 0, 0), new(5, 0, 0), NavAreas.AllAreas, path)
        );
        Assert.InRange(path.Length, 10.2f, 11.5f);
        Assert.False(NavMesh.SamplePosition(Vector3.Zero, 1.3f, NavAreas.AllAreas, out _));
    }
}
