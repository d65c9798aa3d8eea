/*
 * Adds to the simulation settings a sheet of chest tile settings.
 */
namespace Vantor.Velmora;

public sealed partial class SimulationConfiguration
{
    public SheetData<ChestTileBehaviour.SimulationConfiguration> chestTileSheetConfig = new();
}
