/*
 * Starts one game without overrides to learn the designed curve ends, then a second with a file of
 * unusable remote values, and compares the two. The file has to be written before the second game
 * boots.
 */
namespace Vantor.Velmora.Tests;

/// <summary>Remote values that the game must not take as they come.</summary>
public sealed class RemoteValueTests
{
    [Fact]
    public void RemoteNumbersThatAreNotFiniteOrOutOfRangeAreRefusedByNameAndTheDesignHolds()
    {
        float[] designedEnds;
        // The first game is disposed before the second is made, so only the copied numbers pass
        // between them.
        using (var designed = new GameDriver().Boot())
        {
            designed.WaitForBoard();
            designedEnds = CurveEnds(designed);
        }
        using var game = new GameDriver();
        // Each value fails in its own way: a text for a number, 1e39 beyond the range of a float,
        // two negatives, and a word where a switch is expected.
        File.WriteAllText(
            Path.Combine(game.DataFolder, LocalPublisherKit.RemoteConfigFileName),
            """
            {
                "enemy_scaling_min_multiplier": "NaN",
                "enemy_scaling_max_multiplier": 1e39,
                "enemy_unscaling_min_multiplier": -2,
                "interstitial_disabled_until_roll": -5,
                "banner_enabled": "sometimes"
            }
            """
        );

        game.Boot().WaitForBoard();

        Assert.Equal(designedEnds, CurveEnds(game));
        Assert.Equal(100, game.Board.InterstitialDisabledUntilXDiceRoll);
        string[] named =
        [
            "enemy_scaling_min_multiplier",
            "enemy_scaling_max_multiplier",
            "enemy_unscaling_min_multiplier",
            "interstitial_disabled_until_roll",
            "banner_enabled",
        ];
        Assert.All(named, key => Assert.Contains(game.Warnings, warning => warning.Contains($"\"{key}\"")));
    }

    /// <summary>
    /// Gathers only the curve ends that the three refused multipliers would have changed.
    /// </summary>
    private static float[] CurveEnds(GameDriver game)
    {
        var worlds = WorldConfiguration.GetConfigurationFromContext(game.Context);
        return
        [
            worlds.bossPassedEnemyScalingStep[0].Value,
            worlds.bossPassedEnemyScalingStep[^1].Value,
            worlds.looseScalingStep[0].Value,
        ];
    }
}
