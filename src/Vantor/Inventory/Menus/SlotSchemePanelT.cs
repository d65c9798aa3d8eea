/*
 * Lays an equip scheme out as slot views holding item cards. Prepare must run first: it recycles
 * the old cards, maps one view to each scheme slot in order, then puts a card in each view whose
 * slot has an item. The position in _mappedSlots therefore equals the scheme index, which the
 * equip calls and the click callback rely on. TryEquip and Unequip change the scheme and the
 * inventory but leave the cards alone.
 */
namespace Vantor.InventorySystem;

/// <summary>Shows an equip scheme on slot views. Its cards follow the scheme only at each <see cref="Prepare"/>.</summary>
public class SlotSchemePanelT<T> : Component
    where T : unmanaged
{
    public UICollection<ItemSlot> slots = new();

    /// <summary>True makes slot views as the scheme needs them; false uses each predefined view once.</summary>
    public bool dynamic;
    public Pool<BaseItemPanel<T>> itemUI = new();

    [Transient]
    public OnItemClick? onItemClick;

    private readonly ExposedList<Slot> _mappedSlots = new();
    private ItemEquipScheme<T> _scheme = null!;
    private Inventory<T> _inventory = null!;

    public delegate void OnItemClick(SlotSchemePanelT<T> slotPanel, int slotIndex);

    public int ActiveSlotCount => _mappedSlots.Count;

    /// <param name="slotScheme">Null keeps the current scheme, so the first call must give one.</param>
    public virtual void Prepare(BaseGameContext context, Inventory<T> inventory, ItemEquipScheme<T>? slotScheme)
    {
        itemUI.Init();
        _inventory = inventory;
        _scheme = slotScheme ?? _scheme;
        _scheme.EnsureInit(context);

        RecycleCards();
        slots.Count = 0;
        foreach (var (index, slot) in _scheme.slots.Index())
            _mappedSlots.Add(new Slot(ShowNextView(slot.set), index));
        // Cards come in a second pass, by reference into the finished array: Slot is a struct, so
        // a Panel set on a copy would be lost to RecycleCards and HandleItemClick.
        for (int i = 0; i < _mappedSlots.Count; i++)
            ShowCard(ref _mappedSlots.array[i]);
    }

    public virtual void SetItem(BaseItemPanel<T> ui, Item<T> item) => ui.SetItem(_scheme.Context, item);

    /// <summary>
    /// Returns a copy: its view is the live one, but a Panel assigned to it is not recorded here.
    /// </summary>
    public Slot GetSlot(int slotIndex) => _mappedSlots.array[slotIndex];

    public bool TryGetItem(int slotIndex, out Item<T> item) => _scheme.TryGetItem(slotIndex, out item);

    public bool CanEquipItem(int slotIndex, ItemSet? set) =>
        GetSlot(slotIndex).slot.itemType is not { } accepted || Compare(accepted, set);

    /// <summary>
    /// The check comes before any change, so a refusal leaves scheme and inventory as they were.
    /// </summary>
    public bool TryEquip(int slotIndex, Item<T> item, bool returnPrevToInventory)
    {
        if (!CanEquipItem(slotIndex, item.path.set))
            return false;
        Replace(slotIndex, item.Entry, returnPrevToInventory);
        return true;
    }

    public void Unequip(int slotIndex, bool returnToInventory) => Replace(slotIndex, Entry<T>.Null, returnToInventory);

    /// <summary>
    /// Sets match by name, so two instances with one name are equal, and so are two nulls, which
    /// pairs a slot without a set with a view without one.
    /// </summary>
    private static bool Compare(ItemSet? s1, ItemSet? s2) => s1?.Name == s2?.Name;

    private void Replace(int slotIndex, Entry<T> entry, bool returnToInventory)
    {
        // The previous item must be read before SetItem overwrites its entry.
        if (returnToInventory && TryGetItem(slotIndex, out var previous))
            _inventory.TryAdd(previous);
        _scheme.SetItem(slotIndex, entry);
    }

    private void RecycleCards()
    {
        foreach (var mapped in _mappedSlots)
        {
            if (mapped.Panel is null)
                continue;
            mapped.slot.RemoveComponent();
            itemUI.Recycle(mapped.Panel);
        }
        // Emptying the list also frees the predefined views, since IsMapped looks for them here.
        _mappedSlots.Clear();
    }

    private ItemSlot ShowNextView(ItemSet? set)
    {
        if (dynamic && slots.itemRes is { } template && Compare(template.itemType, set))
            return slots.AddElement();

        // Without dynamic, a view already mapped is skipped: of two slots with the same set, the
        // first takes the first matching view and the second the next one. With dynamic, the same
        // view may be found repeatedly.
        int id = Array.FindIndex(
            slots.predefinedItems,
            view => Compare(view.itemType, set) && (dynamic || !IsMapped(view))
        );
        if (id < 0)
            throw new InvalidOperationException("Cannot map slot scheme to all slots");

        // A fixed view must come back as itself, because IsMapped recognises used views by
        // identity.
        var shown = slots.AddElement(id);
        return dynamic || shown == slots.predefinedItems[id]
            ? shown
            : throw new InvalidOperationException("Structure is corrupted.");
    }

    private bool IsMapped(ItemSlot view) => _mappedSlots.IndexOf(mapped => mapped.slot == view) >= 0;

    private void ShowCard(ref Slot mapped)
    {
        // An empty slot keeps a null Panel, which RecycleCards skips.
        if (!TryGetItem(mapped.SchemeIndex, out var item))
            return;
        var card = itemUI.New(mapped.slot.contentRect);
        mapped.Panel = card;
        SetItem(card, item);
        card.onClick = HandleItemClick;
    }

    private void HandleItemClick(BaseItemPanel<T> card) =>
        onItemClick?.Invoke(this, _mappedSlots.IndexOf(mapped => mapped.Panel == card));

    /// <summary>One scheme slot, its view and the card in it.</summary>
    public struct Slot(ItemSlot slot, int schemeIndex)
    {
        public ItemSlot slot = slot;

        public int SchemeIndex { get; } = schemeIndex;

        public BaseItemPanel<T>? Panel
        {
            readonly get;
            set
            {
                if (field == value)
                    return;
                field = value;
                if (value is null)
                    slot.RemoveComponent();
                else
                    slot.PlaceComponent(value);
            }
        }
    }
}
