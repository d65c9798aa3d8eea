namespace Vantor.Velmora;

/// <summary>Points at the way out of the level track, if it is open.</summary>
public sealed class CloseLevelUpgradeMenuTutorialStep : HighlightTutorialStep
{
    protected override Button? FindTarget() =>
        MainMenu.CharacterLevelUpgradesSubMenuManager is { IsMenuOpen: true } track ? track.Menu.closeBtn : null;
}
