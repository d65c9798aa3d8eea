using Vantor.Art;

namespace Vantor.Kits.Demos.LevelFlow;

/// <summary>
/// Where a demo level is played: a little mining island in the sea, with a crystal that rings out coins at every
/// strike of the miner's pick, a cart heaped with the day's takings, the miners' cottage and a grove behind them.
/// </summary>
public sealed class DemoLevelStage : Component
{
    /// <summary>Where the camera looks at the island from, and at what: far enough for the house and the trees to stand whole.</summary>
    public static readonly Vector3 CameraSpot = new(0, 16.7f, -14.7f);

    public static readonly Vector3 CameraTarget = new(0, 0, 1.3f);
    public const float CameraFieldOfView = 40;

    /// <summary>The crystal's middle, over which the level's tap area sits.</summary>
    public Transform crystal = null!;

    public ClipPlayer crystalMotion = null!;
    public Animator miner = null!;
    public AReusableItem coins = null!;

    private static readonly MotionClip Struck = new MotionClip("Struck")
        .Squash("", (0, 1), (0.06f, 0.86f), (0.16f, 1.08f), (0.32f, 1))
        .TurnZ("", (0, 0), (0.06f, -4), (0.18f, 3), (0.32f, 0));

    private static readonly AudioClip Chime = new Recipe()
        .Notes(Instrument.Bell, "E6 B6", 0.07f, volume: 0.2f)
        .Thump(180, volume: 0.25f)
        .ToClip("Chime");

    /// <summary>What tells one world's island from another's: the crystal's colour and the trees' leaves.</summary>
    private sealed record Look(Color Crystal, Color Leaves, Color Needles, Color Flowers);

    private static readonly Look[] Looks =
    [
        new(Palette.Gem, Palette.Leaf, Palette.Pine, Palette.Pink),
        new(Palette.Info, Palette.Autumn, Palette.Pine.Darker(0.05f), Palette.Red),
    ];

    /// <summary>Each world's island as a template, a copy of which each of its levels places under itself.</summary>
    public static readonly AssetLink<DemoLevelStage>[] Islands =
    [
        .. Enumerable
            .Range(0, Looks.Length)
            .Select(world => new AssetLink<DemoLevelStage>($"Demo/LevelStage {world + 1}", () => Build(Looks[world]))),
    ];

    /// <summary>Each world's island seen from above the shore, without its sea, for the level selection.</summary>
    public static readonly Sprite[] Pictures =
    [
        .. Looks.Select(
            (look, world) =>
                Sprite.FromModel(
                    $"World {world + 1} island",
                    () => Picture(look),
                    new PortraitFraming
                    {
                        Size = new Vector2(320, 228),
                        Pitch = 38,
                        Yaw = 180,
                        Focus = 0.45f,
                    }
                )
        ),
    ];

    /// <summary>The island of a world; the last one's for any world past it.</summary>
    public static DemoLevelStage Of(int world) => Islands[Math.Clamp(world, 0, Islands.Length - 1)].Value;

    /// <summary>Aims the main camera at the island, under the day sky.</summary>
    public static void Frame()
    {
        if (Camera.Main is not { } camera)
            return;
        camera.Transform.Position = CameraSpot;
        camera.Transform.Rotation = Quaternion.LookRotation(CameraTarget - CameraSpot);
        camera.FieldOfView = CameraFieldOfView;
        (camera.Background, camera.BackgroundBottom) = (Palette.Info.Lighter(0.45f), Palette.Parchment);
    }

    /// <summary>The coins thrown up at each blow, which then fly to the counter they are paid into.</summary>
    public ParticleEmitter flight = null!;

    /// <summary>One blow of the pick: the miner swings, the crystal rings and throws up coins that fly to a counter.</summary>
    public void Strike(Transform? counter)
    {
        miner.Play(RigClips.Attack.Name);
        crystalMotion.Play(Struck.Name);
        flight.Target = counter;
        coins.Play();
    }

