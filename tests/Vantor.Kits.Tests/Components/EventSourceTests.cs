/*
 * Tests the components that set a level's logic going: timers, the level start, keys and the
 * pointer. Each test adds a source to the inherited layout, wires its outputs to numbered inputs
 * of a probe, plays the level and then reads which inputs were called, in what order and when. All
 * wiring has to be done before Play; afterwards a test acts only through Send, posted input and
 * the passing of time. Times are compared with a margin of about one physics step, because sources
 * fire on steps and not at exact moments.
 */
using Vantor.Core.Components;

namespace Vantor.Kits.Tests;

public sealed class EventSourceTests : LevelTest
{
    [Fact]
    public void ATimerFiresEachTimeAtTheFirstStepPastItAndOneOutputAStep()
    {
        // The time 1 appears twice on purpose. Both outputs are due at the same step, but only one
        // fires per step, so the second follows one fixed step later.
        var timer = layout.Add(
            new TimerComponent(),
            new TimerComponent.Data { _times = [1, 1, 3], startOnCreate = true }
        );
        var probe = AddProbe();
        // Output and probe input share a number, so the inputs received read directly as the order
        // in which the outputs fired.
        for (var output = 0; output < 3; output++)
            layout.Wire(timer, TimerComponent.Outputs.Time(output), probe, output);
        Play();
        var started = Clock.FixedTime;

        Run(3.5f);

        var calls = Received(probe);
        Assert.Equal([0, 1, 2], InputsOf(probe));
        Assert.InRange(calls[0].Time - started, 1, 1 + Clock.FixedDelta + 1e-4f);
        Assert.Equal(Clock.FixedDelta, calls[1].Time - calls[0].Time, 1e-4f);
        Assert.InRange(calls[2].Time - started, 3, 3 + Clock.FixedDelta + 1e-4f);
        // The timer stops by itself once its last time has fired.
        Assert.False(Live<TimerComponent.Data>(timer).IsRunning);
    }

    /// <summary>
    /// A timer can be started by its own flag or by a wire to its Start input. Only the first case
    /// has neither, and only there is a warning expected and no output.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void ATimerThatNothingStartsIsNamedOnceAsTheLevelStarts(bool startOnCreate, bool wiredStart, bool named)
    {
        var timer = layout.Add(
            new TimerComponent(),
            new TimerComponent.Data { _times = [0.5f], startOnCreate = startOnCreate }
        );
        var probe = AddProbe();
        layout.Wire(timer, TimerComponent.Outputs.Time(0), probe, 0);
        if (wiredStart)
        {
            // A number that triggers on creation stands in for any source that sends a start
            // signal through a wire.
            var starter = layout.Add(
                new NumberComponent(),
                new NumberComponent.Data { triggerOnCreate = NumberComponent.Mode.TriggerOnCreate }
            );
            layout.Wire(starter, NumberComponent.Outputs.Value, timer, TimerComponent.Inputs.Start);
        }
        Play();

        Run(1);

        var lines = Logged
            .Where(entry => entry.Level >= LogLevel.Warning && entry.Message.Contains("TimerComponent"))
            .ToList();
        // The lines found are passed as the failure text, so a wrong count shows what was logged.
        Assert.True(lines.Count == (named ? 1 : 0), string.Join('\n', lines));
        Assert.Equal(named ? [] : [0], InputsOf(probe));
        if (named)
            Assert.Contains(
                "Level 'Test': the TimerComponent (component 0) does not start on create and no wire leads to its "
                    + "input Start",
                lines[0].Message
            );
    }

    [Fact]
    public void RestartingATimerBeginsAgainAndNewTimesStopIt()
    {
        var timer = layout.Add(
            new TimerComponent(),
            new TimerComponent.Data { _times = [0.5f, 1], startOnCreate = true }
        );
        var probe = AddProbe();
        layout.Wire(timer, TimerComponent.Outputs.Time(0), probe, 0);
        layout.Wire(timer, TimerComponent.Outputs.Time(1), probe, 1);
        Play();

        // Output 0 fires at 0.5, the restart comes at 0.75 and output 0 fires again at 1.25.
        // Output 1 would be due at 1.75, but the run stops at 1.5; without the restart it would
        // have fired at 1.
        Run(0.75f);
        Send(timer, TimerComponent.Inputs.Start);
        Run(0.75f);
        Assert.Equal([0, 0], InputsOf(probe));

        // Setting a time replaces the whole list with one entry and stops the timer. Two idle
        // seconds show that it waits for a new Start, after which output 0 fires a third time.
        Send(timer, TimerComponent.Inputs.SetTime, 0.1f);
        Assert.False(Live<TimerComponent.Data>(timer).IsRunning);
        Run(2);
        Assert.Equal([0, 0], InputsOf(probe));
        Assert.Equal([0.1f], Live<TimerComponent.Data>(timer).Times);

        Send(timer, TimerComponent.Inputs.Start);
        Run(0.5f);
        Assert.Equal([0, 0, 0], InputsOf(probe));
    }

