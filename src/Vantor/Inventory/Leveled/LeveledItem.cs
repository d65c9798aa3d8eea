/*
 * Gives an item a level that serves as its whole order and hash, held in a mutable field so that a
 * merge can raise it.
 */
namespace Vantor.InventorySystem;

/// <summary>A payload that is only a level, counted from 0.</summary>
[Serializable]
public record struct LeveledItem(int level) : IComparable<LeveledItem>
{
    public int level = level;

    public static bool operator <(LeveledItem left, LeveledItem right) => left.level < right.level;

    public static bool operator >(LeveledItem left, LeveledItem right) => left.level > right.level;

    public readonly int CompareTo(LeveledItem other) => level.CompareTo(other.level);

    public override readonly int GetHashCode() => level;
}
