/*
 * Plays the slot machine, whose reels stop on a pair or on three of a kind and pay twice or five
 * times the amount of the first icon. The contents are replaced with a few chosen ones, so that
 * each prize can be traced back to what was shown. Play runs one whole visit, from the stop action
 * to the claim, and returns the gold paid with the icons on the reels; the last test checks the
 * same payout without the menu.
 */
using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

public sealed class LuckySlotTests : MinigameTest
{
    private const string Kind = "lucky_slot";

    private LuckySlotMenu Menu => Board.MenuConfig.luckySlotMenuReference.Instance!;

    [Theory]
    [InlineData(10)]
    [InlineData(60)]
    [InlineData(240)]
    public void EveryVisitShowsAtLeastAPairAndPaysWhatItShows(int framesPerSecond)
    {
        var reports = Record<MinigameEncounterEvent>();
        var tile = Game.PutTile(Kind, 2).Require<LuckySlotTileBehaviour>();
        // The gem has weight 0 and must not win. The other two give four prizes that differ from
        // one another: 200 and 500 from gold, 600 and 1500 from the crown.
        tile.configuration.contents = [new(Icons.Gold, 100, 1), new(Icons.Gem, 1, 0), new(Icons.Crown, 300, 1)];

        // Three of a kind and the big prize have slower stops of their own, so it plays until it has met all four cases.
        HashSet<int> prizes = [];
        int visits = 0;
        // The limit of 40 visits ends the loop if one of the prizes never comes up; the check
        // after it then fails.
        for (; prizes.Count < 4 && visits < 40; visits++)
        {
            var (gold, shown) = Play(tile, framesPerSecond);
            Assert.Equal(shown[0], shown[1]);
            Assert.Equal(tile.configuration.contents[shown[0]].baePrizeAmount * (shown[2] == shown[0] ? 5 : 2), gold);
            prizes.Add(gold);
        }
        Assert.Equal([200, 500, 600, 1500], prizes.Order());
        Assert.Equal(Enumerable.Repeat(new MinigameEncounterEvent("lucky_slot_by_world"), visits), reports);
    }

    [Fact]
    public void AnUpgradeByHalfRaisesThePrizeByHalf()
    {
        var tile = Game.PutTile(Kind, 2).Require<LuckySlotTileBehaviour>();
        tile.configuration.contents = [new(Icons.Gold, baePrizeAmount: 3, weight: 1)];

        tile.ChangePerkValues(50, [], false, null, percentage: true, changeBaseValue: false);

        // With one icon it is always three of a kind: 3 x 1.5 = 4.5, and 4.5 x 5 = 22.5, paid as
        // 22. The fraction must last until after the multiplication, as rounding 4.5 first would
        // give 20 or 25.
        Assert.Equal(22, Play(tile, 60).Gold);
    }

    [Fact]
    public void TheSimulationPaysWithoutTheMachine()
    {
        Template<LuckySlotTileBehaviour>(Kind).configuration.contents =
        [
            new(Icons.Gold, baePrizeAmount: 100, weight: 1),
        ];
        int gold = Player.Gold;

        Simulate(Kind);

        Assert.Equal(gold + 500, Player.Gold);
    }

    private (int Gold, int[] Shown) Play(LuckySlotTileBehaviour tile, int framesPerSecond)
    {
        int before = Player.Gold;
        int completed = 0;
        tile.InternalPerformStopAction(Board, () => completed++, false, 0);
        Game.Tap("Spin");
        Assert.Equal("Good Luck", Menu.descriptionText.Text);
        RunAt(framesPerSecond, () => Menu.claimButton.IsActiveAndEnabled);
        // The reels are read before the claim, while they still show the result that is to be
        // paid.
        int[] shown = [.. Menu.slots.Select(reel => Middle(reel).ContentIndex)];

        Game.Tap("Claim");
        // A second press right after the claim must neither pay nor complete the visit again, as
        // the single completion below confirms.
        Menu.claimButton.Press();
        Game.Settle();

        int paid = Player.Gold - before;
        Assert.Equal((1, $"x{paid} Gold"), (completed, Menu.descriptionText.Text));
        return (paid, shown);
    }
}
