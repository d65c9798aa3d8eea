/*
 * Registers the doubles plinko with the game: its prices and simulation settings from tables, the
 * links to its board and menu, and the rule that balls pass through rewards.
 */
namespace Vantor.Velmora.Content;

/// <summary>The doubles plinko: its board, its screen and the prices of extra balls.</summary>
internal sealed class PlinkoContent : Feature
{
    public override void Register(GameContent game)
    {
        // Balls and gems are split into two lists below, both in the table's order, so the same
        // index must keep naming the same offer.
        var options = Table.Read<ExtraBalls>("PlinkoExtraBalls.csv");
        game.Game.plinkoConfig = game.AddConfiguration(
            new PlinkoConfiguration
            {
                ballContentCost = new ContentCost(Payments.Gems, 1),
                incrementalBallCountPerOption = [.. options.Select(option => option.Balls)],
                incrementalCostPerOption = [.. options.Select(option => option.Gems)],
            }
        );
        game.Game.plinkoTemplate = PlinkoScreen.Board;
        game.Menus.plinkoMenuReference.menuRes = PlinkoScreen.Menu;

        var simulation = Table.Read<PlinkoManager.SimulationConfiguration>("PlinkoSimulation.csv");
        game.EachWorld.Add(each => each.World.simulationConfiguration.plinkoSheetConfig = simulation);
        Physics2D.Layers.SetMeeting(PlinkoCabinet.BallLayer, PlinkoCabinet.RewardLayer, meet: false);
    }

    private sealed record ExtraBalls(int Balls, int Gems);
}
