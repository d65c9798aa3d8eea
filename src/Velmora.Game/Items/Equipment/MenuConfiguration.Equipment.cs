/*
 * Holds the menu templates for the equipment screens. The main menu, the tabbed page and the gear
 * screen take menuRes from these references when they first build a submenu, so it must be set by
 * then.
 */
namespace Vantor.Velmora;

public sealed partial class MenuConfiguration
{
    public MenuManager.GenericMenuReference<VelmoraInventoryAndPetParentMenu> inventoryAndPetParentMenuReference =
        new();
    public MenuManager.GenericMenuReference<VelmoraInventoryMenu> inventoryMenuReference = new();
    public MenuManager.GenericMenuReference<CraftMenu> craftMenuReference = new();
    public MenuManager.GenericMenuReference<ItemDisplayMenu> droppedItemsDisplayMenuReference = new();
    public MenuManager.GenericMenuReference<ItemDisplayMenu> drawItemDisplayMenuReference = new();
    public MenuManager.GenericMenuReference<ItemDisplayMenu> petItemDisplayMenuReference = new();
}
