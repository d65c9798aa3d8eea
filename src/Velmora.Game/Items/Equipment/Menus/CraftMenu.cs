namespace Vantor.Velmora;

/// <summary>Merges picked items of one set and rarity into the first of them, one rarity higher.</summary>
public sealed partial class CraftMenu : BaseMenu
{
    public Button closeButton = null!;
    public VelmoraItemPanel previewItemPanel = null!;
    public VelmoraItemPanel mainSelectedItemPanel = null!;
    public UICollection<VelmoraItemPanel> sideSelectedItemPanelCollection = new();
    public UICollection<VelmoraItemPanel> itemPanelCollection = new();
    public Button craftButton = null!;
    public Button autoCraftButton = null!;
    public FilterBar filters = new();
    public CraftChangeItemPanel craftChangeItemPanel = null!;
    public ReusableReference softVibration;

    private readonly List<ItemWithEquippedInfo> _tempList = [];
    private InventoryModel _inventoryModel = null!;
    private InventoryConfiguration _inventoryConfig = null!;

    public DesignerEvent OnCloseRequestedEvent => closeButton.Clicked;

    public override void Prepare()
    {
        base.Prepare();
        _inventoryModel = InventoryModel.Get(MenuManager.Context);
        _inventoryConfig = InventoryConfiguration.GetConfigurationFromContext(MenuManager.Context);
        Refresh();
    }

    /// <summary>Rebuilds the grid, with nothing picked and no filter.</summary>
    public void Refresh()
    {
        UpdateInventory(null);
        ResetCraftState();
        ActivateFilter(filters.noFilterButtonView, null);
        autoCraftButton.Interactable = _inventoryModel.HasCraftableItem();
    }

    public void UpdateInventory(ItemSet? filterSet)
    {
        _tempList.Clear();
        _tempList.AddRange(
            _inventoryModel.Scheme.EquippedItems.Select(item => new ItemWithEquippedInfo(item, Equipped: true))
        );
        _tempList.AddRange(_inventoryModel.Select(item => new ItemWithEquippedInfo(item, Equipped: false)));
        _tempList.RemoveAll(info => !info.Item.IsCraftable || !Passes(info.Item, filterSet));
        _tempList.Sort(_inventoryModel.CraftSortRule);

        itemPanelCollection.Count = 0;
        foreach (var (item, equipped) in _tempList)
            AddItemPanelToInventoryView(item, equipped);
    }

    public void CraftAllCraftableItems()
    {
        _inventoryModel.CraftAllCraftableItems();
        Refresh();
        softVibration.SpawnItem(Vector3.Zero, Transform);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        mainSelectedItemPanel.onClick = OnSelectedItemMainPanelClicked;
        craftButton.Clicked.Add(OnCraftBtnClicked);
        autoCraftButton.Clicked.Add(CraftAllCraftableItems);
        filters.AddListener(OnFilterButtonClicked);
    }

    private static bool Passes(Item<RarityReference> item, ItemSet? filterSet) =>
        filterSet is null || item.path.set == filterSet;

    private void AddItemPanelToInventoryView(Item<RarityReference> item, bool equipped)
    {
        var card = itemPanelCollection.AddElement();
        card.SetItem(_inventoryModel, item);
        card.SetEquipped(equipped);
        card.SetCrafting(false);
        card.onClick = ProcessItemClick;
    }

    private FilterButtonView FindFilterButtonFromSet(ItemSet filterSet) =>
        filters.filterButtonViews[_inventoryConfig.GetFirstSlotIndexForItemSet(filterSet)];

    private void OnFilterButtonClicked(FilterButtonView view)
    {
        if (view.Selected)
            return;
        ResetCraftState();
        ActivateFilter(view, filters.SetOf(view, _inventoryConfig));
    }

    private void ActivateFilter(FilterButtonView view, ItemSet? filterSet)
    {
        foreach (var card in itemPanelCollection)
            card.SceneObject.SetActive(Passes(card.Item, filterSet));
        filters.Select(view);
    }

    private void OnCraftBtnClicked()
    {
        if (!IsSelectionComplete)
            return;
        var result = MainPick!.Item.Upgraded;
        foreach (var pick in _selectedItemPanels.OfType<VelmoraItemPanel>())
            RemoveItemAtPanel(pick);
        _inventoryModel.TryAdd(result);
        Refresh();
    }

    private bool RemoveItemAtPanel(VelmoraItemPanel panel) => _inventoryModel.TryRemoveOwned(panel.Item);

    public readonly record struct ItemWithEquippedInfo(Item<RarityReference> Item, bool Equipped);
}
