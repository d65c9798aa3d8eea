using Vantor;
using Vantor.Art;
using Vantor.Core.Components;
using Vantor.IdleGame;
using Vantor.UI;
using static Vantor.Art.HouseWidgets;

namespace Orchard;

/// <summary>
/// An idle level: an apple tree that drops coins into the main wallet, more at each rank, sold on a plate before it;
/// a cider stall that the tree's second rank reveals, sold from a popup; a farmer with a wallet, walked by the keys.
/// </summary>
public static class OrchardLevel
{
    public const int Coins = 0;

    /// <summary>The components' ids, in the order they are added.</summary>
    public const int Ground = 0;
    public const int Tree = 1;
    public const int Stall = 2;

    public static readonly Vector3 TreeSpot = new(-1.6f, 0, 1.5f);
    public static readonly Vector3 StallSpot = new(1.6f, 0, 1.5f);

    /// <summary>Where each unit's plate lies, from the unit.</summary>
    public static readonly Vector3 PlateOffset = new(0, 0, -2);

    public static readonly ItemSet Money = MakeMoney();

    /// <summary>For the window: the camera, the level in a context with a plain menu manager, then the farmer.</summary>
    public static void Start()
    {
        LevelStage.EnsureCamera(from: new Vector3(0, 15, -16), at: new Vector3(0, 0, 0.5f), fieldOfView: 36);
        var player = LevelStage.Play(Build());
        // The farmer joins once the level has started, when the units are placed and the main wallet can be set.
        player.OnGameStart += started =>
        {
            AddFarmer(started, coins: 40).SceneObject.Add<KeyWalker>();
            AddCounter(started);
        };
    }

    public static BaseLevel Build()
    {
        var builder = new LevelBuilder();
        builder.Add(new TemplateSpawnerComponent(), new TemplateSpawnerComponent.Data { res = Land().Transform });
        var tree = builder.Add(
            new UnitSpawnerComponent(),
            new UnitSpawnerComponent.Data { res = AppleTree().Transform, position = TreeSpot }
        );
        var stall = builder.Add(
            new UnitSpawnerComponent(),
            new UnitSpawnerComponent.Data { res = CiderStall().Transform, position = StallSpot }
        );
        // The waiting unit asks: the stall's output RevealedBy leads to the tree's rank 1.
        builder.Wire(stall, UnitSpawnerComponent.Outputs.RevealedBy, tree, UnitSpawnerComponent.Inputs.Rank(1));
        return builder.Build<BaseLevel>("Orchard");
    }

    /// <summary>The farmer: a trigger that plates find, and a wallet made the level's main wallet.</summary>
    public static WalletComponent AddFarmer(LevelPlayer player, int coins)
    {
        var farmer = new SceneObject("Farmer", player.SceneObject);
        Hero.Build().Transform.SetParent(farmer.Transform, keepWorldPose: false);
        farmer.Transform.Position = new Vector3(0, 0, -3);
        farmer.Add(new SphereVolume { Radius = 0.35f, IsTrigger = true });
        // The coins are saved, as the ranks they buy are: the first start gives them, a later one finds what is left.
        var wallet = farmer.Add(new WalletComponent { itemSet = Money, persistent = true });
        wallet.EnsureInitialization(null);
        if (!player.GameContext.BaseGameProgressValue.GetQuantityItemSet(Money).HasOrHad(Coins))
            wallet.Add(Coins, coins);
        UIMoneyExtension.SetMainWallet(player, wallet);
        return wallet;
    }

    private static ItemSet MakeMoney()
    {
        var money = new ItemSet { Name = "Orchard money", stackable = true };
        money.items.AddElement(new ItemSet.Item { name = "Coin", sprite = Icons.Gold });
        return money;
    }

    private static ItemCluster Price(int coins)
    {
        var price = new ItemCluster(Money);
        price.Add(Coins, coins);
        return price;
    }

    /// <summary>The island is only a picture; the box under its turf is what stands.</summary>
    private static SceneObject Land()
    {
        var land = new SceneObject("Land");
        new Isle { Size = new Vector2(8, 9), Seed = 4 }.Build("Island", land);
        var floor = new SceneObject("Floor", land);
        floor.Transform.Position = new Vector3(0, -0.25f, 0);
        floor.Add(new BoxVolume { Size = new Vector3(8, 0.5f, 9) });
        return land;
    }

    /// <summary>
    /// A unit of three ranks, each a bigger tree. Rank 0 is where every unit starts, free; a rank's cost is the price
    /// of reaching it.
    /// </summary>
    private static SceneObject AppleTree()
    {
        var unit = new SceneObject("Apple tree");
        var looks = Enumerable
            .Range(0, 3)
            .Select(rank =>
                RankLook(
                    unit,
                    Props.FruitTree(Palette.Leaf, Palette.Red),
                    $"Rank {rank}",
                    scale: 0.7f + 0.3f * rank,
                    coinsPerSecond: rank + 1
                )
            )
            .ToArray();
        var tree = unit.Add(Ranks(unit, looks, [0, 30, 60]));
        var plate = Plate(unit);
        plate.Add(new OnStandUnitUpgrader { contextOwner = tree, paymentDelay = 1 });
        return unit;
    }

