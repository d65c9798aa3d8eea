using Vantor.Core.Components;
using Vantor.Geometry;

namespace Vantor.Kits.Demos;

/// <summary>
/// The level components' demo, laid out as a designer would: a ground of rule tiles with its dressing, three
/// platforms that a spawner hands to a movement module and that carry a crate, a spinning wheel on a hinge, two balls
/// thrown through a counting gate, a backdrop scene loaded beside the level, and two cameras that logic switches:
/// a timer counted by a number feeds a comparator, which calls the close camera at three seconds.
/// </summary>
public sealed partial class ComponentsDemo
{
    public const float GroundTop = -2.5f;
    public static readonly Vector3 LoopCentre = new(-0.45f, 1.8f, 0);

    /// <summary>
    /// Wide enough that the short platforms half a second apart pass each other clear end to end, small enough for the
    /// close camera to hold whole, and slow enough that the crate stays on its platform over the top.
    /// </summary>
    public const float LoopRadius = 1.3f;
    public const float LoopSeconds = 2.6f;
    public static readonly Vector2 GatePlace = new(1.9f, -1.75f);
    public static readonly Vector3 WheelPlace = new(-2, -0.6f, 0);

    /// <summary>Where the flag waits, halfway up its pole, and how far it runs up.</summary>
    public static readonly Vector3 FlagPlace = new(2.72f, -1.65f, -0.05f);
    public const float FlagRun = 0.6f;

    /// <summary>What the wide camera looks at: above the ground, which so keeps to the screen's lower quarter.</summary>
    public static readonly Vector3 WidePlace = new(0, 1.2f, 0);

    /// <summary>
    /// What the close camera looks at, from <see cref="CloseDistance"/>: the loop with the thrower whole below it and
    /// the wheel whole beside him, the goal left out rather than cut.
    /// </summary>
    public static readonly Vector3 ClosePlace = new(-1.5f, 0.6f, 0);
    public const float CloseDistance = 15;

    private readonly LevelBuilder _layout = new();

    private ComponentsDemo()
    {
        Decoration = DecorationSetOf();
        AddLogic();
        AddCameras();
        AddPlatforms();
        AddPhysics();
        AddDressing();
        AddInput();
        AddScore();
        Scenery = AddBackdrop();
        Level = _layout.Build("Components demo", Decoration);
    }

    public Level Level { get; }
    public DecorationSet Decoration { get; }

    /// <summary>The backdrop's index among the numbered scenes.</summary>
    public int Scenery { get; }

    public int Timer { get; private set; }
    public int Counter { get; private set; }
    public int Comparator { get; private set; }
    public int WideCamera { get; private set; }
    public int CloseCamera { get; private set; }
    public int Module { get; private set; }
    public int Spawner { get; private set; }
    public int CrateSpawner { get; private set; }
    public int Gate { get; private set; }
    public int Thrower { get; private set; }
    public int Ground { get; private set; }
    public int Dressing { get; private set; }
    public int Flowers { get; private set; }
    public int Backdrop { get; private set; }
    public int GateLog { get; private set; }

    /// <summary>The number that counts the gate's entries, a ball or a bunch of them at once.</summary>
    public int Entries { get; private set; }

    /// <summary>The number that holds the points, ten an entry.</summary>
    public int Score { get; private set; }
    public int Wheel { get; private set; }
    public int Pennant { get; private set; }
    public int Flag { get; private set; }

    /// <summary>Lays the demo out afresh, with its backdrop among the numbered scenes of this run.</summary>
    public static ComponentsDemo Create() => new();

