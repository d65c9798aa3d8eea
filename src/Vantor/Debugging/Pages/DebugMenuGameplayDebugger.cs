/*
 * Flips a flag on each press and passes it to the overlay of the level being played, which is
 * found through that level's player.
 */
namespace Vantor;

/// <summary>Shows and hides the current level's <see cref="GameplayDebugMenu"/>.</summary>
public sealed class DebugMenuGameplayDebugger : Component, IDebugMenuExtension
{
    private const string enableText = "Enable  Gameplay Debug";
    private const string disableText = "Disable Gameplay Debug";

    public Button gameplayDebugButton = null!;
    public Label gameplayDebugText = null!;

    private bool _isEnabled;
    private LevelPlayer? _player;
    private AGameContext _context = null!;

    public void Init(DebugMenu menu)
    {
        _context = menu.Context;
        gameplayDebugButton.Clicked.Add(Toggle);
        UpdateText();
    }

    private void Toggle()
    {
        _isEnabled = !_isEnabled;
        // The player is cached between presses. A null or dead one is replaced by the menu
        // manager's current player, which may itself be null.
        if (!_player.IsAlive())
            _player = _context.MenuManager?.CurrentPlayer;
        if (_player.IsAlive())
            GameplayDebugMenu.GetForPlayer(_player)?.SetEnabled(_isEnabled);
        UpdateText();
    }

    private void UpdateText() => gameplayDebugText.Text = _isEnabled ? disableText : enableText;
}
