/*
 * Covers the lottery box: stopping on it collects tickets and shortens the wait, and passing it
 * with the wait over and a ticket in hand opens the scratch screen. The tickets and the timer
 * belong to the game context, not to the tile, and so survive a restart. Time is moved by
 * advancing the wall clock. Other tests watch the signs on the tile, which must not cover the
 * hero, and the simulated draw.
 */
using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

public sealed class LotteryTests : BoardTest
{
    /// <summary>
    /// Fetched from the current context at each use, so it still works after a restart. The 480
    /// minutes are the full wait of eight hours.
    /// </summary>
    private LotteryTimerManager Timer => LotteryTimerManager.Get(Game.Context, 480);

    private TicketIncrementalModule Tickets =>
        TicketIncrementalModule.Get(Game.Context, ItemSets.Find("LotteryTickets"));

    [Fact]
    public void StopsFillTheTicketsAndThenCutTheCooldown()
    {
        var tile = Put(3);
        // The first two stops only add a ticket. The third fills the box and also cuts ten
        // minutes, and a fourth can only cut. That leaves 460 minutes, shown as 7h 40m.
        foreach (var (tickets, minutes) in ((int, int)[])[(1, 480), (2, 480), (3, 470), (3, 460)])
        {
            tile.InternalPerformStopAction(Board, () => { }, simulating: false, 0);
            Assert.Equal(
                (tickets, minutes),
                (Tickets.GetTicketCount(), (int)Math.Round(Timer.GetRemainingTime().TotalMinutes))
            );
        }
        Assert.Equal(("7h 40m", "3/3 Ticket"), (tile.timerText.Text, tile.ticketCountText.Text));

        Assert.True(Timer.ReduceAllRemainingTime());
        Assert.False(Timer.IsTimerExpired());
        // Cutting the whole wait brings the timer just to its end; it counts as expired once the
        // clock has moved past that.
        Game.WallClock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(Timer.IsTimerExpired());
    }

    [Fact]
    public void TheCountHidesOnlyWhileTheHeroStandsOnTheBoxSquare()
    {
        var tile = Put(2);
        var signs = tile.signs!.SceneObject;
        Game.Run(0.1f);
        Assert.True(signs.ActiveSelf);

        Game.PlayTurn(2);
        Assert.False(signs.ActiveSelf);

        // One more step takes the hero off the square, and the signs come back.
        Game.PlayTurn(1);
        Assert.True(signs.ActiveSelf);
    }

    [Fact]
    public void TheCountHidesWhileItWouldBeDrawnOverTheHeroBesideTheBox()
    {
        var signs = Put(1).signs!;
        var hero = Hero.FindAllInChildren<SlotRenderer>();
        Game.Run(0.6f);

        var camera = Camera.Main!;
        // Parts that have no rectangle on the screen give null, and OfType drops them.
        var seen = hero.Select(part => camera.ScreenRect(part)).OfType<Rect>().ToList();
        var sign = signs.FindAllInChildren<WorldText>(includeInactive: true).First(text => text.SceneObject.ActiveSelf);
        bool over = camera.ScreenRect(sign.Bounds) is { } drawn && seen.Exists(part => part.Overlaps(drawn));
        // The rule is that the signs show exactly when they would not overlap the hero. The next
        // check makes sure that this setup does overlap, or the rule would be tried only in its
        // easy half.
        Assert.Equal(!over, signs.SceneObject.ActiveSelf);
        Assert.True(over, "The fixture's count is drawn clear of the hero: it tests nothing.");
    }

    [Fact]
    public void ATimerSavedAsStartedBeyondAnyDateWaitsTheLongestRatherThanThrowing()
    {
        // Numbers far outside what a date can hold, in both directions. Reading them must give a
        // time from zero to the maximum and must not throw.
        foreach (var start in (double[])[1e300, -1e300, double.MaxValue])
        {
            Game.Context.SaveDouble("lottery_timer", start);
            Assert.InRange(Timer.GetRemainingTime(), TimeSpan.Zero, TimeSpan.MaxValue);
        }
        Game.Context.SaveDouble("lottery_timer", 1e300);
        Assert.Equal(TimeSpan.MaxValue, Timer.GetRemainingTime());
    }

