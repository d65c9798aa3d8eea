namespace Vantor.Velmora;

/// <summary>Points at the board's tab, unless the board is showing.</summary>
public class OpenMainMenuTutorialStep : HighlightTutorialStep
{
    protected override Button? FindTarget() => MainMenu.IsSubMenuOpen ? MainMenu.mainMenuButton : null;
}
