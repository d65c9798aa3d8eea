namespace Vantor.Velmora;

/// <summary>Points at the way out of the town, if it is open.</summary>
public sealed class CloseBuildingMenuTutorialStep : HighlightTutorialStep
{
    protected override Button? FindTarget() =>
        MainMenu.BuildingSubMenuManager is { IsMenuOpen: true } town ? town.Menu.closeButton : null;
}
