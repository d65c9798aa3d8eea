namespace Vantor.Velmora;

public sealed partial class WorldVisualData
{
    /// <summary>By the index of <see cref="UpgradeConfiguration.buildingUpgrades"/>.</summary>
    public World.BuildingConfiguration[] buildingConfigurations = [];

    /// <summary>What stands around the town's buildings.</summary>
    public AssetLink<SceneObject>? buildingMenuScenery;
}
