using Vantor.InventorySystem;
using Vantor.VuvorIdovudEveze.Payment;

namespace Vantor.BagInventory;

/// <summary>Shows one bag: a slot a cell laid out by a <see cref="BagGridLayout"/>, and the placed items over it.</summary>
public partial class BagSchemePanel : Component
{
    /// <summary>One slot a cell; its container carries the grid layout.</summary>
    public UICollection<BagSlot> slots = new();

    /// <summary>A header put on the top edge of the highest visible row; a sibling of the grid.</summary>
    public RectNode? bagTopPanel;

    [Transient]
    public Action<VisualElements>? onVisualElementsChanged;

    private UICollection<BagItemPanel>? _items;

    private BagScheme? _scheme;

    private BagGridLayout? _layout;

    // A bag prepared while hidden is laid out only once shown, so its items wait for that.
    private bool _refreshPending;

    public BagScheme? Scheme => _scheme;

    public UICollection<BagItemPanel>? Items => _items;

    public BagGridLayout Layout =>
        _layout ??=
            slots.CurrentParent?.SceneObject.Get<BagGridLayout>()
            ?? throw new InvalidOperationException($"The slots of \"{SceneObject.Path}\" have no grid layout.");

    public void Prepare(BaseGameContext context, InventoryMenuT<BagItem> menu, BagScheme? scheme, bool immediate)
    {
        if (scheme is not null)
            _scheme = scheme;
        if (_scheme is null)
            return;
        if (_items is null)
            InitializeItems(
                menu.itemsUI.itemRes as BagItemPanel
                    ?? throw new InvalidOperationException(
                        $"{menu.SceneObject.Path}: the bag menu's itemsUI.itemRes is "
                            + (menu.itemsUI.itemRes is { } other ? $"a {other.GetType().Name}" : "not set")
                            + ", where the bag panel "
                            + SceneObject.Path
                            + " lists its items with a BagItemPanel template."
                    )
            );
        _scheme.ShownBy(SceneObject);
        _scheme.EnsureInit(context);
        Layout.ColumnCount = _scheme.size.x;
        slots.Count = _scheme.SlotCount;
        if (immediate)
        {
            RefreshItems();
            UpdateSlotsStates();
        }
        else if (IsActiveAndEnabled)
            StartRoutine(RefreshNextFrame());
        else
            _refreshPending = true;
    }

    /// <summary>Makes the "items" node over the grid, and a collection of copies of the list's panel under it.</summary>
    public void InitializeItems(BagItemPanel template)
    {
        var grid = slots.CurrentParent!;
        var items = RectNode.Create("items");
        items.SetParent(grid.Parent, keepWorldPose: false);
        (items.AnchorMin, items.AnchorMax, items.Pivot) = (grid.AnchorMin, grid.AnchorMax, grid.Pivot);
        (items.SizeDelta, items.AnchoredPosition) = (grid.SizeDelta, grid.AnchoredPosition);
        items.LocalScale = Vector3.One;
        var copy = template.SceneObject.Instantiate(items).Get<BagItemPanel>()!;
        copy.Transform.LocalScale = Vector3.One;
        copy.SceneObject.SetActive(false);
        _items = new UICollection<BagItemPanel> { itemRes = copy, customParent = items };
    }

    /// <summary>A panel for every placed item, on its origin cell.</summary>
    public void RefreshItems()
    {
        if (_items is null || _scheme is null)
            return;
        // The cells' places come from the grid's last layout, which a new slot count may not have had yet.
        Vantor.Engine.Layout.Flush();
        _items.Count = 0;
        var set = _scheme.content.set;
        var covered = new Dictionary<Int2, BagItemPanel>();
        for (var entries = _scheme.content.GetAllItems(); entries.MoveNext(); )
        {
            var entry = entries.Current;
            var panel = _items.AddElement();
            panel.Coordinate = entry.item.coordinate;
            panel.SetItem(_scheme.Context, new Item<BagItem>(new ItemSet.ItemPath(set, entry.itemId), entry.item.item));
            NamePlacementFaults(panel, covered);
            var at = Layout.GetLocalPosition(entry.item.coordinate);
            var node = panel.RectNode;
            node.Pivot = new Vector2(0.5f);
            node.LocalPosition = at - new Vector3(panel.ItemCenterOffset, 0);
            node.LocalScale = Vector3.One;
        }
        OnVisualElementsChanged(new VisualElements(this, null));
    }

