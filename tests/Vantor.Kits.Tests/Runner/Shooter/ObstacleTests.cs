/*
 * Checks what an obstacle does to a runner that touches it: the knock back, the coins taken and
 * the obstacle's own removal, and that a negative cost is refused. PlayObstacle starts a level
 * with one obstacle and puts a runner on its road, Wallet optionally gives the player coins to
 * lose, and RunInto drives the runner forward until the obstacle is used. The wallet, the payment
 * and the level share the one _coins item set, so it must have its item before any of them use it.
 */
using Vantor.IdleGame;
using Vantor.Kits.Demos.Runner;
using Vantor.ShooterRunner.Obstacle;
using Vantor.VuvorIdovudEveze.RoadGenerator;
using Vantor.VuvorIdovudEveze.UI;
using static Vantor.Kits.Tests.Runner.Roads;

namespace Vantor.Kits.Tests.Runner.Shooter;

public sealed class ObstacleTests : ShooterLevelTest
{
    private readonly ItemSet _coins = new() { Name = "Obstacle coins", stackable = true };

    /// <summary>
    /// The obstacle stands at 0.2 of a 60 long slab, 12 from its start, which leaves the runner a
    /// stretch to cover. The runner is added after Play because its tracker comes from the live
    /// road.
    /// </summary>
    private (ObstacleComponent.Data Obstacle, RunnerController Runner) PlayObstacle(
        int hitCount,
        Vector3 knock,
        int moneyLose = 10
    )
    {
        _coins.items.AddElement(new ItemSet.Item { name = "Coin" });
        var road = layout.Add(new RoadGeneratorComponent(), Road(Slab(60, width: 8)));
        var obstacle = layout.Add(
            new ObstacleComponent(),
            new ObstacleComponent.Data
            {
                obstacleRes = RunnerProps
                    .Obstacle(
                        "spikes",
                        () => new MenuPaymentModule { type = PaymentType.Currency, currency = new(_coins, 0) }
                    )
                    .SceneObject,
                roadElementData = new RoadElementData { roadGenerator = road, percentage = 0.2f },
                obstacleData = new Obstacle.ObstacleData
                {
                    hitCount = hitCount,
                    hitForce = 10,
                    duration = 0.5f,
                    destroyTime = 0.2f,
                    localHitOffset = knock,
                    moneyLose = moneyLose,
                },
            }
        );
        Play();
        var runner = Roads.Runner();
        runner.SetTracker(Player, Live<RoadGeneratorComponent.Data>(road).NewTracker(), Pose.Identity);
        return (Live<ObstacleComponent.Data>(obstacle), runner);
    }

    /// <summary>
    /// The wallet is initialized before coins go in, and only becomes the one payments draw on once
    /// it is set as the player's main wallet.
    /// </summary>
    private WalletComponent Wallet(int coins)
    {
        var wallet = new SceneObject("wallet", Player.SceneObject).Add(new WalletComponent { itemSet = _coins });
        wallet.EnsureInitialization(null);
        wallet.Add(0, coins);
        UIMoneyExtension.SetMainWallet(Player, wallet);
        return wallet;
    }

    private void RunInto(RunnerController runner, Obstacle obstacle)
    {
        // The time limit ends the loop if the runner never arrives. Nothing fails here in that
        // case, so callers must assert an effect of the touch.
        while (!obstacle.IsUsed && Clock.Time < 10)
        {
            runner.input.MoveInput = new Vector2(0, 1);
            Step();
        }
    }

    [Fact]
    public void AKnockThatWouldPayTheRunnerIsRefusedAsTheLevelLoadsAndAtInit()
    {
        // A loss of -50 would add 50 coins. It is checked on two ways in: the stored data as the
        // level loads, and a direct Init, which skips that loading.
        var refusal = Assert.Throws<System.Runtime.Serialization.SerializationException>(() =>
            PlayObstacle(1, Vector3.Zero, moneyLose: -50)
        );
        Assert.Contains("obstacleData.moneyLose is -50, outside 0 to 2147483647", refusal.Message);

        var obstacle = Scene.Spawn("Spikes").Add<Obstacle>();
        var refused = Assert.Throws<ArgumentOutOfRangeException>(() =>
            obstacle.Init(new Obstacle.ObstacleData { moneyLose = -50 }, null!)
        );
        Assert.StartsWith("Spikes: an obstacle's moneyLose takes a cost of 0 or more", refused.Message);
    }

    [Fact]
    public void ATouchKnocksTheRunnerBackForItsDurationTakesItsCoinsAndTheObstacleGoes()
    {
        var (data, runner) = PlayObstacle(1, new Vector3(0, 0, -3));
        var wallet = Wallet(100);
        var obstacle = data.Obstacle!;
        RunInto(runner, obstacle);

        // One touch costs the default moneyLose of 10, so 100 coins become 90.
        Assert.Equal(90, wallet.GetAmount(0));
        Assert.Equal(1, runner.ModifierCount);
        var start = runner.Transform.Position.Z;
        // At 0.25 s the 0.5 s knock is still running; the further 0.3 s makes 0.55 s, past both
        // the knock and the 0.2 s destroyTime.
        Run(0.25f);
        Assert.True(runner.Transform.Position.Z < start, "knocked back");
        Run(0.3f);
        Assert.Equal(0, runner.ModifierCount);
        Assert.Equal(RunnerController.GravityMode.Global, runner.moveData.gravityMode);
        Assert.False(obstacle.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    // A main wallet gone with its object counts as none, where the knock threw from inside the collision.
    [InlineData(true)]
    public void WithoutAWalletACoinPaymentIsSkippedAndAZeroKnockOnlyHoldsTheRunnersSide(bool walletDestroyed)
    {
        var (data, runner) = PlayObstacle(2, Vector3.Zero);
        // Destroyed only after it was made the main wallet, so the player's reference outlives the
        // object; the other case never sets a wallet.
        if (walletDestroyed)
            Wallet(100).SceneObject.Destroy();
        data.Obstacle!.Data.freezeX = true;
        RunInto(runner, data.Obstacle);
        var at = runner.Transform.Position;
        // A sideways push during the hold must be zeroed within one step, while the zero offset
        // leaves the runner where it was.
        runner.input.MoveInput = new Vector2(1, 0);
        Step();

        Assert.Equal(0, Player.GameContext.BaseGameProgressValue.GetQuantityItemSet(_coins)[0]);
        Assert.Equal(0, runner.input.MoveInput.X);
        // With a hitCount of 2 the obstacle remains open to another hit.
        Assert.True(data.Obstacle.Data.CanHitMultipleTime);
        Near.Equal(at, runner.Transform.Position, 0.02f);
    }
}
