namespace Vantor.Velmora;

public sealed partial class WorldVisualData
{
    /// <summary>By the index of <see cref="UpgradeConfiguration.buildingUpgrades"/>.</summary>
    public BuildingConfiguration[] buildingConfigurations = [];

    /// <summary>What stands around the town's buildings.</summary>
    public AssetLink<SceneObject>? buildingMenuScenery;

    /// <summary>How one building looks in this world. Stages past the end of a list use its last entry.</summary>
    public sealed class BuildingConfiguration
    {
        public Sprite sprite = null!;
        public AssetLink<MeshRenderer>[] buildingModels = [];
        public Material[] buildingMaterials = [];
        public Vector3 buildingPosition;
    }
}
