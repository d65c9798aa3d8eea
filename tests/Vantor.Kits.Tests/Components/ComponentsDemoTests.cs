/*
 * Checks a complete demo level by running it and reading the live objects it leaves behind. The
 * constructor builds the demo and a main camera, then each playing test calls Start, steps the
 * engine by frames and measures times from the moment the level reported its start. Component ids
 * kept on the demo object lead, through Live, to the running data, while printed messages are read
 * from the log. The last test plays nothing: it walks the layout's components and wires and uses a
 * depth-first search to prove that no chain of wires leads back to itself.
 */
using Vantor.Core.Components;
using Vantor.Geometry;
using Vantor.Kits.Demos;

namespace Vantor.Kits.Tests;

/// <summary>Plays the components demo as it is laid out, and holds it to what a player of it must see.</summary>
public sealed class ComponentsDemoTests : EngineTest
{
    private readonly ComponentsDemo _demo;
    private readonly Camera _camera;
    /// <summary>
    /// Null until Start has run, so Live and Elapsed mean nothing before that call.
    /// </summary>
    private LevelPlayer _player = null!;
    private float _started;

    public ComponentsDemoTests()
    {
        _demo = ComponentsDemo.Create();
        _camera = Scene.Spawn("main").Add<Camera>();
        _camera.SceneObject.Tag = Camera.MainTag;
    }

    /// <summary>
    /// Looks the component up by its id in the playing level and casts it, so a wrong id or a wrong
    /// type ends the test with an exception instead of a null.
    /// </summary>
    private T Live<T>(int id)
        where T : BaseComponent => (T)_player.RootComponents[id];

    private float Elapsed => Clock.Time - _started;

    /// <summary>
    /// Must come first in a test that plays. The handler is attached before any step is run, so
    /// that the start reached inside RunUntil is caught; missed, it would leave _started at zero
    /// and shift every time measured from it.
    /// </summary>
    private void Start()
    {
        _player = _demo.Level.PlayLevel();
        _player.OnGameStart += _ => _started = Clock.Time;
        RunUntil(() => _player.IsLevelStarted, limitSeconds: 2);
    }

    [Fact]
    public void TheCountedTimerCallsTheCloseCameraAtThreeSecondsWhichSettlesAndHandsBack()
    {
        Start();
        var cameras = CameraManager.Get(_player);
        // Priority 5 marks the close camera as the active one and priority 0, further down, the
        // return to the wide one. The window of two frames allows for the timer and the camera
        // switch each landing on a whole step.
        RunUntil(() => cameras.ActivePriority == 5, limitSeconds: 4);
        Assert.InRange(Elapsed, 3, 3 + 2 * FrameSeconds);

        var distances = new List<float>();
        var close = ComponentsDemo.ClosePlace + new Vector3(0, 0, -ComponentsDemo.CloseDistance);
        // Sampling ends at 5.9 seconds, before the camera is handed back, because the distances
        // would grow again after that.
        while (Elapsed < 5.9f)
        {
            Step();
            distances.Add(Vector3.Distance(close, _camera.Transform.Position));
        }
        // A list equal to its own descending order never rises, so the camera closes in without
        // overshooting. Equal neighbours pass, which matters once the camera has come to rest.
        Assert.Equal(distances.OrderDescending(), distances);
        Assert.True(distances[^1] < 1e-3f);

        RunUntil(() => cameras.ActivePriority == 0, limitSeconds: 1);
        // The priority changes at once but the camera still has to travel, so 300 frames are given
        // for it to settle at the wide place.
        Step(300);
        Assert.True(
            Vector3.Distance(ComponentsDemo.WidePlace + new Vector3(0, 0, -18), _camera.Transform.Position) < 1e-3f
        );
    }

    [Fact]
    public void PlatformsComeHalfASecondApartAndCarryTheCrateRoundTheirLoop()
    {
        Start();
        var copies = Live<MultipleTemplateSpawnerComponent.Data>(_demo.Spawner).objects;
        // Null means the copy has not been seen active yet, which tells it apart from one shown at
        // time zero.
        var shown = new float?[copies.Length];
        var crate = Live<TemplateSpawnerComponent.Data>(_demo.CrateSpawner).Instance!;
        var gaps = new List<float>();
        while (Elapsed < 8)
        {
            Step();
            // The assignment happens only while the slot is null, so it keeps the first time a
            // copy was active and ignores later frames.
            for (var i = 0; i < copies.Length; i++)
                shown[i] ??= copies[i].instance!.SceneObject.ActiveSelf ? Elapsed : null;
            // The first two seconds are left out to let the crate land. After that each sample is
            // the distance from the crate to the nearest platform, taken from a point 0.38 above
            // the platform's centre.
            if (Elapsed > 2)
                gaps.Add(
                    copies.Min(copy =>
                        Vector3.Distance(copy.instance!.Transform.Position + new Vector3(0, 0.38f, 0), crate.Position)
                    )
                );
        }

        // Times are rounded to the nearest half second to absorb frame steps: 0.52 doubles to
        // 1.04, rounds to 1 and halves to 0.5. A copy that never appeared is still null and fails
        // here.
        Assert.Equal([0, 0.5f, 1], shown.Select(time => MathF.Round(time!.Value * 2) / 2));
        Assert.All(gaps, gap => Assert.InRange(gap, 0, 0.6f));
        var platform = copies[0].instance!.Transform.Position;
        Assert.Equal(ComponentsDemo.LoopRadius, Vector3.Distance(ComponentsDemo.LoopCentre, platform), 0.05f);
    }

