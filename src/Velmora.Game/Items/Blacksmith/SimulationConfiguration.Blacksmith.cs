/*
 * Keeps separate simulation odds for the two smiths; each one's Initialize reads entry 0 of its
 * own sheet.
 */
namespace Vantor.Velmora;

public sealed partial class SimulationConfiguration
{
    public SheetData<BlacksmithEvolveTileBehaviour.SimulationConfiguration> blacksmithEvolveTileSheetConfig = new();
    public SheetData<BlacksmithEvolveTileBehaviour.SimulationConfiguration> blacksmithDuplicateTileSheetConfig = new();
}
