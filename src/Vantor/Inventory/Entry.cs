namespace Vantor.InventorySystem;

/// <summary>One stored item, without its set.</summary>
[Serializable]
public struct Entry<T>(int itemId, T item)
    where T : unmanaged
{
    private const int NullId = -1;

    public T item = item;
    public int itemId = itemId;

    /// <summary>What an empty slot holds.</summary>
    public static Entry<T> Null => new(NullId, default);

    public readonly bool IsNull => itemId == NullId;
}
