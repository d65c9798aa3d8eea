namespace Vantor.Velmora;

/// <summary>The page behind the Gear tab, which shows the equipment menu or the pet menu under its own tabs.</summary>
public sealed partial class VelmoraInventoryAndPetParentMenu : BaseMenu
{
    /// <summary>The tab bar, which shows once there are pets.</summary>
    public SceneObject tapParent = null!;
    public Tab inventoryTab = new();
    public Tab petTab = new();

    private MenuConfiguration? _menuConfig;
    private bool _showsPets;

    public SubMenuManager<VelmoraInventoryMenu> InventorySubMenuManager =>
        field ??= CreatePage(_menuConfig!.inventoryMenuReference);

    public SubMenuManager<VelmoraPetMenu> PetMenuSubMenuManager => field ??= CreatePage(_menuConfig!.petMenuReference);

    public override void Prepare()
    {
        base.Prepare();
        _menuConfig = MenuConfiguration.GetConfigurationFromContext(MenuManager.Context);
        InventorySubMenuManager.Menu.closeButton!.SceneObject.SetActive(false);
        bool hasPets = PetModel.Get(MenuManager.Context).IsPetEnabled;
        tapParent.SetActive(hasPets);
        InventorySubMenuManager.Menu.SetCompactState(hasPets);
        InventoryTabBtnClickedEvent(inventoryTab);
    }

    public void InventoryTabBtnClickedEvent(Tab tab)
    {
        if (InventorySubMenuManager.IsMenuOpen)
            return;
        InventorySubMenuManager.SetEnabled(true);
        HidePetMenu();
        inventoryTab.Open();
    }

    public void PetTabBtnClickedEvent(Tab tab)
    {
        _showsPets = true;
        InventorySubMenuManager.SetEnabled(false);
        PetMenuSubMenuManager.SetEnabled(true);
        inventoryTab.Close();
        petTab.Open();
    }

    protected override void OnActivate()
    {
        inventoryTab.OnActivate();
        petTab.OnActivate();
        inventoryTab.OnTabBtnClickedEvent += InventoryTabBtnClickedEvent;
        petTab.OnTabBtnClickedEvent += PetTabBtnClickedEvent;
    }

    protected override void OnDeactivate()
    {
        inventoryTab.OnDeactivate();
        petTab.OnDeactivate();
        inventoryTab.OnTabBtnClickedEvent -= InventoryTabBtnClickedEvent;
        petTab.OnTabBtnClickedEvent -= PetTabBtnClickedEvent;
    }

    protected override void OnClose()
    {
        base.OnClose();
        if (_menuConfig is null)
            return;
        InventorySubMenuManager.SetEnabled(false);
        HidePetMenu();
    }

    // The pet menu is built only once it is asked for.
    private void HidePetMenu()
    {
        if (_showsPets)
            PetMenuSubMenuManager.SetEnabled(false);
        _showsPets = false;
        petTab.Close();
    }

    /// <summary>Makes a menu that lies just under the tabs, wherever its template would lie when opened alone.</summary>
    private SubMenuManager<T> CreatePage<T>(MenuManager.GenericMenuReference<T> reference)
        where T : BaseMenu
    {
        var page = new SubMenuManager<T>(reference.menuRes!.Value, MenuManager);
        page.Menu.canvas.SortOrder = canvas.SortOrder - 1;
        return page;
    }
}
