/*
 * Runs the lucky train, in which two locomotives circle a ring of cells and each wins the cell it
 * stops on. GoldRing gives the template tile a known ring, so it is called before the tile is
 * landed on or simulated. One test plays on screen at several frame rates, and the others build a
 * reward ring, sample the odds and simulate paid runs. Winnings gather in the menu and are paid on
 * closing, and a cell that was won is given a new reward.
 */
using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

using Reward = LuckyTrainTileBehaviour.Reward;

public sealed class LuckyTrainTests : MinigameTest
{
    private const string Kind = "lucky_train";

    private LuckyTrainMenu Menu => Board.MenuConfig.luckyTrainMenuReference.Instance!;

    [Theory]
    [InlineData(10)]
    [InlineData(60)]
    [InlineData(240)]
    public void TwoTrainsCircleTwiceAndStopOnTheCellsThatArePaidOnClosing(int framesPerSecond)
    {
        // Each cell pays its own number plus one, so cells cannot be mistaken for one another by
        // their amounts.
        GoldRing(cell => new Reward(Perks.Gold(cell + 1), 1, false, CellVisual.Gray));
        (Player.Token, Player.Gold) = (10, 0);
        Game.LandOn(Kind);
        var ring = Menu.luckyTrain;
        int passed = 0;
        int shown = 0;
        ring.OnCellPassed.Add(() => passed++);

        foreach (string button in (string[])["Free", "Pay tokens"])
        {
            passed = 0;
            Game.Tap(button);
            RunAt(framesPerSecond, () => ring.Cells.Count(cell => cell.IsSelected) == 2);
            var won = ring.Cells.Where(cell => cell.IsSelected).ToHashSet();
            Assert.InRange(passed, 2 * 33, 2 * 48);
            // The cells marked as won must be those nearest to the two locomotives, so that the
            // picture and the prize agree.
            Assert.Equal(
                won,
                ring.locomotives.Select(pivot =>
                        ring.Cells.MinBy(cell => Vector3.Distance(cell.Transform.Position, pivot.Children[0].Position))!
                    )
                    .ToHashSet()
            );
            // The labels are read before the wait, because the won cells then change to the
            // replacement reward of 99. A second run that stops on such a cell counts the 99,
            // which is what it pays.
            shown += won.Sum(cell => int.Parse(cell.countText.Text.TrimStart('x', '+')));
            Game.Run(1);
            Assert.All(won, cell => Assert.Contains("99", cell.countText.Text));
        }

        Assert.Equal((0, "2/3", 4), (Player.Gold, Menu.optionLeftInfoText.Text, Menu.currentRewardItems.Count));
        Game.Tap("Claim");
        Game.Settle();
        Assert.Equal((shown, 0), (Player.Gold, Player.Token));
    }

    [Fact]
    public void FixedCellsComeFirstAndABadPositionIsSkipped()
    {
        Game.AllowError("Invalid overridePosition index: 4");

        // The reward of 2 is fixed to cell 0, so the unfixed 1 takes the next free cell. Position
        // 4 lies outside the cells 0 to 3, so that reward is dropped with the allowed error, and
        // the filler of 9 takes the last two cells.
        var cells = LuckyTrainTileBehaviour.BuildRewardArray(
            4,
            [new(Gold(1), false, 0), new(Gold(2), true, 0), new(Gold(3), true, 4)],
            [new(Gold(9), 1)],
            true
        );

        Assert.Equal([2, 1, 9, 9], cells.Select(cell => cell.perk.values[0]));
    }

    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 0.75f)]
    public void AGoldenHeartFavoursRareCells(bool goldenHeart, float rareShare)
    {
        var tile = GoldRing(cell => Gold(1) with { isGacha = cell % 2 == 0 });
        (tile.sessionCount, tile.spinsPerSession, tile.isGoldenHeart) = (600, 1, goldenHeart);

        tile.TestGachaCount();

        // 600 sessions of one spin with two winning cells each give 1200 cells, while the session
        // counts add up to the 600 sessions.
        Assert.Equal((1200, 600), (tile.totalCount, tile.sessionGachaCounts.Sum()));
        // Half of the cells are rare, so two cells average 2 x 0.5 = 1 rare one a session; the
        // golden heart raises that to 2 x 0.75 = 1.5.
        Assert.Equal(2 * rareShare, tile.GachaPerSession, 0.1f);
    }

    [Fact]
    public void TheSimulationPaysWithTokensThenGemsAndWinsTwoCellsARun()
    {
        GoldRing(_ => Gold(10));
        (Player.Token, Player.Gem, Player.Gold) = (12, 9, 0);

        Simulate(Kind, paidPlays: 2);

        // One run is free, one takes 10 of the 12 tokens, and the next, with 2 left, takes 8 of
        // the 9 gems. Three runs of two cells at 10 gold make 60.
        Assert.Equal((2, 1, 60), (Player.Token, Player.Gem, Player.Gold));
    }

    private static Reward Gold(int amount) => new(Perks.Gold(amount), 1, false, CellVisual.Gray);

    private static LuckyTrainTileBehaviour GoldRing(Func<int, Reward> rewardOf)
    {
        var tile = Template<LuckyTrainTileBehaviour>(Kind);
        tile.configurations[0].staticRewards =
        [
            .. Enumerable
                .Range(0, LuckyTrainTileBehaviour.CellCount)
                .Select(cell => new LuckyTrainTileBehaviour.StaticReward(rewardOf(cell), true, cell)),
        ];
        tile.rewardReplacer.replacerRewards = [new(Gold(99), 1)];
        return tile;
    }
}
