/*
 * Plays plinko from a full double-dice charge through the drop and the market back to the walk,
 * with its side paths: extra balls, leaving early, quitting and a simulated game. The base class
 * supplies an empty board in a world with plinko, so that no tile adds rewards or screens. Goal
 * counters give the number of balls landed, and the sum of counter times multiplier gives the
 * coins they are worth.
 */
namespace Vantor.Velmora.Tests;

public sealed class PlinkoTests : PlinkoGameTest
{
    private static PlinkoController Machine => PlinkoController.Instance!;
    private static int BallsLanded => Machine.goals.Sum(goal => goal.Counter);

    [Fact]
    public void AFullChargePlaysPlinkoBeforeTheWalk()
    {
        var completed = Record<PlinkoCompletedEvent>();
        Plinko.AddPlinkoBalls(3);
        Game.FillDoubleDiceCharge();
        // The menu opens between 1.9 and 2.5 seconds after the roll, so the first check must come
        // before that window and the second after it.
        Game.Run(1.9f);
        Assert.False(Menu.Active);
        Game.Run(0.6f);
        Assert.True(Menu.Active);
        Assert.False(Game.CanTap("Drop"));

        Game.Tap("Let's go");
        Assert.Equal((false, "13"), (Plinko.IsFirstVisit, Menu.ballCountText.Text));
        Game.DropPlinkoBalls();
        Game.Tap("Continue");
        Game.Tap("Done");
        // The roll that filled the charge has not moved the token yet; the two steps follow only
        // when the market is closed.
        Assert.Equal(0, Player.CurrentTileIndex);
        Game.Settle();

        // Goals and entries are paired by position. Two balls in a x5 goal and one in a x3 goal,
        // for instance, make 13 coins.
        int won = Machine
            .goals.Zip(Machine.configuration.goalEntries, (goal, entry) => goal.Counter * entry.multiplier)
            .Sum();
        Assert.Equal((13, won, 2), (BallsLanded, Player.MiniMarketCoin, Player.CurrentTileIndex));
        Assert.Equal([new(won)], completed);
    }

    [Fact]
    public void BallsThatWedgeEachOtherWorkThemselvesLoose()
    {
        Machine.SceneObject.SetActive(true);
        Game.Run(3);
        var spawner = Machine.ballSpawner;
        // The places are given in the board's coordinates, so the parent's offset is taken off
        // before they are used as local positions.
        foreach (var place in (Vector3[])[new(0.0937f, 0.732f, 0), new(0.3166f, 1.1513f, 0)])
            spawner.SingleSpawn(multishotSpawn: false).Transform.LocalPosition = place - spawner.parent.LocalPosition;

        Game.RunUntil(() => BallsLanded == 2, limitSeconds: 10);
    }

    [Fact]
    public void ExtraBallsCostMoreEachTimeUntilTheyAreSoldOut()
    {
        var results = Record<GemOptionOfferResultEvent>();
        Player.Gem = 40;
        OpenMarket(coins: 0);
        Game.Tap("Back to plinko");

        Game.Tap("More balls");
        // Calls the handler directly for a second purchase while the first extra balls are still
        // in play. Together the two use up all 40 gems.
        Menu.OnMoreBallsButtonClicked();
        Game.Run(3);
        Assert.Equal(0, Player.Gem);
        Game.Tap("Get gems");
        Game.Tap("Close");
        Game.Grant(gems: 60);
        Game.Tap("More balls");
        Game.Run(1);
        Assert.False(Game.CanTap("Continue"));
        Assert.Equal((0, "SOLD OUT!", "3/3"), (Player.Gem, Menu.moreBallCountText.Text, Menu.moreBallLimitText.Text));

        Game.Settle();
        // One ball from the charge, then extras of 5, 10 and 20.
        Assert.Equal(1 + 5 + 10 + 20, BallsLanded);
        Assert.Equal([new(3, "plinko", false)], results);
    }

    [Fact]
    public void LeavingDuringABurstCreditsItsCoins()
    {
        OpenMarket(coins: 0);
        Game.RunUntil(() => Game.CanTap("Done"));
        // Forty coins at 0.1 seconds each cannot all have arrived when Done is tapped right after,
        // so the rest must be credited on leaving.
        Machine.goals[0].rewardSpawner.SpawnRewards(40, 0.1f);
        Game.Tap("Done");
        Game.Settle();
        Assert.Equal(40, Player.MiniMarketCoin);
    }

    [Fact]
    public void TheChargeStillFillsAfterThousandsOfFills()
    {
        int need = Board.GameConfig.doubleDiceRequirement;
        // One point short of the 6,000th fill: 5,999 charges are complete and the current one
        // stands at need - 1, so the single double rolled below completes it.
        Player.DoubleDice = need * 6_000 - 1;
        Assert.Equal(new LevelData(5_999, need - 1, need), Player.GetDoubleDiceData());

        Board.GameConfig.battleTileRerollChance = -1;
        Board.OnDiceRolled(1, 1);
        Game.Run(2.5f);

        Assert.True(Menu.Active);
    }

    [Fact]
    public void QuittingKeepsUndroppedBallsAndLeavesABoardThatRolls()
    {
        Game.FillDoubleDiceCharge();
        Game.Run(4);
        Game.Restart();
        Game.Settle();

        Game.FillDoubleDiceCharge();
        // The ten balls of the interrupted game are kept as balls from other sources, ready for
        // the next one.
        Assert.Equal(10, Plinko.BallCountFromOtherResources);
    }

    [Fact]
    public void ASimulatedGameSpendsItsCoinsWithoutAScreen()
    {
        var (completed, bought) = (Record<PlinkoCompletedEvent>(), Record<MiniMarketItemBoughtEvent>());
        var game = Plinko.StartPlinko(10, simulate: true, monetOfferIndex: 1, miniMarketMonetOfferIndex: 9);
        // All gems are taken as soon as the game starts: 10 for one lot of extra balls, then 0, 5
        // and 10 for re-rolls. Index 9 asks for more re-rolls than the three on sale, and the
        // excess costs nothing.
        Assert.Equal(50 - 10 - (0 + 5 + 10), Player.Gem);
        Game.RunUntil(() => game.IsCompletedSuccessfully, 1);

        Assert.NotEmpty(bought);
        // The simulation buys until the coins left can pay for no offer.
        Assert.False(Market.TryBuyRandomOffer(out _));
        Assert.False(Machine.SceneObject.ActiveSelf);
        Assert.Empty(completed);
    }
}