    private static DemoLevelStage Build(Look look)
    {
        var root = new SceneObject("Mining island");
        new Isle { Size = new Vector2(9.4f, 12), Seed = 7 }
            .Build("Island", root)
            .Transform.Position = new Vector3(0, 0, 1.4f);
        var stage = root.Add<DemoLevelStage>();

        // The crystal on its heap of rocks, a little above the middle of the screen.
        var outcrop = new SceneObject("Outcrop", root);
        outcrop.Transform.Position = new Vector3(-0.3f, 0, 1.6f);
        new Model()
            .Shadow(1.9f)
            .Add(Scenery.Rock(Palette.Stone))
            .Scale(1.9f, 1.2f, 1.6f)
            .At(0, 0, 0.2f)
            .Add(Scenery.Rock(Palette.Stone.Darker(0.08f)))
            .Scale(1.2f)
            .Turn(0, 140, 0)
            .At(-1.1f, 0, -0.3f)
            .Add(Scenery.Rock(Palette.Stone.Lighter(0.08f)))
            .Scale(1)
            .Turn(0, 60, 0)
            .At(1.05f, 0, -0.35f)
            .Add(Shard(0.22f, 0.8f, look.Crystal.Lighter(0.1f)))
            .Turn(12, 0, 38)
            .At(1.2f, 0.3f, -0.4f)
            .Add(Shard(0.18f, 0.6f, look.Crystal))
            .Turn(-10, 0, -42)
            .At(-1.3f, 0.35f, -0.35f)
            .ToObject("Rocks", outcrop);
        var cluster = new SceneObject("Crystal", outcrop);
        cluster.Transform.LocalPosition = new Vector3(0, 0.55f, 0.1f);
        new Model()
            .Add(Shard(0.42f, 2.1f, look.Crystal))
            .Add(Shard(0.3f, 1.45f, look.Crystal.Lighter(0.12f)))
            .Turn(6, 0, 24)
            .At(0.42f, -0.05f, -0.05f)
            .Add(Shard(0.28f, 1.3f, look.Crystal.Darker(0.08f)))
            .Turn(-8, 0, -26)
            .At(-0.4f, -0.05f, 0.05f)
            .Add(Shard(0.2f, 0.85f, look.Crystal.Lighter(0.2f)))
            .Turn(-28, 0, 8)
            .At(0.05f, -0.05f, -0.38f)
            .ToObject("Look", cluster);
        stage.crystalMotion = cluster.Add(new ClipPlayer { Clips = [Struck] });
        stage.crystal = new SceneObject("Middle", cluster).Transform;
        stage.crystal.LocalPosition = new Vector3(0, 0.9f, 0);
        var fountain = Vantor.Art.Effects.Fountain(Icons.Crystal, 3).InWorld(1.4f);
        stage.flight = fountain.effects[0];
        (stage.flight.AttractOnScreen, stage.flight.AttractDelay) = (true, (0.35f, 0.55f));
        var coins = Vantor.Art.Effects.Group(
            fountain,
            Vantor.Art.Effects.Sparkle(look.Crystal).InWorld(1.2f),
            Vantor.Art.Effects.Sound(Chime, 0.6f)
        );
        coins.Transform.SetParent(stage.crystal, keepWorldPose: false);
        stage.coins = coins;

        // The miner, square to the crystal on its right, pick raised.
        var miner = Miner();
        miner.Transform.SetParent(root.Transform, keepWorldPose: false);
        miner.Transform.Position = new Vector3(1.8f, 0, 0.7f);
        miner.Transform.Rotation = Quaternion.LookRotation(new Vector3(-1, 0, -0.6f));
        stage.miner = miner.Get<Animator>()!;

        Takings(root);
        Dress(root, look);
        return stage;
    }

    private static SceneObject Picture(Look look)
    {
        var island = Build(look).Transform.Find("Island")!;
        foreach (var part in island.Children)
        {
            if (part.SceneObject.Name != "Land")
                part.SceneObject.SetActive(false);
        }
        return island.Parent!.SceneObject;
    }

    /// <summary>A six-sided crystal of <paramref name="radius"/>, pointed at the top, rising from its base.</summary>
    private static Model Shard(float radius, float height, Color color) =>
        new Model()
            .Lathe(
                color,
                6,
                new(0, -0.1f),
                new(radius * 0.8f, -0.1f),
                new(radius, height * 0.2f),
                new(radius, height * 0.72f),
                new(0, height)
            )
            .Faceted()
            .Glossy();

    /// <summary>The hero in a miner's cap, a pick in his hand.</summary>
    private static SceneObject Miner()
    {
        var bare = Hero.Bare;
        var miner = (bare with { BodyModel = null }).Build("Miner");
        SceneObject Joint(string name) => miner.Transform.FindDeep(name)!.SceneObject;
        Hero.Tunic(Palette.Autumn, Palette.Leather, Palette.Teal).ToObject("Tunic", Joint(Rig.Body));
        new Model()
            .Dome(Hero.HeadRadius + 0.04f, Palette.Lamp)
            .Turn(-24, 0, 0)
            .At(0, Hero.HeadCentre + 0.03f, 0)
            .Box(0.5f, 0.05f, 0.2f, Palette.Lamp.Darker(0.12f), round: 0.02f)
            .Turn(-30, 0, 0)
            .At(0, Hero.HeadCentre + 0.36f, 0.3f)
            .Cylinder(0.08f, 0.06f, Palette.Ivory, sides: 8)
            .Glowing()
            .Turn(60, 0, 0)
            .At(0, Hero.HeadCentre + 0.42f, 0.24f)
            .ToObject("Cap", Joint(Rig.Head));
        Hero.Held(Pick()).ToObject("Pick", Joint(Rig.RightHand));
        new Model().Shadow(0.55f).ToObject("Shadow", miner);
        return miner;
    }

