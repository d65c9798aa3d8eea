using Vantor.Art;

namespace Vantor.Kits.Demos.Workshop;

/// <summary>
/// The engine's facilities that only the kits use, shown as a toy workshop at night: a table lamp's warm point light,
/// the moon's cool spot light through the window, a kite pinned to the wall whose tail the draft from the window bends by
/// its bones, two toy balls that share a material, one tinted by a property block, a toy train on a motor slider along a
/// shelf puffing steam, and a yo-yo on a spring, whose string is drawn for one frame at a time, swinging from a push.
/// </summary>
public static partial class ToyWorkshop
{
    /// <summary>Where the camera looks at the room from, and at, and how wide.</summary>
    public static readonly (Vector3 From, Vector3 At) CameraPose = (new(0, 5.3f, -12.4f), new(0, 2.85f, 0.8f));

    public const float FieldOfView = 42;

    /// <summary>The night outside, over the window and at the floor.</summary>
    public static readonly Color Night = Color.Hex(0x2A2150);
    public static readonly Color NightBottom = Color.Hex(0x3D2C66);

    /// <summary>Opens the workshop under its night camera, its toys at play from the start.</summary>
    public static void Start()
    {
        var camera = DemoSky.Look(CameraPose.From, CameraPose.At, FieldOfView);
        (camera.Background, camera.BackgroundBottom) = (Night, NightBottom);
        Scene.Add(Build().SceneObject);
        Scene.Add(Caption());
    }

    /// <summary>The room, its lights and its toys, with what sets them going on its root; outside any scene.</summary>
    public static ToysAtPlay Build()
    {
        var set = new SceneObject("Workshop");
        Room(set);
        Lights(set);
        var bones = Streamer(set);
        var rolling = Balls(set);
        var (slider, spring) = Mechanisms(set);
        Toys(set);
        return set.Add(
            new ToysAtPlay
            {
                tail = bones[1..],
                ball = rolling[0],
                shadow = rolling[1],
                streaks = Streaks(rolling[1].SceneObject),
                slider = slider,
                spring = spring,
            }
        );
    }

    /// <summary>The workshop's name on a ribbon at the top, and what goes on in it at the foot.</summary>
    public static SceneObject Caption() =>
        HouseWidgets.Overlay(
            "Workshop",
            CanvasOrder.Hud,
            HouseWidgets.Ribbon("Toy Workshop", Tone.Violet, 280).At(Alignment.Top, 0, -24),
            HouseWidgets.Chip("Bedtime, and the toys come out to play", Palette.Night, 15).At(Alignment.Bottom, 0, 30)
        );

    /// <summary>Faint lines on the rug behind a ball that rolls off to the right, which tell that it moves.</summary>
    private static SceneObject Streaks(SceneObject shadow)
    {
        var lines = new Model();
        foreach (var (z, length) in (ReadOnlySpan<(float, float)>)[(-0.22f, 0.5f), (0, 0.75f), (0.22f, 0.5f)])
            lines
                .Box(length, 0.01f, 0.06f, Palette.White.WithAlpha(0.7f), round: 0.02f)
                .At(-0.75f - (length / 2), 0.09f, z);
        var streaks = lines.Sheer().ToObject("Streaks", shadow);
        streaks.Transform.LocalRotation = Quaternion.Euler(0, 18, 0);
        return streaks;
    }

    private static readonly Vector2 YoYoHook = new(-2.0f, 5.55f);
    private static readonly Vector3 MoonWindow = new(1.95f, 5.1f, 3.9f);
    private static readonly Vector3 MoonPool = new(0.9f, 0, -0.4f);

    private static void Lights(SceneObject set)
    {
        // The table lamp's bulb, under its shade.
        var warm = Staging.PointLight(set, "Warm lamp", new Vector3(-2.05f, 2.05f, 0.5f), Palette.Gold, 3.5f, 3.6f);
        Staging.Glow(warm, Vector3.Zero, 2.2f, Palette.Sun.WithAlpha(0.5f));

        // The moon shines in through the window and pools on the floor in front of the toys.
        var cool = new SceneObject("Moonlight", set);
        cool.Transform.LocalPosition = MoonWindow;
        cool.Transform.LocalRotation = Quaternion.LookRotation(MoonPool - MoonWindow);
        cool.Add(
            new Light
            {
                Kind = LightKind.Spot,
                Color = Palette.Info,
                Intensity = 6,
                Range = 10,
                SpotAngle = 30,
                RenderMode = LightRenderMode.ByPixel,
            }
        );
        // A faint shaft of moonlight from the window to its pool.
        var shaft = new Model()
            .Cone(1.1f, Vector3.Distance(MoonWindow, MoonPool), Color.Hex(0xBFD8FF).WithAlpha(0.1f), sides: 16)
            .Sheer();
        var beam = shaft.ToObject("Moonbeam", set);
        beam.Transform.LocalPosition = MoonPool;
        beam.Transform.LocalRotation = Quaternion.FromTo(Vector3.Up, MoonWindow - MoonPool);
    }

