/*
 * Adds the doubles board's template and the plinko and mini-market settings to the game
 * configuration.
 */
namespace Vantor.Velmora;

public sealed partial class GameConfiguration
{
    public AssetLink<PlinkoController>? plinkoTemplate;
    public PlinkoConfiguration plinkoConfig = null!;
    public MiniMarketConfiguration miniMarketConfig = null!;
}
