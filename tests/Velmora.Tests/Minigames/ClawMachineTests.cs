/*
 * Tests the claw machine with its physics running, from aimed grabs to payouts, repeated grabs and
 * the simulated player. Tests that need special prizes change the tile template's configuration
 * first and then place or land on a tile. Prizes are often moved over the exit by DropDownTheChute
 * instead of being grabbed, which keeps those results independent of the claw's luck.
 * AimedGrabWins builds a machine of its own from the template and plays it without a menu.
 */
using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

public sealed class ClawMachineTests(ITestOutputHelper output) : BoardTest
{
    private static ClawMachineTileBehaviour Template =>
        GameContent
            .Current.Tiles.Template("claw_machine")
            .FindInChildren<ClawMachineTileBehaviour>(includeInactive: true)!;

    /// <summary>
    /// Looked up in the scene on each use, so it has a value only while a machine is there, such as
    /// after landing on the tile.
    /// </summary>
    private static ClawMachineController Machine => Scene.Find<ClawMachineController>()!;

    private ClawMachineMenu Menu => Board.MenuConfig.clawMachineMenuReference.Instance!;

    [Fact]
    public void AimedGrabsWinAboutHalfTheTime()
    {
        const int Runs = 20;
        // Seeds 1 to 20 are fixed, so the rate is repeatable. The accepted range is 6 to 14 wins,
        // both ends included.
        int wins = Enumerable.Range(1, Runs).Count(AimedGrabWins);
        output.WriteLine($"Won {wins} of {Runs}.");
        Assert.InRange(wins / (float)Runs, 0.3f, 0.7f);
    }

    [Fact]
    public void PrizesThatFallOutAfterTheLastGrabArePaidToo()
    {
        // Taken by ref so that the assignments below change the template's own entry and not a
        // local copy.
        ref var config = ref Template.configurations[0].config;
        var ball = config.staticRewards[0].template;
        Perk[] prizes = [Perks.Gold(100), Perks.Gold(100), Perks.Gold(50), PerkKinds.Gear.Of(1)];
        config.staticRewards =
        [
            .. prizes.Select(perk => new ClawMachineTileBehaviour.StaticRewardData
            {
                perk = perk,
                template = ball,
                staticCount = 1,
            }),
        ];
        (config.rewardCountRange, config.emptyRewardData.ratioOfTotal) = (new(4, 4), Vector2.Zero);
        var reports = Record<GemOptionOfferResultEvent>();
        Game.LandOn("claw_machine");
        int gold = Player.Gold;
        // Of the four prizes only the gear perk carries an item, so Single finds it. It is read
        // before the drop, because the payout must match what the ball showed.
        var shown = Machine.Rewards.Select(reward => reward.GetItem()).Single(item => item is not null)!.Value;
        int owned = Board.InventoryModel.OwnedItems.Count(shown.Equals);

        foreach (var reward in Machine.Rewards)
            DropDownTheChute(reward);
        Game.Tap(Menu.closeButton);
        Game.Settle();

        // The gold prizes add up to 100 + 100 + 50. The item is counted against the number owned
        // before, so a copy already held does not matter.
        Assert.Equal(gold + 250, Player.Gold);
        Assert.Equal(owned + 1, Board.InventoryModel.OwnedItems.Count(shown.Equals));
        Assert.Equal("claw_machine_by_world", Assert.Single(reports).TileName);
    }

