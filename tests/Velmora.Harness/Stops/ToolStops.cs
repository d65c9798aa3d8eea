/*
 * Two tour stops through the developer tools, one for the debug pages with the log console and one
 * for the cheat menu. Both boot as a developer, make the corner gesture and enter a code before
 * the tools can be tapped.
 */
namespace Vantor.Velmora.Harness;

internal static class ToolStops
{
    [TourStop("tools-debug")]
    private static void Debug(GameDriver game)
    {
        game.BootAsDeveloper().MakeCornerGesture();
        game.EnterCode("11");
        // Steps the game so that the keypad is pictured with these digits in, before the call
        // below enters the default code.
        game.Run(0.3f);
        game.Picture("keypad");
        game.EnterCode();
        game.Tap("Show on each roll");
        foreach (string tab in new[] { "Board", "Hero", "Info", "Save", "More" })
        {
            game.Tap($"Pages/{tab}");
            game.Run(0.3f);
            game.Picture(tab.ToLowerInvariant());
        }

        game.Tap("Frame rate/Counter");
        game.Tap("Open the log");
        // Two entries, one short and one long, so the picture shows a row of each height.
        Log.Info("The board is ready.");
        Log.Warning("A warning long enough to need a second line in the console, so that its row has to grow.");
        game.Tap("Log console/Message");
        game.Run(0.5f);
        game.Picture("log");
        game.Tap("Log console/Close");
        game.Context.EventBusManager.Invoke(new DiceManipulatorUsedEvent());
        game.Run(0.5f);
        game.Picture("manipulators");
    }

    /// <summary>
    /// Takes no picture of its own, so the tour saves the closing screen as tools-cheats.png.
    /// </summary>
    [TourStop("tools-cheats")]
    private static void Cheats(GameDriver game)
    {
        game.BootAsDeveloper(cheatMenu: true).MakeCornerGesture();
        game.EnterCode();
        game.Tap("Cheats/Item");
        game.Run(0.5f);
    }
}
