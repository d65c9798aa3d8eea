namespace Vantor.Velmora.Harness;

/// <summary>Reaching the inventory menus of a booted game.</summary>
public static class GearDriving
{
    extension(GameDriver game)
    {
        /// <summary>The equipment menu behind the Gear tab, once that has been opened.</summary>
        public VelmoraInventoryMenu GearMenu =>
            game.Board.MainMenu.InventoryAndPetParentMenuSubMenuManager.Menu.InventorySubMenuManager.Menu;

        /// <summary>Opens a menu for leveled items on an empty, unsaved inventory with a slot for each of the sets.</summary>
        public (TMenu Menu, ItemEquipScheme<LeveledItem> Scheme) OpenLeveled<TMenu>(
            AssetLink<TMenu> template,
            params ItemSet[] slots
        )
            where TMenu : InventoryMenuT<LeveledItem>
        {
            var inventory = new Inventory<LeveledItem>([
                .. slots.Distinct().Select(set => new ItemList<LeveledItem> { set = set, suffix = "Leveled" }),
            ]);
            var scheme = new ItemEquipScheme<LeveledItem>
            {
                slots = [.. slots.Select(set => new ItemEquipScheme<LeveledItem>.Slot(set))],
            };
            var menu = template.Value.Instantiate();
            game.Context.MenuManager.EnsureRegistration(menu);
            MenuManagerOrderedProcessor.Get(game.Context).PushMenu(menu);
            menu.Prepare(inventory, null, [scheme]);
            game.RunUntil(() => menu.CurrentState == BaseMenu.State.Open);
            return (menu, scheme);
        }
    }
}
