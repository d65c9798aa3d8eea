using Vantor.Art;
using Vantor.Castrel;
using Vantor.Core.Components;
using Vantor.Geometry;
using Vantor.VuvorIdovudEveze;

namespace Vantor.Kits.Demos;

/// <summary>
/// The platforms demo, a side-view level laid out as a designer would: a skinned L-shaped ground and a skinned square
/// that rides a body from pose to pose, a bezier hill, a small skinned ledge that a bezier mover loops, a bridge whose weak joint
/// gives way under a crate, a rope between a post and a swinging tyre, a curved track of a tiled mesh with a mine cart that a
/// 3D curve mover walks along it, a vine strip bending with its bones, and the presentation: a title, a gem on the top
/// ledge, and at three seconds a lamp that lights, a star that cheers and a glide of the ground's tint to gold; all of it
/// over a sea, under ledges in the sky, before hills and mountains. A hero climbs it from the high ground to the gem,
/// using the parts in turn (<see cref="Climber"/>).
/// </summary>
public sealed partial class PlatformsDemo
{
    /// <summary>The level's name, on the sign over the climb.</summary>
    public const string LevelName = "Sky Climb";

    public const float LightTime = 3;
    public const float CrateTime = 5;
    public const float WeakJoint = 10;
    public static readonly Color GroundGlow = Color.Hex(0xFFF2D6);

    /// <summary>The lantern on the lamp post, which lights at three seconds.</summary>
    public static readonly Vector3 LampPlace = new(-2.4f, -1.45f, 0);

    /// <summary>Where the hero starts, on the high ground at the left, and the gem he climbs to, on the ledge at the top.</summary>
    public static readonly Vector2 StartPlace = new(-3.7f, -1.6f);
    public static readonly Vector3 GemPlace = new(-3.2f, TopLedgeHeight + 0.3f, 0);

    /// <summary>The top of the upper left ledge, where the climb ends.</summary>
    public const float TopLedgeHeight = 6.25f;
    public static readonly Vector2 BridgeStart = new(-1, -3.5f);
    public const int PlankCount = 4;

    /// <summary>How far the square rides up from its place over the hill's foot, to under the rope.</summary>
    public const float SquareTravel = 4.2f;

    /// <summary>Degrees that each half of the bridge hangs below the level.</summary>
    public const float BridgeSag = 22;

    private readonly LevelBuilder _layout = new();

    private PlatformsDemo()
    {
        Decoration = DecorationSetOf();
        AddGround();
        AddMovers();
        AddBridge();
        AddRope();
        AddRail();
        AddPresentation();
        AddScenery();
        Level = _layout.Build("Platforms demo", Decoration);
    }

    public Level Level { get; }
    public DecorationSet Decoration { get; }
    public int Ground { get; private set; }
    public int Square { get; private set; }
    public int Hill { get; private set; }
    public int Plank { get; private set; }
    public int PoseMover { get; private set; }
    public int BezierMover { get; private set; }
    public int[] Planks { get; private set; } = [];
    public int[] Joints { get; private set; } = [];
    public int Bridge { get; private set; }
    public Vector2 BridgeLow { get; private set; }
    public int Crate { get; private set; }
    public int Rope { get; private set; }
    public int RopeBall { get; private set; }
    public int Rail { get; private set; }
    public int RailBox { get; private set; }
    public int CurveMover { get; private set; }
    public int Vine { get; private set; }
    public int Light { get; private set; }
    public int Glide { get; private set; }
    public int Title { get; private set; }
    public int Gem { get; private set; }
    public int Hero { get; private set; }
    public int Spark { get; private set; }
    public int Star { get; private set; }

    public static PlatformsDemo Create() => new();

