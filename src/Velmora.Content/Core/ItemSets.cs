using System.Runtime.CompilerServices;

namespace Vantor.Velmora.Content;

/// <summary>The item sets of this run. Their names and the ids in ItemSets.csv are save keys: never change them.</summary>
/// <remarks>The sets of cards, collections and pets have no rows there; their features fill them.</remarks>
public static class ItemSets
{
    private static readonly PerRun<Dictionary<string, ItemSet>> Built = new(() => []);
    private static readonly PerRun<Row[]> Rows = new(() => Table.Read<Row>("ItemSets.csv"));

    public static ItemSet Currencies => Set();
    public static ItemSet Chests => Set();
    public static ItemSet Packages => Set();
    public static ItemSet StatIncreases => Set();
    public static ItemSet Crystals => Set();
    public static ItemSet Draws => Set();
    public static ItemSet Cards => Set();
    public static ItemSet CardCollections => Set();
    public static ItemSet Pets => Set();
    public static ItemSet Unlocks => Set(stackable: false);

    public static IEnumerable<string> Keys => Rows.Value.Select(row => row.Key);

    /// <summary>The item with a key of ItemSets.csv, which is also its name in <see cref="Items"/>.</summary>
    public static ItemSet.ItemPath Find(string key)
    {
        var found = RowOf(key);
        return new ItemSet.ItemPath(Set(stackable: found.Set != nameof(Unlocks), found.Set), found.Id);
    }

    /// <summary>What a single one of an item is called.</summary>
    public static string SingularName(ItemSet.ItemPath path) =>
        Array.Find(Rows.Value, row => row.Set == path.set.Name && row.Id == path.id) is { One: { Length: > 0 } one }
            ? one
            : path.Item.name;

    /// <summary>A format item that names the item in agreement with the count of argument <paramref name="count"/>,
    /// for <see cref="CountFormat"/>.</summary>
    public static string NameFor(ItemSet.ItemPath path, int count) =>
        SingularName(path) is var one && one == path.Item.name ? one : $"{{{count}:{one}|{path.Item.name}}}";

    private static Row RowOf(string key) =>
        Array.Find(Rows.Value, row => row.Key == key) ?? throw new FormatException($"\"{key}\" is no known item.");

    private static ItemSet Set(bool stackable = true, [CallerMemberName] string name = "")
    {
        if (Built.Value.TryGetValue(name, out var set))
            return set;

        set = Built.Value[name] = new ItemSet
        {
            Name = name,
            stackable = stackable,
            contentType = new ItemInfoData(),
        };
        set.items.SetAll(
            Rows.Value.Where(row => row.Set == name)
                .ToDictionary(
                    row => row.Id,
                    row => new ItemSet.Item
                    {
                        name = row.Name,
                        sprite = row.Icon,
                        cost = row.Cost,
                        defaultLevel = row.Start,
                        most = row.Most ?? Counts.Ceiling,
                        TypedContentData = new BinaryObjectData(
                            new ItemInfoData.Data { description = row.Description ?? "" }
                        ),
                    }
                )
        );
        return set;
    }

    private sealed record Row(
        string Set,
        int Id,
        string Key,
        string Name,
        Sprite Icon,
        int Start,
        int Cost,
        string? Description,
        string? One,
        int? Most
    );
}