    private void AddLogic()
    {
        Timer = _layout.Add(new TimerComponent(), new TimerComponent.Data { _times = [1, 3], startOnCreate = true });
        Counter = _layout.Add(new NumberComponent(), new NumberComponent.Data());
        Comparator = _layout.Add(
            new ComparatorComponent(),
            new ComparatorComponent.Data
            {
                value = 2,
                comparisonMode = ComparatorComponent.ComparisonMode.GraterEqual,
                triggerMode = ComparatorComponent.TriggerMode.OnComparisonResultChanged,
            }
        );
        _layout.Wire(Timer, TimerComponent.Outputs.Time(0), Counter, NumberComponent.Inputs.Increment);
        _layout.Wire(Timer, TimerComponent.Outputs.Time(1), Counter, NumberComponent.Inputs.Increment);
        _layout.Wire(Counter, NumberComponent.Outputs.Value, Comparator, ComparatorComponent.Inputs.Compare);
    }

    private void AddCameras()
    {
        WideCamera = AddCamera(0, WidePlace, distance: 18, on: true);
        CloseCamera = AddCamera(5, ClosePlace, CloseDistance, on: false);
        _layout.Wire(
            Comparator,
            ComparatorComponent.Outputs.True,
            CloseCamera,
            BasicCameraComponent.Data.Inputs.Activate
        );
        var handBack = _layout.Add(
            new TimerComponent(),
            new TimerComponent.Data { _times = [6], startOnCreate = true }
        );
        _layout.Wire(
            handBack,
            TimerComponent.Outputs.Time(0),
            CloseCamera,
            BasicCameraComponent.Data.Inputs.Deactivate
        );
    }

    private int AddCamera(int priority, Vector3 at, float distance, bool on) =>
        _layout.Add(
            new BasicCameraComponent(),
            new BasicCameraComponent.Data
            {
                title = priority == 0 ? "Wide\nGround" : "Close\nPlatforms",
                priority = priority,
                position = at,
                activateOnStart = on,
                data = new()
                {
                    moveForce = new Vector3(6),
                    angularMoveForce = 2,
                    offset = new Pose(new Vector3(0, 0, -distance), Quaternion.Identity),
                    cameraIndex = 0,
                },
            }
        );

    /// <summary>Three platforms on a round 2.6 s loop, shown half a second apart, a crate dropped onto the first.</summary>
    private void AddPlatforms()
    {
        Module = _layout.Add(
            new MovementModule(),
            new MovementModule.Data
            {
                position = LoopCentre,
                _mode = MovementModule.Mode.Loop,
                poseCurve = Circle(LoopRadius, LoopSeconds),
            }
        );
        _layout.Add(new PhysicalMovementModule(), new PhysicalMovementModule.Data());
        Spawner = _layout.Add(
            new MultipleTemplateSpawnerComponent(),
            new MultipleTemplateSpawnerComponent.Data
            {
                templateReferences = [Templates.Platform()],
                objects =
                [
                    new() { rotation = Quaternion.Identity },
                    new() { rotation = Quaternion.Identity },
                    new() { rotation = Quaternion.Identity },
                ],
                spawnModule = new() { spawnCooldown = 0.5f },
            }
        );
        _layout.Wire(
            Spawner,
            MultipleTemplateSpawnerComponent.Outputs.MovementModule,
            Module,
            MovementModule.Inputs.Module
        );
        CrateSpawner = _layout.Add(
            new TemplateSpawnerComponent(),
            new TemplateSpawnerComponent.Data
            {
                res = Templates.Crate(),
                position = LoopCentre + new Vector3(LoopRadius, 0.4f, 0),
            }
        );
    }

