namespace Vantor.Velmora;

// Each feature keeps its own sub-menu in a part of this class beside its code; see docs/main-screen.md.
public sealed partial class VelmoraMainMenu
{
    public Button mainMenuButton = null!;
    public TabButton inventoryMenuButton = null!;
    public TabButton buildingMenuButton = null!;
    public TabButton shopMenuButton = null!;
    public TabButton characterLevelUpgradeMenuButton = null!;
    public Button crystalMenuButton = null!;

    public Animator buttonGroupAnimator = null!;
    public string subMenuOpenedAnimBoolParam = "";
    public string subMenuBtnShouldBeActiveAnimBoolParam = "";

    /// <summary>A parameter of the tab bar's animator for the shop being open; the bar shows the shop as any page.</summary>
    public string shopMenuOpenAnimBoolParam = "";

    private readonly List<(ISubMenuManager Manager, TabButton? Tab)> _subMenus = [];

    public bool IsSubMenuOpen => _subMenus.Exists(static subMenu => subMenu.Manager.IsMenuOpen);

    /// <summary>Closes every sub-menu, leaving the bare board.</summary>
    public void OpenMainMenu()
    {
        UpdateMenuStates(null);
        OnSubMenuClose();
    }

    /// <summary>Makes a sub-menu, which from now on closes when another opens and selects its tab while it shows.</summary>
    public SubMenuManager<T> CreateSubMenu<T>(AssetLink<T> template, TabButton? tab = null)
        where T : BaseMenu
    {
        var manager = new SubMenuManager<T>(template.Value, MenuManager);
        _subMenus.Add((manager, tab));
        return manager;
    }

    /// <summary>Switches to a sub-menu; nothing happens when it is already open.</summary>
    /// <param name="shouldSubMenuButtonBeActive">Whether the tab bar points the way back; not for a menu with its own close button.</param>
    public void OpenSubMenu(ISubMenuManager subMenu, bool shouldSubMenuButtonBeActive)
    {
        if (subMenu.IsMenuOpen)
            return;
        subMenu.SetEnabled(true);
        OnSubMenuOpen(subMenu.Menu, shouldSubMenuButtonBeActive);
    }

    private void OnSubMenuOpen(BaseMenu menu, bool shouldSubMenuButtonBeActive)
    {
        buttonGroupAnimator.SetFlag(subMenuOpenedAnimBoolParam, true);
        buttonGroupAnimator.SetFlag(subMenuBtnShouldBeActiveAnimBoolParam, shouldSubMenuButtonBeActive);
        UpdateMenuStates(menu);
        CancelNothingHappenedEffectJob(closeImmediate: false);
        tutorialExtension.OnSubMenuOpen();
    }

    private void OnSubMenuClose()
    {
        buttonGroupAnimator.SetFlag(subMenuOpenedAnimBoolParam, false);
        tutorialExtension.OnSubMenuClose();
        Prepare();
    }

    private void UpdateMenuStates(BaseMenu? openedMenu)
    {
        foreach (var (manager, tab) in _subMenus)
        {
            var opened = manager.Menu == openedMenu;
            if (!opened)
                manager.SetEnabled(false);
            tab?.SetSelected(opened);
        }
    }
}
