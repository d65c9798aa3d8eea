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
}
