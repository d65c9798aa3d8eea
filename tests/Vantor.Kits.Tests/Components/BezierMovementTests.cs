/*
 * Plays small levels around a BezierMovementComponent and checks how it carries kinematic bodies
 * along a path. A test builds the mover through Mover, which wires one probe per body and notes
 * each pair in _sources; PlayMovers then answers those probes as the level starts, so Mover has to
 * run first. After that the test advances the clock or sends inputs, and compares body positions,
 * the mover's live data and the order in which a further probe heard the path's ends.
 */
using Vantor.Geometry;
using Vantor.VuvorIdovudEveze;

namespace Vantor.Kits.Tests;

public sealed class BezierMovementTests : LevelTest
{
    /// <summary>A straight path from the origin to (6, 0) whose estimated length is 9.</summary>
    private static BezierPath3D Straight()
    {
        // The handles at 2 and 4 cut the 6 units into thirds, so a cubic curve through them
        // advances evenly along x: two thirds of the way is x = 4. Tests rely on this to turn
        // travelled length into a position.
        var path = new BezierPath3D();
        path.Points.Add(new BezierPath3D.Point(Vector3.Zero, Vector3.Zero, new(2, 0, 0)));
        path.Points.Add(new BezierPath3D.Point(new(6, 0, 0), new(4, 0, 0), new(6, 0, 0)));
        return path;
    }

    private static Body2D Puck(string name = "puck")
    {
        var body = Scene.Spawn(name).Add<Body2D>(body => body.Kind = BodyKind.Kinematic);
        body.SceneObject.Add<CircleCollider>(circle => circle.Radius = 0.2f);
        return body;
    }

    /// <summary>
    /// Filled by Mover and read by PlayMovers. A mover built after PlayMovers has started the level
    /// would get no answers from here.
    /// </summary>
    private readonly List<(int Probe, Body2D Body)> _sources = [];

    /// <summary>A mover over the bodies that probes answer, and a probe that hears its path-end outputs.</summary>
    private (int Mover, int Ends) Mover(BezierMovementComponent.Data data, params Body2D[] bodies)
    {
        var mover = layout.Add(new BezierMovementComponent(), data);
        foreach (var body in bodies)
        {
            var source = AddProbe();
            _sources.Add((source, body));
            layout.Wire(mover, BezierMovementComponent.Outputs.Bodies, source, 0);
        }
        // One probe hears both ends on different inputs, 1 for the end and 2 for the start, so the
        // list of its inputs alone shows which ends were met and in what order.
        var ends = AddProbe();
        layout.Wire(mover, BezierMovementComponent.Outputs.ReachedEnd, ends, 1);
        layout.Wire(mover, BezierMovementComponent.Outputs.ReachedStart, ends, 2);
        return (mover, ends);
    }

    private BezierMovementComponent.Data Live(int id) => Live<BezierMovementComponent.Data>(id);

    /// <summary>Plays the level with every probe answering its body before the first step.</summary>
    private void PlayMovers(Action? started = null) =>
        Play(started: () =>
        {
            foreach (var (probe, body) in _sources)
                Answer(probe, body);
            started?.Invoke();
        });

    [Fact]
    public void InLoopModeABodyPingPongsOnAnOpenPathSayingWhichEndItMet()
    {
        var puck = Puck();
        var (mover, ends) = Mover(
            new()
            {
                path = Straight(),
                mode = BezierMovementComponent.Mode.Loop,
                autoStart = true,
                position = new(1, 2, 0),
            },
            puck
        );

        PlayMovers();
        Run(2);
        // Three a second along 9 of estimate: two thirds of the way, at x = 1 + 4.
        Assert.Equal(5, puck.Position.X, 1);
        Assert.Equal(2, puck.Position.Y, 3);
        // Seven seconds have now passed. Nine units at three a second meet the end at about 3 s
        // and the start at about 6 s, so the inputs read 1, 2 and the body is on its second way
        // forward.
        Run(5);

        Assert.Equal([1, 2], InputsOf(ends));
        Assert.All(Received(ends), call => Assert.Equal(0, call.Value));
        Assert.Equal(BezierMovementComponent.PlayState.Forward, Live(mover).Bodies.array[0].State);
    }

