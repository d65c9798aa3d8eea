/*
 * Opens the equipment page from the main menu. Its submenu is built when first asked for and then
 * reused.
 */
namespace Vantor.Velmora;

public sealed partial class VelmoraMainMenu
{
    public SubMenuManager<VelmoraInventoryAndPetParentMenu> InventoryAndPetParentMenuSubMenuManager =>
        field ??= CreateSubMenu(_menuConfig.inventoryAndPetParentMenuReference.menuRes!, inventoryMenuButton);

    public void OpenInventoryAndPetParentMenu() =>
        OpenSubMenu(InventoryAndPetParentMenuSubMenuManager, shouldSubMenuButtonBeActive: true);
}