    /// <summary>
    /// A toy kite pinned to the wall beside the window, its tail a streamer in two colours hanging down on four bones,
    /// which the demo curls away from the window as the draft catches it.
    /// </summary>
    private static Transform[] Streamer(SceneObject set)
    {
        const int Columns = 13;
        var strip = new SceneObject("Streamer", set);
        strip.Transform.LocalPosition = new Vector3(0.5f, 5.35f, 3.7f);
        strip.Transform.LocalRotation = Quaternion.Euler(0, 0, -90);
        strip.Transform.LocalScale = new Vector3(0.8f);
        // The kite, a diamond on crossed sticks, with its tail tied to its lowest point.
        const float Half = 0.55f;
        var kite = new Model()
            .Box(Half * 1.41f, Half * 1.41f, 0.06f, Palette.Violet, round: 0.03f)
            .Turn(0, 0, 45)
            .Box(Half * 0.7f, Half * 0.7f, 0.07f, Palette.Gold, round: 0.02f)
            .Turn(0, 0, 45)
            .At(0, 0, -0.01f)
            .Rod(new(0, -Half, -0.06f), new(0, Half, -0.06f), 0.03f, Palette.Wood)
            .Rod(new(-Half, 0.08f, -0.06f), new(Half, 0.08f, -0.06f), 0.03f, Palette.Wood)
            .Ball(0.06f, Palette.Iron)
            .At(0, Half - 0.1f, -0.1f);
        Staging.Prop(set, kite, new Vector3(0.5f, 5.35f + Half, 3.72f));
        var bones = new Transform[4];
        for (var i = 0; i < bones.Length; i++)
        {
            bones[i] = new SceneObject($"Bone {i}", i == 0 ? strip : bones[i - 1].SceneObject).Transform;
            bones[i].LocalPosition = i == 0 ? Vector3.Zero : Vector3.UnitX;
        }

        Color32[] stripes = [Palette.Gold, Palette.Danger];
        List<Vector3> positions = [];
        List<BoneWeight> weights = [];
        List<Color32> colours = [];
        List<int> indices = [];
        for (var column = 0; column < Columns; column++)
        {
            var x = column * 3f / (Columns - 1);
            var (bone, share) = ((int)MathF.Min(x, bones.Length - 2), x - MathF.Floor(x));
            var weight =
                x >= bones.Length - 1
                    ? BoneWeight.Single(bones.Length - 1)
                    : new BoneWeight(bone, 1 - share, bone + 1, share);
            foreach (var y in (ReadOnlySpan<float>)[-0.2f, 0.2f])
            {
                positions.Add(new Vector3(x, y, 0));
                weights.Add(weight);
                colours.Add(stripes[column / 2 % stripes.Length]);
            }
            if (column > 0)
            {
                var b = column * 2;
                indices.AddRange([b - 2, b - 1, b, b, b - 1, b + 1]);
            }
        }
        var mesh = new Mesh
        {
            Name = "Streamer",
            Positions = [.. positions],
            Colors = [.. colours],
            Indices = [.. indices],
            BindPoses = [.. Enumerable.Range(0, bones.Length).Select(i => Matrix4x4.CreateTranslation(-i, 0, 0))],
        };
        mesh.BoneWeights = [.. weights];
        strip.Add(
            new SkinnedMeshRenderer
            {
                Mesh = mesh,
                Bones = bones,
                Materials = [new Material { Name = "Streamer", DoubleSided = true }],
            }
        );
        Staging.Prop(strip, new Model().Ball(0.1f, Palette.Red).Glossy(), new Vector3(0, 0, -0.05f));
        return bones;
    }

    /// <summary>
    /// Two toy balls on the rug that share one material; a property block tints the second gold. Gives the gold ball and
    /// its shadow, which roll on together.
    /// </summary>
    private static Transform[] Balls(SceneObject set)
    {
        var shared = new Material
        {
            Name = "Toy ball",
            Tint = Palette.Confirm,
            Gloss = 0.6f,
        };
        Part(set, PrimitiveKind.Sphere, new Vector3(-0.85f, 0.45f, 0.6f), new Vector3(0.9f), shared);
        var tinted = Part(set, PrimitiveKind.Sphere, new Vector3(0.35f, 0.45f, 0.9f), new Vector3(0.9f), shared);
        var block = new PropertyBlock();
        block.SetColor(MaterialNames.Tint, Palette.Gold);
        tinted.Get<MeshRenderer>()!.SetPropertyBlock(block);
        Staging.Prop(set, new Model().Shadow(0.55f), new Vector3(-0.85f, 0.01f, 0.6f));
        var shadow = Staging.Prop(set, new Model().Shadow(0.55f), new Vector3(0.35f, 0.01f, 0.9f));
        return [tinted.Transform, shadow.Transform];
    }

