namespace Vantor.Velmora;

/// <summary>The designers' settings of the event that removes a battle tile.</summary>
public sealed class RemoveBattleTileGameEventConfiguration
    : GenericContextSingletonConfigurations<RemoveBattleTileGameEventConfiguration>
{
    public MenuManager.GenericMenuReference<OkayPopup> menuReference = new();
    public Sprite icon = null!;
    public VelmoraTile? emptyTileTemplate;
    public TilePlacingConfiguration? tilePlacingConfiguration;
    public int unlockXTileBefore = 5;
}
