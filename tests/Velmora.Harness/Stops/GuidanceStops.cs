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
        game.Player.SetLevelUpgradeCollected(0);
        game.Tap("Level tab");
        game.Run(1);
    }

    [TourStop("tutorial")]
    private static void Tutorial(GameDriver game)
    {
        game.PlaysTutorials = true;
        game.Boot().MeetEveryLesson();
    }
}