    /// <summary>The L-shaped ground on the left, the square that rides pose to pose, the hill on the right.</summary>
    private void AddGround()
    {
        Ground = _layout.Add(
            new PolygonComponent(),
            new PolygonComponent.Data
            {
                position = new(-4.5f, -6, 0),
                polygons =
                [
                    Outline(
                        0.8f,
                        (0, 0),
                        (0, 4.4f),
                        (1.8f, 4.4f),
                        (1.8f, 2.5f),
                        (3.5f, 2.5f),
                        (3.5f, 1),
                        (2.6f, 1),
                        (2.6f, 0)
                    ),
                ],
                visualsIndex = Visualizers.Skin,
            }
        );
        Square = _layout.Add(
            new PolygonComponent(),
            new PolygonComponent.Data
            {
                Mode = PlatformWorkMode.Kinematic,
                polygons = [Outline(0.5f, (-0.7f, -0.7f), (-0.7f, 0.7f), (0.7f, 0.7f), (0.7f, -0.7f))],
                visualsIndex = Visualizers.Skin,
            }
        );
        var hill = new BezierPath3D { closed = true };
        foreach (var (x, y) in new[] { (2.7f, -3.5f), (3.4f, -3.25f), (4.0f, -3.6f), (3.9f, -6), (2.8f, -6) })
            hill.Points.Add(new BezierPath3D.Point(new(x, y, 0), new(x, y, 0), new(x, y, 0)));
        hill.controlMode = BezierPath3D.ControlMode.Automatic;
        hill.UpdateControlsForAuto();
        Hill = _layout.Add(
            new BezierPlatformComponent(),
            new BezierPlatformComponent.Data { bezierData = hill, visualsIndex = Visualizers.Skin }
        );
    }

    /// <summary>The square eases up and down by pose; a small ledge loops along a gentle arc at speed 3.</summary>
    private void AddMovers()
    {
        PoseMover = _layout.Add(
            new PoseToPoseMovementComponent(),
            new PoseToPoseMovementComponent.Data
            {
                position = new(2.3f, 2 - SquareTravel, 0),
                poses = [Pose(0, 0, next: 1), Pose(0, SquareTravel, next: 0)],
                speedModule = new() { value = 1.5f, easeMode = new([new(0, 0, 0, 0), new(1, 1, 0, 0)]) },
            }
        );
        _layout.Wire(PoseMover, PoseToPoseMovementComponent.Outputs.Bodies, Square, PolygonComponent.Inputs.Body);

        Plank = _layout.Add(
            new PolygonComponent(),
            new PolygonComponent.Data
            {
                Mode = PlatformWorkMode.Kinematic,
                // As tall as two of the skin's corners, so that they meet rather than overlap.
                polygons = [Outline(0.4f, (-0.8f, -0.35f), (-0.8f, 0.35f), (0.8f, 0.35f), (0.8f, -0.35f))],
                visualsIndex = Visualizers.Skin,
            }
        );
        var arc = new BezierPath3D();
        arc.Points.Add(new BezierPath3D.Point(new(-3.6f, 1, 0), new(-3.6f, 1, 0), new(-2.6f, 1.8f, 0)));
        arc.Points.Add(new BezierPath3D.Point(new(0.2f, 1, 0), new(-0.8f, 1.8f, 0), new(0.2f, 1, 0)));
        BezierMover = _layout.Add(
            new BezierMovementComponent(),
            new BezierMovementComponent.Data
            {
                path = arc,
                mode = BezierMovementComponent.Mode.Loop,
                autoStart = true,
            }
        );
        _layout.Wire(BezierMover, BezierMovementComponent.Outputs.Bodies, Plank, PolygonComponent.Inputs.Body);
    }