    [Fact]
    public void ContinuingFromTheEndCarriesABodyOnWithoutStopping()
    {
        var puck = Puck();
        Mover(
            new()
            {
                path = Straight(),
                mode = BezierMovementComponent.Mode.ContinueFromEnd,
                autoStart = true,
            },
            puck
        );

        PlayMovers();
        Run(7);

        // The path ends at x = 6, so a body that stopped or turned there could not be past 6.5.
        Assert.True(puck.Position.X > 6.5f, puck.Position.ToString());
    }

    [Fact]
    public void ABodyToldBackWhileGoingOnTurnsAtTheEndInsteadOfStopping()
    {
        var puck = Puck();
        var (mover, ends) = Mover(
            new()
            {
                path = Straight(),
                damping = 2,
                autoStart = true,
            },
            puck
        );
        PlayMovers();
        // With a damping of 2 the speed builds up from rest, so 3.3 s is long enough to reach the
        // full 3 a second.
        Run(3.3f);
        Assert.Equal(3, Live(mover).Bodies.array[0].Speed);

        // Too close to the end to stop before it.
        Send(mover, BezierMovementComponent.Inputs.Backward);
        Run(1);

        Assert.Equal([1], InputsOf(ends));
        Assert.Equal(BezierMovementComponent.PlayState.Backward, Live(mover).Bodies.array[0].State);
        Assert.True(Live(mover).Bodies.array[0].Speed < 0);
        Assert.True(puck.Velocity.X < 0);
    }

    [Fact]
    public void NormalModeStopsAtTheEndAndDampingShapesTheStart()
    {
        var (fast, slow) = (Puck("fast"), Puck("still"));
        var (mover, ends) = Mover(new() { path = Straight() }, fast, slow);
        PlayMovers();
        Step();
        // The selection directs the inputs that follow. Damping 0 goes to the second body, which
        // then stays at exactly x = 0; index 5 is past both bodies, so Forward starts nothing;
        // after -1, Forward moves the first body, whose damping was left alone.
        Send(mover, BezierMovementComponent.Inputs.Select, 1f);
        Send(mover, BezierMovementComponent.Inputs.SetDamping, 0f);
        Send(mover, BezierMovementComponent.Inputs.SetDamping, -1f);
        ExpectError(BezierMovementComponent.NegativeDampingError);
        Send(mover, BezierMovementComponent.Inputs.Select, 5f);
        Send(mover, BezierMovementComponent.Inputs.Forward);
        Assert.False(Live(mover).IsRunning);
        Send(mover, BezierMovementComponent.Inputs.Select, -1f);
        Send(mover, BezierMovementComponent.Inputs.Forward);
        Run(4);

        Assert.Equal(6, fast.Position.X, 1);
        Assert.Equal(Vector2.Zero, fast.Velocity);
        Assert.Equal(0, slow.Position.X);
        Assert.Equal([1], InputsOf(ends));
        Assert.Equal(BezierMovementComponent.PlayState.Stopped, Live(mover).Bodies.array[0].State);
        Assert.False(Live(mover).Bodies.array[0].IsPlaying);
    }

    [Fact]
    public void ASpawnerMayHandInBodiesBeforeTheFirstStepAndAMoverWithoutBodiesSaysSo()
    {
        var lone = layout.Add(new BezierMovementComponent(), new BezierMovementComponent.Data { path = Straight() });
        var puck = Puck();
        var (mover, _) = Mover(new() { path = Straight() }, Puck("wired"));

        // This callback runs after the probes have their answers but before the first step. Index
        // 0 for the handed-in body shows that the mover has not yet collected its wired one, which
        // joins behind it and makes the count 2.
        PlayMovers(() => Assert.Equal(0, Live(mover).AddBody(puck)));
        Step();

        ExpectError(BezierMovementComponent.NoBodyError);
        Assert.Equal(2, Live(mover).Bodies.Count);
        Assert.Same(puck, Live(mover).Bodies.array[0].Body);
        Assert.Same(Live(mover), Send(mover, 1024));
        Assert.Empty(Live(lone).Bodies.ToArray());
    }
}
