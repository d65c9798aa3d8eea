using System.Runtime.Serialization;

namespace Vantor.InventorySystem;

/// <summary>A row of equipment slots, saved as one record.</summary>
[Serializable]
public class ItemEquipScheme<T>
    where T : unmanaged
{
    public Slot[] slots = [];

    /// <summary>Without a key the scheme neither saves nor notifies.</summary>
    public string? saveKey;

    // What EnsureInit read from the save: a copy reads it afresh.
    [Transient]
    private SaveData _saveData;

    public event Action<ItemEquipScheme<T>>? onChange;

    [Transient]
    public BaseGameContext Context { get; private set; } = null!;

    public int ItemCount => EquippedItems.Count();

    /// <summary>What the occupied slots hold, in slot order.</summary>
    public IEnumerable<Item<T>> EquippedItems
    {
        get
        {
            for (int i = 0; i < slots.Length; i++)
            {
                if (TryGetItem(i, out var item))
                    yield return item;
            }
        }
    }

    public void EnsureInit(BaseGameContext context) => EnsureInit(context, out _);

    /// <summary>Loads the record on the first call, and fits it to the number of slots.</summary>
    public void EnsureInit(BaseGameContext context, out bool freshNew)
    {
        freshNew = false;
        if (Context.IsAlive())
            return;

        Context = context;
        var stored = string.IsNullOrEmpty(saveKey)
            ? null
            : context.BaseGameProgressValue.GetObject(saveKey, default(SaveData)).equippedItems;
        freshNew = stored is null;
        _saveData.equippedItems = new Entry<T>[slots.Length];
        for (int i = 0; i < slots.Length; i++)
            _saveData.equippedItems[i] = i < stored?.Length ? Known(i, stored[i]) : Entry<T>.Null;
    }

    public bool HasItem(int slotIndex) => HasItem(slotIndex, out _);

    public bool HasItem(int slotIndex, out Entry<T> entry)
    {
        bool exists = slotIndex < _saveData.equippedItems?.Length;
        entry = exists ? _saveData.equippedItems![slotIndex] : default;
        return exists && !entry.IsNull;
    }

    public bool TryFindEmptySlot(ItemSet set, out int slotIndex)
    {
        for (slotIndex = 0; slotIndex < slots.Length; slotIndex++)
        {
            if ((slots[slotIndex].set ?? set) == set && !HasItem(slotIndex))
                return true;
        }
        slotIndex = -1;
        return false;
    }

    /// <summary>The item takes its set from the slot, so one in a slot for any set comes back without a set.</summary>
    public bool TryGetItem(int slotIndex, out Item<T> item)
    {
        bool occupied = HasItem(slotIndex, out var entry);
        item = occupied ? new Item<T>(slots[slotIndex].set!, entry) : default;
        return occupied;
    }

    /// <summary>Fills the slot without testing its set; <see cref="Entry{T}.Null"/> empties it.</summary>
    public void SetItem(int slotIndex, Entry<T> item)
    {
        _saveData.equippedItems![slotIndex] = item;
        Save();
    }

    public void ForceSave() => Save();

    // A slot for any set cannot tell a good id from a damaged one, and keeps what it holds.
    private Entry<T> Known(int slotIndex, Entry<T> entry)
    {
        if (entry.IsNull || slots[slotIndex].set is not { } set || set.items.ContainsKey(entry.itemId))
            return entry;
        Log.Warning(
            $"The save equips an item {entry.itemId} that the set \"{set.Name}\" lacks; the slot is left empty."
        );
        return Entry<T>.Null;
    }

    public void Save()
    {
        if (string.IsNullOrEmpty(saveKey))
            return;
        Context.SaveObject(saveKey, _saveData);
        onChange?.Invoke(this);
    }

    /// <summary>A slot for the items of one set, or of any when it has none.</summary>
    [Serializable]
    public struct Slot(ItemSet? set)
    {
        public ItemSet? set = set;
    }

    /// <summary>What each slot wears: the list is written whole, with a slot for every one, even when all are empty.</summary>
    [Serializable]
    public struct SaveData : IStoredRecord
    {
        public Entry<T>[]? equippedItems;

        readonly void IStoredRecord.CheckStored()
        {
            if (equippedItems is null)
                throw new SerializationException("It holds no list of what the slots wear.");
        }
    }
}
