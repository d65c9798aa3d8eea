using Vantor.Art;
using Vantor.Core.Components;
using Vantor.IdleGame;
using Vantor.NavigationMesh;
using Vantor.War;
using static Vantor.Art.Kit;
using static Vantor.Kits.Demos.Grounds;

namespace Vantor.Kits.Demos.Idle;

/// <summary>
/// An idle yard laid out in code: a lemonade stand of three ranks bought on a drain plate, a player with a wallet who
/// walks the yard's navigation mesh, a crate stack fed by a depositer, and a money counter that follows the level's
/// main wallet.
/// </summary>
public sealed class IdleDemo
{
    public const int Coins = 0;
    public const int Gems = 1;
    public const int StandPrice = 120;
    public static readonly Vector3 PlateSpot = new(0, 0, -2.2f);
    public static readonly Vector3 PlayerStart = new(2.5f, 0, -3);

    private static readonly Color Grass = Color.Hex(0x6BD44A);
    private static readonly Color Sand = Color.Hex(0xEBD5A9);
    private static readonly Color Wood = Color.Hex(0xFFA52E);
    private static readonly Color Lemon = Color.Hex(0xFFE14D);
    private static readonly Color Roof = Color.Hex(0xF2485B);
    private static readonly Color Sky = Color.Hex(0x45A8F5);
    private static readonly Color Ink = Color.Hex(0x2B1B3D);

    private IdleDemo(BaseLevel level, ItemSet money, int stand)
    {
        Level = level;
        Money = money;
        Stand = stand;
    }

    public BaseLevel Level { get; }
    public ItemSet Money { get; }

    /// <summary>The stand's spawner among the level's components.</summary>
    public int Stand { get; }

    public static IdleDemo Create()
    {
        var money = new ItemSet { Name = "Yard money", stackable = true };
        money.items.AddElement(new ItemSet.Item { name = "Coin", sprite = Icons.Gold });
        money.items.AddElement(new ItemSet.Item { name = "Gem", sprite = Icons.Gem });
        var price = new ItemCluster(money);
        price.Add(Coins, StandPrice);

        var level = new BaseLevel { Name = "Idle yard" };
        level.Add(new NavMeshComponent(), new NavMeshComponent.Data());
        level.Add(new TemplateSpawnerComponent(), new TemplateSpawnerComponent.Data { res = Yard().Transform });
        int stand = level.Add(
            new UnitSpawnerComponent(),
            new UnitSpawnerComponent.Data { res = StandUnit(price).Transform }
        );
        level.Add(
            new TemplateSpawnerComponent(),
            new TemplateSpawnerComponent.Data { res = CrateCorner().Transform, position = new Vector3(-2.5f, 0, -1.6f) }
        );
        return new IdleDemo(level, money, stand);
    }

    /// <summary>The game context that keeps the yard's save; a level finds it when it starts.</summary>
    public static GameContext StartContext() =>
        Scene
            .Spawn("Context")
            .Add<GameContext>(context =>
                context.menuManagerRes = AssetLink.To(
                    new SceneObject("Menus").Add(new Vantor.UI.MenuManager()).SceneObject
                )
            );

    /// <summary>
    /// The player, with a wallet, a trigger that plates find and legs on the yard's mesh; made the level's main wallet.
    /// </summary>
    public WalletComponent AddPlayer(LevelPlayer player, int coins)
    {
        var body = new Model()
            .Add(new Model().Cylinder(0.32f, 0.6f, Sky, topRadius: 0.24f))
            .Add(new Model().Ball(0.3f, Color.Hex(0xFFD6B0)).At(0, 0.85f, 0))
            .Add(new Model().Ball(0.06f, Ink).At(-0.1f, 0.9f, -0.27f))
            .Add(new Model().Ball(0.06f, Ink).At(0.1f, 0.9f, -0.27f))
            .ToObject("Player", player.SceneObject);
        body.Transform.Position = PlayerStart;
        body.Add(new NavAgent { Speed = 2.5f, Radius = 0.3f });
        body.Add<NavMeshMoveModule>();
        body.Add<HeldStick>();
        body.Add(
            new SphereVolume
            {
                Radius = 0.35f,
                IsTrigger = true,
                Center = new Vector3(0, 0.4f, 0),
            }
        );
        var wallet = body.Add(new WalletComponent { itemSet = Money });
        wallet.EnsureInitialization(null);
        wallet.Add(Coins, coins);
        wallet.Add(Gems, 12);
        UIMoneyExtension.SetMainWallet(player, wallet);
        return wallet;
    }

    /// <summary>Walks the player as a stick held that way would, in world directions; zero stops it.</summary>
    public static void Walk(WalletComponent player, Vector3 direction) =>
        player.Get<HeldStick>()!.Direction = direction;

    /// <summary>The counters at the top of the screen, following the main wallet.</summary>
    public SceneObject AddMoneyCounter(LevelPlayer player)
    {
        var amount = Number("0", 17).Stretch(36, 2, 8, 2);
        var icon = Icon(Icons.Gold, 36);
        var entry = Node(
                "Amount",
                Cover(Palette.Smoke, Chrome.Pill).Stretch(10, 3, 0, 3),
                icon.At(Alignment.Left),
                amount
            )
            .Size(120, 36);
        entry.Add(new UIItem { texts = [amount], images = [icon] });
        var row = Row(entry).Gap(8).At(Alignment.TopLeft, 14, -14);
        var extension = row.Add(
            new UIMoneyExtension
            {
                currencies = Money,
                costCollection = new MultipleCostPanel
                {
                    itemRes = entry.Get<UIItem>(),
                    Count = 0,
                    formatModule = new MultipleCostPanel.FormatModule { enable = true },
                },
            }
        );
        var hud = Overlay("Money", CanvasOrder.Hud, row);
        Scene.Add(hud);
        UIMoneyExtension.RegisterUI(player, extension);
        return hud;
    }