    /// <summary>
    /// Planks hinged end to end from the ground's step towards the hill, hanging in a shallow V so that the chain has
    /// slack; the joint at the bottom of the V is weak.
    /// </summary>
    private void AddBridge()
    {
        var (sin, cos) = MathF.SinCos(BridgeSag * MathX.Deg2Rad);
        var points = new Vector2[PlankCount + 1];
        points[0] = BridgeStart;
        for (var i = 0; i < PlankCount; i++)
            points[i + 1] = points[i] + new Vector2(cos, i < PlankCount / 2 ? -sin : sin);
        Planks =
        [
            .. Enumerable
                .Range(0, PlankCount)
                .Select(i =>
                    _layout.Add(
                        new TemplateSpawnerComponent(),
                        new TemplateSpawnerComponent.Data
                        {
                            res = Templates.Plank(),
                            position = new Vector3((points[i] + points[i + 1]) / 2, 0),
                            Rotation = Quaternion.AngleAxis(i < PlankCount / 2 ? -BridgeSag : BridgeSag, Vector3.UnitZ),
                        }
                    )
                ),
        ];
        var joints = new List<int>();
        for (var i = 0; i <= PlankCount; i++)
        {
            var joint = _layout.Add(
                new HingeJointComponent(),
                new HingeJointComponent.Data { position = new(points[i], 0) }
            );
            _layout.Wire(
                joint,
                JointComponentData.Outputs.Owner,
                Planks[Math.Min(i, PlankCount - 1)],
                TemplateSpawnerComponent.Inputs.Body2D
            );
            if (i > 0 && i < PlankCount)
                _layout.Wire(
                    joint,
                    JointComponentData.Outputs.Connected,
                    Planks[i - 1],
                    TemplateSpawnerComponent.Inputs.Body2D
                );
            joints.Add(joint);
        }
        Joints = [.. joints];
        BridgeLow = points[PlankCount / 2];
        Bridge = _layout.Add(
            new PhysicalComplex(),
            new PhysicalComplex.Data
            {
                jointDatas = Joints.ToDictionary(
                    id => id,
                    id => new PhysicalComplex.JointData { breakForce = id == Joints[PlankCount / 2] ? WeakJoint : 500 }
                ),
                physicalBodies = Planks.ToDictionary(id => id, _ => new PhysicalComplex.RigidbodyData()),
                breakEffect = new ReusableReference(Templates.Spark()),
            }
        );
        var snap = _layout.Add(
            new AudioClipPlayerComponent(),
            new AudioClipPlayerComponent.Data { clips = [Templates.Snap()], position = new(BridgeLow, 0) }
        );
        _layout.Wire(Bridge, PhysicalComplex.Outputs.Broken, snap, AudioClipPlayerComponent.Inputs.Play(0));

        Crate = _layout.Add(
            new TemplateSpawnerComponent(),
            new TemplateSpawnerComponent.Data { res = Templates.Crate(), position = new(BridgeLow.X + 0.1f, -1.2f, 0) }
        );
        Release(Crate, CrateTime);
    }

    /// <summary>
    /// How far in front of the level's parts the rope hangs, still behind the hero: its tyre swings past the square,
    /// and drawn among it, it sank into the square's face.
    /// </summary>
    private const float RopeZ = -0.08f;

    /// <summary>A rope from a peg to a tyre that swings from where it is held out.</summary>
    private void AddRope()
    {
        var post = _layout.Add(
            new TemplateSpawnerComponent(),
            new TemplateSpawnerComponent.Data { res = Templates.Post(), position = new(1.2f, 4.7f, RopeZ) }
        );
        RopeBall = _layout.Add(
            new TemplateSpawnerComponent(),
            new TemplateSpawnerComponent.Data { res = Templates.Swing(0.3f, 1), position = new(3.9f, 3.5f, RopeZ) }
        );
        Rope = _layout.Add(
            new Rope2DComponent(),
            new Rope2DComponent.Data
            {
                position = new(1.2f, 4.7f, RopeZ),
                // Short pieces, so that the rope bends round as it swings rather than kinking at a few joints: of eight, left
                // swinging once the hero let go, it hung in three sharp kinks.
                positions = Enumerable.Range(0, 17).Select(i => new Vector2(2.7f, -1.2f) * (i / 16f)).ToArray(),
                lineRes = Templates.RopeLook(),
                physics = new()
                {
                    pieceMass = 0.05f,
                    pieceDrag = 0.05f,
                    thicknessMultiplayer = 1,
                },
            }
        );
        _layout.Wire(Rope, Rope2DComponent.Outputs.Start, post, TemplateSpawnerComponent.Inputs.Body2D);
        _layout.Wire(Rope, Rope2DComponent.Outputs.End, RopeBall, TemplateSpawnerComponent.Inputs.Body2D);
    }

