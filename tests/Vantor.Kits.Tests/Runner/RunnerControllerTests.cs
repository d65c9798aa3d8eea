/*
 * Drives a runner over generated roads one frame at a time and checks where it ends up. Start lays
 * the road, plays the level and sets the runner on a tracker, so it has to come before Hold, which
 * feeds one input for a stretch of time. _road keeps the live road data of the latest Start, so
 * that a test can take a further tracker from it.
 */
using Vantor.VuvorIdovudEveze.RoadGenerator;
using static Vantor.Kits.Tests.Runner.Roads;

namespace Vantor.Kits.Tests.Runner;

public sealed class RunnerControllerTests : LevelTest
{
    private RoadGeneratorComponent.Data _road = null!;

    private RunnerController Start(Component[] pieces, Action<RunnerController>? configure = null)
    {
        var id = layout.Add(new RoadGeneratorComponent(), Road(pieces));
        Play();
        _road = Live<RoadGeneratorComponent.Data>(id);
        var runner = Roads.Runner(configure);
        runner.SetTracker(Player, _road.NewTracker(), Pose.Identity);
        Step();
        return runner;
    }

    private void Hold(RunnerController runner, Vector2 input, float seconds, float frame = FrameSeconds)
    {
        // The small margin keeps rounding in the summed frames from adding a step: 2 s at 1/120
        // should end after 240 steps even if the sum falls a hair short of 2.
        for (var elapsed = 0f; elapsed < seconds - 1e-4f; elapsed += frame)
        {
            runner.input.MoveInput = input;
            Step(1, frame);
        }
    }

    [Fact]
    public void ItRunsAlongTheRoadAtItsSpeedAndKeepsWithinItsSideLimit()
    {
        var runner = Start([Slab(30)]);
        Hold(runner, new Vector2(0, 1), 2);

        // Two seconds at a speed of 5 make 10.
        Near.Equal(10, runner.Transform.Position.Z, 0.15f);
        Assert.True(runner.OnGround);
        Hold(runner, new Vector2(1, 0), 1);
        Assert.Equal(3, runner.SideOffset, 3);
        Near.Equal(3, runner.Transform.Position.X, 0.05f);
    }

    [Fact]
    public void AFrameRateDoesNotChangeTheRunnersPath()
    {
        Vector3 RunAt(float frame)
        {
            var runner = Start([Slab(8, width: 8), QuarterTurn(10), Slab(8, width: 8)]);
            Hold(runner, new Vector2(0.6f, 1), 1, frame);
            Hold(runner, new Vector2(-1, 1), 2, frame);
            return runner.Transform.Position;
        }

        var slow = RunAt(1f / 30);
        Restart();
        var fast = RunAt(1f / 120);
        Near.Equal(slow, fast, 0.01f);
        // Two runners that never moved would agree as well, so the distance is checked too.
        Assert.True(slow.Z > 12, $"{slow}");
    }

    [Fact]
    public void ARampCarriesTheRunnerOverItsCurveAndLetsGo()
    {
        var runner = Start([Slab(40)]);
        var ramp = Scene.Spawn("ramp");
        ramp.Transform.Position = new Vector3(0, 0, 3);
        var trigger = ramp.Add<BoxVolume>(box => (box.Size, box.IsTrigger) = (new(4, 2, 0.5f), true));
        var jump = ramp.Add(
            new RunnerRamp
            {
                trigger = trigger,
                configuration = new RunnerRamp.Configuration
                {
                    heightByDistance = HermiteCurve.Polyline((0, 0), (0.5f, 0.5f), (1, 0)),
                },
            }
        );

        var highest = 0f;
        for (var i = 0; i < 180; i++)
        {
            runner.input.MoveInput = new Vector2(0, 1);
            Step();
            highest = MathF.Max(highest, runner.Transform.Position.Y);
        }

        Near.Equal(2, highest, 0.1f);
        Assert.Equal(0, runner.ModifierCount);
        Assert.True(runner.Transform.Position.Z > 13);
        // Passes when either call returns false; the second AddModifier runs only if the first
        // returned true.
        Assert.False(runner.AddModifier(jump) && runner.AddModifier(jump));
    }

    [Fact]
    public void ASecondPlacementDoesNotRunTwiceAsFast()
    {
        var runner = Start([Slab(30)]);
        runner.SetTracker(Player, _road.NewTracker(), Pose.Identity);
        Hold(runner, new Vector2(0, 1), 1);

        // One second at 5 makes 5; if the tracker from Start still moved the runner beside the new
        // one, it would be near 10.
        Near.Equal(5, runner.Transform.Position.Z, 0.15f);
    }
}
