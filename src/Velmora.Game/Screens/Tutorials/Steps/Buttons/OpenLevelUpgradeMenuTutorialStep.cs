namespace Vantor.Velmora;

/// <summary>Points at the level tab, unless its page is open.</summary>
public sealed class OpenLevelUpgradeMenuTutorialStep : HighlightTutorialStep
{
    protected override Button? FindTarget() =>
        MainMenu.CharacterLevelUpgradesSubMenuManager.IsMenuOpen
            ? null
            : MainMenu.characterLevelUpgradeMenuButton.button;
}
