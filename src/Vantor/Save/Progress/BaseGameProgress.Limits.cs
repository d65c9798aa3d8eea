using System.Runtime.Serialization;

namespace Vantor;

// Counts that a player cannot reach in play. A save holding one was damaged in a way that still decodes, and playing on
// it would hand the game a number that it turns into as many things, one at a time.
public partial class BaseGameProgress
{
    /// <summary>
    /// Refuses a count of an item that one of the sets holds twice, and a save that holds tables of quantities but not
    /// that of one of these sets with starting quantities, as a damaged name leaves it.
    /// </summary>
    public void CheckCounts(IEnumerable<ItemSet> sets)
    {
        foreach (var set in sets)
        {
            if (_quantityItemSets?.GetValueOrDefault(set.Name) is not { } quantities)
            {
                // A table with starting quantities is made as the game starts, so a save with others but not this one
                // lost its name.
                if (_quantityItemSets is { Count: > 0 } && HasStartingQuantities(set))
                    throw new SerializationException($"It holds tables of quantities, but none of {set.Name}.");
                continue;
            }
            var seen = new HashSet<int>();
            foreach (var pair in quantities.StoredPairs)
            {
                if (pair.quantity == 0)
                    continue;
                // The ids of a counted set's items are kept for good, so one held twice is a damaged id, and the count
                // under it belongs to another item. One that the set lacks is left out as the save is mended.
                if (!set.items.TryGetElement(pair.key, out var item))
                    continue;
                if (!seen.Add(pair.key))
                    throw new SerializationException($"{set.Name} holds {item.name} twice.");
            }
        }
    }

    /// <summary>
    /// Puts each count of these sets below none or past its item's <see cref="ItemSet.Item.most"/> at the nearer end, and
    /// leaves out a count of an item that the set lacks, which a damaged id or a later version of the game leaves, naming
    /// each, set and item; null when every count is within its bounds.
    /// </summary>
    public string? LowerCounts(IEnumerable<ItemSet> sets)
    {
        List<string> found = [];
        foreach (var set in sets)
        {
            if (_quantityItemSets?.GetValueOrDefault(set.Name) is not { } quantities)
                continue;
            foreach (var pair in quantities.StoredPairs.ToArray())
            {
                if (!set.items.TryGetElement(pair.key, out var item))
                {
                    if (pair.quantity == 0)
                        continue;
                    found.Add($"{set.Name} holds {pair.quantity} of an item {pair.key} that it lacks; it is left out.");
                    quantities.Remove(pair.key);
                    continue;
                }
                if (pair.quantity is >= 0 && pair.quantity <= item.most)
                    continue;
                found.Add(
                    pair.quantity < 0
                        ? $"{set.Name} holds {pair.quantity} {item.name}, less than none."
                        : $"{set.Name} holds {pair.quantity} {item.name}, more than the {item.most} that a player can have."
                );
                quantities.Put(pair.key, Math.Clamp(pair.quantity, 0, item.most));
            }
        }
        return found.Count == 0 ? null : string.Join(" ", found);
    }

    private static bool HasStartingQuantities(ItemSet set)
    {
        foreach (var (_, item) in set.items)
        {
            if (item.defaultLevel > 0)
                return true;
        }
        return false;
    }
}
