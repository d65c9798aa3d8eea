/*
 * Plays four games of chance, one stop to a method, each from a freshly booted board. A method
 * moves the hero with chosen rolls, acts on the game's own controls through the shared GameDriver
 * and takes named pictures on the way. Fixed runs bring an animation to the wanted moment, while
 * RunUntil waits for a button, so moving a step changes what the next picture shows.
 */
namespace Vantor.Velmora.Harness;

/// <summary>The lottery, the bank heist, the dice battle and the dice prison, played from their tiles.</summary>
internal static class ChanceGameStops
{
    [TourStop("chance-lottery")]
    private static void Lottery(GameDriver game)
    {
        game.BootToBoard();
        game.PutTile("bank_heist", 4);
        game.PutTile("dice_battle", 5);
        game.PutTile("dice_prison", 6);
        game.PutTile("lottery", 3);
        // The roll matches the lottery's distance of 3, with the other three games just beyond it
        // at 4, 5 and 6.
        game.PlayTurn(3);
        game.Run(0.3f);
        game.Picture("ticket");
        game.Run(2);
        game.Picture("box");
        // Nine hours pass on the wall clock without running frames, and then a new lottery tile is
        // laid for the second visit.
        game.WallClock.Advance(TimeSpan.FromHours(9));
        game.PutTile("lottery", 3);
        game.Roll(3);
        game.RunUntil(() => game.CanTap("Foil"));
        game.Drag("Foil", new Vector2(40, 25));
        game.Picture("card");
        game.ScratchLotteryCard();
        game.Run(0.2f);
        game.Picture("match");
        game.ScratchLotteryCard(1);
        game.RunUntil(() => game.CanTap("Claim"));
        game.Run(0.6f);
        game.Picture("won");
    }

    [TourStop("chance-heist")]
    private static void Heist(GameDriver game)
    {
        game.BootToBoard().LandOn("bank_heist");
        game.OpenDepositBoxes();
        game.Run(1.5f);
    }

    [TourStop("chance-battle")]
    private static void Battle(GameDriver game)
    {
        game.BootToBoard().LandOn("dice_battle");
        // The totals are fixed (9 and 12 before the bet, 12 and 12 after it) because the later
        // waits and the "lost" picture depend on how the battle goes.
        game.RollInDiceBattle(9);
        game.Run(1.7f);
        game.Picture("roll");
        game.RollInDiceBattle(12);
        game.RunUntil(() => game.CanTap("Bet"));
        game.Run(0.5f);
        game.Picture("bet");
        game.Tap("Bet");
        game.RollInDiceBattle(12);
        game.RollInDiceBattle(12);
        game.RunUntil(() => game.CanTap("Collect"));
        game.Run(0.5f);
        game.Picture("lost");
    }

    [TourStop("chance-prison")]
    private static void Prison(GameDriver game)
    {
        game.BootToBoard().LandOn("dice_prison");
        game.Run(1);
        game.Picture("jailed");
        game.RollInPrison(4);
        game.RollInPrison(11);
        game.Run(2);
        game.Picture("free");
    }
}
