namespace Vantor.BagInventory;

/// <summary>Finds the picture of a catalogue item, kept as the first of its contents.</summary>
public static class BagItemWrapper
{
    public const int c_uiContentIndex = 0;

    public static BagItemUI? GetBagItemUI(ItemSet.ItemPath path) => GetBagItemUI(path.set, path.id);

    public static BagItemUI? GetBagItemUI(ItemSet? set, int itemId) =>
        set is not null && set.items.TryGetElement(itemId, out var item)
            ? item.GetComponentFromContent<BagItemUI>(c_uiContentIndex)
            : null;
}
