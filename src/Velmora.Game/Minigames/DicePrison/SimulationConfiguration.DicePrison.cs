/*
 * Adds the prison's simulation sheet; the tile takes its first entry.
 */
namespace Vantor.Velmora;

public sealed partial class SimulationConfiguration
{
    public SheetData<DicePrisonTileBehaviour.SimulationConfiguration> dicePrisonTileSheetConfig = new();
}
