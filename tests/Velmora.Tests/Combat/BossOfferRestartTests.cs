/*
 * Checks that leaving the game while the boss fight is on offer, by quitting or by a crash, does
 * not lose it: the next start puts the player back two squares short, and the same roll offers the
 * fight again.
 */
namespace Vantor.Velmora.Tests;

public sealed class BossOfferRestartTests : BoardTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void QuittingWhileTheBossIsOfferedOffersItAgainAfterTheStart(bool crash)
    {
        // On the world's own board, which a start builds again.
        Restart();
        int boss = Enumerable.Range(0, Board.TileCount).First(i => Board.GetTile(i).TileBehaviour is BossTileBehaviour);
        // Set before the restart, which places the player from it.
        Player.LastStoppedTileIndex = boss - 2;
        Restart();
        Game.Roll(4);
        Game.RunUntil(() => Game.IsShown("Fight"));

        Restart(crash);
        Assert.Equal(boss - 2, Player.CurrentTileIndex);
        Game.Roll(4);
        Game.RunUntil(() => Game.IsShown("Fight"));
    }

    private void Restart(bool crash = false)
    {
        Game.Restart(crash: crash);
        Game.WaitForBoard();
        Game.Settle();
    }
}