    /// <summary>A rail of a tiled box over a hump behind the scene, and a box walking it to and fro on its curves.</summary>
    private void AddRail()
    {
        var hump = new BezierPath3D
        {
            normalAlgorithm = BezierPath3D.NormalAlgorithmType.ConstantVector,
            constantVector = Vector3.UnitY,
        };
        hump.Points.Add(new BezierPath3D.Point(new(-4.6f, 1.8f, 1.2f), new(-4.6f, 1.8f, 1.2f), new(-2, 3.6f, 1.2f)));
        hump.Points.Add(new BezierPath3D.Point(new(4.6f, 1.8f, 1.2f), new(2, 3.6f, 1.2f), new(4.6f, 1.8f, 1.2f)));
        Rail = _layout.Add(
            new Line3DComponent(),
            new Line3DComponent.Data
            {
                path = hump,
                referenceMesh = PlatformsArt.TrackPiece(),
                meshScale = Vector3.One,
                material = Materials.Rail,
            }
        );
        RailBox = _layout.Add(
            new TemplateSpawnerComponent(),
            new TemplateSpawnerComponent.Data { res = Templates.Box() }
        );
        var motion = new Movement3D { totalTime = 3 };
        motion.rotationData.Init(Vector3.Zero);
        motion.positionData.curves =
        [
            new([new Keyframe(0, -3.4f, 2.3f, 2.3f), new Keyframe(3, 3.4f, 2.3f, 2.3f)]),
            new([.. RideKeys()]),
            new([new Keyframe(0, 0.6f, 0, 0)]),
        ];
        CurveMover = _layout.Add(
            new Movement3DComponent(),
            new Movement3DComponent.Data { movement = motion, mode = Movement3DComponent.Data.Mode.PingPongLoop }
        );
        _layout.Wire(CurveMover, Movement3DComponent.Outputs.Bodies, RailBox, TemplateSpawnerComponent.Inputs.Body3D);
        Vine = _layout.Add(
            new TemplateSpawnerComponent(),
            new TemplateSpawnerComponent.Data
            {
                res = Templates.Vine(),
                position = new(-1.75f, 5.6f, 0.1f),
                // The strip grows along its local y: turned over, it hangs.
                Rotation = Quaternion.AngleAxis(180, Vector3.UnitZ),
            }
        );
    }

    /// <summary>
    /// Heights for the cart that keep its wheels on the track as its x runs evenly from end to end in three seconds:
    /// the track's cubic is sampled where the cart will be, with slopes taken from the neighbouring samples.
    /// </summary>
    private static IEnumerable<Keyframe> RideKeys()
    {
        const int Steps = 12;
        const float Lift = 0.44f;
        const float Speed = 6.8f / 3;
        static float Height(float x)
        {
            // x rises with t along this track, so halving finds the t of any x in range.
            var (low, high) = (0f, 1f);
            for (var i = 0; i < 30; i++)
            {
                var mid = (low + high) / 2;
                (low, high) = Cubic(-4.6f, -2, 2, 4.6f, mid) < x ? (mid, high) : (low, mid);
            }
            return Cubic(1.8f, 3.6f, 3.6f, 1.8f, (low + high) / 2) + Lift;
        }
        for (var i = 0; i <= Steps; i++)
        {
            var x = -3.4f + 6.8f * i / Steps;
            var slope = (Height(x + 0.01f) - Height(x - 0.01f)) / 0.02f * Speed;
            yield return new Keyframe(3f * i / Steps, Height(x), slope, slope);
        }
    }

    private static float Cubic(float a, float b, float c, float d, float t)
    {
        var u = 1 - t;
        return u * u * u * a + 3 * u * u * t * b + 3 * u * t * t * c + t * t * t * d;
    }

