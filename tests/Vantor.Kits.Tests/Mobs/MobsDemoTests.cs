using Vantor.Kits.Demos.Mobs;
using Vantor.MobSystem;

namespace Vantor.Kits.Tests.Mobs;

public sealed class MobsDemoTests : EngineTest
{
    [Fact]
    public void ThreeSlimesAppearWhenTheirAreaComesOnScreenAndWander()
    {
        var demo = MobsDemo.Create();
        MobsDemo.StartContext();
        Step();
        var player = demo.Level.PlayLevel();
        Step(3);
        var spawner = MobsDemo.SpawnerOf(player, demo);
        Assert.Empty(spawner.CurrentCharacters);

        MobsDemo.AddCamera();
        Step(3);
        Assert.Equal(3, spawner.CurrentCharacters.Count);
        var starts = spawner.CurrentCharacters.Select(mob => mob.Character.Position).ToList();
        Run(4);
        var moved = spawner.CurrentCharacters.Select(mob => mob.Character.Position).ToList();
        Assert.All(starts.Zip(moved), pair => Assert.True(Vector3.Distance(pair.First, pair.Second) > 0.2f));
    }
}
