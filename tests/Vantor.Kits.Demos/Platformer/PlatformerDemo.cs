using Vantor.Platformer;
using Vantor.Platformer.Character;

namespace Vantor.Kits.Demos;

/// <summary>
/// The platformer kit's demo, laid out as a designer would: a meadow with a gem to collect and a ledge to climb, a
/// gap to jump, and an arena where a slime run by the area-based AI guards the far side; a moving plank; two camera
/// areas of different priorities, and a shake when a bomb goes off. The hero is driven from the keyboard.
/// </summary>
public sealed partial class PlatformerDemo
{
    public const int GroundLayer = 0;
    public const int CharacterLayer = 3;
    public const int AttackLayer = 4;
    public const int DetectLayer = 5;
    public const int CameraLayer = 6;
    public const int ShotLayer = 7;

    public static readonly Vector3 HeroStart = new(-5, 0, 0);
    public static readonly Vector3 SlimeStart = new(16, 0, 0);
    public static readonly Vector3 GemPlace = new(-3, 0.7f, 0);

    /// <summary>The ledge the hero climbs: its left face and its top.</summary>
    public const float LedgeLeft = 2;
    public const float LedgeTop = 1;

    /// <summary>The gap between the meadow's ledge and the arena.</summary>
    public const float GapLeft = 6;
    public const float GapRight = 8.5f;

    public const float MeadowCentre = 0;
    public const float ArenaCentre = 18;

    private PlatformerDemo()
    {
        Root = new SceneObject("Platformer demo");
        Scheme = NewScheme();
        Decoy = NewDecoy();
        AddGround();
        AddPlatform();
        Rig = AddCameraRig();
        Hero = AddHero();
        Slime = AddSlime();
        Driver = AddDriver();
        Gem = AddGem();
        AddHud();
        Rig.TargetCharacter = Hero;
        Setup = NewSetup();
        Level = NewLevel();
    }

    public GameSetup Setup { get; }

    /// <summary>The scene tree: shown as it is, so that these references are the live objects.</summary>
    public SceneObject Root { get; }
    public Level Level { get; }
    public CharacterMappingScheme Scheme { get; }
    public DecoyModuleData Decoy { get; }
    public Side2DCamera Rig { get; }
    public Character2D Hero { get; }
    public Character2D Slime { get; }
    public KeyboardDriver Driver { get; }
    public Pickup Gem { get; }
    public Transform Plank { get; private set; } = null!;

    public int MeadowArea { get; private set; }
    public int ArenaArea { get; private set; }
    public int PlankArea { get; private set; }
    public int Shake { get; private set; }

    /// <summary>The hero's action buttons, as the keyboard presses them.</summary>
    public const int SwingAction = 0;
    public const int DashAction = 1;
    public const int BombAction = 2;
    public const int DecoyAction = 3;

    /// <summary>
    /// Starts the level once the tree is in the scene, and enters the characters into its teams: the hero's 0, the
    /// slime's 1, where a team is not its own enemy.
    /// </summary>
    public LevelPlayer Play()
    {
        var player = Level.PlayLevel();
        Hero.Reset(Setup, team: 0);
        Slime.Reset(Setup, team: 1);
        if (Root.Get<HeroRespawn>() is null)
            Root.Add(new HeroRespawn { demo = this });
        if (Root.Get<PitCatch>() is null)
            Root.Add(new PitCatch { demo = this, splash = new ReusableReference(Effects.Splash()) });
        Rig.GoTargetImmediate();
        return player;
    }

    public static PlatformerDemo Create()
    {
        SetUpLayers();
        return new PlatformerDemo();
    }

    /// <summary>Attacks and detectors feel only characters; the camera layer meets only itself; shots pass each other.</summary>
    public static void SetUpLayers()
    {
        var layers = Physics2D.Layers;
        for (var layer = 0; layer < 32; layer++)
        {
            layers.SetMeeting(CameraLayer, layer, layer == CameraLayer);
            foreach (var feeler in (ReadOnlySpan<int>)[AttackLayer, DetectLayer])
                layers.SetMeeting(feeler, layer, layer == CharacterLayer);
        }
        layers.SetMeeting(ShotLayer, ShotLayer, false);
    }

