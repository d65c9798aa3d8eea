namespace Vantor.Velmora;

/// <summary>The player can afford the first stage of a building.</summary>
public sealed class HasEnoughMoneyForBuildingUpgrade : Condition
{
    public int upgradeIndex;

    public override bool IsMet(BaseGameContext context)
    {
        var player = PlayerModel.Get(context);
        var building = UpgradeConfiguration.GetConfigurationFromContext(context).buildingUpgrades[upgradeIndex];
        return player.Gold >= building.stages[0].GetCost(player);
    }
}
