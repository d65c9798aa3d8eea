/*
 * Runs a board of slots on which cards are dragged by one DragSelectionHandler, made in OnCreate
 * and given to the input module by Prepare. The purchase button and the inventory button both look
 * for an empty slot that takes the item's set, then call Refresh. Refresh goes through the longer
 * Prepare, which also brings inventoryButton up to date with the first stored item.
 */
namespace Vantor.InventorySystem;

/// <summary>Slots in which two identical items, dragged together, become one of the next level.</summary>
public partial class MergeInventoryMenu : InventoryMenuT<LeveledItem>
{
    /// <summary>Shows the inventory's first item, and equips it when clicked.</summary>
    public ItemPanel inventoryButton = null!;
    public AddButton purchaseNewButton = new();

    private DragSelectionHandler _cachedSelectionHandler = null!;

    private Item<LeveledItem> FirstItem => Inventory?.FirstOrDefault() ?? default;

    public override void Prepare()
    {
        base.Prepare();
        InputModule.SetEnabled(true, _cachedSelectionHandler);
    }

    public override void Prepare(
        Inventory<LeveledItem> inventory,
        Comparison<Item<LeveledItem>>? sortRule,
        ItemEquipScheme<LeveledItem>[]? equipScemes
    )
    {
        base.Prepare(inventory, sortRule, equipScemes);
        var first = FirstItem;
        inventoryButton.SceneObject.SetActive(first.IsValid);
        if (first.IsValid)
            inventoryButton.SetItem(Context, first);
    }

    public bool TryFindEmptySlot(ItemSet set, out SlotPath slot)
    {
        // The first match in panel order wins. Without one, FirstOrDefault gives the default path,
        // whose IsValid is false.
        slot = AllSlots.FirstOrDefault(path => path.CanEquipItem(set) && path.IsEmpty);
        return slot.IsValid;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _cachedSelectionHandler = new DragSelectionHandler(this);
        inventoryButton.onClick += InventoryClickAction;
        purchaseNewButton.AddListener(PurchaseClickAction);
    }

    // Both buttons wait for the gesture: they could fill the very slot that a card is flying to.
    private void PurchaseClickAction(AddButton button)
    {
        if (Inventory is null || !AvailableForSelection)
            return;
        // When no fitting slot is empty, the item goes to the inventory, from where
        // inventoryButton can bring it out later.
        if (TryFindEmptySlot(button.item.path.set, out var slot))
            slot.TryEquip(button.item, returnPrevToInventory: true);
        else
            Inventory.TryAdd(button.item);
        Refresh();
    }

    private void InventoryClickAction(BaseItemPanel<LeveledItem> panel)
    {
        var item = FirstItem;
        if (!item.IsValid || !AvailableForSelection || !TryFindEmptySlot(item.path.set, out var slot))
            return;
        // The slot is found before the item is taken out, so with no empty slot the inventory
        // keeps it.
        Inventory!.TryRemove(item);
        slot.TryEquip(item, returnPrevToInventory: true);
        Refresh();
    }
}
