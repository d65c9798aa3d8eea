/*
 * Checks MovementModule, which moves 2D bodies along pose curves by giving them velocities.
 * AddModule puts a module on the layout with a two-second path from x 0 to 3. After Play, a test
 * hands it bodies either directly, through AddBody and SetSpeed on the live data, or by answering
 * a probe wired to the Bodies output. Results are read from the body's motion, the module's
 * normalized time and the probes on its end outputs.
 */
using Vantor.Core.Components;

namespace Vantor.Kits.Tests;

public sealed class MovementTests : LevelTest
{
    private static Curve Line(float from, float to, float duration = 2)
    {
        // Using the slope as both tangents keeps the curve straight between its keys: Line(0, 3)
        // climbs 1.5 a second, and Line(170, 190) turns 10 degrees a second.
        var slope = (to - from) / duration;
        return new Curve([new Keyframe(0, from, slope, slope), new Keyframe(duration, to, slope, slope)]);
    }

    private static Body2D Platform(string name = "platform")
    {
        var platform = Scene.Spawn(name);
        var body = platform.Add<Body2D>(body => body.Kind = BodyKind.Kinematic);
        platform.Add<RectCollider>();
        return body;
    }

    private int AddModule(MovementModule.Mode mode, bool angle = false, bool autoStart = false)
    {
        // The angle curve is filled in either way; only hasAngle tells the module to use it.
        var curve = new MovementModule.PoseCurve
        {
            x = Line(0, 3),
            y = Line(0, 0),
            angle = Line(170, 190),
            hasAngle = angle,
        };
        return layout.Add(
            new MovementModule(),
            new MovementModule.Data
            {
                poseCurve = curve,
                _mode = mode,
                autoStart = autoStart,
            }
        );
    }

    private MovementModule.Data Module(int id) => Live<MovementModule.Data>(id);

    /// <summary>
    /// Normalized time runs from 0 to 1, so multiplying by the two-second duration of the curves
    /// gives seconds.
    /// </summary>
    private float TimeOf(int module, int body) => Module(module).GetNormalizedTime(body) * 2;

    [Fact]
    public void ANormalPathStopsAtItsEndOnceAndReportsIt()
    {
        var module = AddModule(MovementModule.Mode.Normal);
        var probe = AddProbe();
        layout.Wire(module, MovementModule.Outputs.ReachedEnd, probe, 1);
        Play();
        var body = Platform();
        // Starting at 0.9 leaves 0.2 seconds of path, well inside the half second run below. The
        // time that remains would expose a second report or a drift past x 3.
        var id = Module(module).AddBody(body, 0.9f);
        Module(module).SetSpeed(id, 1);

        Run(0.5f);

        Assert.Equal([(1, (object?)0f)], Received(probe).Select(call => (call.Input, call.Value)));
        Assert.Equal(2, TimeOf(module, id));
        Assert.Equal(Vector2.Zero, body.Velocity);
        Assert.Equal(3, body.Position.X, 1e-3f);
    }

    [Fact]
    public void ALoopWrapsAStepAfterPassingTheEnd()
    {
        var module = AddModule(MovementModule.Mode.Loop);
        Play();
        var id = Module(module).AddBody(Platform(), 0.995f);
        Module(module).SetSpeed(id, 1);

        var times = new List<float>();
        for (var i = 0; times.Count < 2; i++)
        {
            // A step that leaves the time unchanged is not recorded, so the list holds the first
            // two real advances however soon the module begins to move the body.
            var before = TimeOf(module, id);
            Step();
            if (TimeOf(module, id) != before)
                times.Add(TimeOf(module, id));
        }

        // From 0.995 × 2 = 1.99, a step of 0.02 overshoots to 2.01 and is kept. The next gives
        // 2.03, which wraps to 0.03, so the overshoot is carried over and not lost.
        Assert.Equal(2.01f, times[0], 1e-4f);
        Assert.Equal(0.03f, times[1], 1e-4f);
    }

