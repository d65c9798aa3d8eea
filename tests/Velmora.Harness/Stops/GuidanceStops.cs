/*
 * Visits the settings, the level track and the tutorial. The level stops grant experience and mark
 * prizes as collected before opening the tab, so the track opens on a prepared state.
 */
namespace Vantor.Velmora.Harness;

internal static class GuidanceStops
{
    [TourStop("settings")]
    private static void Settings(GameDriver game)
    {
        game.BootToBoard().Tap("Settings");
        game.Tap("Vibration switch");
        game.Tap("Restore purchases");
        game.Run(1);
        game.Picture("popup");
        foreach (string panel in new[] { "Privacy", "Support" })
        {
            game.Tap(panel);
            game.Run(1);
            game.Picture(panel.ToLowerInvariant());
            game.Tap("Got it");
        }
    }

    [TourStop("level-track")]
    private static void LevelTrack(GameDriver game)
    {
        game.BootToBoard().Grant(xp: 200);
        // Marks the first prize as already collected before the tab is opened.
        game.Player.SetLevelUpgradeCollected(0);
        game.Tap("Level tab");
        game.Run(1);
    }

    [TourStop("level-track-claimed")]
    private static void LevelPrizeClaimed(GameDriver game)
    {
        // Grants exactly the sum of the first five requirements. Prizes 0 to 3 are then marked
        // collected, which leaves a later one for the Claim button.
        game.BootToBoard().Grant(xp: game.Board.GameConfig.levelExperienceRequirements.Take(5).Sum());
        for (int i = 0; i < 4; i++)
            game.Player.SetLevelUpgradeCollected(i);
        game.Tap("Level tab");
        game.Run(1);
        game.Tap("Claim");
        game.Run(0.35f);
    }

    [TourStop("tutorial")]
    private static void Tutorial(GameDriver game)
    {
        // Must be set before Boot, so that the game starts with its lessons on.
        game.PlaysTutorials = true;
        game.Boot().MeetEveryLesson();
    }
}
