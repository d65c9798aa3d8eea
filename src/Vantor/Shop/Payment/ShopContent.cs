namespace Vantor.VuvorIdovudEveze.Payment;

/// <summary>One thing that is bought or won: an item, how many, and optional data such as a rarity.</summary>
[Serializable]
public struct ShopContent(ItemSet.ItemPath item, int count)
{
    public ItemSet.ItemPath item = item;
    public int count = count;
    public BinaryObjectData itemData;

    public static ShopContent FromData(Data data, ItemSet set) => new(new ItemSet.ItemPath(set, data.ID), data.Count);

    /// <summary>False only for an uncounted item that the player owns already.</summary>
    public readonly bool IsClaimable(BaseGameContext context) =>
        item.Stackable || !context.BaseGameProgressValue.GetItemSet(item.set).HasItem(item.id);

    /// <summary>False only for a counted item that the player holds the most of that can be held.</summary>
    public readonly bool HasRoom(BaseGameContext context) =>
        !item.IsValid
        || !item.Stackable
        || context.BaseGameProgressValue.GetQuantityItemSet(item.set).RoomFor(item.id) > 0;

    public readonly T? GetItemData<T>() => itemData.IsValid ? itemData.GetObject<T>() : default;

    public void SetItemData<T>(T value) => itemData = BinarySerializer.Instance.Serialize(typeof(T), value);

    public readonly Data ToData() => new() { ID = item.id, Count = count };

    /// <summary>A content without its set, as it can be kept in the save.</summary>
    [Serializable]
    public struct Data
    {
        public int ID;
        public int Count;
    }
}
