/*
 * Adds the claw machine's sheet, whose first row the tile reads in Initialize.
 */
namespace Vantor.Velmora;

public sealed partial class SimulationConfiguration
{
    public SheetData<ClawMachineTileBehaviour.SimulationConfiguration> clawMachineTileSheetConfig = new();
}
