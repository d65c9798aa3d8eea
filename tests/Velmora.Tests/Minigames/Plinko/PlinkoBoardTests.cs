/*
 * Tests the plinko and pet boards on their own: balls, goals, multishot gates, super pins, reward
 * pools and the tool that lays out pins. Each test makes its own board from a template and moves
 * time on through the driver, since nothing falls or is paid until the game is stepped. Balls are
 * often placed by hand on the spot under test, so that the outcome does not depend on a lucky
 * fall.
 */
using Vantor.Velmora.Content;
using static Vantor.Velmora.PetPlinkoConfiguration;

namespace Vantor.Velmora.Tests;

/// <summary>The two machines by themselves, with no game around them.</summary>
public sealed class PlinkoBoardTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// The fixed seed makes the spread of a thousand balls repeatable, which the limits for each
    /// goal rely on.
    /// </summary>
    private readonly GameDriver _game = new(seed: 7);

    private static GameConfiguration Config => GameContent.Current.Game;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AThousandBallsAllArriveAndReachEveryGoal(bool pets)
    {
        const int balls = 1000;
        const float spacing = 0.08f;
        const float longestFall = 15;
        PlinkoBoard board = pets
            ? Config.petPlinkoTemplate!.Value.Instantiate()
            : Config.plinkoTemplate!.Value.Instantiate();
        int arrivals = 0;
        board.ballSpawner.OnAllBallsReached += () => arrivals++;

        // The spawn interval of 0.072 seconds is a little shorter than the 0.08 step, so a ball is
        // due at each step. All are out after about 72 seconds, well inside the limit of 1000 *
        // 0.08 + 15 = 95.
        board.ballSpawner.SpawnBalls(balls, spacing * 0.9f);
        for (float time = 0; arrivals == 0 && time < balls * spacing + longestFall; time += spacing)
        {
            _game.Runtime.Step(spacing);
            // Clears the coins paid so far, which would otherwise pile up; the goals' counters are
            // not reset by it.
            board.CleanUp();
        }

        output.WriteLine(string.Join(' ', board.goals.Select(goal => goal.Counter)));
        Assert.Equal((1, balls), (arrivals, board.goals.Sum(goal => goal.Counter)));
        Assert.All(board.goals, goal => Assert.InRange(goal.Counter, balls / 50, balls / 3));
    }

    [Fact]
    public void AMultishotTradesEachBallOnceAndTheDropEndsWithTheLastCopy()
    {
        var board = Config.petPlinkoTemplate!.Value.Instantiate();
        // A multiplier of 3.9 gives three balls, not four: the fraction is dropped.
        board.ApplyPowerup(PowerupType.Multishot, 3.9f);
        var gate = board.powerUpController.multishots.Single(multishot => multishot.SceneObject.ActiveSelf);
        int ends = 0;
        board.ballSpawner.OnAllBallsReached += () => ends++;

        board.ballSpawner.SingleSpawn(false).Transform.Position = gate.Transform.Position;
        _game.Run(12);

        // The gate fires once although the copies start inside it, and three arrivals in all show
        // that the first ball is replaced, not added to.
        Assert.Equal((1, 3, 1), (gate.triggerCount, board.goals.Sum(goal => goal.Counter), ends));
    }

    [Fact]
    public void ASuperPinsShareIsRoundedUpAndEveryTicketGoesBackToItsPool()
    {
        var board = Config.petPlinkoTemplate!.Value.Instantiate();
        var pin = board.powerUpController.superPins[0];
        pin.SetSuperPin(true, 1.5f);
        var ball = board.ballSpawner.SingleSpawn(false);
        // Turns the pin's place into the spawner's coordinates and starts the ball half a unit
        // above it, slightly to one side.
        ball.Transform.LocalPosition =
            pin.Transform.LocalPosition - board.ballSpawner.Transform.LocalPosition + new Vector3(0.05f, 0.5f, 0);
        _game.RunUntil(() => ball.SuperPinMultiplier > 1);

        ball.Transform.Position = board.goals[1].trigger.Transform.Position;
        _game.Run(0.5f);
        // The goal pays 5, and 5 * 1.5 = 7.5 becomes 8. The total counts at once, while the
        // tickets are still in flight.
        Assert.Equal(8, PetPlinkoRewardSpawner.TotalCount);
        Assert.NotEmpty(PetPlinkoRewardSpawner.ActiveRewards);
        _game.Run(3);
        Assert.Empty(PetPlinkoRewardSpawner.ActiveRewards);
    }

    [Fact]
    public void ALongBurstIsHurriedAndCleaningUpNeverPoolsACoinTwice()
    {
        var board = Config.plinkoTemplate!.Value.Instantiate();
        for (int game = 0; game < 2; game++)
        {
            board.goals[0].rewardSpawner.SpawnRewards(120, 0.1f);
            board.goals[3].rewardSpawner.SpawnRewards(5, 0.1f);
            // At 0.1 seconds a coin, 120 coins would take 12 seconds, so finding all of them after
            // 1.55 proves that the burst was sped up.
            _game.Run(1.55f);
            Assert.Equal(125, board.FindAllInChildren<PlinkoReward>().Count);

            // The second round draws on the pool filled here. A coin pooled twice would be handed
            // out twice, and fewer than 125 would be found.
            board.CleanUp();
            Assert.Empty(board.FindAllInChildren<PlinkoReward>());
        }
    }

    [Fact]
    public void TheMakerSetsOutATriangleAndReplacesItsOwnPins()
    {
        var maker = Scene.Spawn("Maker").Add<PlinkoObstacleMaker>();
        (maker.obstacleTemplate, maker.firstObstaclePosition) = (
            new SceneObject("Pin").Add<PlinkoObstacle>(),
            maker.Transform
        );

        maker.GenerateObstacles();
        // If the second call left the first pins in place, each row would count double.
        maker.GenerateObstacles();

        var rows = maker.FindAllInChildren<PlinkoObstacle>().GroupBy(pin => pin.Transform.Position.Y).ToList();
        Assert.Equal(Enumerable.Range(3, 10), rows.Select(row => row.Count()));
        Assert.Equal([-1, 0, 1, 2], rows[1].Select(pin => pin.Transform.Position.X));
    }
}
