using System.Collections;

namespace Vantor;

/// <summary>A bundle of counted items of one set.</summary>
[Serializable]
public class ItemCluster : IEnumerable<ItemCluster.ItemContent>, ICheckedData
{
    public const string PropertyName_items = nameof(items);
    public const string PropertyName_set = nameof(set);

    [Stored]
    private ItemSet? set;

    [Stored]
    private List<ItemContent> items = [];

    public ItemCluster() { }

    public ItemCluster(ItemSet set) => this.set = set ?? throw new ArgumentNullException(nameof(set));

    public ItemSet? Set => set;

    public ListIndexer<ItemContent> Items => new(items, writable: true);

    public ListIndexer<ItemContent> ReadOnlyItems => new(items, writable: false);

    /// <summary>Each item of a bundle of a set must be one of the set's.</summary>
    public string? FindFault()
    {
        if (!set.IsAlive() || items is null)
            return null;
        int stray = items.FindIndex(item => !set.items.ContainsKey(item.id));
        return stray < 0 ? null : $"items[{stray}].id is {items[stray].id}, which item set '{set.Name}' lacks";
    }

    public int GetCount(int id, out int index)
    {
        // A plain loop: counters read this every frame, and a lambda over the id would be a new closure each time.
        for (index = 0; index < items.Count; index++)
        {
            if (items[index].id == id)
                return items[index].count;
        }
        index = -1;
        return 0;
    }

    public bool Contains(int itemId, int count) => GetCount(itemId, out _) >= count;

    public bool Contains(ItemContent item) => Contains(item.id, item.count);

    public bool Contains(ItemCluster cluster, out bool typeMismatch)
    {
        typeMismatch = !IsOf(cluster.set);
        return !typeMismatch && cluster.items.TrueForAll(Contains);
    }

    /// <summary>
    /// Adds <paramref name="amount"/> of an item of the set; a negative one takes some of what the bundle holds out.
    /// An id the set lacks, a sum below none, or one past what a count holds, is refused with nothing changed.
    /// </summary>
    public void Add(int itemId, int amount)
    {
        if (set.IsAlive())
            set.Require(itemId, nameof(itemId));
        long after = (long)GetCount(itemId, out int index) + amount;
        string of = $"item {itemId} of {(set is null ? "a bundle of no set" : $"item set '{set.Name}'")}";
        if (after < 0)
            throw new ArgumentOutOfRangeException(
                nameof(amount),
                amount,
                $"Adding {amount} to {of} would leave {after}, and a bundle holds none or more of an item; "
                    + "TryRemove takes out only what it holds."
            );
        if (after > int.MaxValue)
            throw new ArgumentOutOfRangeException(
                nameof(amount),
                amount,
                $"Adding {amount} to {of} would pass what a count holds."
            );
        var sum = new ItemContent(itemId, (int)after);
        if (index < 0)
            items.Add(sum);
        else
            items[index] = sum;
    }

    public void Add(ItemCluster cluster, out bool typeMismatch)
    {
        typeMismatch = !IsOf(cluster.set);
        if (typeMismatch)
            return;
        foreach (var item in cluster.items.ToArray())
            Add(item.id, item.count);
    }

    public bool TryRemove(int itemId, int amount)
    {
        // Taking out fewer than none would put items in.
        if (amount < 0)
            throw new ArgumentOutOfRangeException(
                nameof(amount),
                amount,
                "A bundle takes out a count of 0 or more; Add takes either sign."
            );
        int left = GetCount(itemId, out int index) - amount;
        if (index < 0 || left < 0)
            return false;
        if (left == 0)
            items.RemoveAt(index);
        else
            items[index] = new ItemContent(itemId, left);
        return true;
    }

    public bool TryRemove(ItemContent item) => TryRemove(item.id, item.count);

    /// <summary>Takes out all of another bundle, or nothing.</summary>
    public bool TryRemove(ItemCluster cluster, out bool typeMismatch)
    {
        if (!Contains(cluster, out typeMismatch))
            return false;
        foreach (var item in cluster.items.FindAll(item => item.count > 0))
            TryRemove(item);
        return true;
    }

    public void Clear() => items.Clear();

    /// <summary>Becomes what the player holds under a save key, or under the set's name when the key is empty.</summary>
    public void UpdateFromItemSet(AGameContext context, string? saveKey)
    {
        Clear();
        var held = context.BaseGameProgressValue.GetCustomQuantityData(
            string.IsNullOrEmpty(saveKey) ? set!.Name : saveKey,
            set!
        );
        foreach (var pair in held.GetQuantityEnumerator())
            items.Add(new ItemContent(pair.key, pair.quantity));
    }

    /// <summary>The list's own enumerator, a struct, so that a foreach over a bundle allocates nothing.</summary>
    public List<ItemContent>.Enumerator GetEnumerator() => items.GetEnumerator();

    IEnumerator<ItemContent> IEnumerable<ItemContent>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal bool IsOf(ItemSet? other) => set?.Name == other?.Name;

    [Serializable]
    public struct ItemContent(int id, int count)
    {
        public int id = id;
        public int count = count;
    }
}
