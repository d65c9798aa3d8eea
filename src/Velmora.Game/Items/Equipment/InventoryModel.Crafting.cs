namespace Vantor.Velmora;

// Merging identical items into one of the next rarity. Worn items take part; the result is always carried.
public sealed partial class InventoryModel
{
    private readonly List<ItemCountInfo> _itemCountInfo = [];

    /// <summary>Groups the identical items below the top rarity, in order of first appearance.</summary>
    public IReadOnlyList<ItemCountInfo> CountCraftableItems()
    {
        _itemCountInfo.Clear();
        _itemCountInfo.AddRange(
            OwnedItems
                .Where(item => item.IsCraftable)
                .GroupBy(item => item, (item, copies) => new ItemCountInfo(item, copies.Count()))
        );
        return _itemCountInfo;
    }

    public bool HasCraftableItem()
    {
        foreach (var (item, count) in CountCraftableItems())
        {
            if (count >= item.CraftRequirement)
                return true;
        }
        return false;
    }

    /// <summary>Turns <paramref name="count"/> copies of an item into one of the next rarity.</summary>
    public void Craft(Item<RarityReference> item, int count)
    {
        if (OwnedItems.Count(owned => owned == item) < count)
            throw CannotCraft();
        for (int i = 0; i < count; i++)
            RemoveItemInventoryOrScheme(item);
        TryAdd(item.Upgraded);
    }

    /// <summary>Crafts every group as often as its size allows. The results wait for the next call.</summary>
    public void CraftAllCraftableItems()
    {
        // Copied, because the listeners of each change count the groups again.
        foreach (var (item, count) in CountCraftableItems().ToArray())
        {
            for (int i = 0; i < count / item.CraftRequirement; i++)
                Craft(item, item.CraftRequirement);
        }
    }

    public void RemoveItemInventoryOrScheme(Item<RarityReference> item)
    {
        if (!TryRemoveOwned(item))
            throw CannotCraft();
    }

    /// <summary>Removes a carried copy of the item, or failing that a worn one.</summary>
    public bool TryRemoveOwned(Item<RarityReference> item)
    {
        if (TryRemove(item))
            return true;
        foreach (int slot in _config.GetAllSlotIndicesForItemSet(item.path.set))
        {
            if (!Scheme.TryGetItem(slot, out var worn) || worn != item)
                continue;
            Scheme.SetItem(slot, Entry<RarityReference>.Null);
            return true;
        }
        return false;
    }

    private static InvalidOperationException CannotCraft() => new("Can't craft the item at this point");

    public readonly record struct ItemCountInfo(Item<RarityReference> Item, int Count);
}