    private void AddPhysics()
    {
        Ground = _layout.Add(
            new TilemapComponent(),
            new TilemapComponent.Data
            {
                atoms =
                [
                    // Dirt all the way down: stone is for the blocks that stand on the grass.
                    new() { rectangle = new(-5, -7, 10, 4), decorationID = 1 },
                    new() { rectangle = new(-5, -3, 10, 1), decorationID = 0 },
                    new() { rectangle = new(-3, -2, 2, 1), decorationID = 2 },
                ],
            }
        );

        Gate = _layout.Add(
            new ColliderComponent(),
            new ColliderComponent.Data
            {
                position = new Vector3(GatePlace, 0),
                shape = new() { shape = Collider2DShape.Shape.Rectangle, points = [Vector2.Zero, new(1.4f, 1.5f)] },
                activation = ColliderComponent.Activation.CumulativeEnterExit,
                mode = ColliderComponent.FilterMode.AcceptCollider,
            }
        );
        GateLog = _layout.Add(new DebugComponent(), new DebugComponent.Data { label = "Gate" });
        _layout.Wire(Gate, ColliderComponent.Outputs.Enter, GateLog, DebugComponent.Inputs.Log);
        _layout.Wire(Gate, ColliderComponent.Outputs.Exit, GateLog, DebugComponent.Inputs.Log);

        // Once both balls are through, a flag runs up its pole on a slider's motor.
        Flag = _layout.Add(
            new TemplateSpawnerComponent(),
            new TemplateSpawnerComponent.Data { res = Templates.Flag(), position = FlagPlace }
        );
        var halyard = _layout.Add(
            new SliderJointComponent(),
            new SliderJointComponent.Data
            {
                position = FlagPlace,
                angle = 90,
                minLimit = 0,
                maxLimit = FlagRun,
                useMotor = true,
                motorForce = 40,
            }
        );
        var hoist = _layout.Add(
            new NumberComponent(),
            new NumberComponent.Data { _value = 1.5f, triggerOnCreate = NumberComponent.Mode.TriggerManually }
        );
        _layout.Wire(halyard, JointComponentData.Outputs.Owner, Flag, TemplateSpawnerComponent.Inputs.Transform);
        _layout.Wire(Gate, ColliderComponent.Outputs.Exit, hoist, NumberComponent.Inputs.Fire);
        _layout.Wire(hoist, NumberComponent.Outputs.Value, halyard, JointComponentData.Inputs.MotorSpeed);

        Thrower = _layout.Add(
            new Rigidbody2DInstantiaterComponent(),
            new Rigidbody2DInstantiaterComponent.Data
            {
                position = new Vector3(-1, -1.7f, 0),
                bodies = [new() { body = Templates.Ball() }],
                maxCount = 2,
                spawnVelocity = new Vector2(4, 1.2f),
            }
        );
        var volley = _layout.Add(
            new TimerComponent(),
            new TimerComponent.Data { _times = [0.5f, 0.75f], startOnCreate = true }
        );
        _layout.Wire(volley, TimerComponent.Outputs.Time(0), Thrower, Rigidbody2DInstantiaterComponent.Inputs.Spawn);
        _layout.Wire(volley, TimerComponent.Outputs.Time(1), Thrower, Rigidbody2DInstantiaterComponent.Inputs.Spawn);

        var wheel = Wheel = _layout.Add(
            new TemplateSpawnerComponent(),
            new TemplateSpawnerComponent.Data { res = Templates.Wheel(), position = WheelPlace }
        );
        var hinge = _layout.Add(
            new HingeJointComponent(),
            new HingeJointComponent.Data
            {
                position = WheelPlace,
                useMotor = true,
                motorSpeed = -90,
                maxMotorTorque = 500,
            }
        );
        _layout.Wire(hinge, JointComponentData.Outputs.Owner, wheel, TemplateSpawnerComponent.Inputs.Transform);

        // A pennant held to the wheel's rim, which turns with it.
        var rim = WheelPlace + new Vector3(0, 0.62f, -0.05f);
        var pennant = Pennant = _layout.Add(
            new TemplateSpawnerComponent(),
            new TemplateSpawnerComponent.Data { res = Templates.Pennant(), position = rim }
        );
        var hold = _layout.Add(new FixedJointComponent(), new FixedJointComponent.Data { position = rim });
        _layout.Wire(hold, JointComponentData.Outputs.Owner, pennant, TemplateSpawnerComponent.Inputs.Transform);
        _layout.Wire(hold, JointComponentData.Outputs.Connected, wheel, TemplateSpawnerComponent.Inputs.Body2D);
    }

