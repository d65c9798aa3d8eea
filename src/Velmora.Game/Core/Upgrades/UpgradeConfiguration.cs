namespace Vantor.Velmora;

/// <summary>The buildings that every world's town has.</summary>
public sealed class UpgradeConfiguration : GenericContextSingletonConfigurations<UpgradeConfiguration>
{
    public BuildingUpgrade[] buildingUpgrades = [];
}
