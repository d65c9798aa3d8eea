namespace Vantor.Velmora;

/// <summary>Points at the town tab, unless its page is open.</summary>
public sealed class OpenBuildingMenuTutorialStep : HighlightTutorialStep
{
    protected override Button? FindTarget() =>
        MainMenu.BuildingSubMenuManager.IsMenuOpen ? null : MainMenu.buildingMenuButton.button;
}
