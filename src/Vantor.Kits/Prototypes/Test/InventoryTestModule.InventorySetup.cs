/*
 * Pairs an opener menu with an inventory menu and switches between them, one shown while the other
 * is hidden. Initialize stores the player, shows the opener and hooks its first button; the click
 * handler then shows the inventory menu, and that menu's close handler reverses the swap. The
 * subclasses fix the item type and, through PrepareMenu, hand the inventory and its schemes to the
 * menu.
 */
using Vantor.UI;
using Vantor.VuvorIdovudEveze.UI;
using MenuManager = Vantor.UI.MenuManager;

namespace Vantor.InventorySystem;

public sealed partial class InventoryTestModule
{
    /// <summary>An inventory with the menu that opens it from the opener menu's first button, and back.</summary>
    [Serializable]
    public abstract class InventorySetup<T>
        where T : unmanaged
    {
        public Inventory<T> inventory = null!;
        public MenuManager.GenericMenuReference<GenericMenu> openerCanvas = new();
        public MenuManager.GenericMenuReference<InventoryMenuT<T>> inventoryMenu = new();

        [Transient]
        private LevelPlayer? _player;

        public LevelPlayer? Player => _player;

        /// <summary>
        /// Valid only once Initialize has passed its checks and stored the player; before that the
        /// dereference throws.
        /// </summary>
        private MenuManager Menus => _player!.GameContext.MenuManager;

        public static bool IsValid<TMenu>(MenuManager.GenericMenuReference<TMenu>? popup)
            where TMenu : BaseMenu => popup?.menuRes is not null;

        /// <summary>Shows the opener menu; without both templates, or outside a game's menus, nothing happens.</summary>
        public void Initialize(LevelPlayer player)
        {
            if (!IsValid(openerCanvas) || !IsValid(inventoryMenu) || !player.GameContext.IsAlive())
                return;
            if (!player.GameContext.MenuManager.IsAlive())
                return;
            _player = player;
            var opener = openerCanvas.GetMenuSafe(Menus);
            opener.SetEnabled(true);
            // The pattern fails on a null or empty button list, so the opener is then shown with
            // nothing hooked.
            if (opener.elements?.buttons is [var first, ..])
                first.OnClick += MenuOpenAction;
        }

        public void MenuOpenAction(UIItem clicked, int index)
        {
            var menu = inventoryMenu.GetMenuSafe(Menus);
            // Removing an absent handler does nothing, so this pair leaves one subscription
            // however often the same menu instance is opened.
            menu.handleClose -= CloseMenuAction;
            menu.handleClose += CloseMenuAction;
            menu.SetEnabled(true);
            openerCanvas.Instance?.SetEnabled(false);
            PrepareMenu(menu);
        }

        public void CloseMenuAction()
        {
            inventoryMenu.Instance?.SetEnabled(false);
            openerCanvas.Instance?.SetEnabled(true);
        }

        protected abstract void PrepareMenu(InventoryMenuT<T> menu);
    }

    /// <summary>Levelled items, in the menu's equipment slots.</summary>
    [Serializable]
    public sealed class InventorySetup : InventorySetup<LeveledItem>
    {
        public ItemEquipScheme<LeveledItem>[]? equipSchemes;

        protected override void PrepareMenu(InventoryMenuT<LeveledItem> menu) =>
            menu.Prepare(inventory, null, equipSchemes);
    }

    /// <summary>Bag items, laid out in the bag menu's grids.</summary>
    [Serializable]
    public sealed class BagInventorySetup : InventorySetup<BagInventory.BagItem>
    {
        public BagInventory.BagScheme[] equipSchemes = [];

        protected override void PrepareMenu(InventoryMenuT<BagInventory.BagItem> menu)
        {
            // PrepareMenu runs after the menu is enabled, so a menu of another type stays visible
            // but receives no inventory.
            if (menu is BagInventory.GridBagInventory bag)
                bag.Prepare(inventory, null, equipSchemes);
        }
    }
}
