namespace Vantor.Velmora;

/// <summary>Points at the card that buys a building's next stage.</summary>
public sealed class UpgradeBuildingTutorialStep : HighlightTutorialStep
{
    public int upgradeIndex;

    protected override Button? FindTarget() =>
        MainMenu.BuildingSubMenuManager.Menu.buildingConfigs[upgradeIndex].button.button;
}
