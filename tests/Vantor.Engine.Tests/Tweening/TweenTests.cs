/*
 * Checks easing curves, single tweens, sequences, spline paths and the clip player against
 * simulated time. Most tests start a tween on a spawned node, move the clock with Run or Step, and
 * compare the value reached with one worked out by hand. Completion is watched through callbacks,
 * tasks and IsComplete, which can differ when a tween is killed or loses its target.
 */
namespace Vantor.Engine.Tests;

public class TweenTests : EngineTest
{
    [Fact]
    public void EveryEaseRunsUnbrokenFromZeroToOne()
    {
        foreach (Ease ease in Enum.GetValues<Ease>().Where(ease => ease != Ease.Step))
        {
            // Neighbouring samples a thousandth apart must differ by less than 0.03. Ease.Step is
            // left out because it would fail this.
            for (int i = 0; i < 1000; i++)
                Assert.True(
                    Math.Abs(ease.Evaluate((i + 1) / 1000f) - ease.Evaluate(i / 1000f)) < 0.03f,
                    $"{ease} jumps at {i}"
                );
        }
        Assert.Equal(0.875f, Ease.OutCubic.Evaluate(0.5f));
        Assert.True(Ease.OutBack.Evaluate(0.6f) > 1);
    }

    [Fact]
    public void TheStartValueIsReadAfterTheDelayAndAwaitersResumeAtTheEnd()
    {
        Transform node = Scene.Spawn("Node").Transform;
        Task ended = node.TweenLocalX(10, 1).Eased(Ease.Linear).After(0.5f).AsTask();
        Run(0.25f);
        node.LocalPosition = new Vector3(6, 0, 0);
        Run(0.75f);
        // After one second the delay of 0.5 is over and half the tween has run. From the 6 set
        // during the delay that gives 6 + 4 / 2 = 8; a start value read at creation would give 5.
        Assert.Equal(8, node.LocalPosition.X, 2);
        Assert.False(ended.IsCompleted);
        Run(0.6f);
        Assert.Equal((10f, true), (node.LocalPosition.X, ended.IsCompleted));
    }

    [Theory]
    [InlineData(true, "start landed done", 4)]
    [InlineData(false, "", 0)]
    public void KillingASequenceCompletesAllOfItOrNone(bool complete, string expectedCalls, float expectedX)
    {
        Transform node = Scene.Spawn("Node").Transform;
        List<string> calls = [];
        Tween sequence = Tween
            .Sequence()
            .Hold(1)
            .Then(node.TweenJump(new Vector3(4, 0, 0), height: 2, seconds: 1).OnStart(() => calls.Add("start")))
            .Call(() => calls.Add("landed"))
            .OnComplete(() => calls.Add("done"));

        // No time has passed yet, so a completing kill must itself run the callbacks in order and
        // put the node at the landing point. The Run after it shows that nothing plays on.
        sequence.Kill(complete);
        Assert.Equal(expectedCalls, string.Join(' ', calls));
        Run(3);
        Assert.Equal(
            (expectedCalls, new Vector3(expectedX, 0, 0), complete),
            (string.Join(' ', calls), node.Position, sequence.IsComplete)
        );
    }

    [Fact]
    public void ASequenceCarriesLeftoverTimeIntoItsNextStep()
    {
        float value = 0;
        Tween
            .Sequence()
            .Hold(0.01f)
            .With(Tween.Interval(0.05f))
            .Then(Tween.Value(0, 100, 1, v => value = v).Eased(Ease.Linear));
        // The first step lasts 0.05, the longer of its two parts. The single frame of 0.1 leaves
        // 0.05 for the value tween, which gets to 5 of 100.
        Step(1, 0.1f);
        Assert.Equal(5, value, 2);
    }

    [Fact]
    public void ATweenEndsUncompletedWithItsTarget()
    {
        SceneObject node = Scene.Spawn("Node");
        Tween tween = node.Transform.TweenScale(2, 1).OnComplete(() => Log.Error("completed"));
        Task ended = tween.AsTask();
        node.Destroy();
        Step();
        // The task must end even though the tween did not complete, or code awaiting it would hang
        // once the node is gone.
        Assert.True(ended.IsCompleted && !tween.IsComplete);
    }

    [Fact]
    public void SpeedBasedTurnsGoPastAFullCircleInRealTime()
    {
        Clock.Scale = 0;
        Transform wheel = Scene.Spawn("Wheel").Transform;
        Tween spin = wheel.TweenLocalAngles(new Vector3(0, 0, -810), 405).SpeedBased().InRealTime();
        // 810 degrees at 405 a second take 2 seconds, so the spin still runs at 1.9 and is over at
        // 2.1. Two full turns and a quarter backwards leave 270. The clock scale of 0 shows that
        // scaled time plays no part.
        Run(1.9f);
        Assert.True(spin.IsRunning);
        Run(0.2f);
        Assert.Equal(270, wheel.EulerAngles.Z, 1);
    }

    [Fact]
    public void APathPassesThroughItsWaypoints()
    {
        var path = new SplinePath([Vector3.Zero, new(2, 2, 0), new(4, 0, 0)]);
        Assert.True(Vector3.Distance(new(2, 2, 0), path.Evaluate(0.5f)) < 0.01f);
        // Two equal waypoints make a path without length, which must still give that point.
        Assert.Equal(Vector3.One, new SplinePath([Vector3.One, Vector3.One]).Evaluate(0.3f));
    }

    [Fact]
    public void ARestartedPlayerDoesNotDriftAndFinishesOnce()
    {
        int finishes = 0;
        var player = Scene
            .Spawn("Label")
            .Add<TweenPlayer>(player => player.Clip = new MotionClip("Float").MoveY("", (0, 0), (1, 30)));
        player.Finished.Add(() => finishes++);
        player.Restart();
        Run(0.5f);
        player.Restart();
        Assert.Equal(0, player.Transform.LocalPosition.Y);
        Run(1.1f);
        // Had the restart taken the height reached halfway as its base, the end would lie above
        // 30. The run that was cut off must not count as a finish.
        Assert.Equal((30f, 1), (player.Transform.LocalPosition.Y, finishes));
    }
}
