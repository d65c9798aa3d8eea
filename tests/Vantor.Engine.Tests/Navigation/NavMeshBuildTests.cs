namespace Vantor.Engine.Tests;

public class NavMeshBuildTests : EngineTest
{
    [Theory]
    [InlineData(0.3f, 1)]
    [InlineData(0.6f, 2)]
    public void AStepWithinTheClimbJoinsTheFloorAndAHigherOneDoesNot(float step, int regions)
    {
        var level = NavLevel.WithFloor();
        level.Box("Step", new Vector3(5, step / 2, 0), new Vector3(6, step, 10));
        Assert.Equal(regions, level.Build()!.RegionCount);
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
            Assert.Equal(now.PolygonAt(i), later.PolygonAt(i));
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
}