    private static CharacterMappingScheme NewScheme()
    {
        var scheme = new CharacterMappingScheme { Name = "Platformer demo mappings" };
        scheme.animations.Add(
            new CharacterMappingScheme.AnimationMapping { name = "cast", sectionNames = ["cast", "end"] }
        );
        foreach (var name in (string[])["melee", "dash", "bomb", "decoy"])
            scheme.modules.Add(new CharacterMappingScheme.Module { name = name });
        scheme.NotifyLoaded();
        return scheme;
    }

    private DecoyModuleData NewDecoy() =>
        new()
        {
            Name = "Decoy cast",
            mappingScheme = Scheme,
            duration = 5,
            defansMultiplayer = 0.5f,
            attackMultiplayer = 0.5f,
            aiControlModuleIndex = 1,
            spawnVelocity = new Vector2(-3, 4),
            castDurations = new AnimationSplitDurations
            {
                splitterId = StateHash.Of("cast"),
                durations = [0.25f, 0.35f],
            },
            SpawnEffect = new ReusableReference(Effects.Puff()),
        };

    private Level NewLevel()
    {
        var layout = new LevelBuilder();
        var meadow = Area(
            new Vector3(MeadowCentre + 2, 2, 0),
            new Vector2(20, 12),
            priority: 1,
            zOffset: 11,
            verticalOffset: -0.3f
        );
        // The frame's top held where it stands over the meadow, so that up on the ledge and jumping off it the hero
        // keeps the ground under him in the picture.
        meadow.yMax = 2.5f;
        MeadowArea = layout.Add(new Camera2DComponent(), meadow);
        // Wider, with the hero kept left of centre so that the slime ahead stays in the frame.
        var arena = Area(
            new Vector3(ArenaCentre, 2, 0),
            new Vector2(16, 12),
            priority: 2,
            zOffset: 11.5f,
            verticalOffset: -0.45f
        );
        (arena.xMin, arena.xMax, arena.data.horizontalOffset) = (-8, 11, 0.35f);
        ArenaArea = layout.Add(new Camera2DComponent(), arena);
        // Riding the plank, the camera stands back further, from a group's few settings.
        PlankArea = layout.Add(
            new CameraGroup2DComponent(),
            new CameraGroup2DComponent.Data
            {
                position = new Vector3(22, 4, 0),
                priority = 3,
                // The frame's top held low enough that the ground under the plank stays in the picture.
                yMax = 2.6f,
                snapGround = true,
                followForce = new Vector3(40, 20, 6),
                shape = new Vantor.Core.Components.Collider2DShape
                {
                    shape = Vantor.Core.Components.Collider2DShape.Shape.Rectangle,
                    points = [Vector2.Zero, new Vector2(7, 4)],
                },
            }
        );
        Shake = layout.Add(
            new Camera2DShake(),
            new Camera2DShake.Data
            {
                frequency = 14,
                amplitude = new Vector3(0.22f, 0.14f, 0),
                rotationalAmplitude = new Vector3(0, 0, 1.2f),
                time = 0.5f,
                amplitudeOverTime = new Curve([new Keyframe(0, 1, -1, -1), new Keyframe(1, 0, -1, -1)]),
            }
        );
        var level = layout.Build("Platformer demo");
        level.GameSetup = Setup;
        return level;
    }

    private static GameSetup NewSetup()
    {
        var setup = GameSetup.NewSetup(friendlyFireEnabled: false);
        setup.Name = "Platformer demo setup";
        setup.camera.layer = CameraLayer;
        setup.defaultTriggerType = DetectLayer;
        return setup;
    }

    private static Camera2DComponent.Data Area(
        Vector3 centre,
        Vector2 size,
        int priority,
        float zOffset,
        float verticalOffset
    ) =>
        new()
        {
            position = centre,
            priority = priority,
            shape = new Vantor.Core.Components.Collider2DShape
            {
                shape = Vantor.Core.Components.Collider2DShape.Shape.Rectangle,
                points = [Vector2.Zero, size],
            },
            data = new Side2DCameraData
            {
                zOffset = zOffset,
                verticalOffset = verticalOffset,
                maxHorizonralOffsetRate = 0.15f,
                followForce = new Vector3(60, 30, 10),
            },
        };
}