    /// <summary>The title, the gem the hero drops onto, and at three seconds a light and a glide to gold.</summary>
    private void AddPresentation()
    {
        Title = _layout.Add(
            new WorldTextComponent(),
            new WorldTextComponent.Data
            {
                text = LevelName,
                worldTextRes = Templates.Title(),
                position = new(SignX, 6.05f, -0.1f),
                color = Palette.Ink,
            }
        );
        var cheer = new AnimationComponent.Data
        {
            animation = Templates.Star(),
            defaultAnimation = 0,
            position = new(StarX, 6.35f, 0),
        };
        cheer.sequences.AddElement(
            new()
            {
                name = "Cheer",
                animations = [1, 0],
                mode = AnimationComponent.PlayMode.LoopLast,
            }
        );
        Star = _layout.Add(new AnimationComponent(), cheer);
        Gem = _layout.Add(
            new TemplateSpawnerComponent(),
            new TemplateSpawnerComponent.Data { res = Templates.Gem(), position = GemPlace }
        );
        Hero = _layout.Add(
            new TemplateSpawnerComponent(),
            new TemplateSpawnerComponent.Data { res = Templates.Hero(this), position = new(StartPlace, 0) }
        );

        Light = _layout.Add(
            new LightComponent(),
            new LightComponent.Data
            {
                position = LampPlace + new Vector3(0, 0, -1.2f),
                color = Palette.Gold,
                // A lantern's pool of light on the step, not a stain across the whole ground.
                intensity = 0.9f,
                range = 3,
                enabled = false,
            }
        );
        Spark = _layout.Add(
            new EffectComponent(),
            new EffectComponent.Data
            {
                effect = new ReusableReference(Templates.Spark()),
                position = LampPlace + new Vector3(0, 0, -0.2f),
                scale = new(0.6f),
            }
        );
        Glide = _layout.Add(new SmoothColorComponent(), new SmoothColorComponent.Data());
        var gold = _layout.Add(new DemoColour(), new DemoColour.Data { color = GroundGlow });
        var fetch = _layout.Add(new GetAndFireComponent(), new GetAndFireComponent.Data());
        _layout.Wire(fetch, GetAndFireComponent.Outputs.Query, gold, DemoColour.Inputs.Get);
        _layout.Wire(fetch, GetAndFireComponent.Outputs.Value, Glide, SmoothColorComponent.Inputs.Glide);
        _layout.Wire(Glide, SmoothColorComponent.Outputs.Color, Ground, PolygonComponent.Inputs.SetColor);
        var clock = _layout.Add(
            new TimerComponent(),
            new TimerComponent.Data { _times = [LightTime], startOnCreate = true }
        );
        _layout.Wire(clock, TimerComponent.Outputs.Time(0), Light, LightComponent.Inputs.On);
        _layout.Wire(clock, TimerComponent.Outputs.Time(0), Spark, EffectComponent.Inputs.Play);
        _layout.Wire(clock, TimerComponent.Outputs.Time(0), fetch, GetAndFireComponent.Inputs.Fire);
        _layout.Wire(clock, TimerComponent.Outputs.Time(0), Star, AnimationComponent.Inputs.Sequence(0));
    }

    /// <summary>Keeps a spawned body out of the scene until its time comes.</summary>
    private void Release(int spawner, float at)
    {
        var timer = _layout.Add(
            new TimerComponent(),
            new TimerComponent.Data { _times = [0.01f, at], startOnCreate = true }
        );
        _layout.Wire(timer, TimerComponent.Outputs.Time(0), spawner, TemplateSpawnerComponent.Inputs.Hide);
        _layout.Wire(timer, TimerComponent.Outputs.Time(1), spawner, TemplateSpawnerComponent.Inputs.Show);
    }

    private static Polygon Outline(float height, params (float X, float Y)[] corners) =>
        new() { corners = [.. corners.Select(c => new Corner(new Vector2(c.X, c.Y)))], height = height };

    private static PoseToPoseMovementComponent.Pose Pose(float x, float y, int next) =>
        new() { position = new(x, y), AutoPlay = next };
}