    /// <summary>A unit bought whole: rank 0 is a crate on an empty lot, rank 1 the open stall.</summary>
    private static SceneObject CiderStall()
    {
        var unit = new SceneObject("Cider stall");
        var lot = RankLook(unit, Props.Crate(Palette.Wood), "Lot", 1, coinsPerSecond: 0);
        var open = RankLook(unit, Props.Stall(Palette.Red, Palette.Gilt), "Open", 1, coinsPerSecond: 5);
        var stall = unit.Add(Ranks(unit, [lot, open], [0, 60]));
        Plate(unit)
            .Add(
                new PopupOpener<UnitUpgradePopup>
                {
                    contextOwner = stall,
                    reference = new PopupReference<UnitUpgradePopup> { menuRes = StallPopup() },
                }
            );
        return unit;
    }

    /// <summary>A unit whose ranks are animator states of the looks' names; each look shows while its rank is on.</summary>
    private static AnimationBasedUnit Ranks(SceneObject unit, CoinDropper[] looks, int[] prices)
    {
        var graph = new StateGraph("Ranks", [.. looks.Select(look => new MotionClip(look.SceneObject.Name, 0.2f))]);
        return new AnimationBasedUnit
        {
            animator = unit.Add(new Animator { Graph = graph }),
            upgradeStyle = IUnit.UpgradeStyle.Stop,
            ranks =
            [
                .. looks.Select(
                    (look, rank) =>
                        new AnimationBasedUnit.RankInfo
                        {
                            animationState = StateHash.Of(look.SceneObject.Name),
                            cost = Price(prices[rank]),
                            rankComponent = look,
                        }
                ),
            ],
        };
    }

    private static CoinDropper RankLook(SceneObject unit, Model model, string name, float scale, int coinsPerSecond)
    {
        var look = model.ToObject(name, unit);
        look.Transform.LocalScale = new Vector3(scale);
        look.SetActive(false);
        return look.Add(new CoinDropper { coinsPerSecond = coinsPerSecond });
    }

    private static SceneObject Plate(SceneObject unit)
    {
        var plate = Primitives.Create(PrimitiveKind.Cylinder, new Material { Tint = Palette.Gilt }, unit.Transform);
        plate.Name = "Plate";
        plate.Transform.LocalPosition = PlateOffset;
        plate.Transform.LocalScale = new Vector3(1.4f, 0.05f, 1.4f);
        plate.Add(new SphereVolume { Radius = 0.7f, IsTrigger = true });
        return plate;
    }

    /// <summary>The popup sells the next rank from the wallet of whoever stands on the plate.</summary>
    private static AssetLink<UnitUpgradePopup> StallPopup() =>
        Popup<UnitUpgradePopup>(
            "Cider stall",
            menu => Column(Body("Five coins a second"), menu.upgradeButton = Button("Buy for 60", Tone.Confirm)).Gap(14)
        );

    /// <summary>The coins at the top of the screen, following the main wallet.</summary>
    private static void AddCounter(LevelPlayer player)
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
        var row = Row(entry).At(Alignment.TopLeft, 14, -14);
        var counter = row.Add(
            new UIMoneyExtension
            {
                currencies = Money,
                costCollection = new MultipleCostPanel { itemRes = entry.Get<UIItem>(), Count = 0 },
            }
        );
        Scene.Add(Overlay("Money", CanvasOrder.Hud, row));
        UIMoneyExtension.RegisterUI(player, counter);
    }
}

/// <summary>A rank's look, which shows while its rank is on and drops coins into the level's main wallet.</summary>
public sealed class CoinDropper : Component, IUnitRank
{
    public int coinsPerSecond;

    [Transient]
    private IUnit? _unit;

    [Transient]
    private float _time;

    public void Start(BaseComponent.InitArgs initData) { }

    public void OnRankEnable(IUnit unit, int rank)
    {
        _unit = unit;
        SceneObject.SetActive(true);
    }

    public void OnRankDisable()
    {
        _unit = null;
        SceneObject.SetActive(false);
    }

    protected override void Tick()
    {
        if (_unit?.Spawner?.Player is not { } player || !UIMoneyExtension.TryGetMainWallet(player, out var wallet))
            return;
        for (_time += Clock.Delta; _time >= 1; _time--)
            wallet.Add(OrchardLevel.Coins, coinsPerSecond);
    }
}

/// <summary>Walks its object over the ground by the arrow keys.</summary>
public sealed class KeyWalker : Component
{
    public float speed = 3;

    protected override void Tick()
    {
        var direction = Vector3.Zero;
        if (Input.IsKeyHeld(Key.Left))
            direction.X--;
        if (Input.IsKeyHeld(Key.Right))
            direction.X++;
        if (Input.IsKeyHeld(Key.Up))
            direction.Z++;
        if (Input.IsKeyHeld(Key.Down))
            direction.Z--;
        if (direction == Vector3.Zero)
            return;
        direction = direction.Normalized;
        Transform.Position += direction * speed * Clock.Delta;
        Transform.Rotation = Quaternion.LookRotation(direction);
    }
}
