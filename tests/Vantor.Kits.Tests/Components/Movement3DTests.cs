/*
 * Checks how Movement3DComponent carries kinematic bodies along a curve: the offsets between
 * bodies, what happens where the path ends, and running backward. Mover adds a component with the
 * Rise path, wires one probe per body to its Bodies output and remembers the pairs in _sources.
 * PlayMovers answers those probes as the level starts, so Mover has to be called first. One more
 * probe records arrivals, on input 1 for the end and input 2 for the start.
 */
using Vantor.Core.Components;
using static Vantor.Core.Components.Movement3DComponent;

namespace Vantor.Kits.Tests;

public sealed class Movement3DTests : LevelTest
{
    /// <summary>A rise from (0, 0, 0) to (0, 5, 0) over two seconds, without turning.</summary>
    private static Movement3D Rise()
    {
        var motion = new Movement3D { totalTime = 2 };
        motion.rotationData.Init(Vector3.Zero);
        // The curves stand in x, y, z order. The tangents of 2.5 equal the slope 5 / 2, which
        // makes the height linear: half a second is worth 1.25 units, and the position ranges in
        // the tests rest on that.
        motion.positionData.curves =
        [
            new([new Keyframe(0, 0, 0, 0)]),
            new([new Keyframe(0, 0, 2.5f, 2.5f), new Keyframe(2, 5, 2.5f, 2.5f)]),
            new([new Keyframe(0, 0, 0, 0)]),
        ];
        return motion;
    }

    private static Body3D Lift(string name = "lift") => Scene.Spawn(name).Add<Body3D>(body => body.IsKinematic = true);

    private (int Mover, int Ends) Mover(Data data, params Body3D[] bodies)
    {
        data.movement = Rise();
        var mover = layout.Add(new Movement3DComponent(), data);
        foreach (var body in bodies)
        {
            var source = AddProbe();
            _sources.Add((source, body));
            layout.Wire(mover, Movement3DComponent.Outputs.Bodies, source, 0);
        }
        var ends = AddProbe();
        layout.Wire(mover, Movement3DComponent.Outputs.ReachedEnd, ends, 1);
        layout.Wire(mover, Movement3DComponent.Outputs.ReachedStart, ends, 2);
        return (mover, ends);
    }

    private readonly List<(int Probe, Body3D Body)> _sources = [];

    private void PlayMovers() =>
        Play(started: () =>
        {
            foreach (var (probe, body) in _sources)
                Answer(probe, body);
        });

    private ExposedList<MovingBody3D> Bodies(int mover) => Live<Data>(mover).Bodies;

    [Fact]
    public void OrderedOffsetsSpreadBodiesInTimeAndPlace()
    {
        var (mover, _) = Mover(
            new Data
            {
                offsetMode = Data.OffsetMode.Ordered,
                offsets = [new() { time = 0.5f, position = new(1, 0, 0) }],
                autoStart = false,
            },
            Lift("a"),
            Lift("b"),
            Lift("c")
        );
        PlayMovers();
        Step();

        // Ordered mode scales the one offset by the body's index, so index 2 gets 2 × 0.5 = 1
        // second and 2 × (1, 0, 0). With autoStart off the times still equal the offsets.
        Assert.Equal(
            (1f, new Vector3(2, 0, 0)),
            (Bodies(mover).array[2].time, Bodies(mover).array[2].offsetInfo.position)
        );
        Send(mover, Movement3DComponent.Inputs.Select, 1f);
        Send(mover, Movement3DComponent.Inputs.SetTime, 0.5f);
        // Body 1 stood at its offset of 0.5, so reading 1 shows that the seek reached it. The 0
        // and 1 beside it are the values the unselected bodies already had.
        Assert.Equal(
            (0f, 1f, 1f),
            (Bodies(mover).array[0].time, Bodies(mover).array[1].time, Bodies(mover).array[2].time)
        );
    }

    [Fact]
    public void ABodyBeyondTheManualOffsetsHasNone()
    {
        var (mover, _) = Mover(
            new Data
            {
                offsetMode = Data.OffsetMode.ManuallySet,
                offsets = [new() { time = 0.5f, position = new(1, 0, 0) }],
                autoStart = false,
            },
            Lift("a"),
            Lift("b")
        );
        PlayMovers();
        Step();

        Assert.Equal(new Vector3(1, 0, 0), Bodies(mover).array[0].offsetInfo.position);
        // Manual offsets are taken by index and not repeated or scaled: index 1 has no entry, so
        // it falls back to zero time and place.
        Assert.Equal((0f, Vector3.Zero), (Bodies(mover).array[1].time, Bodies(mover).array[1].offsetInfo.position));
    }

    [Fact]
    public void PingPongTurnsAtEachEndAndLoopWraps()
    {
        var swing = Lift("swing");
        var wrap = Lift("wrap");
        var (pingPong, turns) = Mover(new Data { mode = Data.Mode.PingPongLoop }, swing);
        var (_, wraps) = Mover(new Data { mode = Data.Mode.Loop }, wrap);
        PlayMovers();
        Run(2.5f);

        // At 2.5 seconds both bodies are half a second past the end. The swing has come down to
        // about 5 - 1.25 = 3.75, and the wrapped body has risen again to about 1.25.
        Assert.Equal(-1, Bodies(pingPong).array[0].loopingDirection);
        Assert.Equal([1], InputsOf(turns));
        Assert.Equal([1], InputsOf(wraps));
        Assert.InRange(swing.Position.Y, 3, 4.5f);
        Assert.InRange(wrap.Position.Y, 0.5f, 2);
        Run(2);
        // By 4.5 seconds the swing has also passed its return to the start, due at 4.
        Assert.Equal([1, 2], InputsOf(turns));
    }

    [Fact]
    public void ContinuingFromTheEndLiftsTheBodyFurtherEachPass()
    {
        var lift = Lift();
        Mover(new Data { mode = Data.Mode.ContinueFromEnd }, lift);
        PlayMovers();
        Run(4.1f);

        // Two passes of 5 give 10, and the last 0.1 seconds add about 0.25. A plain loop would be
        // back near the bottom.
        Assert.InRange(lift.Position.Y, 10, 10.6f);
    }

    [Theory]
    [InlineData(Data.Mode.Normal)]
    [InlineData(Data.Mode.ResetOnFinish)]
    public void RunningBackwardABodyStopsAtTheStartSayingNothing(Data.Mode mode)
    {
        var lift = Lift();
        var (mover, ends) = Mover(
            new Data
            {
                mode = mode,
                movementDirection = Data.MovementDirection.Backward,
                position = new(0, 1, 0),
            },
            lift
        );
        PlayMovers();
        Run(3);

        var body = Bodies(mover).array[0];
        // Three seconds outlast the two-second path, so the body has halted: direction 0 means
        // standing still. Its height of 1 is the data's own position plus the curve's 0.
        Assert.Equal((0f, 0), (body.time, body.direction));
        Assert.Empty(Received(ends));
        Assert.Equal(1, lift.Position.Y, 3);
        Send(mover, Movement3DComponent.Inputs.Forward);
        Run(2.2f);
        // Going forward past the end is reported in Normal mode only; ResetOnFinish stays silent
        // in this direction too.
        Assert.Equal(mode == Data.Mode.Normal ? [1] : [], InputsOf(ends));
    }
}
