namespace Vantor.Velmora;

/// <summary>Points at the card that buys a building's next stage.</summary>
public sealed class UpgradeBuildingTutorialStep : HighlightTutorialStep
{
    public int upgradeIndex;

    protected override Button? FindTarget() => Card.button;

    // The card's name and bonus lie right above its button, so the arrow hangs above the whole card.
    protected override RectNode? FindArrowTarget(Button button) => Card.RectNode;

    private BuildingUpgradeButton Card => MainMenu.BuildingSubMenuManager.Menu.buildingConfigs[upgradeIndex].button;
}
