using Vantor.Art;
using Vantor.Core.Components;
using Vantor.IdleGame;
using Vantor.NavigationMesh;
using Vantor.War;
using static Vantor.Art.HouseWidgets;
using static Vantor.Kits.Demos.Grounds;

namespace Vantor.Kits.Demos.Idle;

/// <summary>
/// An idle yard laid out in code: a lemonade stand of three ranks bought on a drain plate, a juice press that its
/// second rank reveals, a player with a wallet who walks the yard's navigation mesh, a crate stack fed by a depositer,
/// and a money counter that follows the level's main wallet.
/// </summary>
public sealed class IdleDemo
{
    public const int Coins = 0;
    public const int Gems = 1;
    public const int StandPrice = 120;

    /// <summary>What the stand's third rank costs, after <see cref="StandPrice"/> bought the second.</summary>
    public const int StandTopPrice = 300;
    public const int PressPrice = 400;
    public static readonly Vector3 PlateSpot = new(0, 0, -2.2f);

    /// <summary>
    /// Beside the plate, left of the waiting villagers as the camera sees them rather than in front of one, and
    /// far enough behind the lamp post that it stands below him on the screen as he walks on.
    /// </summary>
    public static readonly Vector3 PlayerStart = new(1.6f, 0, -2.8f);

    /// <summary>
    /// Where the juice press stands, behind the lemonade stand, and its plate beside it: before it, the bigger stand's
    /// awning hid the plate.
    /// </summary>
    public static readonly Vector3 PressSpot = new(-1.5f, 0, 4);

    private static readonly Vector3 PressPlate = new(2.6f, 0, -0.9f);

    /// <summary>Where the camera looks at the yard from, and at.</summary>
    public static readonly (Vector3 From, Vector3 At) CameraPose = (new(6.0f, 11.2f, -14.0f), new(0.2f, 0.5f, -1.3f));

    /// <summary>The island's grass, across and along.</summary>
    public static readonly Vector2 YardSize = new(14, 12);

    private IdleDemo(BaseLevel level, ItemSet money, int stand, int press)
    {
        Level = level;
        Money = money;
        Stand = stand;
        Press = press;
    }

    public BaseLevel Level { get; }
    public ItemSet Money { get; }

    /// <summary>The stand's spawner among the level's components.</summary>
    public int Stand { get; }

    /// <summary>The juice press's spawner, which the stand's second rank reveals.</summary>
    public int Press { get; }

    public static IdleDemo Create()
    {
        var money = new ItemSet { Name = "Yard money", stackable = true };
        money.items.AddElement(new ItemSet.Item { name = "Coin", sprite = Icons.Gold });
        money.items.AddElement(new ItemSet.Item { name = "Gem", sprite = Icons.Gem });

        var level = new BaseLevel { Name = "Idle yard" };
        level.Add(new NavMeshComponent(), new NavMeshComponent.Data());
        level.Add(new TemplateSpawnerComponent(), new TemplateSpawnerComponent.Data { res = Yard().Transform });
        int stand = level.Add(
            new UnitSpawnerComponent(),
            new UnitSpawnerComponent.Data
            {
                res = Unit(
                    "Lemonade stand",
                    [IdleYard.Stand(0), IdleYard.Stand(1), IdleYard.Stand(2)],
                    [Price(money, 0), Price(money, StandPrice), Price(money, StandTopPrice)],
                    PlateSpot
                ).Transform,
            }
        );
        // The juice press stays out of sight until the stand reaches its second rank.
        var press = new UnitSpawnerComponent.Data
        {
            res = Unit(
                "Juice press",
                [IdleYard.Press(0), IdleYard.Press(1)],
                [Price(money, 0), Price(money, PressPrice)],
                PressPlate
            ).Transform,
            position = PressSpot,
            Connections = new LogicConnections(),
        };
        press.Connections.AddConnection(
            new LogicConnection(UnitSpawnerComponent.Inputs.Rank(1), UnitSpawnerComponent.Outputs.RevealedBy, stand)
        );
        int pressId = level.Add(new UnitSpawnerComponent(), press);
        level.Add(
            new TemplateSpawnerComponent(),
            new TemplateSpawnerComponent.Data { res = CrateCorner().Transform, position = new Vector3(-2.5f, 0, -1.6f) }
        );
        return new IdleDemo(level, money, stand, pressId);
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
        var body = new SceneObject("Player", player.SceneObject);
        var look = Hero.Build();
        look.Transform.SetParent(body.Transform, keepWorldPose: false);
        look.Transform.LocalScale = new Vector3(0.8f);
        new Model().Shadow(0.45f).ToObject("Shadow", look);
        look.Add<Strides>();
        body.Transform.Rotation = Quaternion.Euler(0, 205, 0);
        body.Transform.Position = PlayerStart;
        // Turning about four times as fast as an agent's default, so that he walks where the stick or the arrow points
        // at once: turning at the default as he walked, a short tap carried him some 40 degrees off it, and he missed
        // the plate to one side whichever way he came at it.
        body.Add(
            new NavAgent
            {
                Speed = 2.5f,
                Radius = 0.3f,
                AngularSpeed = 1440,
            }
        );
        body.Add<NavMeshMoveModule>();
        body.Add<HeldStick>();
        // Stopped on a plate he walked onto away from the camera, he turns to face it as he pays.
        body.Add(new RestFacing { restSeconds = 0.15f, degreesPerSecond = 540 });
        body.Add(new SeeThrough { scenery = player.Transform });
        body.Add(
            new SphereVolume
            {
                Radius = 0.35f,
                IsTrigger = true,
                Center = new Vector3(0, 0.4f, 0),
            }
        );
        // The coins are saved, as the ranks they buy are: the first start gives them, a later one finds what is left.
        var wallet = body.Add(new WalletComponent { itemSet = Money, persistent = true });
        wallet.EnsureInitialization(null);
        if (!player.GameContext.BaseGameProgressValue.GetQuantityItemSet(Money).HasOrHad(Coins))
        {
            wallet.Add(Coins, coins);
            wallet.Add(Gems, 12);
        }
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
        var hint = Chip("Stand on the plate to buy a better stand", Palette.Night, 15).At(Alignment.Top, 0, -66);
        hint.Transform.Parent!.SceneObject.Add<PlateHint>();
        var hud = Overlay("Money", CanvasOrder.Hud, row, hint);
        Scene.Add(hud);
        UIMoneyExtension.RegisterUI(player, extension);
        return hud;
    }

