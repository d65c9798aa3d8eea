namespace Vantor.Velmora;

/// <summary>One step in a building's growth, and what it does to the board.</summary>
public sealed class BuildingUpgradeStage
{
    public string upgradeName = "";
    public TileUpgrade[] tileUpgrades = [];
    public int cost;

    /// <summary>The price in gold in the player's world.</summary>
    public int GetCost(PlayerModel playerModel) => MathX.RoundToInt(playerModel.World.buildingCostMultiplier * cost);
}
