/*
 * Turns a cell's text into an item path and lists the texts it accepts. Both go through the items
 * of the live sets afresh on each call, so a changed set counts at once. The inherited GetKey
 * relies on both to find the text for a path.
 */
namespace Vantor;

/// <summary>Maps "item" or "set: item" to the item's path.</summary>
[Serializable]
public class ItemMapping : SheetData.AMapping<ItemSet.ItemPath>
{
    public ItemSet.ItemPath defaultValue;
    public ItemSet?[] sets = [];

    /// <summary>Lists keys by item name alone.</summary>
    public bool preferShortForm = true;

    private IEnumerable<ItemSet.ItemPath> Paths =>
        from set in sets
        where set.IsAlive()
        from entry in set!.items
        select new ItemSet.ItemPath(set!, entry.Key);

    public override void GetAllKeys(List<string> keys) =>
        keys.AddRange(Paths.Select(path => preferShortForm ? path.Item.name : $"{path.set.Name}: {path.Item.name}"));

    public override ItemSet.ItemPath GetObject(string key)
    {
        string[] parts = [.. key.Split(':').Select(part => part.Trim(SheetData.s_trimChars))];
        // "Swords: Axe" gives "Swords" and "Axe"; "Axe" alone leaves the set name empty, so the
        // first set in order holding an "Axe" wins.
        var (setName, itemName) = parts.Length == 1 ? ("", parts[0]) : (parts[0], parts[1]);
        return Paths.FirstOrDefault(
            path => path.Item.name == itemName && (setName.Length == 0 || path.set.Name == setName),
            defaultValue
        );
    }

    public override bool ValidateValueT(ItemSet.ItemPath value) => value.IsValid;
}
