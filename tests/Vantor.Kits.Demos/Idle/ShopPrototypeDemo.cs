using Vantor.Art;
using Vantor.Core.Components;
using Vantor.IdleArcade;
using Vantor.IdleGame;
using Vantor.IdleGame.AI;
using Vantor.NavigationMesh;
using Vantor.NoraltIdle;
using Vantor.NoraltIdle.AI;
using Vantor.NoraltIdle.Spawner;
using Vantor.UI;
using Vantor.War;
using static Vantor.Art.HouseWidgets;
using CharacterController = Vantor.NoraltIdle.Character.CharacterController;

namespace Vantor.Kits.Demos.Idle;

/// <summary>
/// The arcade prototype as a shop floor: a shelf whose spawner piles crates into a column, and a shopkeeper with a
/// basket on his back, walked by the on-screen stick as the camera sees him. A customer waits at the door until it is
/// sent to the shelf, where it stands until its basket is full, and then walks back out.
/// </summary>
public sealed partial class ShopPrototypeDemo
{
    public const int ShelfCapacity = 4;
    public const float RefillSeconds = 1.5f;

    public static readonly Vector3 ShelfSpot = new(2.5f, 0, 2);
    public static readonly Vector3 KeeperStart = new(0, 0, -1);
    public static readonly Vector3 Door = new(-5, 0, 4);

    /// <summary>
    /// Where a customer stands to take from the shelf, before its front: far enough out that, seen from the room's front,
    /// she and her basket stand clear of the stacked crates rather than drawn into them.
    /// </summary>
    public static readonly Vector3 ShelfFront = ShelfSpot + new Vector3(0, 0, -2.1f);

    private ShopPrototypeDemo(BaseLevel level, int root)
    {
        Level = level;
        Root = root;
    }

    public BaseLevel Level { get; }

    /// <summary>The arcade root among the level's components.</summary>
    public int Root { get; }

    public static ShopPrototypeDemo Create()
    {
        var level = new BaseLevel { Name = "Shop floor" };
        level.Add(new NavMeshComponent(), new NavMeshComponent.Data());
        level.Add(new TemplateSpawnerComponent(), new TemplateSpawnerComponent.Data { res = Room().Transform });
        level.Add(
            new TemplateSpawnerComponent(),
            new TemplateSpawnerComponent.Data { res = Shelf().Transform, position = ShelfSpot }
        );
        level.Add(
            new TemplateSpawnerComponent(),
            new TemplateSpawnerComponent.Data
            {
                res = Customer().Transform,
                position = Door,
                Rotation = Quaternion.Euler(0, 135, 0),
            }
        );
        var keeper = level.Add(
            new TemplateSpawnerComponent(),
            new TemplateSpawnerComponent.Data
            {
                res = Keeper().Transform,
                position = KeeperStart,
                Rotation = Quaternion.Euler(0, 180, 0),
            }
        );
        var camera = level.Add(
            new BasicCameraComponent(),
            new BasicCameraComponent.Data
            {
                rotation = Quaternion.Euler(36, -18, 0),
                data = new CameraManager.CameraData
                {
                    offset = new Pose(new Vector3(1.6f, 0.8f, -19.5f), Quaternion.Identity),
                },
            }
        );
        var wiring = new LogicConnections();
        wiring.AddConnection(
            new LogicConnection(
                TemplateSpawnerComponent.Inputs.Transform,
                IdleArcadeGameComponent.Outputs.Character,
                keeper
            )
        );
        wiring.AddConnection(
            new LogicConnection(BasicCameraComponent.Data.Inputs.This, IdleArcadeGameComponent.Outputs.Camera, camera)
        );
        var root = level.Add(
            new IdleArcadeGameComponent(),
            new IdleArcadeGameComponent.Data { controlRes = Stick(), Connections = wiring }
        );
        return new ShopPrototypeDemo(level, root);
    }

    public static IdleArcadeGameComponent.Data RootOf(LevelPlayer player, ShopPrototypeDemo demo) =>
        (IdleArcadeGameComponent.Data)player.RootComponents[demo.Root];

    /// <summary>Sends the customer from the door to the front of the shelf.</summary>
    public static BaseAI SendCustomer(LevelPlayer player)
    {
        var customer = player.SceneObject.FindInChildren<BaseAI>()!;
        customer.SetTarget(Spot(player, "Shelf front", ShelfFront));
        return customer;
    }

    /// <summary>
    /// What the shelf does when the customer reaches it: the customer's next stop is the door, which it sets off for
    /// once its basket is full.
    /// </summary>
    public static void SendOn(LevelPlayer player, BaseAI customer) =>
        customer.SetNextTarget(Spot(player, "Way out", Door));

    private static Transform Spot(LevelPlayer player, string name, Vector3 position)
    {
        var spot = new SceneObject(name, player.SceneObject).Transform;
        spot.Position = position;
        return spot;
    }

    /// <summary>Moves crates from the shelf into the customer's basket until it is full or the shelf is empty.</summary>
    public static void HandOver(LevelPlayer player, BaseAI customer)
    {
        var shelf = ShelfOf(player);
        var basket = customer.Get<CharacterController>()!.stack;
        while (basket.ItemCount < basket.maxCount && shelf.ItemCount > 0)
        {
            var slots = shelf.GetEnumerator();
            slots.MoveNext();
            var crate = slots.Current.Value;
            shelf.RemoveItem(crate);
            basket.AddItem(crate);
        }
    }