    private static SceneObject Yard()
    {
        var yard = new SceneObject("Yard");
        Solid(yard, "Ground", new Vector3(0, -0.25f, 0), new Vector3(YardSize.X, 0.5f, YardSize.Y));
        new Isle { Size = YardSize, Seed = 11 }.Build("Island", yard);
        IdleYard.Dress(yard, YardSize);
        return yard;
    }

    private static ItemCluster Price(ItemSet money, int coins)
    {
        var price = new ItemCluster(money);
        price.Add(Coins, coins);
        return price;
    }

    /// <summary>
    /// A unit and its plate before it; each rank shows the next look, a little bigger, and costs its price to reach
    /// (the first, never bought, nothing).
    /// </summary>
    private static SceneObject Unit(string name, Model[] models, ItemCluster[] prices, Vector3 plateSpot)
    {
        var unit = new SceneObject(name);
        var looks = models.Select((model, rank) => StandLook(unit, model, 1 + (rank * 0.12f))).ToArray();
        var graph = new StateGraph("Ranks", [.. looks.Select((_, rank) => new MotionClip($"Rank {rank}", 0.3f))]);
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
                                cost = prices[rank],
                                rankComponent = look.Add<RankLook>(),
                            }
                    ),
                ],
            }
        );

        var plate = IdleYard.Plate().ToObject("Plate", unit);
        plate.Transform.LocalPosition = plateSpot;
        plate.Add(new SphereVolume { Radius = 0.8f, IsTrigger = true });
        plate.Add(
            new OnStandContinuousUnitUpgrader
            {
                contextOwner = stand,
                fillImage = IdleYard.PayingRing(plate),
                transactionEffect = new ReusableReference(CoinFountain.Create()),
            }
        );
        IdleYard.PriceSign(plate, stand);
        return unit;
    }

    private static SceneObject StandLook(SceneObject unit, Model model, float scale)
    {
        var look = model.ToObject($"Look x{scale}", unit);
        look.Transform.LocalScale = new Vector3(scale);
        look.SetActive(false);
        return look;
    }

    /// <summary>A crate stack beside the stand, filled by a depositer that the player's stack could meet.</summary>
    private static SceneObject CrateCorner()
    {
        var corner = new SceneObject("Crates");
        var crate = new Model()
            .Add(Props.Crate(Palette.Wood, 0.48f, shadow: false))
            .At(0, -0.24f, 0)
            .ToObject("Crate template")
            .Add<Item>();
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
        // A solid as big as the two layers of crates the filler lays, that walkers go round: with none, the player
        // walked into the stack and stood sunk in its crates.
        Solid(corner, "Solid", new Vector3(0, 0.45f, 0), new Vector3(1.7f, 0.9f, 1.1f));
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

    /// <summary>
    /// A thumb held on a stick: each frame the legs are told the held direction again, so they turn to it, walking the
    /// slower the further they still have to turn and not at all while it lies behind them: walking on as they turned,
    /// pressed the way he had his back to, he went some way towards the window first.
    /// </summary>
    public sealed class HeldStick : Component
    {
        [Transient]
        public Vector3 Direction;

        protected override void Tick()
        {
            var legs = Get<NavMeshMoveModule>()!;
            var facing =
                Direction == Vector3.Zero
                    ? 0
                    : Vector3.Dot((Transform.Forward with { Y = 0 }).Normalized, Direction.Normalized);
            legs.SetWorldInput(Direction * Math.Clamp(facing, 0, 1));
            legs.Turn(Direction);
        }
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