    private void AddDressing()
    {
        var path = new BezierPath3D { normalAlgorithm = BezierPath3D.NormalAlgorithmType.ConstantVector };
        path.Points.Add(new(new(-0.4f, GroundTop, 0.2f), default, default));
        path.Points.Add(new(new(3.2f, GroundTop, 0.2f), default, default));
        path.UpdateControlsForAuto();
        var flowers = new BezierRepeaterComponent.Data
        {
            repeater = new()
            {
                path = path,
                sampleStep = new(BezierRepeaterComponent.StepType.SmallAccurate, 0.5f),
                templateReferences = [Templates.Flower()],
            },
        };
        Flowers = _layout.Add(new BezierRepeaterComponent(), flowers);

        List<DecorationComponent.Node> nodes =
        [
            Standing(Visuals.Tree, -0.9f, height: 2, depth: 0.3f),
            // Off the balls' way to the gate, which they roll along the grass.
            Standing(Visuals.Bush, 3.9f, height: 0.7f, depth: 0.25f),
            Node(Visuals.Post, WheelPlace.X, -1.3f, 0.1f),
            Node(Visuals.GateArea, GatePlace.X, GatePlace.Y, 0.15f),
            Node(Visuals.Post, FlagPlace.X - 0.1f, -1.7f, 0.1f),
            Standing(Visuals.Rock, 0.92f, height: 0.56f, depth: 0.22f, scale: 0.7f),
            Standing(Visuals.Thrower, -1.3f, height: 1.2f, depth: 0.05f),
        ];
        for (var cursor = flowers.GetEnumerator(); cursor.MoveNext(); )
            nodes.Add(Standing(Visuals.Flower, cursor.Current.Position.X, height: 0.6f, depth: 0.2f, scale: 0.7f));
        Dressing = _layout.Add(
            new DecorationComponent(),
            new DecorationComponent.Data { name = "Dressing", nodes = [.. nodes] }
        );
    }

    private void AddInput()
    {
        var pointer = _layout.Add(new MouseInputComponent(), new MouseInputComponent.Data());
        var aim = _layout.Add(new Vector3Component(), new Vector3Component.Data());
        _layout.Wire(pointer, MouseInputComponent.Outputs.Point, aim, Vector3Component.Inputs.Set);
        var keys = _layout.Add(
            new KeyboardInputComponent(),
            new KeyboardInputComponent.Data { events = [new() { key = Key.Space }] }
        );
        _layout.Wire(
            keys,
            KeyboardInputComponent.Outputs.Key(0),
            Thrower,
            Rigidbody2DInstantiaterComponent.Inputs.Spawn
        );
    }

