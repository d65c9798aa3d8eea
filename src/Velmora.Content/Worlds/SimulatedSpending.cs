/*
 * Gives the balancing simulation its paid-option weights for each tile and its purchase module.
 * Register reads the table once and queues a step, which runs when WorldsContent applies EachWorld
 * to a world it has built.
 */
namespace Vantor.Velmora.Content;

/// <summary>What the balancing simulation's player buys on the board, in every world.</summary>
internal sealed class SimulatedSpending : Feature
{
    public override void Register(GameContent game)
    {
        var paidOptions = new GemOptionOfferConfiguration
        {
            optionAcceptWeightsByTileBehavioursSheetData = Array.ConvertAll(
                Table.Read<Row>("PaidOptions.csv"),
                row => new GemOptionOfferConfiguration.Row
                {
                    tileBehaviourIdentifier = TileKind.BehaviourIdentifierOf(row.tile),
                    optionAcceptWeights = row.weights,
                }
            ),
        };
        // Every world receives the same paidOptions object, so a change made through one world
        // shows in the others.
        game.EachWorld.Add(each =>
        {
            each.World.simulationConfiguration.gemOptionOfferConfiguration = paidOptions;
            each.World.simulationConfiguration.purchaseModule = Payments.Purchases;
        });
    }

    private sealed record Row(string tile, float[] weights);
}