    /// <summary>A pick, upright along y, its head at the top.</summary>
    private static Model Pick() =>
        new Model()
            .Rod(new(0, -0.15f, 0), new(0, 0.85f, 0), 0.045f, Palette.Wood)
            .Rod(new(0, 0.86f, -0.38f), new(0, 0.92f, 0), 0.065f, Palette.Iron.Lighter(0.15f))
            .Glossy()
            .Rod(new(0, 0.92f, 0), new(0, 0.86f, 0.38f), 0.065f, Palette.Iron.Lighter(0.15f))
            .Glossy()
            .Box(0.12f, 0.14f, 0.14f, Palette.Wood.Darker(0.2f), round: 0.03f)
            .At(0, 0.9f, 0);

    /// <summary>What the mine has paid so far: a cart heaped with coins on its rails and a chest.</summary>
    private static void Takings(SceneObject root)
    {
        var cart = new Model()
            .Shadow(1)
            .Box(0.1f, 0.05f, 3.6f, Palette.Iron, round: 0.01f)
            .At(-0.42f, 0.03f, 0)
            .Mirrored()
            .Box(1.2f, 0.06f, 0.18f, Palette.Wood.Darker(0.2f))
            .At(0, 0.02f, -1.5f)
            .Row(5, new(0, 0, 0.75f))
            .Cylinder(0.18f, 0.08f, Palette.Iron, sides: 10)
            .Turn(0, 0, 90)
            .At(-0.42f, 0.2f, -0.35f)
            .Mirrored()
            .Cylinder(0.18f, 0.08f, Palette.Iron, sides: 10)
            .Turn(0, 0, 90)
            .At(-0.42f, 0.2f, 0.35f)
            .Mirrored()
            .Box(0.95f, 0.5f, 1.1f, Palette.Wood, round: 0.04f)
            .At(0, 0.55f, 0)
            .Box(1.01f, 0.08f, 1.16f, Palette.Iron, round: 0.02f)
            .At(0, 0.78f, 0)
            .Dome(0.48f, Palette.Gilt, sides: 10)
            .Scale(0.95f, 0.55f, 1.1f)
            .At(0, 0.8f, 0)
            .Add(Coin())
            .Turn(60, 20, 0)
            .At(0.15f, 1.05f, -0.2f)
            .Add(Coin())
            .Turn(-50, 70, 0)
            .At(-0.2f, 1.0f, 0.25f);
        cart.ToObject("Cart", root).Transform.Position = new Vector3(-3.1f, 0, 0.2f);
        root.Transform.FindDeep("Cart")!.Rotation = Quaternion.Euler(0, 12, 0);

        var chest = new Model()
            .Shadow(0.6f)
            .Box(0.9f, 0.5f, 0.6f, Palette.Wood, round: 0.05f)
            .At(0, 0.25f, 0)
            .Box(0.94f, 0.08f, 0.64f, Palette.Gilt, round: 0.02f)
            .At(0, 0.1f, 0)
            .Row(2, new(0, 0.3f, 0))
            .Dome(0.38f, Palette.Gilt, sides: 10)
            .Scale(1.1f, 0.45f, 0.7f)
            .At(0, 0.5f, 0)
            .Box(0.9f, 0.08f, 0.45f, Palette.Wood.Darker(0.15f), round: 0.04f)
            .Turn(-70, 0, 0)
            .At(0, 0.72f, 0.32f)
            .Ball(0.07f, Palette.Gilt, sides: 6)
            .At(0, 0.34f, -0.31f);
        chest.ToObject("Chest", root).Transform.Position = new Vector3(2.9f, 0, 2.9f);
        root.Transform.FindDeep("Chest")!.Rotation = Quaternion.Euler(0, 200, 0);
    }

    /// <summary>A gold coin standing on its edge, 0.44 across.</summary>
    private static Model Coin() =>
        new Model()
            .Cylinder(0.22f, 0.06f, Palette.Gilt, sides: 14)
            .Turn(90, 0, 0)
            .At(0, 0.22f, 0)
            .Ring(0.16f, 0.03f, Palette.Gilt.Lighter(0.2f), sides: 14)
            .Turn(90, 0, 0)
            .At(0, 0.22f, -0.035f)
            .Glossy();