    // The content takes what its rules can tell (a cell on the grid and open, a level of 0 or more); what only an
    // item's picture tells, the cells it covers and the levels it draws, is checked as it is shown. An item over
    // another's cell, or past the grid, or of a level past those drawn, is shown as it is and named once, as a drop
    // of the player's never leaves it so.
    private void NamePlacementFaults(BagItemPanel panel, Dictionary<Int2, BagItemPanel> covered)
    {
        var item = panel.Item;
        var kind = item.path.set?.items.TryGetElement(item.path.id, out var found) == true ? $" ({found.name})" : "";
        var named = $"item {item.path.id}{kind} at ({panel.Coordinate.x}, {panel.Coordinate.y})";
        if (panel.Picture is { levelSprites.Length: > 0 } drawn && item.data.level >= drawn.levelSprites.Length)
            NamePlacement(
                $"{named} is of level {item.data.level} (shown as {item.data.level + 1}), but its picture draws "
                    + $"{drawn.levelSprites.Length}; its last is shown. An item's level stays below the levels its "
                    + "picture draws."
            );
        var cells = panel.Picture is { } picture
            ? Enumerable
                .Range(0, picture.relativePositions.Length)
                .Select(i => panel.Coordinate + picture.GetRelativePosition(i, item.data.Oriantation))
            : [panel.Coordinate];
        foreach (var cell in cells)
        {
            if (!Layout.Contains(cell))
                NamePlacement(
                    $"{named} covers cell ({cell.x}, {cell.y}), which lies off its grid; it is shown as it is. Place "
                        + "an item where all its cells are the bag's."
                );
            else if (covered.TryGetValue(cell, out var other) && other != panel)
                NamePlacement(
                    $"{named} covers cell ({cell.x}, {cell.y}), where item {other.Item.path.id} at "
                        + $"({other.Coordinate.x}, {other.Coordinate.y}) lies; both are shown there. Place an item "
                        + "where no other lies."
                );
            else
                covered[cell] = panel;
        }
    }

    private void NamePlacement(string fault)
    {
        if ((_placementsNamed ??= []).Add(fault))
            Log.Error($"The bag panel {SceneObject.Path}: {fault}");
    }

    private HashSet<string>? _placementsNamed;

