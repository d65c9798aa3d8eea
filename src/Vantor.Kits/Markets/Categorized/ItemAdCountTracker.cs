namespace Vantor.VuvorIdovudEveze.UI.CategorizedMarket;

/// <summary>
/// Counts, per item, the rewarded advertisements watched towards it, in the save's quantity table under the item
/// set's own name.
/// </summary>
public class ItemAdCountTracker : Component
{
    public const string c_key = "ad_count_tracker";

    private AGameContext _context = null!;

    /// <summary>A stackable copy of each tracked set, by the set's name, whose quantities are the counts.</summary>
    private Dictionary<string, ItemSet> adQuantities = [];

    /// <summary>The context's tracker, made and registered on first use.</summary>
    public static ItemAdCountTracker GetTracker(AGameContext context)
    {
        if (context.TryGetExtra<ItemAdCountTracker>(c_key, out var tracker) && tracker.IsAlive())
            return tracker;
        tracker = context.SceneObject.Get<ItemAdCountTracker>() ?? context.SceneObject.Add<ItemAdCountTracker>();
        tracker._context = context;
        context.SetExtra(c_key, tracker);
        return tracker;
    }

    public ItemSet Track(ItemSet set)
    {
        if (set.stackable)
            throw new InvalidOperationException(
                $"Stackable item sets cannot be tracked by {typeof(ItemAdCountTracker).FullName}."
            );
        if (!adQuantities.TryGetValue(set.Name, out var counts))
        {
            counts = new ItemSet
            {
                Name = set.Name,
                stackable = true,
                items = set.items,
                tag = set.tag,
            };
            adQuantities.Add(set.Name, counts);
        }
        return counts;
    }

    public int GetAdCount(ItemSet.ItemPath path) =>
        _context.BaseGameProgressValue.GetQuantityItemSet(Track(Required(path)))[path.id];

    /// <summary>Adds <paramref name="amount"/> to the item's count and saves.</summary>
    public void SetAdCount(ItemSet.ItemPath path, int amount)
    {
        _context.BaseGameProgressValue.GetQuantityItemSet(Track(Required(path))).AddItem(path.id, amount);
        _context.RequestSave();
    }

    // A path of no set, or to an item its set lacks, threw a null reference from inside, or counted for no item.
    private ItemSet Required(ItemSet.ItemPath path)
    {
        var set =
            path.set
            ?? throw new ArgumentException(
                "The item's path names no set (set is null); an advertisement count is kept for an item of a set.",
                nameof(path)
            );
        set.Require(path.id, nameof(path));
        if (_context is null)
            throw new InvalidOperationException(
                $"{SceneObject.Path}: the ItemAdCountTracker has no context; ask ItemAdCountTracker.GetTracker for it."
            );
        return set;
    }
}