    /// <summary>A stand whose spawner keeps a column of crates on it.</summary>
    private static SceneObject Shelf()
    {
        var shelf = Stand(0.5f).ToObject("Shelf");
        var pile = new SceneObject("Pile", shelf);
        pile.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        var stack = shelf.Add(
            new VerticalItemStack
            {
                maxCount = ShelfCapacity,
                itemParent = pile.Transform,
                heightOffset = 0.42f,
                startOffset = new Vector3(0, 0.2f, 0),
                deactivateItems = false,
            }
        );
        shelf.Add(
            new ItemSpawner
            {
                stack = stack,
                itemReferences = [Crate(Palette.Autumn), Crate(Palette.Leaf)],
                startItemCount = 3,
                spawnCooldown = RefillSeconds,
            }
        );
        return shelf;
    }

    private static Item Crate(Color color) => CrateLook(color).ToObject("Crate").Add<Item>();

    /// <summary>The shopkeeper: the hero with a basket on his back, on the floor's mesh.</summary>
    /// <summary>
    /// The room a shopkeeper or customer keeps round him among the others: as wide as the basket on his back, which
    /// at a third less let a leaving customer's crates lie across the shopkeeper's body.
    /// </summary>
    public const float WalkerRadius = 0.45f;

    private static SceneObject Keeper()
    {
        var keeper = new SceneObject("Shopkeeper");
        var look = Folk.Build("Look", Folk.Villager(Palette.Cobalt, Palette.Bark, apron: Palette.Leather));
        look.Transform.SetParent(keeper.Transform, keepWorldPose: false);
        var basket = new Model().Cylinder(0.22f, 0.3f, Palette.Straw).ToObject("Basket", keeper);
        basket.Transform.LocalPosition = new Vector3(0, 0.9f, -0.3f);
        keeper.Add(new NavAgent { Speed = 3.5f, Radius = WalkerRadius });
        var legs = keeper.Add(new NavMeshMoveModule());
        // Left standing at the shelf or the counter he walked up to, he turns to the window rather than wait with his back to it.
        keeper.Add(new RestFacing { restSeconds = 0.3f, degreesPerSecond = 540 });
        var money = new ItemSet { Name = "Shop money", stackable = true };
        money.items.AddElement(new ItemSet.Item { name = "Coin", sprite = Icons.Gold });
        keeper.Add(
            new CharacterController
            {
                navMeshMoveModule = legs,
                stack = basket.Add(new VerticalItemStack { itemParent = basket.Transform, maxCount = 4 }),
                wallet = keeper.Add(new WalletComponent { itemSet = money }),
            }
        );
        return keeper;
    }

    /// <summary>A customer in a green tunic with a basket of two, its route planned by its agent and walked by its AI.</summary>
    private static SceneObject Customer()
    {
        var customer = new SceneObject("Customer");
        var look = Folk.Build("Look", Folk.Villager(Palette.Leaf, Palette.Straw));
        look.Transform.SetParent(customer.Transform, keepWorldPose: false);
        // Low on the back and well behind it: what he buys piles up there, and would stand in his head otherwise.
        var basket = new Model().Cylinder(0.2f, 0.26f, Palette.Straw).ToObject("Basket", customer);
        basket.Transform.LocalPosition = new Vector3(0, 0.7f, -0.62f);
        var agent = customer.Add(new NavAgent { Speed = 2.5f, Radius = WalkerRadius });
        var stack = basket.Add(
            new VerticalItemStack
            {
                itemParent = basket.Transform,
                maxCount = 2,
                heightOffset = 0.42f,
                deactivateItems = false,
            }
        );
        var controller = customer.Add(
            new CharacterController { navMeshMoveModule = customer.Add(new NavMeshMoveModule()), stack = stack }
        );
        var ai = customer.Add(new BaseAI { _agent = agent });
        customer.Add(
            new AIController
            {
                ai = ai,
                controller = controller,
                cleaner = customer.Add(new StackCleaner { stack = stack, hasRoutine = false }),
            }
        );
        return customer;
    }

    /// <summary>The crates on the shelf, counted at the top of the screen, and what to do.</summary>
    public static SceneObject AddHud(LevelPlayer player)
    {
        var shelf = ShelfOf(player);
        var crates = Counter(CrateLook(Palette.Autumn).ToPortrait("Crate"), width: 96);
        var counter = crates.Whole();
        counter.Add(new FollowedCount { label = crates, source = () => shelf.ItemCount });
        // Over the stick, which it speaks of, on the grass: at the top right beside the counter it crowded the awning.
        var hint = Chip("Walk the shopkeeper; customers help themselves", Palette.Night, 15)
            .At(Alignment.Bottom, 0, 190);
        var hud = Overlay("Shop", CanvasOrder.Hud, counter.At(Alignment.TopLeft, 14, -14), hint);
        hud.Transform.SetParent(player.Transform, keepWorldPose: false);
        return hud;
    }

    private static VerticalItemStack ShelfOf(LevelPlayer player) =>
        player
            .SceneObject.FindAllInChildren<VerticalItemStack>()
            .First(stack => stack.SceneObject.Name.StartsWith("Shelf", StringComparison.Ordinal));

    /// <summary>A stick that the whole screen takes, its ring resting near the foot of the screen, below the counter.</summary>
    private static Joystick Stick()
    {
        var (ring, thumb) = StickLook();
        var controls = Overlay("Controls", CanvasOrder.Hud, ring, thumb).Blocking();
        return controls.Add(
            new Joystick
            {
                radius = 60,
                backgroundVisual = ring.RectNode,
                thumbVisual = thumb.RectNode,
                visibleWhileResting = true,
                visualsRestPosition = new Vector2(0, -315),
            }
        );
    }
}
