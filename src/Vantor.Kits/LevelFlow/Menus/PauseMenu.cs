/*
 * Displays a snapshot of the player's score and challenge count and passes button presses on to
 * callbacks. OnCreate binds each button to a public action, which only hands this menu to its
 * callback. Time, level and navigation are not touched here, so a button whose callback is unset
 * does nothing.
 */
using Vantor.UI;

namespace Vantor.VuvorIdovudEveze.UI;

/// <summary>Shown while time stands still: continue, restart, the main menu or the default level.</summary>
public class PauseMenu : BaseMenu
{
    public Button? _restartButton;

    public Button? _mainMenuButton;

    public Button? _continueButton;

    public Button? _goToDefaultLevelButton;

    public TextReference _scoreText;

    public TextReference _challengeText;

    public System.Action<PauseMenu>? onContinueClicked;

    public System.Action<PauseMenu>? onMenuClicked;

    public System.Action<PauseMenu>? onGoToDefaultLevelClicked;

    public Func<PauseMenu, bool>? onRestartClicked;

    /// <summary>
    /// Nothing is subscribed, so call this again to refresh the texts. It does not run the
    /// parameterless Prepare; a null player leaves the texts as they were.
    /// </summary>
    public void Prepare(BaseLevelPlayer? player)
    {
        if (player is null)
            return;
        _challengeText.Text = player.LevelChallenge.ToString();
        _scoreText.Text = player.Score.ToString();
    }

    public void ContinueAction() => onContinueClicked?.Invoke(this);

    public void MainMenuAction() => onMenuClicked?.Invoke(this);

    public void GoToDefaultLevel() => onGoToDefaultLevelClicked?.Invoke(this);

    /// <summary>
    /// The callback's bool is dropped, so a refused restart looks the same from here.
    /// </summary>
    public void RestartAction() => onRestartClicked?.Invoke(this);

    protected override void OnCreate()
    {
        base.OnCreate();
        _restartButton?.Clicked.Bind(this, static menu => menu.RestartAction());
        _mainMenuButton?.Clicked.Bind(this, static menu => menu.MainMenuAction());
        _continueButton?.Clicked.Bind(this, static menu => menu.ContinueAction());
        _goToDefaultLevelButton?.Clicked.Bind(this, static menu => menu.GoToDefaultLevel());
    }
}
