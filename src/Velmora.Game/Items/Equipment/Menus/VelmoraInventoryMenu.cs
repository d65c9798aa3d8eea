/*
 * Runs the gear screen on top of the generic inventory menu. Prepare binds it to the player's
 * InventoryModel and dresses the hero; while active, the menu listens to the equip scheme and
 * dresses the hero again at each change. Prepare and OnActivate may come in either order, as both
 * try to start the listening. Auto equip and the closing of the craft menu end in Prepare, which
 * also sets the filter back to show everything.
 */
namespace Vantor.Velmora;

/// <summary>The gear screen: the hero between the equipment slots, over the grid of carried items.</summary>
public sealed class VelmoraInventoryMenu : InventoryMenuT<RarityReference>
{
    public Button craftButton = null!;
    public Button autoEquipButton = null!;
    public Button statInfoButton = null!;
    public Button statInfoCloseButton = null!;
    public FilterBar filters = new();
    public SceneObject characterVisual = null!;
    public PlayerItemModelUpdater playerItemModelUpdater = null!;
    public ReusableReference softVibration;
    public PlayerStatInfoPanel playerStatInfoPanel = null!;
    public int isCompactStateAnimBoolParam;

    /// <summary>Says why Auto equip changed nothing; null says nothing.</summary>
    public LabelEffectPlayer? notices;
    public string nothingBetterText = "Nothing better to wear";

    /// <summary>Raised when Auto equip has put something on.</summary>
    public DesignerEvent OnAutoEquipped = new();

    private InventoryModel? _inventoryModel;
    private bool _isCompact;

    /// <summary>For a screen that opens this menu by itself, and so has to close it.</summary>
    public DesignerEvent OnCloseMenuOpenRequested => closeButton!.Clicked;

    /// <summary>
    /// Built at the first use and then reused, so the template must be set in the configuration by
    /// then.
    /// </summary>
    public SubMenuManager<CraftMenu> CraftSubMenuManager =>
        field ??= new(MenuConfiguration.GetConfigurationFromContext(Context).craftMenuReference.menuRes!.Value, this);

    /// <summary>Makes room for the tabs above the hero.</summary>
    public void SetCompactState(bool isCompact)
    {
        _isCompact = isCompact;
        animator?.SetFlag(isCompactStateAnimBoolParam, isCompact);
    }

    public override void Prepare()
    {
        base.Prepare();
        // Set before anything is filled or dressed, because SetItem and OnEquippedItemsChanged use
        // the model without a null check.
        _inventoryModel = InventoryModel.Get(Context);
        Prepare(_inventoryModel, _inventoryModel.InventorySortRule, [_inventoryModel.Scheme]);
        filters.Select(filters.noFilterButtonView);
        ObserveScheme(IsActiveAndEnabled);
        playerItemModelUpdater.MakeSureInitialize();
        // The subscription reports only later changes, so the hero is dressed once directly.
        OnEquippedItemsChanged(_inventoryModel.Scheme);
    }

    public override void SetItem(BaseItemPanel<RarityReference> elem, Item<RarityReference> item) =>
        VelmoraItemPanel.SetItem(_inventoryModel!, elem, item);

    protected override void OnCreate()
    {
        base.OnCreate();
        filters.AddListener(OnFilterButtonClicked);
        craftButton.Clicked.Add(OnCraftButtonClicked);
        autoEquipButton.Clicked.Add(OnAutoEquipButtonClicked);
        statInfoButton.Clicked.Add(OnStatInfoBtnClicked);
        statInfoCloseButton.Clicked.Add(OnStatInfoCloseBtnClicked);
    }

    protected override void OnActivate()
    {
        playerStatInfoPanel.SceneObject.SetActive(false);
        // The flag may have been set while the menu was inactive, so the animator is given it
        // again.
        SetCompactState(_isCompact);
        MenuManager?.Context.EventBusManager.Invoke(new InventoryMenuOpenedEvent());
        ObserveScheme(true);
    }

    protected override void OnDeactivate() => ObserveScheme(false);

    private void ObserveScheme(bool observe)
    {
        // Removing first keeps a single subscription, since Prepare and OnActivate can both ask
        // for one. Before the first Prepare there is no model, and nothing happens.
        _inventoryModel?.Scheme.onChange -= OnEquippedItemsChanged;
        if (observe)
            _inventoryModel?.Scheme.onChange += OnEquippedItemsChanged;
    }

    private void OnEquippedItemsChanged(ItemEquipScheme<RarityReference> scheme) =>
        _inventoryModel!.Dress(playerItemModelUpdater);

    private void OnAutoEquipButtonClicked()
    {
        softVibration.SpawnItem(Vector3.Zero, Transform);
        // An equal rarity does not count as better, so a carried item that only matches the worn
        // one leads to the notice.
        if (!_inventoryModel!.HasBetterItemToEquip())
        {
            notices?.PlayEffect(new LabelEffectParameters(nothingBetterText));
            return;
        }
        _inventoryModel.OnAutoEquipBestInslots();
        Prepare();
        // Raised after Prepare, so that listeners find the screen already rebuilt.
        OnAutoEquipped.Raise();
    }

    private void OnCraftButtonClicked()
    {
        CraftSubMenuManager.SetEnabled(true);
        CraftSubMenuManager.Menu.OnCloseRequestedEvent.RemoveAddListener(OnCraftMenuCloseRequested);
        characterVisual.SetActive(false);
    }

    private void OnCraftMenuCloseRequested()
    {
        CraftSubMenuManager.Menu.OnCloseRequestedEvent.Remove(OnCraftMenuCloseRequested);
        CraftSubMenuManager.SetEnabled(false);
        characterVisual.SetActive(true);
        // Crafting may have used up carried or worn items, so the grid and the hero are brought up
        // to date.
        Prepare();
    }

    private void OnStatInfoBtnClicked()
    {
        // The figures are read on each opening, before the panel shows.
        playerStatInfoPanel.UpdateView(Context);
        playerStatInfoPanel.SceneObject.SetActive(true);
    }

    private void OnStatInfoCloseBtnClicked() => playerStatInfoPanel.SceneObject.SetActive(false);

    private void OnFilterButtonClicked(FilterButtonView view)
    {
        if (view.Selected)
            return;
        // The button that shows everything is not in the list of set buttons: IndexOf gives -1, no
        // element is found there, and the filter set is null.
        RefreshInventory(filters.SetOf(view, InventoryConfiguration.GetConfigurationFromContext(Context)));
        filters.Select(view);
    }
}
