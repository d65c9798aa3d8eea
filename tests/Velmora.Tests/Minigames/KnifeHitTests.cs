/*
 * Plays knife throwing runs, started from the menu button, by landing on a marked tile or by an
 * event card. The driver throws the knives, while the tests watch the controller and the menu for
 * the stage, the retries and the rewards. Rewards pile up during a run and are paid when it ends,
 * by a claim or by leaving, and a run started from the board holds the turn until then. Changes to
 * the shared configuration are made before the run starts.
 */
namespace Vantor.Velmora.Tests;

public sealed class KnifeHitTests : BoardTest
{
    private KnifeHitConfiguration Config => Board.GameConfig.knifeHitConfig;

    private KnifeHitMenu Menu => Board.MenuConfig.knifeHitMenuReference.Instance!;

    [Fact]
    public void ARunBreaksEveryBoardAndPaysItsMilestonesOnClaiming()
    {
        UseShortStages();
        // Knives worth this much let a run of one-knife boards pass the milestones of all levels,
        // as the reward check below expects.
        Config.knifePoint = 100;
        var completed = Record<KnifeHitCompletedEvent>();
        int gold = Player.Gold;
        Game.Tap("Knives");

        Game.BreakBoard();
        float brokenAt = Clock.Time;
        Game.RunUntil(() => KnifeHitController.Instance!.CanThrow);
        // The next board takes between 1.85 and 2 seconds to be ready for a throw.
        Assert.InRange(Clock.Time - brokenAt, 1.85f, 2);
        Assert.Equal("Stage 2", Menu.stageText.Text);

        while (Game.KnifeHit.CurrentStageIndex < Config.stagesByDifficulty.Length)
            Game.BreakBoard();
        Assert.Equal(
            Config.levels.SelectMany(level => level.rewardMilestones).Select(m => m.reward),
            Game.KnifeHit.Rewards
        );
        // The menu lists only as many rewards as it has room for, though the run holds them all.
        Assert.Equal(Menu.maxVisibleRewards, Menu.currentRewardItems.Count);
        Assert.Equal(gold, Player.Gold);

        Game.Tap("Claim");
        Game.Settle();
        Assert.True(Player.Gold > gold);
        Assert.Equal([new KnifeHitCompletedEvent(Config.stagesByDifficulty.Length)], completed);
    }

    [Fact]
    public void RetriesGrowDearerAndRunOutAndLeavingStillPays()
    {
        Config.knifePoint = 40;
        Player.Gem = 100;
        int gold = Player.Gold;
        var retries = Record<KnifeHitSecondChanceEvent>();
        Game.Tap("Knives");
        Game.StickKnife();

        // The first retry costs 10 gems and the second 15, so 100 goes to 90 and then 75.
        foreach (int gemsLeft in new[] { 90, 75 })
        {
            Game.HitAKnife();
            Game.Tap("Retry");
            Game.Step(2);
            // The knife that failed is given back; only the one stuck at the start stays spent.
            Assert.Equal((gemsLeft, Game.KnifeHit.TotalKnifeCount - 1), (Player.Gem, Game.KnifeHit.KnifeCount));
        }
        // A third failure offers no retry, although 75 gems are left: it is the number of retries
        // that has run out.
        Game.HitAKnife();
        Assert.Equal(Menu.secondChanceBetterLuck, Menu.secondChanceText.Text);
        Assert.False(Game.IsShown("Retry"));
        Assert.Equal([1, 2], retries.Select(retry => retry.SecondChanceCount));

        Game.Tap("Leave");
        Game.Settle();
        Assert.True(Player.Gold > gold);

        // The next run draws on the pool that the failed run left behind.
        Game.Tap("Knives");
        Game.BreakBoard();
        Game.StickKnife();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void LeavingRightAfterABreakStopsWhatWasToFollow(int boards)
    {
        UseShortStages();
        Game.Tap("Knives");
        for (int i = 0; i < boards; i++)
            Game.BreakBoard();
        Game.Tap(Menu.backButton);
        // Longer than the two seconds a new board may take, so a follow-up that was not cancelled
        // would have shown itself by now.
        Game.Run(2.5f);

        Assert.False(KnifeHitController.Instance!.CanThrow);
        Assert.False(Game.IsShown("Claim"));
        Assert.True(Game.IsIdle);
    }

    [Fact]
    public void AKnifeOnATileHoldsTheTurnUntilTheRunEnds()
    {
        var tile = Board.GetTile(Player.LastStoppedTileIndex + 3);
        tile.EnableKnifeHit();
        Game.Roll(3);
        Game.StickKnife();
        Assert.True(Board.OnHold);

        Game.Tap(Menu.backButton);
        Game.Settle();
        Assert.False(tile.IsKnifeHitEnabled);
    }

    [Fact]
    public void TheRainCardRainsOnlyAfterItsRun()
    {
        // Knives lying on tiles are the sign of rain, so this must stay false until the card's own
        // run is over.
        bool Rained() => Board.WorldView.velmoraMap.tiles.Any(tile => tile.IsKnifeHitEnabled);
        Game.OfferNext("Knife Rain", "Target Practice");
        Game.LandOn("event_card");
        Game.Tap("Choice/Card");
        Game.StickKnife();
        Assert.False(Rained());

        Game.Tap(Menu.backButton);
        Game.Settle();
        Assert.True(Rained());
    }

    private void UseShortStages()
    {
        foreach (var pool in Config.stagesByDifficulty)
        {
            // The ref loop over the span writes to the array's own elements, so the change also
            // holds if a stage is a value type.
            foreach (ref var stage in pool.stages.AsSpan())
                stage.knifeCount = 1;
        }
    }
}
