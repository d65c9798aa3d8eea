/*
 * Plays the whole runner demo and checks what a player meets on the way: the turn, the ramp, the
 * obstacles, the rows of blocks and the score. Most tests start the context, step once and call
 * PlayDemo, which sets _player and _wallet and returns the live runner. _demo is kept between
 * calls, so a second PlayDemo in one test plays the same demo again with a new player. Anything
 * read from a level has to be fetched again through the new _player after that.
 */
using Vantor.Art;
using Vantor.IdleGame;
using Vantor.Kits.Demos.Runner;
using Vantor.ShooterRunner;
using Vantor.VuvorIdovudEveze.RoadGenerator;

namespace Vantor.Kits.Tests.Runner;

public sealed class RunnerDemoTests : EngineTest
{
    private RunnerDemo _demo = null!;
    private BaseLevelPlayer _player = null!;
    private WalletComponent _wallet = null!;

    private RunnerController PlayDemo()
    {
        _demo ??= RunnerDemo.Create();
        _player = (BaseLevelPlayer)_demo.Level().PlayLevel();
        Step(3);
        _wallet = _demo.AddWallet(_player);
        Step(2);
        return RunnerDemo.LiveRunner(_player, _demo);
    }

    /// <summary>
    /// Every row of blocks at the road's end spans it from curb to curb, with no lane left beside or between them: three
    /// blocks with gaps between left a lane by the curb that a runner steered to kept to and finished through, nothing
    /// broken and nothing won.
    /// </summary>
    [Fact]
    public void TheEndsRowsOfBlocksSpanTheRoadFromCurbToCurb()
    {
        RunnerDemo.StartContext();
        Step();
        PlayDemo();
        RunUntil(() => _player.IsFinished, limitSeconds: 40);
        // Across the road where it ends, which the turn has turned; a crack narrower than a runner is no lane.
        var end = ((RunnerEndSequenceComponent.Data)_player.RootComponents[_demo.Finish]).Root!;
        var rows = _player
            .Transform.FindAllInChildren<RunnerEndSequenceCollectable>()
            .Select(block =>
            {
                // Undoing the end's rotation puts the block in the road's own frame, where X runs
                // across the road and Z along it, whichever way the turn left it facing.
                var at = Quaternion.Inverse(end.Rotation) * (block.Transform.Position - end.Position);
                var half = block.Get<BoxVolume>()!.Size.X / 2;
                // Z is the key the rows are grouped by, so it is rounded to a tenth: tiny float
                // differences would otherwise split one row into several.
                return (Z: MathF.Round(at.Z, 1), Min: at.X - half, Max: at.X + half);
            })
            .GroupBy(block => block.Z)
            .ToList();
        // With no rows the loop below would pass without checking anything.
        Assert.NotEmpty(rows);
        foreach (var row in rows)
        {
            // The sweep goes from left to right, and reached is how far the row is covered so far.
            // It starts 0.3 inside the left edge, and a gap of up to 0.2 is let through: with
            // reached at 1, the next block has to start at 1.2 or before.
            var reached = -RunnerArt.Width / 2 + 0.3f;
            foreach (var block in row.OrderBy(block => block.Min))
            {
                Assert.True(block.Min <= reached + 0.2f, $"a lane from {reached} to {block.Min} at {row.Key}");
                // Max keeps the covered edge from moving back when a block ends short of one
                // already passed.
                reached = Math.Max(reached, block.Max);
            }
            Assert.True(
                reached >= (RunnerArt.Width / 2) - 0.3f,
                $"a lane by the right curb from {reached} at z {row.Key}"
            );
        }
    }

