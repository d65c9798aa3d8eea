using System.Globalization;
using Vantor.Art;
using Vantor.BagInventory;
using Vantor.IdleGame;
using Vantor.InventorySystem;

namespace Vantor.Kits.Demos.Bag;

/// <summary>
/// The bag menu's demo: three offers over a backpack of four by four cells, whose top two rows are open, whose third is
/// locked at ten coins a cell and whose last is hidden until the third is bought. A purse of coins pays for the cells.
/// </summary>
public sealed class BagDemo
{
    public const string UnlockKey = "bag_demo_cells";
    public const int Coins = 0;
    public const int StartingCoins = 40;
    public static readonly int Price = int.Parse(BagScreens.UnlockPrice, CultureInfo.InvariantCulture);

    /// <summary>The layer of each cell, row by row: two open rows, one locked, one hidden.</summary>
    public static readonly int[] Layers = [0, 0, 0, 0, 0, 0, 0, 0, 1, 1, 1, 1, 2, 2, 2, 2];

    private BagDemo(GridBagInventory menu, BagScheme scheme, WalletComponent purse, ItemSet items)
    {
        (Menu, Scheme, Purse, Items) = (menu, scheme, purse, items);
        menu.handleLockedSlotClick = Buy;
        purse.onChange += _ => ShowPurse();
        ShowPurse();
    }

    public GridBagInventory Menu { get; }
    public BagScheme Scheme { get; }
    public WalletComponent Purse { get; }
    public ItemSet Items { get; }

    public BagSchemePanel Bag => Menu.bagPanels[0];

    /// <summary>The game context that keeps the bag's cells; the menu opens in it.</summary>
    public static GameContext StartContext() =>
        Scene
            .Spawn("Context")
            .Add<GameContext>(context =>
                context.menuManagerRes = AssetLink.To(
                    new SceneObject("Menus").Add(new Vantor.UI.MenuManager()).SceneObject
                )
            );

    /// <summary>Opens the bag in a started context, with a sword and a potion already in it.</summary>
    public static BagDemo Open(AGameContext context, ItemSet items)
    {
        var menus = ((BaseGameContext)context).MenuManager;
        var menu = BagScreens.Menu.Value.Instantiate();
        menus.EnsureRegistration(menu);
        var scheme = new BagScheme
        {
            size = new Int2(BagScreens.Columns, BagScreens.Columns),
            slotLayers = Layers,
            slotProgressSaveKey = UnlockKey,
            content = new ItemList<BagScheme.Element>
            {
                set = items,
                suffix = "Backpack",
                persistent = true,
            },
        };
        scheme.EnsureInit(context);
        if (scheme.content.Count == 0)
        {
            scheme.content.AddItem(
                new(BagCatalogue.Sword, new(new Int2(0, 1), new BagItem(0, BagItemUI.Oriantation.Straight)))
            );
            scheme.content.AddItem(
                new(BagCatalogue.Potion, new(new Int2(3, 0), new BagItem(0, BagItemUI.Oriantation.Straight)))
            );
        }
        var offers = new Inventory<BagItem>([new ItemList<BagItem> { set = items, suffix = "Offers" }]);
        // The purse keeps its coins as the bag keeps its cells, so that a cell bought stays paid for; it is filled at
        // the first start only.
        context.BaseGameProgressValue.GetCustomItemsetData(Purses.Value.Name, out var firstStart);
        var purse = menu.SceneObject.Add(new WalletComponent { itemSet = Purses.Value, persistent = true });
        purse.EnsureInitialization(context);
        if (firstStart)
            purse.Add(Coins, StartingCoins);
        menu.Prepare(offers, null, [scheme]);
        menus.PushMenu(menu);
        return new BagDemo(menu, scheme, purse, items);
    }

    /// <summary>Coins, which the purse holds.</summary>
    public static readonly AssetLink<ItemSet> Purses = AssetLink.Of<ItemSet>(
        "Bag demo/Coins",
        set =>
        {
            set.stackable = true;
            set.items.AddElement(new ItemSet.Item { name = "Coin", sprite = Icons.Gold });
        }
    );

    /// <summary>A locked cell opens when the purse can pay for it.</summary>
    private void Buy(GridBagInventory.BagSlotPath path) => path.panel.TryBuySlot(path.index, Purse, Coins, Price);

    private void ShowPurse()
    {
        var label = Menu.Transform.FindDeep("Purse")?.SceneObject.FindInChildren<Label>(includeInactive: true);
        label?.Text = Purse.GetAmount(Coins).ToString(CultureInfo.InvariantCulture);
    }
}
