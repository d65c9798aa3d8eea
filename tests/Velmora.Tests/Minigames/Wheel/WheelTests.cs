/*
 * Checks the prize wheel in play, in simulation and in its statistics run. The tests share a wheel
 * of gold slices with distinct amounts and equal weights, so a slice's text identifies its reward
 * and the odds can be worked out by hand. Rewards gather in the tile's earned list during the
 * spins and reach the player only on claiming, or at once when simulated.
 */
using Vantor.Velmora.Content;
using static Vantor.Velmora.WheelOfFortuneTileBehaviour;

namespace Vantor.Velmora.Tests;

public sealed class WheelTests : BoardTest
{
    private WheelOfFortuneMenu Menu => Board.MenuConfig.wheelOfFortuneMenuReference.Instance!;

    [Theory]
    [InlineData(10)]
    [InlineData(60)]
    [InlineData(240)]
    public void ThePointerStopsOnTheSliceThatIsPaidOnClosing(int framesPerSecond)
    {
        var tile = GoldWheel();
        // Ten tokens pay for exactly the one paid spin that follows the free one.
        Player.Token = 10;
        int gold = Player.Gold;
        Game.Roll(3);

        WheelDivision? won = null;
        foreach (var (spin, button) in ((string[])["Free", "Pay tokens"]).Index())
        {
            Game.Tap(button);
            Game.Run(0.3f);
            // Once the next spin has begun, the slice won before must show the replacement reward.
            if (won is not null)
                Assert.Equal("999", won.text.Text);
            // Stops on the frame that records the reward, or after ten game seconds.
            for (int frame = 0; frame < 10 * framesPerSecond && tile.EarnedRewards.Count == spin; frame++)
                Game.Runtime.Step(1f / framesPerSecond);

            var pointer = Menu.wheelSpinner.indicatorRect.Position;
            var slice = Menu.wheel.wheelDivisions.MinBy(view =>
                Vector3.Distance(view.text.Transform.Position, pointer)
            )!;
            Assert.Equal(tile.EarnedRewards[spin].perk.GetAmountDescription(Board.Player), slice.text.Text);
            // Eight slices take 45 degrees each, so a remainder of 22.5 puts the wheel half a
            // slice past a multiple, whichever slice won.
            Assert.Equal(22.5f, Menu.wheel.Transform.LocalRotation.EulerAngles.Z % 45, 0.1f);
            Game.Run(1);
            Assert.Equal(tile.EarnedRewards[spin].perk.GetAmountDescription(Board.Player), slice.text.Text);
            won = slice;
        }

        Assert.Equal(gold, Player.Gold);
        Game.Tap("Claim");
        Assert.Equal(gold + tile.EarnedRewards.Sum(reward => reward.perk.values[0]), Player.Gold);
        Game.Settle();
    }

    [Fact]
    public void TheSimulationPaysWhatItCanAndKeepsEverySpin()
    {
        var tile = GoldWheel();
        (Player.Token, Player.Gem) = (10, 0);
        int completions = 0;

        tile.InternalPerformStopAction(Board, () => completions++, simulating: true, monetOfferIndex: 2);

        // One free and two paid plays make three spins. The first paid play takes the ten tokens;
        // the last is still spun with nothing left to pay for it.
        Assert.Equal((1, 3, 0), (completions, tile.EarnedRewards.Count, Player.Token));
        Assert.Equal(tile.EarnedRewards.Sum(reward => reward.perk.values[0]), Player.Gold);
    }

    /// <summary>
    /// One golden slice among three of weight 1 gives 1/3. With the golden heart the expected 3/5
    /// equals a golden weight of 3 against 1 and 1.
    /// </summary>
    [Theory]
    [InlineData(false, 1f / 3)]
    [InlineData(true, 3f / 5)]
    public void TheGoldenHeartFavoursGoldenSlices(bool goldenHeart, float share)
    {
        var tile = GoldWheel(slices: 3);
        tile.configurations[0].rewardsData[0].isGacha = true;
        (tile.sessionCount, tile.spinsPerSession, tile.isGoldenHeart) = (4000, 1, goldenHeart);

        tile.TestGachaCount();

        Assert.Equal(share, tile.GachaPerSession, 0.03f);
        // With one spin per session, index 0 counts the sessions without a golden slice and index
        // 1 those with one.
        Assert.Equal([4000 - tile.gachaCount, tile.gachaCount], tile.sessionGachaCounts);
    }

    private static Reward Gold(int amount) => new() { perk = Perks.Gold(amount), selectionWeight = 1 };

    private WheelOfFortuneTileBehaviour GoldWheel(int slices = 8)
    {
        var tile = Game.PutTile("wheel", 3).Require<WheelOfFortuneTileBehaviour>();
        tile.configurations =
        [
            new() { rewardsData = [.. Enumerable.Range(1, slices).Select(Gold)], randomizePositions = true },
        ];
        // 999 lies outside the amounts 1 to 8, so a replaced slice cannot be mistaken for an
        // ordinary one.
        tile.rewardReplacer.replacerRewards = [new() { reward = new() { perk = Perks.Gold(999) } }];
        return tile;
    }
}
