/*
 * Plays the knife game and the claw machine from a booted board, picturing each telling moment.
 * Every stop boots for itself, so none leans on another, but within one the taps and waits must
 * keep their order: each picture shows what the steps before it left.
 */
namespace Vantor.Velmora.Harness;

internal static class KnifeAndClawStops
{
    [TourStop("knife")]
    private static void Knife(GameDriver game)
    {
        game.BootToBoard().Grant(gems: 50);
        game.Tap("Knives");
        game.Run(0.7f);
        game.Picture("intro");
        for (int i = 0; i < 4; i++)
            game.StickKnife();
        game.Run(0.05f);
        game.Picture("throwing");
        game.BreakBoard();
        game.Run(0.25f);
        game.Picture("broken");
        game.StickKnife();
        game.HitAKnife();
        game.Run(0.7f);
        game.Picture("failed");
    }

    [TourStop("knife-finish")]
    private static void KnifeFinish(GameDriver game)
    {
        var config = game.BootToBoard().Board.GameConfig.knifeHitConfig;
        foreach (var pool in config.stagesByDifficulty)
        {
            // By reference, so that the count lands in the pool's own stages, and before the game
            // is opened on them.
            foreach (ref var stage in pool.stages.AsSpan())
                stage.knifeCount = 2;
        }
        game.Tap("Knives");
        // Starts at 1 to leave the last board standing: with three pools, two boards are broken.
        for (int i = 1; i < config.stagesByDifficulty.Length; i++)
            game.BreakBoard();
        game.StickKnife();
        game.Picture("last-stage");
        game.BreakBoard();
        game.Run(2.2f);
        game.Picture("rewards");
    }

    [TourStop("claw")]
    private static void Claw(GameDriver game)
    {
        game.BootToBoard().Grant(tokens: 30);
        game.PutTile("claw_machine", 3);
        game.Picture("tile");
        var tile = game.LandOn("claw_machine").Require<ClawMachineTileBehaviour>();
        game.Run(0.7f);
        game.Picture("open");
        game.Tap("Free");
        game.Run(2);
        game.Picture("closing");
        game.Run(1.6f);
        game.Picture("carrying");
        // Raised to the tile's own threshold while the claw still carries, so the second chance
        // doesn't hang on earlier empty grabs.
        tile.EmptyRewardCollectedCount = tile.GiveSecondChanceOnEmptyRewardCollectedCount;
        game.RunUntil(() => game.CanTap("Free"));
        game.Run(0.3f);
        game.Picture("second-chance");
        game.Tap("Free");
        game.RunUntil(() => game.CanTap("Claim"));
        game.Run(0.3f);
        game.Picture("offer");
    }
}