    [Fact]
    public void AQuitBeforeTheClaimKeepsTheLotteryAndTheClaimPaysIt()
    {
        MakeDue(tickets: 2);
        PassAndScratch();
        Game.Restart();
        Game.WaitForBoard();
        Game.Settle();
        Game.ClearBoard();
        // Scratching alone spends no ticket, so after quitting before the claim both are still
        // there.
        Assert.Equal(2, Tickets.GetTicketCount());

        var (gold, gems) = (Player.Gold, Player.Gem);
        PassAndScratch();
        Assert.Equal(2, Game.LotteryScreen.rewardItems.Count);
        Game.Tap("Claim");
        Game.Settle();

        // The claim pays the main 400 gold and 7 extra gems for each of the two scratched cards,
        // and the timer starts again at 480 minutes.
        Assert.Equal((gold + 400, gems + 14, 1), (Player.Gold, Player.Gem, Tickets.GetTicketCount()));
        Assert.Equal(480, Timer.GetRemainingTime().TotalMinutes, 1.0);

        Game.ClearBoard();
        // One ticket is left from the claim, so adding one makes two again, and the second lottery
        // brings the gems to 14 + 14 = 28 above the start.
        MakeDue(tickets: 1);
        PassAndScratch();
        Game.Tap("Claim");
        Assert.Equal(gems + 28, Player.Gem);
    }

    [Fact]
    public void PassingWithoutATicketOpensNothing()
    {
        MakeDue(tickets: 0);
        Put(2);
        Game.PlayTurn(3);
        // Still expired, so passing with no ticket did not use up the finished wait by starting a
        // new one.
        Assert.True(Timer.IsTimerExpired());
    }

    [Fact]
    public void TheSimulationDrawsTheScriptedRewardsAndNoMainReward()
    {
        MakeDue(tickets: 3);
        var (gold, gems, keys, tokens) = (Player.Gold, Player.Gem, Player.Key, Player.Token);

        // Passing is what opens the lottery, so the simulation is entered through the pass-by
        // action and not the stop action.
        Put(3).InternalPerformPassByAction(Board, () => { }, simulating: true, 0);

        Assert.Equal((gold, gems + 15, keys + 3, tokens + 10), (Player.Gold, Player.Gem, Player.Key, Player.Token));
        Assert.Equal((1, 3), (Tickets.GetTicketCount(), LotteryRewardModule.Get(Game.Context).GetRewardCount()));
    }

    private LotteryTileBehaviour Put(int stepsAhead) =>
        Game.PutTile("lottery", stepsAhead).Require<LotteryTileBehaviour>();

    /// <summary>
    /// Adds to the tickets already held and does not set their number. The timer must start before
    /// the clock moves: nine hours then outlast its eight.
    /// </summary>
    private void MakeDue(int tickets)
    {
        Tickets.IncreaseTicketCount(tickets);
        Timer.StartTimer();
        Game.WallClock.Advance(TimeSpan.FromHours(9));
    }

    private void PassAndScratch()
    {
        var tile = Put(2);
        tile.configuration.mainReward = Perks.Gold(400);
        tile.configuration.rewards =
        [
            .. tile.configuration.rewards.Select(reward => reward with { extraPerk = Perks.Gems(7) }),
        ];
        // A roll of 3 passes the tile two steps ahead without stopping on it. The method returns
        // with the claim still open, so the caller can take it or quit.
        Game.Roll(3);
        Game.ScratchLotteryCard(0);
        Game.ScratchLotteryCard(1);
        Game.RunUntil(() => Game.CanTap("Claim"));
    }
}