    /// <summary>Gives every slot its look and state, and puts the header over the highest visible row.</summary>
    public virtual void UpdateSlotsStates()
    {
        if (_scheme is null)
            return;
        var firstVisible = -1;
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            var state = _scheme.GetSlotState(i);
            slot.ForceVisualState(
                state switch
                {
                    BagScheme.SlotState.Locked => BagSlot.c_visualStateLocked,
                    BagScheme.SlotState.Hidden => BagSlot.c_visualStateHidden,
                    _ => ItemSlot.NormalLook,
                }
            );
            (slot.Index, slot.State) = (i, state);
            if (firstVisible < 0 && state != BagScheme.SlotState.Hidden)
                firstVisible = i;
        }
        UpdateTopPanel(firstVisible < 0 ? slots.Count - 1 : firstVisible);
    }

    public void UpdateTopPanel(int index)
    {
        if (bagTopPanel is null)
            return;
        bagTopPanel.Pivot = bagTopPanel.Pivot with { Y = 0 };
        var y = Layout.GetChildRectInParent(index).YMax + Layout.Rect.AnchoredPosition.Y;
        bagTopPanel.LocalPosition = bagTopPanel.LocalPosition with { Y = y };
    }

    // A cell of the panel; one past its table is refused at the call, saying what there is.
    private BagSlot Slot(int index) =>
        (uint)index < (uint)slots.Count
            ? slots[index]
            : throw new ArgumentOutOfRangeException(
                nameof(index),
                index,
                slots.Count == 0
                    ? $"The bag panel {SceneObject.Path} has no cells."
                    : $"The bag panel {SceneObject.Path} has cells 0 to {slots.Count - 1}."
            );

    private bool _hiddenSaleNamed;

    /// <summary>Unlocks a locked cell; any other changes nothing.</summary>
    public void UnlockSlot(int index)
    {
        if (_scheme is null || Slot(index).State != BagScheme.SlotState.Locked)
            return;
        _scheme.SetSlotUnlocked(slots[index].Index, true);
        UpdateSlotsStates();
    }

    /// <summary>
    /// Unlocks a locked cell for <paramref name="price"/> of one of <paramref name="wallet"/>'s items; the payment and
    /// the cell reach the save in one write. False, with nothing taken, when the cell is not locked or the wallet is
    /// short, and, with a line, when the bag keeps its cells for this run only but the wallet keeps its coins.
    /// </summary>
    public bool TryBuySlot(int index, IPaymentWallet wallet, int itemId, int price)
    {
        ArgumentNullException.ThrowIfNull(wallet);
        ArgumentOutOfRangeException.ThrowIfNegative(price);
        wallet.ItemSet?.Require(itemId, nameof(itemId));
        if (_scheme is null)
            throw new InvalidOperationException(
                $"The bag panel {SceneObject.Path} has no bag yet, so it has no cell to sell; its menu gives it one as "
                    + "it prepares it (Prepare with a BagScheme)."
            );
        if (Slot(index).State == BagScheme.SlotState.Hidden)
        {
            // A cell the player cannot see yet is a game's mistake rather than a tap: said once for the panel.
            if (!_hiddenSaleNamed)
                Log.Warning(
                    $"The bag panel {SceneObject.Path}: TryBuySlot was asked for cell {index}, which lies in a layer "
                        + "of the bag not reached yet, so it is not for sale and nothing is taken; a cell is sold once "
                        + "it shows as locked."
                );
            _hiddenSaleNamed = true;
            return false;
        }
        if (Slot(index).State != BagScheme.SlotState.Locked)
            return false;
        if (wallet.GetAmount(itemId) < price)
            return false;
        var cell = slots[index].Index;
        if (_scheme.RefusesSale(cell, wallet))
            return false;
        // The cell is opened before the price is taken, so that a wallet listener that throws cannot leave a price paid
        // for a cell still locked; the one write comes when the scope ends, thrown or not.
        using (_scheme.Context.SaveTogether())
        {
            _scheme.SetSlotUnlocked(cell, true);
            if (!wallet.TryRemove(itemId, price))
            {
                _scheme.SetSlotUnlocked(cell, false);
                return false;
            }
        }
        UpdateSlotsStates();
        return true;
    }

    public bool TryGetItem(Int2 cell, out BagItemPanel? panel)
    {
        panel = null;
        if (_items is null || !Layout.Contains(cell))
            return false;
        for (var i = 0; i < _items.Count; i++)
        {
            if (Covers(_items[i], cell))
            {
                panel = _items[i];
                return true;
            }
        }
        return false;
    }

    public bool TryGetItem(Vector3 worldPosition, out BagItemPanel? panel) =>
        TryGetItem(Layout.GetCoordinate(worldPosition), out panel);

    public void PlaceItem(Int2 cell, Item<BagItem> item) =>
        _scheme?.content.AddItem(new Entry<BagScheme.Element>(item.path.id, new BagScheme.Element(cell, item.data)));

    public bool RemoveItem(Int2 cell, Item<BagItem> item) =>
        _scheme?.content.TryRemove(new Entry<BagScheme.Element>(item.path.id, new BagScheme.Element(cell, item.data)))
        ?? false;

    public void RemovePanel(BagItemPanel panel)
    {
        RemoveItem(panel.Coordinate, panel.Item);
        if (_items?.IndexOf(panel) is >= 0 and var index)
            _items.RemoveElement(index);
    }

    public virtual void OnVisualElementsChanged(VisualElements elements) => onVisualElementsChanged?.Invoke(elements);

    /// <summary>Whether one of the cells a panel covers is the given one.</summary>
    public static bool Covers(BagItemPanel panel, Int2 cell)
    {
        if (panel.Picture is not { } picture)
            return panel.Coordinate == cell;
        for (var i = 0; i < picture.relativePositions.Length; i++)
        {
            if (panel.Coordinate + picture.GetRelativePosition(i, panel.Item.data.Oriantation) == cell)
                return true;
        }
        return false;
    }

    protected override void OnActivate()
    {
        if (!_refreshPending)
            return;
        _refreshPending = false;
        StartRoutine(RefreshNextFrame());
    }

    private IEnumerator<FrameWait> RefreshNextFrame()
    {
        yield return Wait.NextFrame();
        RefreshItems();
        UpdateSlotsStates();
    }
}
