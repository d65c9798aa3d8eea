namespace Vantor.InventorySystem;

/// <summary>An owned item: its place in a catalogue, and a payload of the game's choosing.</summary>
[Serializable]
public struct Item<T>(ItemSet.ItemPath path, T data) : IEquatable<Item<T>>
    where T : unmanaged
{
    public ItemSet.ItemPath path = path;
    public T data = data;

    public Item(ItemSet set, Entry<T> entry)
        : this(new ItemSet.ItemPath(set, entry.itemId), entry.item) { }

    public readonly Entry<T> Entry => new(path.id, data);

    /// <summary>Whether the item names a set; the id is not looked up.</summary>
    public readonly bool IsValid => path.set.IsAlive();

    public static bool operator ==(Item<T> left, Item<T> right) => left.Equals(right);

    public static bool operator !=(Item<T> left, Item<T> right) => !left.Equals(right);

    public readonly bool Equals(Item<T> other) =>
        path == other.path && UnmanagedStructComparer<T>.Instance.Equals(data, other.data);

    public override readonly bool Equals(object? obj) => obj is Item<T> other && Equals(other);

    public override readonly int GetHashCode() =>
        HashCode.Combine(path, UnmanagedStructComparer<T>.Instance.GetHashCode(data));

    public override readonly string ToString() => $"{path} ({data})";
}
