using System.Text.RegularExpressions;

namespace Vantor.Velmora.Harness;

/// <summary>Leaves whatever a turn or a visit brought up, as a player would, until the board waits for a roll again.</summary>
internal static class WayBack
{
    private const float PauseSeconds = 0.25f;
    private const int PressesOfEach = 3;

    // Until then only the controls that say they lead out are pressed; a menu may take that long to offer them.
    private const float PatienceSeconds = 2;

    private static readonly Regex WaysOut = new(
        @"\b(exit|close|leave|claim|collect|escape|refuse|not yet|continue|skip|back|ok)\b",
        RegexOptions.IgnoreCase
    );

    /// <summary>
    /// Confirms what can be confirmed, then presses what leads out of a menu, and after a while whatever can be pressed,
    /// each control a few times, as a game or a fight may need playing to its end. The board counts as back once it has
    /// been idle at two looks in a row, since a popup may come up as a turn ends. Returns whether it got back in time.
    /// </summary>
    public static bool TryReturnToBoard(this GameDriver game, float limitSeconds)
    {
        var presses = new Dictionary<Button, int>();
        bool wasIdle = false;
        for (float waited = 0; waited < limitSeconds; waited += PauseSeconds)
        {
            bool idle = game.IsIdle;
            if (idle && wasIdle)
                return true;
            wasIdle = idle;
            if (!idle && !game.ConfirmPopup() && Next(game, presses, waited > PatienceSeconds) is { } control)
            {
                presses[control] = presses.GetValueOrDefault(control) + 1;
                game.Tap(control);
            }
            game.Run(PauseSeconds);
        }
        return game.IsIdle;
    }

    private static Button? Next(GameDriver game, Dictionary<Button, int> presses, bool anyControl)
    {
        var main = game.Board.MainMenu;
        if (main.IsSubMenuOpen && game.CanTap(main.mainMenuButton))
            return main.mainMenuButton;
        return Scene
            .FindAll<Button>()
            .Where(button => !button.Transform.IsChildOf(main.Transform))
            .Where(button => presses.GetValueOrDefault(button) < PressesOfEach && game.CanTap(button))
            .Select(button => (Button: button, LeadsOut: LeadsOut(button)))
            .Where(candidate => candidate.LeadsOut || anyControl)
            .OrderBy(candidate => !candidate.LeadsOut)
            .ThenBy(candidate => presses.GetValueOrDefault(candidate.Button))
            .Select(candidate => candidate.Button)
            .FirstOrDefault();
    }

    private static bool LeadsOut(Button button) => WaysOut.IsMatch(button.Name);
}
