/*
 * Builds two full-screen gear menus, one with buttons that add a weapon or a helmet, the other
 * with a buy button and a spare card. Both go through Page, which fills in the slot panel, the
 * item drawer, the input area and the close button. The builders write into the menu's fields
 * while they lay out its nodes, so a menu and the tree built for it belong together. Card gives an
 * item its look in the drawer, the slots and the spare button alike.
 */
namespace Vantor.Velmora.Content;

/// <summary>The library's two menus for leveled items, over the game's weapons and helmets. The game opens neither.</summary>
public static class LeveledItemScreens
{
    public static readonly AssetLink<InventoryMenu> Plain = FullScreen<InventoryMenu>(
        "Inventory",
        menu =>
        {
            // Set first, because the row below is made from the buttons inside these adders.
            menu.testAddButtons = [Adder("Add weapon", Gear.Weapons), Adder("Add helmet", Gear.Helmets)];
            return Page(menu, Row(menu.testAddButtons.Select(adder => adder.button)));
        }
    );

    public static readonly AssetLink<MergeInventoryMenu> Merge = FullScreen<MergeInventoryMenu>(
        "Merge",
        menu =>
            Page(
                menu,
                Row(
                    (menu.purchaseNewButton = Adder("Buy", Gear.Weapons)).button,
                    menu.inventoryButton = Card().Named("Spare")
                )
            )
    );

    private static SceneObject Page(InventoryMenuT<LeveledItem> menu, SceneObject buttons)
    {
        // Both states get the same hash, so replacing an item rests in the same animation state as
        // normal browsing.
        menu.normalState = menu.replaceItemState = StateHash.Of("Rest");
        return Node(
            "Page",
            Slots(menu).At(Alignment.Top, y: -20),
            Node("Choice").Size(0).At(Alignment.Top, y: -246).Pick(out menu.replaceItemPosition),
            GearCards.Drawer(
                top: 300,
                bottomRoom: 84,
                GearCards.Shelf(Items<BaseItemPanel<LeveledItem>>(out menu.itemsUI, Card()))
            ),
            Node("Input").Stretch().Pick(out menu.inputRect),
            buttons.At(Alignment.Bottom, y: 6),
            menu.closeButton = CloseButton()
        );
    }

    private static SlotSchemePanel Slots(InventoryMenuT<LeveledItem> menu) =>
        View<SlotSchemePanel>(panel =>
        {
            menu.slotScemePanels = [panel];
            panel.dynamic = true;
            // One hidden slot per entry of Gear.Slots; the grid puts four to a row, so six kinds
            // would fill one row and half of the next.
            panel.slots.predefinedItems = [.. Gear.Slots.Select(kind => GearCards.Slot(kind).Hidden())];
            panel.itemUI.referenceObject = Card().Hidden();
            return Grid(4, GearCards.Size, panel.slots.predefinedItems)
                .Named("Slots")
                .Holding(panel.itemUI.referenceObject);
        });

    private static ItemPanel Card() =>
        View<ItemPanel>(card =>
            card.button = Pressable(
                    (card.iconImage = ItemCard(color: Palette.Blue)).Holding(
                        card.levelText = Number(size: 20).Size(26).At(Alignment.BottomRight, -3, 5)
                    )
                )
                .Named("Item")
                .Size(GearCards.Size)
        );

    private static AddButton Adder(string text, ItemSet set) =>
        new() { button = Button(text, Tone.Info, size: 18), item = new Item<LeveledItem>(set, default) };
}
