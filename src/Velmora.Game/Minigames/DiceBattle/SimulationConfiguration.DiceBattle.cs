/*
 * Adds the dice battle's simulation sheet, whose first entry the tile reads.
 */
namespace Vantor.Velmora;

public sealed partial class SimulationConfiguration
{
    public SheetData<DiceBattleTileBehaviour.SimulationConfiguration> diceBattleTileSheetConfig = new();
}
