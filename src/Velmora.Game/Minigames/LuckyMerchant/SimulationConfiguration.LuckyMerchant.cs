/*
 * Holds the merchant's simulation sheet, whose first row the stall reads.
 */
namespace Vantor.Velmora;

public sealed partial class SimulationConfiguration
{
    public SheetData<LuckyMerchantTileBehaviour.SimulationConfiguration> luckyMerchantTileSheetConfig = new();
}