    /// <summary>The miners' cottage and a grove at the back, bushes and rocks down the sides, grass and flowers.</summary>
    private static void Dress(SceneObject root, Look look)
    {
        Place(root, Scenery.House(Palette.Red), new Vector3(-2.6f, 0, 5.2f), 200, 1.1f);
        Place(root, Props.Barrel(Palette.Wood), new Vector3(-0.9f, 0, 4.6f), 0, 0.8f);
        Place(root, Props.Crate(Palette.Autumn), new Vector3(-1.05f, 0, 3.9f), 25, 0.8f);
        Place(root, Props.LampPost(), new Vector3(1.1f, 0, -1.9f), 0, 0.75f);
        Place(root, Props.Flag(look.Crystal), new Vector3(3.6f, 0, 0.2f), 200, 1);
        foreach (
            var (x, z, scale) in new[] { (1.4f, 6.4f, 1.2f), (3.2f, 5.5f, 1f), (-4.0f, 6.4f, 1.1f), (4.0f, 3.9f, 0.9f) }
        )
            Place(root, Scenery.Pine(look.Needles), new Vector3(x, 0, z), x * 17, scale);
        foreach (var (x, z, scale) in new[] { (0.1f, 6.9f, 1f), (-3.9f, 3.1f, 0.9f), (4.0f, 6.6f, 0.9f) })
            Place(root, Scenery.Oak(look.Leaves), new Vector3(x, 0, z), x * 23, scale);
        foreach (var (x, z) in new[] { (-4.0f, -1.6f), (4.0f, -2.2f), (-4.0f, 1.4f), (4.0f, 2.2f), (-1.6f, 6.3f) })
            Place(root, Scenery.Bush(Palette.Leaf.Darker(0.06f)), new Vector3(x, 0, z), x * 31, 0.85f);
        foreach (var (x, z, scale) in new[] { (-3.5f, -3.4f, 0.7f), (3.4f, -3.6f, 0.55f), (3.9f, 6.9f, 0.6f) })
            Place(root, Scenery.Rock(Palette.Stone), new Vector3(x, 0, z), x * 41, scale);
        Place(root, Scenery.Mushroom(Palette.Red), new Vector3(-3.8f, 0, -2.6f), 0, 0.9f);
        Place(root, Props.Barrel(Palette.Wood), new Vector3(3.3f, 0, -1.6f), 0, 0.75f);
        Place(root, Props.Crate(Palette.Wood), new Vector3(2.6f, 0, -2.5f), 30, 0.7f);
        new Model()
            .Add(Scenery.Rock(Palette.Stone))
            .Scale(0.8f)
            .Add(Shard(0.16f, 0.55f, look.Crystal.Lighter(0.1f)))
            .Turn(-10, 0, 24)
            .At(0.2f, 0.15f, 0)
            .Add(Shard(0.12f, 0.4f, look.Crystal))
            .Turn(14, 0, -30)
            .At(-0.15f, 0.12f, 0.05f)
            .ToObject("Shards", root)
            .Transform.Position = new Vector3(1.9f, 0, -3.6f);
        Place(root, Scenery.Mushroom(Palette.Red), new Vector3(-3.5f, 0, -2.95f), 40, 0.6f);

        // A sandy way up from the shore to the crystal.
        new Model()
            .Add(Props.SteppingStones(4, 1.0f, Palette.Straw.Lighter(0.2f)))
            .At(0.2f, 0.02f, -4.1f)
            .ToObject("Path", root);

        var random = new RandomGenerator(11);
        var grass = new Model();
        for (int i = 0; i < 60; i++)
        {
            var (x, z) = (random.Range(-4.1f, 4.1f), random.Range(-4.1f, 7f));
            var piece = (i % 4) switch
            {
                0 => Scenery.Flower(i % 8 == 0 ? look.Flowers : Palette.Ivory),
                1 => Scenery.Flower(Palette.Lamp),
                _ => Scenery.Tuft(Palette.Leaf.Darker(0.12f)),
            };
            // Nothing grows through the rocks or the cart.
            if (MathF.Abs(x + 0.3f) < 2.2f && MathF.Abs(z - 1.6f) < 1.5f || MathF.Abs(x + 3.1f) < 0.9f && z < 2.4f)
                continue;
            grass.Add(piece).Scale(random.Range(0.8f, 1.2f)).Turn(0, random.Range(0f, 360f), 0).At(x, 0, z);
        }
        grass.ToObject("Grass", root);
    }

    private static void Place(SceneObject root, Model model, Vector3 at, float yaw, float scale)
    {
        var prop = model.ToObject("Prop", root);
        prop.Transform.Position = at;
        prop.Transform.Rotation = Quaternion.Euler(0, yaw, 0);
        prop.Transform.LocalScale = new Vector3(scale);
    }
}
