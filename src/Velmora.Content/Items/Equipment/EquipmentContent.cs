/*
 * Connects the equipment to the game when the feature is registered. The slots of Gear become the
 * inventory configuration, the menu references get their screens, and callbacks add the wardrobe
 * to the hero and the extras to the main screen.
 */
namespace Vantor.Velmora.Content;

/// <summary>The equipment, its screens, and its places on the hero and the main screen.</summary>
internal sealed class EquipmentContent : Feature
{
    public override void Register(GameContent game)
    {
        // One entry per slot, so a new row in GearSlots.csv needs no change here.
        game.AddConfiguration(
            new InventoryConfiguration
            {
                itemConfigurations =
                [
                    .. Gear.Slots.Select(slot => new InventoryConfiguration.ItemConfiguration
                    {
                        set = slot.Set,
                        perkDefinition = slot.Stat,
                        baseValue = slot.BaseValue,
                    }),
                ],
                // 1, 2, 4, 7, 11, 16
                itemStatScaleFunc = Formula.Series("1 + X * (X + 1) / 2"),
            }
        );

        game.Menus.inventoryAndPetParentMenuReference.menuRes = GearTabs.Page;
        game.Menus.inventoryMenuReference.menuRes = GearScreen.Menu;
        game.Menus.craftMenuReference.menuRes = CraftScreen.Menu;
        game.Hero.Add(hero =>
            (hero.modelUpdater, hero.weaponGearSet) = (Wardrobe.AddTo(hero.SceneObject), Gear.Weapons)
        );
        game.MainScreen.Add(AddToMainScreen);
    }

    /// <summary>
    /// Works on the inventory tab that the main menu already has: binds its click, pins a
    /// notification badge to its corner and adds the card flights, which are given the tab's
    /// transform.
    /// </summary>
    private static void AddToMainScreen(VelmoraMainMenu menu)
    {
        var tab = menu.inventoryMenuButton;
        // The menu is passed as an argument, so the static lambda captures nothing.
        tab.onClick.Bind(menu, static m => m.OpenInventoryAndPetParentMenu());
        tab.Holding(
            menu.AddExtension(
                View<InventoryButtonNotification>(view =>
                    Badge(size: 18).Pin(Alignment.TopRight, -18, -16).Pick(out view.graphic)
                )
            )
        );
        menu.Add(MainScreenSlot.Effects, GearCards.Flights(tab.Transform));
    }
}
