using Vantor.Art;
using Vantor.Core.Components;
using Vantor.IdleGame;
using Vantor.MobSystem;
using Vantor.NavigationMesh;
using Vantor.UI;
using Vantor.War;

namespace Vantor.Kits.Demos.Mobs;

/// <summary>
/// A meadow laid out in code: a spawner keeps three slimes wandering in a ring of grass, a knight chases and cuts them
/// down while they run from him, and a tower of his team lobs bolts that splash the slimes near where they land. Each
/// slime pays its coins into the knight's purse.
/// </summary>
public sealed partial class MobsDemo
{
    public const int HeroTeam = 0;
    public const int MobTeam = 1;
    public const int Coins = 0;
    public const int CoinsPerSlime = 5;
    public const float RefillSeconds = 10;

    /// <summary>
    /// The refill of the meadow watched in a window: the knight fells a slime in a few seconds, and at the refill of
    /// the tour and the tests he stood alone in an empty meadow by the twentieth second.
    /// </summary>
    public const float WatchedRefillSeconds = 3;
    public const short SlimeCount = 3;

    /// <summary>
    /// The slimes' ring and the grass round it on a portrait screen, near enough that a slime and the hero read at a
    /// glance; the fences at the sides and the grove behind are cut by the screen's edges.
    /// </summary>
    public const float CameraFieldOfView = 40;
    public static readonly Vector3 CameraSpot = new(0, 11.5f, -9.8f);
    public static readonly Vector3 CameraTarget = new(0, 0, 1.7f);

    /// <summary>
    /// At the board's slant, looking at <see cref="CameraTarget"/>: from lower, a slime struck before the knight or
    /// behind him stood over him in the picture; his look turns his face to the window under his helmet's brim.
    /// </summary>
    public static readonly Vector3 WatchSpot = new(0, 10.6f, -10.9f);

    /// <summary>
    /// The knight's side (and his tower and bolts) and the slimes each stand on a layer of their own, so that the
    /// navigation mesh and the wall probes never see them. Each side's senses meet the other side's bodies alone.
    /// </summary>
    public const int HeroLayer = 1;
    public const int SlimeLayer = 2;
    public const int HeroSensesLayer = 3;
    public const int SlimeSensesLayer = 4;

    public static readonly Vector3 AreaCentre = new(0, 0, 1.5f);

    /// <summary>Behind the slimes' ring as the camera sees it, so that the knight chases them towards it, face first.</summary>
    public static readonly Vector3 HeroStart = new(0.6f, 0, 5.6f);
    public static readonly Vector3 TowerSpot = new(3.1f, 0, -2.9f);

    /// <summary>
    /// Where the tower stands in the meadow watched in a window, behind the slimes' ring on the cottage's side: at
    /// <see cref="TowerSpot"/>, the camera that follows the knight towards the window had it sliced across the
    /// picture's foot.
    /// </summary>
    public static readonly Vector3 WatchedTowerSpot = new(3.5f, 0, 5.3f);

    private MobsDemo(BaseLevel level, ItemSet loot, int spawner, MobCharacter slime)
    {
        Level = level;
        Loot = loot;
        Spawner = spawner;
        Slime = slime;
    }

    public BaseLevel Level { get; }
    public ItemSet Loot { get; }

    /// <summary>The slimes' spawner among the level's components.</summary>
    public int Spawner { get; }

    public MobCharacter Slime { get; }

    /// <summary>
    /// The gold coin, its pivot at its foot: a coin in the grass stands on it, facing the camera, rather than half
    /// sunk into it as one drawn about its middle is.
    /// </summary>
    private static readonly Sprite StandingCoin = new(Icons.Gold.Texture)
    {
        Size = Icons.Gold.Size,
        Uv = Icons.Gold.Uv,
        PixelsPerUnit = Icons.Gold.PixelsPerUnit,
        Pivot = new Vector2(0.5f, 0.04f),
    };

