/*
 * Opens chests in two ways: one found on a tile, upgraded three times and collected, and one put
 * straight into the owned chests before the hero lands on a plain tile.
 */
namespace Vantor.Velmora.Harness;

internal static class ChestStops
{
    [TourStop("chest")]
    private static void Chest(GameDriver game)
    {
        game.BootToBoard().LandOn("chest");
        game.Run(0.3f);
        game.Picture("found");
        game.Run(1.2f);
        game.Picture("wooden");
        game.Tap("Chances");
        game.Run(0.6f);
        game.Picture("chances");
        game.Tap("Window/Close");

        // A chance of 1 makes each of the three upgrades certain. It is set after the "chances"
        // picture, which therefore still shows the configured odds.
        ChestItemConfiguration.GetConfigurationFromContext(game.Context).upgradeChance = 1;
        for (int i = 0; i < 3; i++)
        {
            game.Tap("Upgrade");
            game.Run(0.7f);
            game.Picture($"upgrade-{i + 1}");
        }

        game.Tap("Open");
        game.Run(2.2f);
        game.Picture("open");
        game.Tap("Collect");
        game.Run(0.7f);
        game.Picture("collected");
    }

    [TourStop("chest-mythic")]
    private static void Mythic(GameDriver game)
    {
        var owned = new OwnedChests(game.BootToBoard().Context);
        owned.Add(owned[4], 1);
        game.LandOn("plain");
        game.Run(1.5f);
    }
}
