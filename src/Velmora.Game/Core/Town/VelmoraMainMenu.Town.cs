/*
 * Opens the town as a sub-menu of the main menu, creating it on first use and keeping it, so its
 * close button is wired to OpenMainMenu once.
 */
namespace Vantor.Velmora;

public sealed partial class VelmoraMainMenu
{
    public SubMenuManager<VelmoraBuildingMenu> BuildingSubMenuManager => field ??= CreateBuildingSubMenu();

    public void OpenBuildingMenu() => OpenSubMenu(BuildingSubMenuManager, shouldSubMenuButtonBeActive: false);

    private SubMenuManager<VelmoraBuildingMenu> CreateBuildingSubMenu()
    {
        var town = CreateSubMenu(_menuConfig.buildingMenuReference.menuRes!, buildingMenuButton);
        town.Menu.OnCloseMenuOpenRequested.Add(OpenMainMenu);
        return town;
    }
}