    public static MobsDemo Create(
        MobSpawnerComponent.Mode modes = MobSpawnerComponent.Mode.PersistentTime,
        short slimes = SlimeCount,
        float refillSeconds = RefillSeconds
    )
    {
        var loot = new ItemSet { Name = "Meadow loot", stackable = true };
        loot.items.AddElement(new ItemSet.Item { name = "Coin", sprite = StandingCoin });
        var rewards = new ItemCluster(loot);
        rewards.Add(Coins, CoinsPerSlime);

        LetSensesMeetOnlyEnemies();
        var slime = SlimeTemplate();
        var level = MeadowLevel("Meadow", Meadow());
        int spawner = level.Add(
            new MobSpawnerComponent(),
            new MobSpawnerComponent.Data
            {
                position = AreaCentre,
                area = new MobSystem.Shape { shape = ShapeType2D.Circle, size = new Vector2(5, 5) },
                characterTemplate = slime,
                maxCount = slimes,
                spawnCooldown = refillSeconds,
                team = MobTeam,
                modes = modes,
                characterFeatures = new MobCharacter.Features { rewards = rewards },
            }
        );
        return new MobsDemo(level, loot, spawner, slime);
    }

    /// <summary>A level of the war, the navigation mesh and the mobs, that lays out the scenery when it starts.</summary>
    private static BaseLevel MeadowLevel(string name, SceneObject scenery)
    {
        var level = new BaseLevel { Name = name };
        level.Add(
            new WarManagerComponent(),
            new WarManagerComponent.Data { gameSetup = GameSetup.NewSetup(friendlyFireEnabled: false) }
        );
        level.Add(new NavMeshComponent(), new NavMeshComponent.Data());
        level.Add(new MobSystemComponent(), new MobSystemComponent.Data());
        level.Add(new TemplateSpawnerComponent(), new TemplateSpawnerComponent.Data { res = scenery.Transform });
        return level;
    }

    /// <summary>
    /// Without this a crowd's sense spheres would meet each other and every friend, thousands of pairs a step that no
    /// detector wants; the matrix belongs to the run, so each new meadow sets it again.
    /// </summary>
    public static void LetSensesMeetOnlyEnemies()
    {
        for (var layer = 0; layer < 32; layer++)
        {
            Physics3D.Layers.SetMeeting(HeroSensesLayer, layer, layer == SlimeLayer);
            Physics3D.Layers.SetMeeting(SlimeSensesLayer, layer, layer == HeroLayer);
        }
    }

    /// <summary>The game context that keeps the spawner's record; a level finds it when it starts.</summary>
    public static GameContext StartContext() => Kits.Demos.Idle.IdleDemo.StartContext();

    /// <summary>A camera over the meadow, from the knight's side.</summary>
    public static Camera AddCamera()
    {
        var camera = Scene.Spawn("Camera").Add<Camera>();
        camera.SceneObject.Tag = Camera.MainTag;
        camera.Transform.Position = CameraSpot;
        camera.Transform.Rotation = Quaternion.LookRotation(CameraTarget - CameraSpot);
        camera.FieldOfView = CameraFieldOfView;
        return camera;
    }

    public static MobSpawnerComponent.Data SpawnerOf(LevelPlayer player, MobsDemo demo) =>
        (MobSpawnerComponent.Data)player.RootComponents[demo.Spawner];

    /// <summary>The bars and the rewards over the units, each fading while it would lie across another figure.</summary>
    public static (HealthBarCanvas Bars, MobFeatureCanvas Rewards) AddHud(LevelPlayer player)
    {
        var init = new BaseComponent.InitArgs { player = player };
        var (bars, rewards) = (HealthBars(), RewardTags());
        bars.Start(init);
        rewards.Start(init);
        AddSlimeCounter(player);
        LabelsGiveWay.Over(player);
        return (bars, rewards);
    }

    /// <summary>Every slime that dies pays its rewards into the wallet.</summary>
    public static void PayRewardsInto(LevelPlayer player, WalletComponent wallet)
    {
        var purse = new WalletManager { wallets = [wallet] };
        var system = MobSystemComponent.Get(player)!;
        system.onMobDie += died => died.mob.ExtraFeatures.AddToManager(purse);
        AddCounters((Icons.Gold, () => wallet.GetAmount(Coins)));
    }
}