    private static SceneObject Yard()
    {
        var yard = new SceneObject("Yard");
        Block(yard, "Ground", new Vector3(0, -0.25f, 0), new Vector3(14, 0.5f, 12), Grass);
        Island(yard, 14, 12);
        Block(yard, "Path", new Vector3(0, 0.01f, -3.5f), new Vector3(2.4f, 0.04f, 5), Sand);
        return yard;
    }

    /// <summary>The stand and its plate; each rank shows a bigger stand.</summary>
    private static SceneObject StandUnit(ItemCluster price)
    {
        var unit = new SceneObject("Lemonade stand");
        var looks = new[] { StandLook(unit, 1, false), StandLook(unit, 1.25f, true), StandLook(unit, 1.5f, true) };
        var graph = new StateGraph(
            "Ranks",
            new MotionClip("Rank 0", 0.3f),
            new MotionClip("Rank 1", 0.3f),
            new MotionClip("Rank 2", 0.3f)
        );
        var stand = unit.Add(
            new AnimationBasedUnit
            {
                animator = unit.Add(new Animator { Graph = graph }),
                upgradeStyle = IUnit.UpgradeStyle.Stop,
                ranks =
                [
                    .. looks.Select(
                        (look, rank) =>
                            new AnimationBasedUnit.RankInfo
                            {
                                animationState = StateHash.Of($"Rank {rank}"),
                                cost = price,
                                rankComponent = look.Add<RankLook>(),
                            }
                    ),
                ],
            }
        );

        var plate = new Model().Cylinder(0.85f, 0.08f, Lemon).ToObject("Plate", unit);
        plate.Transform.LocalPosition = PlateSpot;
        plate.Add(new SphereVolume { Radius = 0.8f, IsTrigger = true });
        plate.Add(new OnStandContinuousUnitUpgrader { contextOwner = stand });
        new Model().Box(0.5f, 0.06f, 0.5f, Wood, round: 0.1f).At(0, 0.08f, 0).ToObject("Coin mark", plate);
        return unit;
    }

    private static SceneObject StandLook(SceneObject unit, float scale, bool awning)
    {
        var model = new Model()
            .Add(new Model().Box(2.2f, 1, 1, Wood, round: 0.06f).At(0, 0.5f, 0))
            .Add(new Model().Box(2.3f, 0.12f, 1.1f, Sand, round: 0.04f).At(0, 1.04f, 0))
            .Add(new Model().Cylinder(0.07f, 1.1f, Sand).At(-1, 1.1f, 0.4f))
            .Add(new Model().Cylinder(0.07f, 1.1f, Sand).At(1, 1.1f, 0.4f))
            .Add(new Model().Box(2.5f, 0.16f, 1.3f, awning ? Roof : Sand, round: 0.05f).At(0, 2.2f, 0.2f))
            .Add(new Model().Ball(0.22f, Lemon).At(-0.5f, 1.3f, -0.1f))
            .Add(new Model().Ball(0.22f, Lemon).At(0.5f, 1.3f, -0.1f));
        var look = model.ToObject($"Look x{scale}", unit);
        look.Transform.LocalScale = new Vector3(scale);
        look.SetActive(false);
        return look;
    }

    /// <summary>A crate stack beside the stand, filled by a depositer that the player's stack could meet.</summary>
    private static SceneObject CrateCorner()
    {
        var corner = new SceneObject("Crates");
        var crate = new Model().Box(0.5f, 0.4f, 0.5f, Wood, round: 0.05f).ToObject("Crate template").Add<Item>();
        var stack = corner.Add(
            new GridItemStack
            {
                bottomItemCount = new Vector2Int(3, 2),
                gridDimension = new Vector3(0.6f, 0.45f, 0.6f),
                itemParent = corner.Transform,
                maxCount = 12,
                deactivateItems = false,
            }
        );
        corner.Add(
            new CrateFiller
            {
                stack = stack,
                template = crate,
                count = 9,
            }
        );
        return corner;
    }

    /// <summary>A thumb held on a stick: each frame the legs are told the held direction again, so they turn to it.</summary>
    public sealed class HeldStick : Component
    {
        [Transient]
        public Vector3 Direction;

        protected override void Tick() => Get<NavMeshMoveModule>()!.SetWorldInput(Direction);
    }

    /// <summary>Shows one look of the stand while its rank is the current one.</summary>
    public sealed class RankLook : Component, IUnitRank
    {
        public void Start(BaseComponent.InitArgs initData) { }

        public void OnRankEnable(IUnit unit, int rank) => SceneObject.SetActive(true);

        public void OnRankDisable() => SceneObject.SetActive(false);
    }

    /// <summary>Fills its stack from the level's item pool when the level begins.</summary>
    public sealed class CrateFiller : Component
    {
        public BaseItemStack stack = null!;
        public Item template = null!;
        public int count;

        protected override void OnBegin()
        {
            if (Transform.Root.SceneObject.Get<LevelPlayer>() is not { } player)
                return;
            var pool = ItemPool.Get(player);
            for (var i = 0; i < count; i++)
                stack.AddItem(pool.SpawnItem(template, Transform, Vector3.Zero));
        }
    }
}