    [Fact]
    public void ARunGoesRoundTheTurnOverTheRampAndEndsAtTheWallWhereTheNextRunShowsTheFlag()
    {
        RunnerDemo.StartContext();
        Step();
        var runner = PlayDemo();
        var pieces = new HashSet<int>();
        var (highest, slowest) = (0f, float.PositiveInfinity);
        // The limit of 40 s ends the loop for a runner that gets stuck, and the assertion after it
        // then reports where it stood.
        while (!_player.IsFinished && Clock.Time < 40)
        {
            // Taken before the step, so that the distance measured below is that of a single frame
            // and, divided by the frame's seconds, a speed.
            var at = runner.Transform.Position;
            Step();
            pieces.Add(runner.RoadPieceIndex);
            highest = MathF.Max(highest, runner.Transform.Position.Y);
            if (runner.RoadPieceIndex == RunnerDemo.LinePiece)
                slowest = MathF.Min(slowest, Vector3.Distance(at, runner.Transform.Position) / FrameSeconds);
        }

        Assert.True(
            _player.IsFinished,
            $"{runner.Transform.Position} {runner.RoadPieceIndex} {Clock.Time} {_player.Transform.Children.Count}"
        );
        // Stopped against the wall, its front short of every block rather than inside one.
        var front = runner.Transform.Position + (runner.Transform.Forward * 0.3f) + new Vector3(0, 0.6f, 0);
        Assert.DoesNotContain(
            _player.Transform.FindAllInChildren<RunnerEndSequenceCollectable>(),
            block => block.collider!.Bounds.Contains(front)
        );
        // The set drops repeats and order, so this shows that all five pieces were run over, not
        // in which order.
        Assert.Equal([0, 1, 2, 3, 4], pieces.Order());
        Assert.InRange(highest, 1.5f, 2.2f);
        Near.Equal(3, slowest, 0.3f);
        Assert.Equal(RunnerDemo.StartCoins - RunnerDemo.CoinsPerKnock, _wallet.GetAmount(0));
        Assert.True(_player.Score > 0);
        // Read before the level is destroyed, since the lookup goes through its player.
        var saved = HighScoreFlag.Data.Get(_player).HighScoreIndex;
        Assert.Equal(3, saved);

        _player.DestroyLevel();
        Step(3);
        PlayDemo();
        var finish = (RunnerEndSequenceComponent.Data)_player.RootComponents[_demo.Finish];
        var flag = finish.Root!.FindInChildren<HighScoreFlag>()!;
        // Index 3 sets the flag past three row distances, 3 + 4 + 4, on top of a start of 2.7, so
        // at 13.7.
        Near.Equal(2.7f + 3 + 4 + 4, flag.Transform.LocalPosition.Z);
    }

    /// <summary>
    /// The three cases miss the range from 0 to 1000 in different ways: not a number, below it and
    /// above it. The text is the value as the error message prints it.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, "NaN")]
    [InlineData(-5f, "-5")]
    [InlineData(1e30f, "1E+30")]
    public void ARunnerSpeedNoRunCanMeanSetLiveIsNamedOnceAndTheDefaultRunsOn(float speed, string named)
    {
        RunnerDemo.StartContext();
        Step();
        var runner = PlayDemo();
        // Half a second of normal running comes first, so the speed goes bad in the middle of a
        // run and not at its start.
        Step(30);
        runner.moveData.speed = speed;
        var from = runner.Transform.Position;
        Step(60);

        // A second at the default speed of 5 carries the runner a few metres forward along the road.
        var ran = runner.Transform.Position.Z - from.Z;
        // The range shuts out a runner that stands, goes backwards or shoots off. A NaN position
        // fails as well, because every comparison with NaN is false.
        Assert.True(ran is > 2 and < 10, $"{from} {runner.Transform.Position}");
        // The bad speed stays set for 60 frames, yet one error is all that may be logged.
        Assert.Single(Logged, entry => entry.Level == LogLevel.Error);
        ExpectError(
            $"the RunnerController's moveData.speed is {named}, where it takes a finite number from 0 to 1000; it uses 5"
        );
    }

