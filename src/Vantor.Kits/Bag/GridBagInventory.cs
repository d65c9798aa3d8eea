using Vantor.InventorySystem;

namespace Vantor.BagInventory;

/// <summary>
/// The grid bag menu: a scrolling list of offered items above one or more bags. Items are dragged from the list onto
/// free cells, between cells and bags, back to the list, or onto an identical item to merge into one of the next level.
/// Locked cells unlock when tapped; the offers are drawn again at every opening and by the reroll button.
/// </summary>
public partial class GridBagInventory : InventoryMenuT<BagItem>
{
    public const int c_noPointer = -10000;
    public const int c_slotNormalState = ItemSlot.NormalLook;
    public const int c_slotNotAvailableState = ItemSlot.HighlightedLook;
    public const int c_slotAvailableState = ItemSlot.SelectedLook;

    public BagSchemePanel[] bagPanels = [];

    /// <summary>Carried for designers; pictures are found at <see cref="BagItemWrapper.c_uiContentIndex"/>.</summary>
    public int uiItemContentIndex;
    public MoveEndHandler? handleMoveEnd;
    public OffersModule offersModule = new() { offerCount = 3 };

    /// <summary>Degrees: a first drag this close to the list's scroll axis scrolls the list.</summary>
    public float scrollAcceptAngle = 30;

    [Transient]
    public Action<PressInfo>? onItemClick;

    /// <summary>When set, takes the tap on a locked cell in place of unlocking it.</summary>
    [Transient]
    public Action<BagSlotPath>? handleLockedSlotClick;

    [Transient]
    public Action? onPointerDown;

    private DragSelectionHandler _cachedSelectionHandler = null!;

    private BagItemSelection _cachedBagSelection = null!;

    private BagScheme[] _bagSchemes = [];

    private bool _nextRefreshImmediate;

    public IReadOnlyList<BagScheme> BagSchemes => _bagSchemes;

    public DragSelectionHandler SelectionHandlerInUse => _cachedSelectionHandler;

    /// <summary>The entry of the menus that open the bag: the inventory of offers, its order, and the bags.</summary>
    /// <exception cref="ArgumentException">
    /// <paramref name="bagSchemes"/> is not one bag for each of <see cref="bagPanels"/>, in their order, or holds a
    /// null: a panel of none showed no bag, and a bag past the panels none, unsaid.
    /// </exception>
    public void Prepare(Inventory<BagItem> inventory, Comparison<Item<BagItem>>? sortRule, BagScheme[] bagSchemes)
    {
        ArgumentNullException.ThrowIfNull(bagSchemes);
        if (bagSchemes.Length != bagPanels.Length)
            throw new ArgumentException(
                $"The bag menu {SceneObject.Path} has {bagPanels.Length} bag panel{(bagPanels.Length == 1 ? "" : "s")} "
                    + $"and was given {bagSchemes.Length} BagScheme{(bagSchemes.Length == 1 ? "" : "s")}; it takes one "
                    + "for each panel of bagPanels, in their order.",
                nameof(bagSchemes)
            );
        if (Array.IndexOf(bagSchemes, null) is var empty and >= 0)
            throw new ArgumentException(
                $"The bag menu {SceneObject.Path} was given no BagScheme (null) for bag panel {empty}; it takes a bag "
                    + "for each panel.",
                nameof(bagSchemes)
            );
        _bagSchemes = bagSchemes;
        Prepare(inventory, sortRule, Array.Empty<ItemEquipScheme<BagItem>>());
    }

    public override void Prepare(
        Inventory<BagItem> inventory,
        Comparison<Item<BagItem>>? sortRule,
        ItemEquipScheme<BagItem>[]? equipScemes
    )
    {
        base.Prepare(inventory, sortRule, equipScemes);
        for (var i = 0; i < Math.Min(bagPanels.Length, _bagSchemes.Length); i++)
            bagPanels[i].Prepare(Context, this, _bagSchemes[i], _nextRefreshImmediate);
        _nextRefreshImmediate = false;
    }

    public override void Prepare()
    {
        base.Prepare();
        InputModule.SetEnabled(true, _cachedSelectionHandler);
    }

    /// <summary>Prepares again with the same inventory and order; the bags' items are rebuilt at once when asked.</summary>
    public void Refresh(bool refreshImmediate)
    {
        _nextRefreshImmediate = refreshImmediate;
        Refresh();
    }

    public virtual void HandleLockedSlotClick(BagSchemePanel panel, int slotIndex, BagSlot slot)
    {
        if (handleLockedSlotClick is not null)
            handleLockedSlotClick(new BagSlotPath(panel, slotIndex));
        else
            panel.UnlockSlot(slotIndex);
    }

    /// <summary>
    /// What a drop does to the items under it: one on the same cell that can merge with the dragged one is deleted and
    /// the dragged one goes up a level; every other goes back to the list.
    /// </summary>
    public virtual void DefaultHandleMoveEnd(ref MoveEndParams prms)
    {
        var merged = false;
        for (var i = 0; i < prms.OverlapCount; i++)
        {
            var overlapped = prms.GetOverlappingPanel(i).itemPanel;
            var merges = overlapped.Coordinate == prms.TargetCoordinate && CanMerge(overlapped, prms.DraggingPanel);
            prms.SetAction(i, merges ? ItemAction.Delete : ItemAction.ReturnToInventory);
            merged |= merges;
        }
        if (!merged)
            return;
        var item = prms.DraggingPanel.Item;
        prms.DraggingPanel.SetItem(
            Context,
            new Item<BagItem>(item.path, item.data with { level = item.data.level + 1 })
        );
    }

    /// <summary>Two panels merge when they show the same item, level and turn, and a next level has a picture.</summary>
    public virtual bool CanMerge(BagItemPanel panel1, BagItemPanel panel2)
    {
        var levels = BagItemWrapper.GetBagItemUI(panel1.Item.path)?.levelSprites.Length ?? 0;
        return panel1.Item.data.level + 1 < levels
            && panel1.Item.path == panel2.Item.path
            && panel1.Item.data == panel2.Item.data;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        offersModule.Init(this);
        _cachedSelectionHandler = new DragSelectionHandler(this);
        _cachedBagSelection = new BagItemSelection();
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        offersModule.RefreshOffers();
    }

    /// <summary>The list's panels that are shown.</summary>
    private IEnumerable<BagItemPanel> ListPanels()
    {
        for (var i = 0; i < itemsUI.Count; i++)
        {
            if (itemsUI[i] is BagItemPanel { SceneObject.ActiveSelf: true } panel)
                yield return panel;
        }
    }
}
