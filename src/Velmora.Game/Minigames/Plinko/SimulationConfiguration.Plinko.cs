/*
 * Adds the sheet from whose first row a simulated plinko game draws its coins.
 */
namespace Vantor.Velmora;

public sealed partial class SimulationConfiguration
{
    public SheetData<PlinkoManager.SimulationConfiguration> plinkoSheetConfig = new();
}
