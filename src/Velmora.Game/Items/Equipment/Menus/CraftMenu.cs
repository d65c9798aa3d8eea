/*
 * Builds the craft screen from the items that can be crafted, worn ones included, and carries out
 * the craft. Prepare fetches the model and calls Refresh, which fills _tempList, clears the picks
 * and shows the whole list. Filtering and scrolling change only _shown and the cards, so the
 * indices that cards and picks hold into _tempList stay valid until the next rebuild. Both ways of
 * crafting change the model first and then call Refresh.
 */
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

    // The entries of the list that pass the filter; a windowed grid has cards only for those in view.
    private readonly List<int> _shown = [];
    private InventoryModel _inventoryModel = null!;
    private InventoryConfiguration _inventoryConfig = null!;
    private GridWindow? _gridWindow;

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
        // Built without a filter, so that later filters can choose from all craftable entries. The
        // picks still point into the old list and are cleared straight after.
        UpdateInventory(null);
        ResetCraftState();
        ActivateFilter(filters.noFilterButtonView, null);
        autoCraftButton.Interactable = _inventoryModel.HasCraftableItem();
    }

    /// <summary>
    /// A set given here limits _tempList itself, not only what is shown, so a later filter cannot
    /// bring the other entries back.
    /// </summary>
    public void UpdateInventory(ItemSet? filterSet)
    {
        _tempList.Clear();
        _tempList.AddRange(
            _inventoryModel.Scheme.EquippedItems.Select(item => new ItemWithEquippedInfo(item, Equipped: true))
        );
        _tempList.AddRange(_inventoryModel.Select(item => new ItemWithEquippedInfo(item, Equipped: false)));
        _tempList.RemoveAll(info => !info.Item.IsCraftable || !Passes(info.Item, filterSet));
        _tempList.Sort(_inventoryModel.CraftSortRule);
        ShowPassing(filterSet);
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
        // With a grid window on the parent, each move fills the grid again. Without one, FillGrid
        // makes a card for each entry in _shown.
        if (itemPanelCollection.CurrentParent?.Get<GridWindow>() is { } window)
            (_gridWindow = window).Moved += FillGrid;
    }

    private static bool Passes(Item<RarityReference> item, ItemSet? filterSet) =>
        filterSet is null || item.path.set == filterSet;

    /// <summary>
    /// Stores positions, not items: if entries 0, 3 and 4 of _tempList pass, _shown holds 0, 3 and
    /// 4, and the cards are tagged with those numbers.
    /// </summary>
    private void ShowPassing(ItemSet? filterSet)
    {
        _shown.Clear();
        for (int i = 0; i < _tempList.Count; i++)
        {
            if (Passes(_tempList[i].Item, filterSet))
                _shown.Add(i);
        }
        FillGrid();
    }

    private void FillGrid()
    {
        // The window is told the full length and answers with the range to build: a first of 10
        // and a count of 20 mean positions 10 to 29 of _shown.
        var (first, count) = _gridWindow?.Show(_shown.Count) ?? (0, _shown.Count);
        itemPanelCollection.Count = 0;
        for (int i = first; i < first + count; i++)
            AddItemPanelToInventoryView(_shown[i]);
    }

    // A card's tag is its entry in the list, which outlasts the card as the grid scrolls.
    private void AddItemPanelToInventoryView(int entry)
    {
        var (item, equipped) = _tempList[entry];
        var card = itemPanelCollection.AddElement();
        card.Tag = entry;
        card.SetItem(_inventoryModel, item);
        card.SetEquipped(equipped);
        // Cards are made anew whenever the grid is filled, so the mark has to be restored from the
        // picks.
        card.craftingVisual?.SetActive(IsPicked(entry));
        card.onClick = ProcessItemClick;
    }

    /// <summary>
    /// A set that fills more than one slot gets the button of its first slot.
    /// </summary>
    private FilterButtonView FindFilterButtonFromSet(ItemSet filterSet) =>
        filters.filterButtonViews[_inventoryConfig.GetFirstSlotIndexForItemSet(filterSet)];

    private void OnFilterButtonClicked(FilterButtonView view)
    {
        // Pressing the button that is already selected leaves the picks alone; any other button
        // drops them.
        if (view.Selected)
            return;
        ResetCraftState();
        ActivateFilter(view, filters.SetOf(view, _inventoryConfig));
    }

    private void ActivateFilter(FilterButtonView view, ItemSet? filterSet)
    {
        ShowPassing(filterSet);
        filters.Select(view);
    }

    private void OnCraftBtnClicked()
    {
        if (!IsSelectionComplete)
            return;
        // Worked out while the picks still point into the list, which Refresh rebuilds at the end.
        var result = _tempList[MainPick!.Value].Item.Upgraded;
        // OfType skips the empty slots, because a null int? boxes to null: when 3 items are
        // needed, slots 3 and 4 are null and three items are removed.
        foreach (var pick in _picks.OfType<int>())
            RemoveItemAtPanel(_tempList[pick].Item);
        _inventoryModel.TryAdd(result);
        Refresh();
    }

    private bool RemoveItemAtPanel(Item<RarityReference> item) => _inventoryModel.TryRemoveOwned(item);

    public readonly record struct ItemWithEquippedInfo(Item<RarityReference> Item, bool Equipped);
}
