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

        Game.Restart();
        Game.WaitForBoard();
        Game.Settle();
        Game.ClearBoard();
        Game.PlayTurn(3);

        Assert.True(Game.IsIdle);
    }
}