    [Fact]
    public void TheFifthEmptyPrizeRepeatsAFreeGrabButNotAPaidOne()
    {
        Player.Token = 10;
        var tile = Game.LandOn("claw_machine").Require<ClawMachineTileBehaviour>();
        // Starting at four makes the next empty ball the fifth.
        tile.EmptyRewardCollectedCount = 4;
        Game.Tap("Free");
        DropDownTheChute(Machine.Rewards.First(reward => reward.EmptyReward));
        Game.RunUntil(() => Game.CanTap("Free"));
        Assert.Equal(("SECOND CHANCE", "3"), (Menu.freeGrabText.Text, Machine.grabCountText.Text));
        // The count must have started again. The range leaves room for up to two more empty balls
        // that happen to fall meanwhile.
        Assert.InRange(tile.EmptyRewardCollectedCount, 0, 2);

        tile.EmptyRewardCollectedCount = 0;
        Game.Tap("Free");
        Game.RunUntil(() => Game.CanTap("Pay tokens"));
        // The count already stands at five when the paid grab begins, yet the machine moves on to
        // Claim instead of granting another round. The payment takes all 10 tokens.
        tile.EmptyRewardCollectedCount = 5;
        Game.Tap("Pay tokens");
        Game.RunUntil(() => Game.CanTap("Claim"));
        Assert.Equal((0, "2/3", "1"), (Player.Token, Menu.optionLeftInfoText.Text, Machine.grabCountText.Text));

        Game.Restart();
        Game.Settle();
    }

    [Fact]
    public void TheSimulatedPlayerPaysWithTokensAndThenGems()
    {
        // The whole chance sits at index 1, so a grab yields exactly one reward, and the single
        // weighted reward below makes that 10 gold.
        Player.World.simulationConfiguration.clawMachineTileSheetConfig[0].rewardCountPerGrabChances = [0, 1];
        ref var config = ref Template.configurations[0].config;
        config.staticRewards = [];
        config.weightRewards = [config.weightRewards[0] with { perk = Perks.Gold(10) }];
        var tile = Game.PutTile("claw_machine", 2).Require<ClawMachineTileBehaviour>();
        (Player.Gold, Player.Token, Player.Gem) = (0, 12, 20);

        bool done = false;
        tile.InternalPerformStopAction(Board, () => done = true, simulating: true, monetOfferIndex: 2);
        Game.Step(2);

        // Three payouts of 10 give 30 gold. One payment takes 10 of the 12 tokens, and as the
        // remaining 2 cannot cover another, the next one takes 8 of the 20 gems.
        Assert.Equal((true, 30, 2, 12), (done, Player.Gold, Player.Token, Player.Gem));
    }

    private void DropDownTheChute(ClawMachineReward reward)
    {
        reward.Transform.LocalPosition = Machine.rewardExit.Transform.LocalPosition + Vector3.Up * 1.5f;
        // A sleeping body would stay hanging where it was put, so it is woken to fall through the
        // exit.
        reward.rbody.Wake();
        Game.Run(1);
    }

    /// <summary>Drops the claw on the highest real prize within its reach.</summary>
    private bool AimedGrabWins(int seed)
    {
        // Seeding comes before the machine is created, so the layout of the prizes repeats for a
        // given seed.
        Rng.Seed(seed);
        bool done = false;
        var machine = Template.clawMachineTemplate.Instantiate();
        machine.InitPlayer(Board.Player);
        machine.Init(Template.configurations[0].config, () => done = true, menu: null);
        machine.SceneObject.SetActive(true);
        // Gives the prizes time to come to rest, since the aim below is taken from their positions
        // only once.
        Game.Step(6);

        var hook = machine.hook;
        // Prizes beyond the hook's left or right bound are skipped: the hook would never come
        // within 0.1 of them and the wait below could not end by reaching its aim.
        float aim = machine
            .Rewards.Where(reward => !reward.EmptyReward)
            .Select(reward => reward.rbody.Position)
            .Where(place => place.X > hook.leftBound.LocalPosition.X && place.X < hook.rightBound.LocalPosition.X)
            .MaxBy(place => place.Y)
            .X;
        Game.RunUntil(() => Math.Abs(hook.rbody.Position.X - aim) < 0.1f);
        machine.Grab();
        Game.RunUntil(() => done);

        Assert.All(machine.Rewards, reward => Assert.InRange(reward.Transform.LocalPosition.X, -6.2f, 6.2f));
        // Removed before the next seed runs, so that machines do not pile up in the scene.
        machine.SceneObject.Destroy();
        return machine.GetCollectedRewards().Count > 0;
    }
}