    [Fact]
    public void TheLevelStartFiresOnceAtTheSecondPhysicsStepAndOnlyWhenWired()
    {
        // Two level-start components are added and only one is wired. The routine count, read
        // before the first step, must be 1, so the unwired one schedules nothing.
        var wired = layout.Add(new MapEventComponent(), new MapEventComponent.Data());
        layout.Add(new MapEventComponent(), new MapEventComponent.Data());
        // Marks the first physics step by triggering on creation, which gives the level start
        // something to be measured against: input 1 arrives first and input 0 one fixed step
        // later.
        var firstStep = layout.Add(
            new NumberComponent(),
            new NumberComponent.Data { triggerOnCreate = NumberComponent.Mode.TriggerOnCreate }
        );
        var probe = AddProbe();
        layout.Wire(wired, MapEventComponent.Outputs.Started, probe, 0);
        layout.Wire(firstStep, NumberComponent.Outputs.Value, probe, 1);
        Play();
        var scheduled = Player.FixedRoutineManager.RoutineCount;

        Run(1);

        Assert.Equal(1, scheduled);
        Assert.Equal([1, 0], InputsOf(probe));
        Assert.Equal(Clock.FixedDelta, Received(probe)[1].Time - Received(probe)[0].Time, 1e-4f);
    }

    [Fact]
    public void TheLogicGraphCountsTimerTicksAndTheComparatorFiresAtThreeSeconds()
    {
        var timer = layout.Add(new TimerComponent(), new TimerComponent.Data { _times = [1, 3], startOnCreate = true });
        var number = layout.Add(new NumberComponent(), new NumberComponent.Data());
        var comparator = layout.Add(
            new ComparatorComponent(),
            new ComparatorComponent.Data
            {
                value = 2,
                comparisonMode = ComparatorComponent.ComparisonMode.GraterEqual,
                triggerMode = ComparatorComponent.TriggerMode.OnComparisonResultChanged,
            }
        );
        var probe = AddProbe();
        // Both timer outputs raise the same number. Counting from zero, the tick at 1 second gives
        // 1, which is below 2, and the tick at 3 seconds gives 2, which turns the comparison true
        // and fires the probe once.
        layout.Wire(timer, TimerComponent.Outputs.Time(0), number, NumberComponent.Inputs.Increment);
        layout.Wire(timer, TimerComponent.Outputs.Time(1), number, NumberComponent.Inputs.Increment);
        layout.Wire(number, NumberComponent.Outputs.Value, comparator, ComparatorComponent.Inputs.Compare);
        layout.Wire(comparator, ComparatorComponent.Outputs.True, probe, 0);
        Play();
        var started = Clock.FixedTime;

        Run(4);

        Assert.InRange(Assert.Single(Received(probe)).Time - started, 3, 3.05f);
    }

    [Fact]
    public void KeysFireTheirOutputInTheFrameTheyGoDown()
    {
        // A key's place in the list is its output number, so Space is output 1 and A is output 0.
        var keys = layout.Add(
            new KeyboardInputComponent(),
            new KeyboardInputComponent.Data { events = [new() { key = Key.A }, new() { key = Key.Space }] }
        );
        var probe = AddProbe();
        layout.Wire(keys, KeyboardInputComponent.Outputs.Key(1), probe, 1);
        layout.Wire(keys, KeyboardInputComponent.Outputs.Key(0), probe, 0);
        Play();

        Input.Post(InputEvent.KeyDown(Key.Space));
        // The key stays down for three frames and must still report once, since only the frame in
        // which it goes down counts.
        Step(3);
        Input.Post(InputEvent.KeyUp(Key.Space));
        Step();

        Assert.Equal([1], InputsOf(probe));
    }

    [Fact]
    public void ThePointerHitsItsPlaneInFrontOfTheCameraAndReportsPressAndRelease()
    {
        var camera = Scene.Spawn("camera").Add<Camera>();
        camera.SceneObject.Tag = Camera.MainTag;
        camera.Transform.Position = new Vector3(0, 0, -10);
        // The camera sits at z -10 and looks along z. The first plane lies ahead at z 5, the
        // second behind the camera at -20, and the third has its normal across the view, so the
        // central ray runs parallel to it and never meets it.
        var facing = layout.Add(new MouseInputComponent(), new MouseInputComponent.Data { center = new(0, 0, 5) });
        var behind = layout.Add(new MouseInputComponent(), new MouseInputComponent.Data { center = new(0, 0, -20) });
        var along = layout.Add(new MouseInputComponent(), new MouseInputComponent.Data { normal = Vector3.UnitX });
        var probe = AddProbe();
        // Offsets of 0, 10 and 20 keep the sources apart on one probe: the tens tell which source
        // called and the last digit which output.
        foreach (var (source, offset) in new[] { (facing, 0), (behind, 10), (along, 20) })
        {
            foreach (
                var output in new[]
                {
                    MouseInputComponent.Outputs.Point,
                    MouseInputComponent.Outputs.Pressed,
                    MouseInputComponent.Outputs.Released,
                }
            )
                layout.Wire(source, output, probe, offset + output);
        }
        var centre = camera.PixelSize / 2;
        Input.Post(InputEvent.PointerDown(centre));
        Play();
        Step(3);
        Input.Post(InputEvent.PointerUp(centre));
        Step(3);

        var facingHits = Received(probe).Where(call => call.Input == 0).ToList();
        Assert.NotEmpty(facingHits);
        Assert.True(Vector3.Distance(new(0, 0, 5), (Vector3)facingHits[0].Value!) < 1e-3f);
        Assert.DoesNotContain(Received(probe), call => call.Input is 10 or 20);
        // Press and release arrive once from all three sources, even from the two whose plane is
        // not hit; only the point output depends on a hit. The filter drops the point inputs 0, 10
        // and 20, which may repeat from frame to frame.
        Assert.Equal([1, 2, 11, 12, 21, 22], InputsOf(probe).Where(input => input % 10 != 0).Order());
    }
}
