namespace Vantor.Velmora;

// The crystal collection is a designers' screen: the shipped game hides the button that opens it.
public sealed partial class VelmoraMainMenu
{
    public SubMenuManager<CrystalMenu> CrystalSubMenuManager =>
        field ??= CreateSubMenu(_menuConfig.crystalMenuReference.menuRes!);

    public void OpenCrystalMenu()
    {
        CrystalSubMenuManager.Menu.closeBtn.Rebind(CloseCrystalMenu);
        OpenSubMenu(CrystalSubMenuManager, shouldSubMenuButtonBeActive: true);
    }

    public void CloseCrystalMenu()
    {
        CrystalSubMenuManager.Menu.OnCloseMenuOpenRequested.Remove(CloseCrystalMenu);
        OpenMainMenu();
    }
}
