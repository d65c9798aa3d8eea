namespace Vantor.Velmora.Tests;

/// <summary>An empty board in a world that has plinko.</summary>
public abstract class PlinkoGameTest : BoardTest
{
    protected PlinkoGameTest()
    {
        Game.GoToWorld(3);
        Game.ClearBoard();
    }

    protected PlinkoManager Plinko => PlinkoManager.Get(Game.Context);
    protected MiniMarketManager Market => MiniMarketManager.Get(Game.Context);
    protected PlinkoMenu Menu => Game.PlinkoScreen;

    /// <summary>Wins a game of one ball and goes on to the market with that many coins.</summary>
    protected MiniMarketMenu OpenMarket(int coins)
    {
        (Plinko.IsFirstVisit, Board.GameConfig.doubleDicePlinkoBallCount) = (false, 1);
        Game.FillDoubleDiceCharge();
        Game.DropPlinkoBalls();
        Game.Run(1.6f);
        Game.Tap("Continue");
        Player.MiniMarketCoin = coins;
        return Menu.MiniMarketSubMenuManager.Menu;
    }
}
