namespace Vantor;

public partial class ItemSet
{
    /// <summary>Names one item of one set. Sets are told apart by name, as in the save.</summary>
    [Serializable]
    public struct ItemPath(ItemSet set, int id) : IEquatable<ItemPath>, ICheckedData
    {
        public ItemSet set = set;
        public int id = id;

        public readonly bool IsValid => set.IsAlive() && set.HasChecked(id);

        public readonly bool Stackable => set.stackable;

        public readonly Item Item => set.items[id];

        /// <summary>A path into a set must name one of its items; one that names no set is unset.</summary>
        public readonly string? FindFault() =>
            !set.IsAlive() || set.HasChecked(id) ? null : $"id is {id}, which item set '{set.Name}' lacks";

        public readonly string? SetNameSafe => set.IsAlive() ? set.Name : null;

        public static bool operator ==(ItemPath left, ItemPath right) => left.Equals(right);

        public static bool operator !=(ItemPath left, ItemPath right) => !left.Equals(right);

        public readonly bool Equals(ItemPath other) => id == other.id && SetNameSafe == other.SetNameSafe;

        public override readonly bool Equals(object? obj) => obj is ItemPath other && Equals(other);

        public override readonly int GetHashCode() =>
            SetNameSafe is { } name ? name.GetHashCode() * 1249 + id * 23 : id;

        public override readonly string ToString() => $"{SetNameSafe}: {(IsValid ? Item : id)}";
    }

    /// <summary>An arbitrary order of paths that holds within one run.</summary>
    public sealed class ItemPathComparer : IComparer<ItemPath>
    {
        public int Compare(ItemPath x, ItemPath y) => x.GetHashCode().CompareTo(y.GetHashCode());
    }

    public sealed class ItemPathEqualityComparer : IEqualityComparer<ItemPath>
    {
        public bool Equals(ItemPath x, ItemPath y) => x == y;

        public int GetHashCode(ItemPath obj) => obj.GetHashCode();
    }
}
