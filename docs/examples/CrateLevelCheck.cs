using Vantor;
using Vantor.Core.Components;

namespace Crates;

/// <summary>Plays the crate level with no window, on a clock stepped by hand, as a test does.</summary>
public static class CrateLevelCheck
{
    /// <summary>
    /// Plays four seconds and answers the counter's value, whether the crate stands in the level, and how the level
    /// ended: "won", "lost", or "playing" while it has not.
    /// </summary>
    public static (float Count, bool HasCrate, string Ended) Play(string dataFolder)
    {
        var options = new RuntimeOptions
        {
            DataFolder = dataFolder,
            Seed = 1,
            WallClock = new ManualWallClock(),
        };
        using var runtime = new Runtime(options);
        // A BaseLevel plays on a BaseLevelPlayer, which its level manager finishes.
        var player = (BaseLevelPlayer)LevelStage.Play(CrateLevel.Build());
        var ended = "playing";
        player.OnLevelFinish += (_, finish) => ended = finish.success ? "won" : "lost";
        for (var frame = 0; frame < 4 * 60; frame++)
            runtime.Step(1f / 60);
        var counter = (NumberComponent.Data)player.RootComponents[CrateLevel.Counter];
        return (counter.Value, player.SceneObject.FindInChildren<MeshRenderer>() is not null, ended);
    }
}