    // Each end-row block pays the score: a game's score listener that throws is named once, and the rest still hear.
    [Fact]
    public void AScoreListenerThatThrowsIsNamedOnceAndTheOthersAreStillTold()
    {
        RunnerDemo.StartContext();
        Step();
        PlayDemo();
        var heard = 0;
        // The throwing listener is added first, so a call that broke off at the exception would
        // leave the counting one untold.
        _player.OnScoreChange += (_, _) => throw new InvalidOperationException("The studio's counter broke.");
        _player.OnScoreChange += (_, _) => heard++;

        _player.Score += 10;
        _player.Score += 10;

        // Both changes have to reach the second listener, and the score itself has to hold both
        // additions: 10 + 10.
        Assert.Equal((2, 20f), (heard, _player.Score));
        Assert.Single(Logged, entry => entry.Level == LogLevel.Error);
        ExpectError(
            "Level 'Runner': a listener to OnScoreChange threw InvalidOperationException: The studio's counter"
        );
    }

    [Fact]
    public void OverTheRampTheRunnerHoldsALeapUntilItLands()
    {
        RunnerDemo.StartContext();
        Step();
        var runner = PlayDemo();
        var look = runner.animationModule.animator!.Transform;
        var (right, left) = (look.FindDeep(Rig.RightLeg)!, look.FindDeep(Rig.LeftLeg)!);
        var (airborne, narrowest, landed) = (0, float.PositiveInfinity, false);
        while (!landed && Clock.Time < 30)
        {
            Step();
            if (runner.OnGround)
            {
                // Ground under the runner counts as a landing only after at least one frame in the
                // air; before the ramp the loop just goes on.
                landed = airborne > 0;
                continue;
            }
            // The first frames blend out of the run, whose stride crosses the legs over.
            if (++airborne > 6)
                narrowest = MathF.Min(narrowest, Angle(right.LocalRotation, left.LocalRotation));
        }

        Assert.True(landed, $"the runner never left the road and came back to it ({Clock.Time} s)");
        // At 60 frames a second this allows a flight of about 0.7 to 3.3 seconds.
        Assert.InRange(airborne, 40, 200);
        Assert.True(narrowest > 30, $"the legs came within {narrowest:F0} degrees of each other in the air");
    }

    /// <summary>
    /// Gives the angle between two rotations in degrees. Abs is needed because q and -q are the
    /// same rotation, and Min keeps a dot product rounded to just over 1 from making Acos return
    /// NaN. A dot of 0.7071 gives 2 * 45 = 90 degrees.
    /// </summary>
    private static float Angle(Quaternion a, Quaternion b) =>
        2 * MathF.Acos(MathF.Min(1, MathF.Abs(Quaternion.Dot(a, b)))) * 180 / MathF.PI;

    [Fact]
    public void ThreeObstaclesShowHalfASecondApart()
    {
        RunnerDemo.StartContext();
        Step();
        _demo = RunnerDemo.Create();
        // Played without PlayDemo, so that the watch begins as soon as the level has started and
        // not after that method's five steps.
        _player = (BaseLevelPlayer)_demo.Level().PlayLevel();
        RunUntil(() => _player.IsLevelStarted);
        var spawner = (RoadPieceMultipleTemplateSpawnerComponent.Data)_player.RootComponents[_demo.Obstacles];

        var shown = new float[spawner.objects.Length];
        for (var step = 0; step < 120; step++)
        {
            Step();
            for (var i = 0; i < shown.Length; i++)
            {
                // Zero stands for not seen yet, so only the first frame in which an object is
                // active gets recorded.
                if (shown[i] == 0 && spawner.objects[i].instance!.SceneObject.ActiveSelf)
                    shown[i] = Clock.FixedTime;
            }
        }
        // A second or third obstacle that never showed keeps its 0, which makes the difference
        // zero or less and fails the check.
        Near.Equal(0.5f, shown[1] - shown[0], 0.03f);
        Near.Equal(1, shown[2] - shown[0], 0.03f);
    }
}
