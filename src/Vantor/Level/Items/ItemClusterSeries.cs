/*
 * Works out a bundle's counts at a level by evaluating each entry's function. Enumerator yields
 * them one at a time, Add pours them into a target, and Get builds a fresh bundle for Contains and
 * TryRemove to check against. A target must be of the same set, matched by name.
 */
namespace Vantor;

/// <summary>A bundle whose counts grow with a level, such as the cost of an upgrade.</summary>
[Serializable]
public struct ItemClusterSeries
{
    public ItemSet set;
    public Entry[] entries;
    public byte editor_flags;

    public readonly Enumerator GetEnumeratorForLevel(int level) => new(entries, level);

    public readonly void Add(int level, ItemCluster target)
    {
        RequireSameSet(target);
        foreach (var item in GetEnumeratorForLevel(level))
            target.Add(item.id, item.count);
    }

    public readonly void Set(int level, ItemCluster target)
    {
        target.Clear();
        Add(level, target);
    }

    public readonly ItemCluster Get(int level)
    {
        var cluster = new ItemCluster(set);
        Set(level, cluster);
        return cluster;
    }

    public readonly bool Contains(int level, ItemCluster target)
    {
        RequireSameSet(target);
        return target.Contains(Get(level), out _);
    }

    /// <summary>
    /// Removes the whole cost or nothing. The mismatch flag can be dropped because RequireSameSet
    /// has already thrown in that case.
    /// </summary>
    public readonly bool TryRemove(int level, ItemCluster target)
    {
        RequireSameSet(target);
        return target.TryRemove(Get(level), out _);
    }

    /// <summary>
    /// Reads only the first entry for the item, unrounded, whereas Add sums entries that repeat
    /// one.
    /// </summary>
    public readonly float GetValueF(int id, int level) =>
        Array.FindIndex(entries, entry => entry.itemId == id) is >= 0 and var index
            ? entries[index].func.EvaluateF(level)
            : 0;

    private readonly void RequireSameSet(ItemCluster target)
    {
        if (!target.IsOf(set))
            throw new ArgumentException("set field mismatch.");
    }

    [Serializable]
    public struct Entry
    {
        public int itemId;
        public SeriesFunction func;
    }

    public struct Enumerator(Entry[] entries, int level)
    {
        private int _index = -1;

        /// <summary>
        /// Runs the function on each read, and is valid only after MoveNext has returned true.
        /// </summary>
        public readonly ItemCluster.ItemContent Current =>
            new(entries[_index].itemId, entries[_index].func.Evaluate(level));

        public readonly Enumerator GetEnumerator() => this;

        public bool MoveNext() => ++_index < entries.Length;
    }
}
