using Vantor;
using Vantor.Core.Components;

namespace Crates;

/// <summary>Plays the crate level with no window, on a clock stepped by hand, as a test does.</summary>
public static class CrateLevelCheck
{
    /// <summary>Plays four seconds and answers the counter's value and whether the crate stands in the level.</summary>
    public static (float Count, bool HasCrate) Play(string dataFolder)
    {
        var options = new RuntimeOptions
        {
            DataFolder = dataFolder,
            Seed = 1,
            WallClock = new ManualWallClock(),
        };
        using var runtime = new Runtime(options);
        var player = LevelStage.Play(CrateLevel.Build());
        for (var frame = 0; frame < 4 * 60; frame++)
            runtime.Step(1f / 60);
        var counter = (NumberComponent.Data)player.RootComponents[CrateLevel.Counter];
        return (counter.Value, player.SceneObject.FindInChildren<MeshRenderer>() is not null);
    }
}
