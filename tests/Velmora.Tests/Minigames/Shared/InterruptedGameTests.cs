/*
 * Quits each kind of minigame after its first move, restarts, and checks that the board still
 * takes a turn. Both tests only bring the game into an unfinished state; RestartAndRoll then does
 * the common part.
 */
namespace Vantor.Velmora.Tests;

public sealed class InterruptedGameTests : BoardTest
{
    [Theory]
    [InlineData("bank_heist", "Deposit box")]
    [InlineData("dice_battle", "Den/Roll")]
    [InlineData("dice_prison", "Dungeon/Roll")]
    public void QuittingMidGameLeavesABoardThatRolls(string kind, string firstMove)
    {
        Game.LandOn(kind);
        Game.Tap(firstMove);

        RestartAndRoll();
    }

    [Theory]
    [InlineData("knives")]
    [InlineData("pet drops")]
    [InlineData("mini market")]
    public void QuittingAGameOfTheMainScreenOrTheChargeLeavesABoardThatRolls(string game)
    {
        switch (game)
        {
            case "knives":
                Game.Tap("Knives");
                Game.StickKnife();
                break;
            case "pet drops":
                Game.GoToWorld(2);
                Game.Tap("Drops");
                Game.Tap("Let's go");
                Game.Tap("Pet drops/Drop");
                // Half a second is too short for the ball to land, so the quit comes in the middle
                // of a drop.
                Game.Run(0.5f);
                break;
            default:
                Game.GoToWorld(3);
                Game.ClearBoard();
                (PlinkoManager.Get(Game.Context).IsFirstVisit, Board.GameConfig.doubleDicePlinkoBallCount) = (false, 1);
                Game.FillDoubleDiceCharge();
                Game.DropPlinkoBalls();
                Game.Tap("Continue");
                Game.Run(0.5f);
                break;
        }

        RestartAndRoll();
    }

    /// <summary>
    /// The order matters: the board has to exist and leftover screens have to finish before the
    /// tiles are cleared, and clearing them keeps the roll of 3 from starting another minigame that
    /// would leave the game busy.
    /// </summary>
    private void RestartAndRoll()
    {
        Game.Restart();
        Game.WaitForBoard();
        Game.Settle();
        Game.ClearBoard();
        Game.PlayTurn(3);

        Assert.True(Game.IsIdle);
    }
}
