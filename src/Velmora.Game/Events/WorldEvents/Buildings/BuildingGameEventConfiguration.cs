namespace Vantor.Velmora;

/// <summary>The designers' settings of the building event.</summary>
public sealed class BuildingGameEventConfiguration
    : GenericContextSingletonConfigurations<BuildingGameEventConfiguration>
{
    /// <summary>One entry for each <see cref="BuildingType"/>, in its order.</summary>
    public BuildingEventConfig[] buildingConfigs = [];
    public int unlockXTileBefore = 5;

    /// <summary>How the event presents one type of building.</summary>
    public sealed class BuildingEventConfig
    {
        public BuildingType buildingType;
        public Sprite icon = null!;
        public string buildingName = "";
        public MenuManager.GenericMenuReference<OkayPopup> menuReference = new();
    }
}
