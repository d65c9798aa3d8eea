/*
 * Two tour stops through the town: one builds it up by tapping as a player would, the other sets
 * building stages directly and pictures the town of six worlds. The waits between taps matter,
 * since a build takes time to play out.
 */
namespace Vantor.Velmora.Harness;

internal static class TownStops
{
    [TourStop("town")]
    private static void Growing(GameDriver game)
    {
        game.BootToBoard().Grant(gold: 700);
        game.Tap("Town tab");
        game.Run(1);
        game.Picture("empty");
        game.Tap("Inn/Build");
        game.Run(3.2f);
        game.Tap("Mine/Build");
        game.Run(3.2f);
        game.Tap("Mill/Build");
        game.Run(0.3f);
        // Tapped while the Mill goes up, the Keep is next.
        game.TapDisabled("Keep/Build");
        // With the 0.3 seconds above, the picture falls 0.55 seconds into the Mill's build, well
        // short of the 3.2 seconds given to a whole one.
        game.Run(0.25f);
        game.Picture("building");
        game.Run(3.2f);
        game.Tap("Notices/Scroll");
        game.Run(0.5f);
        game.Picture("notices");
        // Open, the list lies over the cards.
        game.Tap("Notices/Scroll");
        game.Run(0.3f);
        game.Tap("Tower/Info");
        game.Run(0.5f);
        game.Picture("details");
    }

    [TourStop("towns")]
    private static void EveryWorld(GameDriver game)
    {
        game.BootToBoard();
        var buildings = UpgradeConfiguration.GetConfigurationFromContext(game.Context).buildingUpgrades;
        // Entry 0 belongs to world 1, so world 2 is shown at stage 2 and world 5 at stage 1.
        int[] stagesByWorld = [3, 2, 3, 3, 1, 3];
        foreach (var (index, stage) in stagesByWorld.Index())
        {
            game.GoToWorld(index + 1);
            foreach (var building in buildings)
                UpgradeModel.Get(game.Context).SetUpgradeStageIndex(building, stage);
            game.Tap("Town tab");
            game.Run(1);
            game.Picture($"{index + 1}");
            game.Tap("Town/Back");
            // The town must be closed and the board at rest before the next world is entered.
            game.Settle();
        }
    }
}