    /// <summary>
    /// A toy train that a motor slider drives along a shelf, and a yo-yo on a spring under the shelf's far bracket.
    /// </summary>
    private static (SliderJoint2D Slider, SpringJoint2D Spring) Mechanisms(SceneObject set)
    {
        var train = Staging.Prop(set, Train(), new Vector3(-1.2f, 2.35f, 2.6f));
        train.Name = "Train";
        // Puffs of steam from the funnel, each a little cloud of three balls, growing and paling as they drift back over
        // the carriage. Unlit, so that the night leaves them white.
        var steam = new Model();
        foreach (
            var (x, y, size, tint) in (ReadOnlySpan<(float, float, float, Color)>)
                [
                    (0.18f, 0.36f, 0.08f, Palette.White),
                    (0.03f, 0.5f, 0.11f, Palette.Ivory),
                    (-0.2f, 0.62f, 0.14f, Palette.Lavender),
                ]
        )
            steam
                .Ball(size, tint)
                .At(x, y, 0)
                .Ball(size * 0.7f, tint)
                .At(x - (size * 0.8f), y - (size * 0.3f), 0)
                .Ball(size * 0.75f, tint)
                .At(x + (size * 0.8f), y - (size * 0.25f), 0);
        steam.Glowing().ToObject("Steam", train);
        train.Add(new Body2D { GravityScale = 0 });
        train.Add(new RectCollider { Size = new Vector2(0.5f) });
        var slider = train.Add(new SliderJoint2D { Motor = new SliderMotor(1.2f, 50), Limits = (0, 1.6f) });

        var yoyo = Staging.Prop(set, YoYo(), new Vector3(YoYoHook.X, YoYoHook.Y - 0.7f, 2.6f));
        yoyo.Name = "Yo-yo";
        yoyo.Add(new Body2D { Mass = 1 });
        yoyo.Add(new CircleCollider { Radius = 0.27f });
        var spring = yoyo.Add(
            new SpringJoint2D
            {
                ConnectedAnchor = YoYoHook,
                Distance = 1.2f,
                Frequency = 1.5f,
                DampingRatio = 0.15f,
            }
        );
        // An iron arm out from the wall, with the hook at its end.
        var arm = new Model()
            .Box(0.16f, 0.5f, 0.08f, Palette.Iron.Darker(0.3f), round: 0.02f)
            .At(0, 0.05f, WallZ - 2.64f)
            .Rod(new(0, 0.12f, WallZ - 2.64f), new(0, 0.12f, 0), 0.05f, Palette.Iron.Darker(0.2f));
        Staging.Prop(set, arm, new Vector3(YoYoHook.X, YoYoHook.Y, 2.6f));
        var hook = Staging.Prop(
            set,
            new Model().Ring(0.08f, 0.025f, Palette.Iron).Turn(90, 0, 0),
            new Vector3(YoYoHook.X, YoYoHook.Y, 2.6f)
        );
        set.Add(
            new Cord
            {
                From = hook.Transform,
                To = yoyo.Transform,
                Paint = new Material { Name = "String", Tint = Palette.Ivory },
            }
        );
        return (slider, spring);
    }

    private static SceneObject Part(
        SceneObject parent,
        PrimitiveKind kind,
        Vector3 position,
        Vector3 scale,
        Material material
    )
    {
        var part = new SceneObject(kind.ToString(), parent);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        part.Add(new MeshRenderer { Mesh = Primitives.Mesh(kind), Materials = [material] });
        return part;
    }

    /// <summary>Draws the yo-yo's string from the hook, anew each frame, with no object of its own.</summary>
    private sealed class Cord : Component
    {
        private static readonly Mesh Bar = Primitives.Cube();

        public Transform From { get; set; } = null!;
        public Transform To { get; set; } = null!;
        public Material Paint { get; set; } = null!;

        protected override void LateTick()
        {
            var (from, to) = (From.Position, To.Position);
            var length = Vector3.Distance(from, to);
            var toWorld =
                Matrix4x4.CreateScale(0.03f, length, 0.03f)
                * Matrix4x4.CreateFromQuaternion(Quaternion.FromTo(Vector3.Up, to - from))
                * Matrix4x4.CreateTranslation((from + to) / 2);
            ImmediateMeshes.Draw(Bar, toWorld, Paint);
        }
    }
}