    [Fact]
    public void TheGateReportsTheFirstBallInAndTheLastOneOutWhenTheFlagRunsUp()
    {
        Start();

        Step(MathX.RoundToInt(4 / FrameSeconds));

        // Exactly two gate lines are wanted although two balls pass, since only the first entry
        // and the last exit report. One score line shows that the score was likewise raised once.
        var lines = Logged.Where(entry => entry.Message.StartsWith("Gate: ", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, lines.Count);
        Assert.Equal(
            ["Score 10"],
            Logged.Select(entry => entry.Message).Where(line => line.StartsWith("Score", StringComparison.Ordinal))
        );
        var flag = Live<TemplateSpawnerComponent.Data>(_demo.Flag).Instance!;
        Assert.Equal(ComponentsDemo.FlagPlace.Y + ComponentsDemo.FlagRun, flag.Position.Y, 0.05f);
        Assert.Equal(ComponentsDemo.FlagPlace.X, flag.Position.X, 0.01f);
        var balls = _player
            .FindAllInChildren<Body2D>()
            .Where(body => body.SceneObject.Name.StartsWith("Ball", StringComparison.Ordinal));
        Assert.Equal(2, balls.Count());
        Assert.All(balls, ball => Assert.True(ball.Position.X > ComponentsDemo.GatePlace.X + 0.7f));
    }

    [Fact]
    public void TheLevelStartAsksWhereTheWheelIsAndAKeyPicksAThrowStrength()
    {
        Start();
        Step(10);
        // Press and release are posted with a step between them, so the key is seen down in one
        // frame and up in a later one.
        Input.Post(InputEvent.KeyDown(Key.R));
        Step();
        Input.Post(InputEvent.KeyUp(Key.R));
        Step();

        var lines = Logged.Select(entry => entry.Message).ToList();
        Assert.Contains($"Wheel hub: {ComponentsDemo.WheelPlace}", lines);
        // Either strength is accepted, because the test fixes only that one key press yields one
        // pick.
        Assert.Single(lines, line => line is "Throw strength: 3" or "Throw strength: 5");
    }

    [Fact]
    public void TheWheelTurnsOnItsHingeAndCarriesThePennantHeldToItsRim()
    {
        Start();
        var wheel = Live<TemplateSpawnerComponent.Data>(_demo.Wheel).Instance!;
        var pennant = Live<TemplateSpawnerComponent.Data>(_demo.Pennant).Instance!;

        Step(60);

        // A second of the motor's 90 degrees a second, clockwise, less its start.
        Assert.True(Vector3.Distance(ComponentsDemo.WheelPlace, wheel.Position) < 0.02f);
        // Clockwise turning gives a negative angle, so a full second at 90 degrees would read -90;
        // the range leaves more room on the slow side for the motor's run-up.
        Assert.InRange(MathExtensions.DeltaDegree(wheel.SceneObject.Get<Body2D>()!.Angle), -95, -70);
        Assert.Equal(0.62f, Vector2.Distance(wheel.Position.XY, pennant.Position.XY), 0.03f);
    }

    [Fact]
    public void TheBackdropSceneComesInWholeAndGoesWithTheLevel()
    {
        Start();
        // The scene is fetched while the level is alive, since its loaded state is checked after
        // the level has been destroyed.
        var scene = Live<SceneComponent.Data>(_demo.Backdrop).Scene!;
        Assert.Equal(
            ["Hills", "Far hills", "Sun", "Cloud", "Cloud", "Cloud", "Balloon", "Birds"],
            scene.Roots.Select(root => root.Name)
        );

        _player.DestroyLevel();
        Step(2);

        Assert.False(scene.IsLoaded);
        Assert.Null(Scene.FindByName("Sun"));
    }

    [Fact]
    public void EveryTileAndNodeDrawsItsOwnPieceAndNoneShowsMagenta()
    {
        Start();

        var tiles = _player.DecorationRoot.FindAllInChildren<Tilemesh>();
        Assert.Equal(["Grass", "Dirt", "Stone"], tiles.Select(tile => tile.sprite!.Name));
        var nodes = Live<DecorationComponent.Data>(_demo.Dressing).nodes;
        var drawn = _player
            .FindAllInChildren<SpriteRendererAdapter>()
            .Select(adapter => adapter.spriteRenderer.Sprite!.Name);
        Assert.Equal(nodes.Length, drawn.Count());
        Assert.DoesNotContain(Visual.MissingName, drawn);
        Assert.Contains("Rock", drawn);

        var ground = Live<TilemapComponent.Data>(_demo.Ground);
        // The grid is filled from the layout's own atoms and asked for its optimized ones. Getting
        // the same set back shows that the rectangles are already merged as far as the optimizer
        // would take them; both sides are sorted, so order does not count.
        var grid = new GridInfo();
        grid.Init(ground.atoms);
        Assert.Equal(ground.atoms.Select(Rectangle).Order(), grid.GetOptimizedAtoms().Select(Rectangle).Order());
    }

    [Fact]
    public void TheLayoutKeepsItsLimits()
    {
        // Ids may have gaps, so every index up to the capacity is tried and only those in use are
        // kept. A component without connections adds no wires.
        var components = Enumerable
            .Range(0, _demo.Level.Components.Capacity)
            .Where(_demo.Level.Components.ContainsKey)
            .ToDictionary(id => id, id => _demo.Level.Components[id].GetObject<BaseComponent>()!);
        var wires = components
            .SelectMany(pair => (pair.Value.Connections?.List ?? []).Select(wire => (From: pair.Key, wire)))
            .ToList();

        Assert.All(
            wires,
            wire => Assert.True(components.ContainsKey(wire.wire.target), $"{wire.From} wires to {wire.wire.target}")
        );
        Assert.False(HasCycle(components.Keys, wires.Select(wire => (wire.From, (int)wire.wire.target)).ToList()));
        // Rules for single component types. A type without a case passes unchecked, so a new
        // component with limits of its own needs a case here.
        foreach (var component in components.Values)
        {
            switch (component)
            {
                case TimerComponent.Data timer:
                    Assert.All(timer.Times, time => Assert.True(time > 0));
                    break;
                case MovementModule.Data module:
                    Assert.True(module.poseCurve.duration > 0);
                    break;
                case Rigidbody2DInstantiaterComponent.Data thrower:
                    Assert.True(thrower.maxCount > 0);
                    break;
                case MultipleTemplateSpawnerComponent.Data spawner:
                    Assert.All(
                        spawner.componentConnections,
                        map => Assert.True(map.slotId >= MultipleTemplateSpawnerComponent.c_componentSlotIdStart)
                    );
                    break;
                case BasicCameraComponent.Data camera:
                    Assert.Equal(0, camera.data.cameraIndex);
                    break;
                case BezierRepeaterComponent.Data repeater:
                    Assert.True(repeater.repeater.IsValid());
                    Assert.True(repeater.repeater.path!.Points.Count >= 2);
                    break;
            }
        }
    }

    /// <summary>
    /// Turns an atom into text that can be compared and sorted by value. A rectangle at 0,0 of size
    /// 3 by 1 with decoration 0 becomes "0,0,3,1:0".
    /// </summary>
    private static string Rectangle(Piece.Atom atom) =>
        $"{atom.rectangle.xMin},{atom.rectangle.yMin},{atom.rectangle.xMax},{atom.rectangle.yMax}:{atom.decorationID}";

    /// <summary>
    /// Depth-first search in which a node is 0 when unseen, 1 while on the current path and 2 when
    /// finished. With edges 1 to 2 and 2 to 1, visiting 1 leads to 2 and back to 1, still marked 1,
    /// so the answer is true.
    /// </summary>
    private static bool HasCycle(IEnumerable<int> nodes, List<(int From, int To)> edges)
    {
        var state = new Dictionary<int, int>();
        bool Visit(int node)
        {
            if (state.GetValueOrDefault(node) == 1)
                return true;
            if (state.GetValueOrDefault(node) == 2)
                return false;
            state[node] = 1;
            // Any walks the edges right here, before the node is marked finished. Marking it
            // earlier would hide a path that returns to it.
            var cyclic = edges.Where(edge => edge.From == node).Any(edge => Visit(edge.To));
            state[node] = 2;
            return cyclic;
        }
        return nodes.Any(Visit);
    }
}
