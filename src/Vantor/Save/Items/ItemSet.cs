namespace Vantor;

/// <summary>A catalogue of owned or counted items. Its asset name is the key of its data in the save.</summary>
public partial class ItemSet : DataAsset
{
    public static readonly ItemPathComparer PathComparer = new();
    public static readonly ItemPathEqualityComparer PathEqualityComparer = new();

    /// <summary>Owned and equipped when the set's save data is first made; -1 for none.</summary>
    public int defaultItem = -1;
    public Map items = new();
    public string[] valueLabels = [];

    /// <summary>True for counted things such as currencies, false for things that are owned or not.</summary>
    public bool stackable;
    public string tag = "";
    public SerializedType? contentType;

    /// <summary>The type of the items' <see cref="Item.serializedContent"/>.</summary>
    public virtual Type SerializedType => typeof(object);

    public T? GetTypedContent<T>(int id) => GetTypedContent<T>(id, out _);

    public T? GetTypedContent<T>(int id, out Item item)
    {
        item = Require(id, nameof(id));
        return item.InternalGetTypedContent(contentType!.Type) is T content ? content : default;
    }

    /// <summary>
    /// The item of an id, or an <see cref="ArgumentOutOfRangeException"/> naming <paramref name="parameter"/>, this set
    /// and the ids it has, for a call handed an id the set lacks.
    /// </summary>
    public Item Require(int id, string parameter) =>
        items.TryGetElement(id, out var item)
            ? item
            : throw new ArgumentOutOfRangeException(parameter, id, $"Item set '{Name}' has no item {id}; {Ids()}.");

    // The sets that have been checked, so that a set met by every wallet, market and save is named once.
    private static readonly PerRun<HashSet<ItemSet>> Checked = new(() => []);

    /// <summary>
    /// Names, once for the set, what a catalogue cannot mean, and puts the default in its place: a default item the
    /// set lacks (none), an item with no name (the empty name), a default level below none (none) or a most below none
    /// (<see cref="Counts.Ceiling"/>); and two items of one name, which the lines and tables that speak of an item by
    /// its name could not tell apart.
    /// </summary>
    public void CheckItems()
    {
        if (!Checked.Value.Add(this))
            return;
        if (items is null)
        {
            Log.Error($"Item set '{Name}': items is null, so it has no items.");
            items = new();
        }
        if (defaultItem != -1 && !items.ContainsKey(defaultItem))
        {
            Log.Error(
                $"Item set '{Name}': defaultItem is {defaultItem}, which it lacks, so it has no default item; {Ids()}."
            );
            defaultItem = -1;
        }
        var seen = new Dictionary<string, int>();
        foreach (var (id, item) in items)
        {
            if (item is null)
                continue;
            if (item.name is null)
                Replace(id, "name", "null", "the empty name", () => item.name = "");
            else if (item.name.Length > 0 && !seen.TryAdd(item.name, id))
                Log.Error(
                    $"Item set '{Name}': items {seen[item.name]} and {id} are both named '{item.name}'; an item's name "
                        + "tells it apart in the lines and tables that speak of it."
                );
            if (item.defaultLevel < 0)
                Replace(id, "defaultLevel", $"{item.defaultLevel}", "0", () => item.defaultLevel = 0);
            if (item.most < 0)
                Replace(id, "most", $"{item.most}", $"{Counts.Ceiling}", () => item.most = Counts.Ceiling);
        }
    }

    private void Replace(int id, string field, string value, string fallback, Action mend)
    {
        Log.Error($"Item set '{Name}': item {id}'s {field} is {value}, which no item can have; it takes {fallback}.");
        mend();
    }

    protected override void OnLoad() => CheckItems();

    /// <summary>Whether the set, checked first, has the item: a path is the first thing to reach a set made in code.</summary>
    internal bool HasChecked(int id)
    {
        CheckItems();
        return items.ContainsKey(id);
    }

    /// <summary>"'Hats' (its items are 0 (Cap), 1 (Crown))", by which a line tells sets apart, named or not.</summary>
    internal string Described => $"'{Name}' ({Ids()})";

    // "its items are 0 (Coin), 1 (Gem)", the first dozen of them.
    private string Ids()
    {
        const int Shown = 12;
        var ids = new List<string>(Shown);
        foreach (var (id, item) in items)
        {
            if (ids.Count == Shown)
                return $"its items are {string.Join(", ", ids)} and {items.NumberOfElements - Shown} more";
            ids.Add(string.IsNullOrEmpty(item.name) ? $"{id}" : $"{id} ({item.name})");
        }
        return ids.Count == 0 ? "it has no items" : $"its items are {string.Join(", ", ids)}";
    }

    /// <summary>The items of a set by their stable ids.</summary>
    [Serializable]
    public class Map : AutoIndexedMap<Item>;
}