    [Fact]
    public void ContinuingFromTheEndCarriesTheBodyOnFromWhereItArrived()
    {
        var module = AddModule(MovementModule.Mode.ContinueFromEnd);
        Play();
        var body = Platform();
        var id = Module(module).AddBody(body);
        Module(module).SetSpeed(id, 1);

        Run(3);

        // One pass ends at x 3, and the third second adds 1.5 from there, giving about 4.5.
        Assert.InRange(body.Position.X, 3 + 1.3f, 3 + 1.7f);
    }

    [Fact]
    public void ResettingBackwardStopsAtTheStartAndJumpsToTheEnd()
    {
        var module = AddModule(MovementModule.Mode.ResetOnFinish);
        var probe = AddProbe();
        layout.Wire(module, MovementModule.Outputs.ReachedStart, probe, 2);
        Play();
        var id = Module(module).AddBody(Platform(), 0.05f);
        Module(module).SetSpeed(id, -1);

        Run(0.5f);

        Assert.Equal([2], InputsOf(probe));
        // The body starts 0.1 seconds from the start and runs backward. On arrival it is put at
        // the far end, time 2, and remains there: travelling on would lower the reading.
        Assert.Equal(2, TimeOf(module, id));
    }

    [Fact]
    public void LogicPlaysStopsAndSeeksTheSelectedBodyOrAll()
    {
        var module = AddModule(MovementModule.Mode.Loop);
        var source = AddProbe();
        layout.Wire(module, MovementModule.Outputs.Bodies, source, 0);
        Body2D first = Platform("first"),
            second = Platform("second");
        Play(started: () => Answer(source, first));
        Step(2);
        // The level has stepped first, so the body answered by the probe is already in the module
        // and this one gets index 1.
        Module(module).AddBody(second, 0.25f);
        Assert.Equal(0.25f, Module(module).GetNormalizedTime(1));
        Assert.Same(Module(module), Send(module, MovementModule.Inputs.Module));

        // Nothing is selected yet, so Forward reaches both bodies. Pause comes after Select 1 and
        // stops the second alone.
        Send(module, MovementModule.Inputs.Forward);
        Send(module, MovementModule.Inputs.Select, 1f);
        Send(module, MovementModule.Inputs.Pause);
        Run(0.5f);
        Assert.Equal(0, second.Velocity.X);
        Assert.True(first.Velocity.X > 0);

        // Selecting -1 addresses all bodies again, which is why the paused second one must also
        // move backward below.
        Send(module, MovementModule.Inputs.Select, -1f);
        Send(module, MovementModule.Inputs.SetTime, 1f);
        Send(module, MovementModule.Inputs.Backward);
        Step(3);
        Assert.True(first.Velocity.X < 0 && second.Velocity.X < 0);
        Assert.Equal(2, Module(module).BodyCount);
    }

    [Fact]
    public void AnAngleCurveThroughOneEightyTurnsTheShortWay()
    {
        var module = AddModule(MovementModule.Mode.Normal, angle: true, autoStart: true);
        var source = AddProbe();
        layout.Wire(module, MovementModule.Outputs.Bodies, source, 0);
        var body = Platform();
        Play(started: () => Answer(source, body));

        var speeds = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            Step();
            speeds.Add(body.AngularVelocity);
        }

        // The curve turns at 10 degrees a second. Taking the long way round where angles flip from
        // 180 to -180 would show as a negative or far larger speed. The first five readings are
        // left out.
        Assert.All(speeds.Skip(5), speed => Assert.InRange(speed, 0, 20));
        // Sixty steps of 0.02 are 1.2 seconds, so the angle is near 182. Comparing the wrapped
        // difference lets -178 count as the same heading.
        Assert.InRange(MathExtensions.DeltaDegree(body.Angle - 180), -5, 5);
    }

    [Fact]
    public void TheHeadingOfARotationIsWhereItTurnsTheXAxis() =>
        Assert.Equal(
            90,
            MovementModule.ConvertToAngle(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2)),
            1e-4f
        );
}