    /// <summary>
    /// Counts the gate's entries ten points each, says where the wheel's hub is once the level has started, and lets
    /// the R key pick a throw strength from a list.
    /// </summary>
    private void AddScore()
    {
        var route = _layout.Add(new ConnectionControl(), new ConnectionControl.Data { connectionCount = 1 });
        var entries = Entries = _layout.Add(new NumberComponent(), new NumberComponent.Data());
        var points = _layout.Add(
            new OperatorComponent(),
            new OperatorComponent.Data { _mode = OperatorComponent.Mode.Multiply, _input2Value = 10 }
        );
        var score = _layout.Add(
            new DebugComponent(),
            new DebugComponent.Data { label = "Score {0}", useLabelAsFormat = true }
        );
        _layout.Wire(Gate, ColliderComponent.Outputs.Enter, route, ConnectionControl.Inputs.PassOn);
        _layout.Wire(route, ConnectionControl.Outputs.Route(0), entries, NumberComponent.Inputs.Increment);
        _layout.Wire(entries, NumberComponent.Outputs.Value, points, OperatorComponent.Inputs.First);
        _layout.Wire(points, OperatorComponent.Outputs.Result, score, DebugComponent.Inputs.Log);
        Score = _layout.Add(new NumberComponent(), new NumberComponent.Data());
        _layout.Wire(points, OperatorComponent.Outputs.Result, Score, NumberComponent.Inputs.Set);

        var started = _layout.Add(new MapEventComponent(), new MapEventComponent.Data());
        var ask = _layout.Add(new GetAndFireComponent(), new GetAndFireComponent.Data());
        var hub = _layout.Add(new PointComponent(), new PointComponent.Data { parent = Wheel });
        var where = _layout.Add(new DebugComponent(), new DebugComponent.Data { label = "Wheel hub" });
        _layout.Wire(started, MapEventComponent.Outputs.Started, ask, GetAndFireComponent.Inputs.Fire);
        _layout.Wire(ask, GetAndFireComponent.Outputs.Query, hub, PointComponent.Inputs.Get);
        _layout.Wire(ask, GetAndFireComponent.Outputs.Value, where, DebugComponent.Inputs.Log);

        var keys = _layout.Add(
            new KeyboardInputComponent(),
            new KeyboardInputComponent.Data { events = [new() { key = Key.R }] }
        );
        var pick = _layout.Add(new RandomComponent(), new RandomComponent.Data { maxValue = 1.99f });
        var strengths = _layout.Add(new NumberListComponent(), new NumberListComponent.Data { keyArray = [3, 5] });
        var picked = _layout.Add(new DebugComponent(), new DebugComponent.Data { label = "Throw strength" });
        _layout.Wire(keys, KeyboardInputComponent.Outputs.Key(0), pick, RandomComponent.Inputs.Fire);
        _layout.Wire(pick, RandomComponent.Outputs.Value, strengths, NumberListComponent.Inputs.FireGiven);
        _layout.Wire(strengths, NumberListComponent.Outputs.Element, picked, DebugComponent.Inputs.Log);

        var crateStart = _layout.Add(new PositionComponent(), new PositionComponent.Data { _parent = CrateSpawner });
        var crateSeen = _layout.Add(new Vector3Component(), new Vector3Component.Data());
        _layout.Wire(crateStart, PositionComponent.Outputs.Position, crateSeen, Vector3Component.Inputs.Set);
        _layout.Add(new DataAssetComponent(), new DataAssetComponent.Data { @object = Decoration });
    }

    private int AddBackdrop()
    {
        Scene.Numbered.Add(AssetLink.To(Templates.Backdrop()));
        Backdrop = _layout.Add(
            new SceneComponent(),
            new SceneComponent.Data { sceneBuildIndex = Scene.Numbered.Count - 1 }
        );
        return Scene.Numbered.Count - 1;
    }

    /// <summary>A node whose picture, centred on its place, stands on the ground.</summary>
    private static DecorationComponent.Node Standing(int visual, float x, float height, float depth, float scale = 1) =>
        Node(visual, x, GroundTop + height * scale / 2, depth, scale);

    private static DecorationComponent.Node Node(int visual, float x, float y, float depth, float scale = 1) =>
        new()
        {
            decorId = visual,
            transformInfo = new()
            {
                position = new(x, y, depth),
                rotation = Quaternion.Identity,
                scale = new(scale),
            },
        };

    /// <summary>A round path from its rightmost point, anticlockwise, as x and y curves with exact tangents.</summary>
    private static MovementModule.PoseCurve Circle(float radius, float seconds)
    {
        const int Keys = 9;
        var speed = MathF.Tau / seconds;
        Keyframe Key(int i, Func<float, float> at, Func<float, float> slope)
        {
            var t = seconds * i / (Keys - 1);
            return new Keyframe(t, at(t * speed), slope(t * speed), slope(t * speed));
        }
        return new MovementModule.PoseCurve
        {
            duration = seconds,
            x = new([
                .. Enumerable
                    .Range(0, Keys)
                    .Select(i => Key(i, a => radius * MathF.Cos(a), a => -radius * speed * MathF.Sin(a))),
            ]),
            y = new([
                .. Enumerable
                    .Range(0, Keys)
                    .Select(i => Key(i, a => radius * MathF.Sin(a), a => radius * speed * MathF.Cos(a))),
            ]),
        };
    }
}
