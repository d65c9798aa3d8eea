/*
 * Drives the developer's menus through GameDriver extensions: a boot with the password already in
 * the settings, and the taps that make the corner gesture, enter a code and fill text fields.
 */
namespace Vantor.Velmora.Harness;

/// <summary>Reaches the developer's menus as a tester does.</summary>
public static class ToolDriving
{
    public const string Code = "2580";

    extension(GameDriver game)
    {
        /// <summary>Starts the game on a machine whose settings hold the developer's password.</summary>
        public GameDriver BootAsDeveloper(bool cheatMenu = false)
        {
            var settings = new Dictionary<string, string>
            {
                [DeveloperSettings.PasswordKey] = Code,
                [DeveloperSettings.CheatMenuKey] = $"{cheatMenu}",
            };
            File.WriteAllText(
                Path.Combine(game.DataFolder, Settings.FileName),
                System.Text.Json.JsonSerializer.Serialize(settings)
            );
            // The driver's constructor has already started an engine, so the running settings are
            // overridden too; the file stays in the data folder, which Restart reuses.
            foreach (var (key, value) in settings)
                Settings.Override(key, value);
            return game.BootToBoard();
        }

        public void MakeCornerGesture()
        {
            // The taps land one pixel inside the screen's edges: one halfway along a side, four in
            // one corner, one in the corner across.
            game.TapAt(new Vector2(1, Screen.Height / 2f));
            for (int i = 0; i < 4; i++)
                game.TapAt(new Vector2(1, Screen.Height - 1));
            game.TapAt(new Vector2(Screen.Width - 1, Screen.Height - 1));
            game.Run(0.3f);
        }

        public void EnterCode(string code = Code)
        {
            foreach (char digit in code)
                game.Tap($"Keypad/{digit}");
            game.Tap("Keypad/Enter");
        }

        /// <summary>Replaces what a text field holds.</summary>
        public void Fill(string field, string text)
        {
            // The tap must give a TextInput the keyboard focus, or the next line throws.
            game.Tap(field);
            ((TextInput)UIInput.KeyboardFocus!).Text = "";
            game.Type(text);
        }
    }
}
