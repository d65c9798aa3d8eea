/*
 * Records which pet sits in which slot as numbers in the saved progress, fetched through Slots at
 * each use instead of being cached here. Equipping and unequipping check the slot, write it,
 * request a save and raise their event last, so listeners already read the new state. Searches for
 * a pet and for a free slot share one scan.
 */
namespace Vantor.Velmora;

public sealed partial class PetModel
{
    /// <summary>A slot stores its pet's id + 1, which leaves 0 for an empty one.</summary>
    private const int EmptySlot = 0;

    /// <summary>Raised with the pet and its slot.</summary>
    public event Action<ItemSet.ItemPath, int>? OnPetEquipped;
    public event Action<ItemSet.ItemPath, int>? OnPetUnEquipped;

    public int SlotCount => PetConfig.slotCount;

    private BaseGameProgress.QuantityItemSetData Slots =>
        _context.BaseGameProgressValue.GetCustomQuantityData(EquippedPetSaveKey);

    /// <summary>The pet of every slot; an empty one gives an invalid path.</summary>
    public ItemSet.ItemPath[] GetEquipPets() =>
        [.. Enumerable.Range(0, SlotCount).Select(slot => new ItemSet.ItemPath(PetSet, Slots[slot] - 1))];

    /// <summary>-1 when the pet is in no slot.</summary>
    public int GetPetEquippedSlotIndex(ItemSet.ItemPath path) => FirstSlotHolding(path.id + 1);

    public bool IsPetEquipped(ItemSet.ItemPath path) => GetPetEquippedSlotIndex(path) >= 0;

    public bool TryGetFirstEmptySlot(out int emptySlotIndex) => (emptySlotIndex = FirstSlotHolding(EmptySlot)) >= 0;

    public bool EquipPet(ItemSet.ItemPath path) => TryGetFirstEmptySlot(out int slot) && EquipPet(path, slot);

    public bool EquipPet(ItemSet.ItemPath path, int slotIndex)
    {
        if (slotIndex < 0 || slotIndex >= SlotCount)
        {
            Log.Error($"Given slot index is out of range! slotIndex; {slotIndex}");
            return false;
        }
        // A taken slot is refused, not swapped: the caller has to unequip its pet first.
        if (Slots[slotIndex] != EmptySlot)
            return false;

        // Id 4 is stored as 5 and read back as 4; an empty slot's 0 reads back as -1.
        Slots[slotIndex] = path.id + 1;
        _context.RequestSave();
        OnPetEquipped?.Invoke(path, slotIndex);
        return true;
    }

    public bool UnEquipPet(ItemSet.ItemPath path) =>
        GetPetEquippedSlotIndex(path) is >= 0 and var slot && UnEquipPet(path, slot);

    public bool UnEquipPet(ItemSet.ItemPath path, int slotIndex)
    {
        // Only the pet actually in the slot can be taken out of it.
        if (Slots[slotIndex] != path.id + 1)
            return false;

        Slots[slotIndex] = EmptySlot;
        _context.RequestSave();
        OnPetUnEquipped?.Invoke(path, slotIndex);
        return true;
    }

    /// <summary>
    /// Gives the lowest matching slot. The explicit -1 is needed because the usual default, 0, is
    /// itself a slot.
    /// </summary>
    private int FirstSlotHolding(int value) =>
        Enumerable.Range(0, SlotCount).FirstOrDefault(slot => Slots[slot] == value, -1);
}
