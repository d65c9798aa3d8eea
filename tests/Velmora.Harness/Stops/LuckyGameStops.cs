/*
 * Plays the merchant, slot and train tiles from a freshly booted board, each stop on its own.
 * Fixed waits catch a game in motion, and waits on a condition come first where the moment a
 * result arrives may vary.
 */
namespace Vantor.Velmora.Harness;

internal static class LuckyGameStops
{
    [TourStop("lucky-merchant")]
    private static void Merchant(GameDriver game)
    {
        game.BootToBoard().Player.Token = 16;
        var merchant = game.LandOn("lucky_merchant").Require<LuckyMerchantTileBehaviour>();
        // A chance of 1 on the second slot, set before the spin, keeps the prize from resting on
        // luck.
        merchant.configuration.slotConfigurations[1].realSuccessChance = 1;
        Shoot(game, 1.5f, "open");
        game.Tap("Charms/Spin");
        Shoot(game, 3.6f, "slowing");
        game.RunUntil(() => game.CanTap("Claim"));
        Shoot(game, 0.6f, "prize");
    }

    [TourStop("lucky-slot")]
    private static void Slot(GameDriver game)
    {
        game.BootToBoard().LandOn("lucky_slot");
        Shoot(game, 1.5f, "open");
        game.Tap("Spin");
        Shoot(game, 3.7f, "pair");
        game.RunUntil(() => game.CanTap("Claim"));
        Shoot(game, 0.6f, "prize");
    }

    [TourStop("lucky-train")]
    private static void Train(GameDriver game)
    {
        game.BootToBoard();
        game.PutTile("lucky_merchant", 1);
        game.PutTile("lucky_slot", 3);
        game.PutTile("lucky_train", 2);
        game.Grant(tokens: 30);
        game.Picture("tiles");
        game.LandOn("lucky_train");
        Shoot(game, 1.5f, "open");
        game.Tap("Free");
        game.Tap("Pay tokens", limitSeconds: 10);
        game.Run(1.5f);
        // Looked up afresh at each check; the short wait after it counts from the first selected
        // cell.
        game.RunUntil(() => Scene.Find<LuckyTrain>()!.Cells.Any(cell => cell.IsSelected));
        Shoot(game, 0.1f, "arriving");
    }

    /// <summary>
    /// The wait runs from wherever the last step left the game, so changing an earlier wait shifts
    /// later pictures too.
    /// </summary>
    private static void Shoot(GameDriver game, float afterSeconds, string picture)
    {
        game.Run(afterSeconds);
        game.Picture(picture);
    }
}
