namespace Vantor.InventorySystem;

/// <summary>An inventory's grid of cards beside its equipment slots; cards fly between the two.</summary>
public partial class InventoryMenuT<T> : BaseMenu
    where T : unmanaged
{
    public Button? closeButton;

    /// <summary>Panel k shows equip scheme k.</summary>
    public List<SlotSchemePanelT<T>> slotScemePanels = [];

    /// <summary>Carries the input module; the menu's own node when unset.</summary>
    public RectNode? inputRect;

    /// <summary>Where a card waits while the player chooses which full slot to replace.</summary>
    public RectNode replaceItemPosition = null!;

    /// <summary>A panel inside the menu, or a template to copy. Without one, a click equips or unequips at once.</summary>
    public ItemInfoPanelT<T>? itemInfoPanel;
    public UICollection<BaseItemPanel<T>> itemsUI = new();

    /// <summary>In the menu's own units a second.</summary>
    public float cardMoveSpeed = 1200;
    public int normalState;
    public int replaceItemState;

    protected Comparison<Item<T>>? _sortRule;
    protected ItemSet? _filterSet;
    protected InventorySelection _cachedInventorySelection = null!;
    protected SlotSelection _cachedSlotSelection = null!;
    protected AutoEquipHandler _cachedEquipHandler = null!;
    protected AutoUnequipHandler _cachedUnequipHandler = null!;

    private readonly List<Item<T>> _tempItems = [];
    private ItemInfoPanelT<T>? _infoPanelInstance;
    private GridWindow? _gridWindow;
    private SelectionHandler? _activeSelectionHandler;
    private BaseItemPanel<T> _lastClickedItemPanel = null!;
    private SlotPath _lastClickedSlot;

    public event Action? handleClose;

    /// <summary>Null until the menu has been given one.</summary>
    public Inventory<T>? Inventory { get; protected set; }

    public CardMoveModule CardMoveHandler { get; private set; } = null!;

    public InventoryInputModule InputModule { get; private set; } = null!;

    public ItemInfoPanelT<T>? ItemInfoPanel => _infoPanelInstance;

    public bool IsInfoPanelOpen => _infoPanelInstance is { SceneObject.ActiveSelf: true };

    public bool AvailableForSelection => !IsInfoPanelOpen && _activeSelectionHandler is null or { IsFinished: true };

    protected BaseGameContext Context => MenuManager.Context;

    public override void Prepare()
    {
        base.Prepare();
        _filterSet = null;
    }

    /// <param name="equipScemes">Null keeps the scheme of every slot panel.</param>
    public virtual void Prepare(
        Inventory<T> inventory,
        Comparison<Item<T>>? sortRule,
        ItemEquipScheme<T>[]? equipScemes
    )
    {
        _sortRule = sortRule;
        inventory.EnsureInit(Context);
        Inventory = inventory;
        for (int i = 0; i < (equipScemes?.Length ?? slotScemePanels.Count); i++)
        {
            slotScemePanels[i].Prepare(Context, inventory, equipScemes?[i]);
            if (equipScemes is not null)
                slotScemePanels[i].onItemClick = SlotPanelItemClicked;
        }
        RefreshInventory(_filterSet);
    }

    /// <summary>Rebuilds the slots and the grid, keeping the order and the filter.</summary>
    public void Refresh() => Prepare(Inventory!, _sortRule, null);

    /// <summary>Rebuilds the grid with the items of one set, or of all.</summary>
    public virtual void RefreshInventory(ItemSet? filterSet)
    {
        _filterSet = filterSet;
        if (!itemsUI.IsValid)
            return;

        _tempItems.Clear();
        _tempItems.AddRange(Inventory!.Where(item => filterSet is null || item.path.set == filterSet));
        if (_sortRule is not null)
            _tempItems.Sort(_sortRule);
        FillGrid();
    }

    public virtual void SetItem(BaseItemPanel<T> elem, Item<T> item) => elem.SetItem(Context, item);

    public virtual void HandleSelection(SelectionHandler handler, Selection selection)
    {
        handler.Handle(selection);
        _activeSelectionHandler = handler;
    }

    public virtual void HandleClose() => handleClose?.Invoke();

    /// <summary>Called after a gesture has equipped an item.</summary>
    protected virtual void OnItemEquip(SlotPath targetSlot, Item<T> item) { }

    protected override void OnCreate()
    {
        base.OnCreate();
        CardMoveHandler = new CardMoveModule(this);
        InputModule = (inputRect?.SceneObject ?? SceneObject).GetOrAddComponent<InventoryInputModule>();
        InputModule.EnsureInit();
        _cachedInventorySelection = new InventorySelection(this);
        _cachedEquipHandler = new AutoEquipHandler(this);
        _cachedSlotSelection = new SlotSelection();
        _cachedUnequipHandler = new AutoUnequipHandler(this);
        closeButton?.Clicked.Add(HandleClose);
        if (itemsUI.CurrentParent?.Get<GridWindow>() is { } window)
            (_gridWindow = window).Moved += FillGrid;
        if (itemInfoPanel is not null)
            AdoptInfoPanel(itemInfoPanel);
    }

    protected override void OnClose()
    {
        base.OnClose();
        _activeSelectionHandler?.Finish();
        _activeSelectionHandler = null;
    }

    // An inventory may grow for as long as the game is played; a windowed grid keeps cards for the rows in view only.
    private void FillGrid()
    {
        var (first, count) = _gridWindow?.Show(_tempItems.Count) ?? (0, _tempItems.Count);
        itemsUI.Count = 0;
        for (int i = first; i < first + count; i++)
        {
            var card = itemsUI.AddElement();
            SetItem(card, _tempItems[i]);
            card.onClick = InventoryItemClicked;
        }
    }

    private void AdoptInfoPanel(ItemInfoPanelT<T> panel)
    {
        if (!panel.IsInScene())
        {
            panel = panel.Instantiate(Transform);
            panel.RectNode.Stretch();
        }
        panel.SceneObject.SetActive(false);
        panel.OnEquipRequestedEvent.Add(OnEquipRequested);
        panel.OnUnequipRequestedEvent.Add(OnUnequipRequested);
        panel.OnClosedEvent.Add(OnItemInfoPanelClosed);
        _infoPanelInstance = panel;
    }

    private void InventoryItemClicked(BaseItemPanel<T> panel)
    {
        if (!AvailableForSelection)
            return;
        _lastClickedItemPanel = panel;
        if (!TryShowInfo(panel.Item, equipped: false))
            HandleEquip(panel);
    }

    private void SlotPanelItemClicked(SlotSchemePanelT<T> slotPanel, int slotIndex)
    {
        if (!AvailableForSelection)
            return;
        _lastClickedSlot = new SlotPath(slotPanel, slotIndex);
        slotPanel.TryGetItem(slotIndex, out var item);
        if (!TryShowInfo(item, equipped: true))
            HandleUnequip(_lastClickedSlot);
    }

    private bool TryShowInfo(Item<T> item, bool equipped)
    {
        _infoPanelInstance?.UpdateView(Context, item, equipped);
        _infoPanelInstance?.Open();
        return _infoPanelInstance is not null;
    }

    private void OnEquipRequested()
    {
        HandleEquip(_lastClickedItemPanel);
        _infoPanelInstance!.Close();
    }

    private void OnUnequipRequested()
    {
        HandleUnequip(_lastClickedSlot);
        _infoPanelInstance!.Close();
    }

    // A panel that was hidden together with the menu must not come back with it.
    private void OnItemInfoPanelClosed() => _infoPanelInstance!.SceneObject.SetActive(false);

    private void HandleEquip(BaseItemPanel<T> panel)
    {
        if (_cachedInventorySelection.TryEnable(this, panel))
            HandleSelection(_cachedEquipHandler, _cachedInventorySelection);
    }

    private void HandleUnequip(SlotPath slot)
    {
        if (_cachedSlotSelection.TryEnable(this, slot, returnToInventory: true))
            HandleSelection(_cachedUnequipHandler, _cachedSlotSelection);
    }
}
