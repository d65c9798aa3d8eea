namespace Vantor.Velmora;

/// <summary>One building of the town, whose stages are bought in order.</summary>
public sealed class BuildingUpgrade
{
    /// <summary>Its label, and the stem of its save key.</summary>
    public string buildingName = "";
    public BuildingUpgradeStage[] stages = [];
}
