using System.Diagnostics.CodeAnalysis;

namespace Vantor.IdleGame;

/// <summary>
/// Holds items in numbered slots, the lowest free one first, and accepts them by capacity, by class and by filters.
/// </summary>
public class BaseItemStack : Component
{
    public const string c_tag = "ItemStack";

    /// <summary>Objects whose <see cref="IFilter"/> every item must pass; copied into <see cref="filters"/> at wake-up.</summary>
    public List<Component> predefinedFilters = [];
    public bool deactivateItems = true;
    public int maxCount = 100;

    /// <summary>Tags the object so that triggers find the stack.</summary>
    public bool detectable;

    /// <summary>The classes accepted, with how many of each are held; empty accepts every class.</summary>
    public List<ClassRef>? acceptableItems;

    [Transient]
    public List<IFilter>? filters;

    private AutoIndexedMap<Item>? _items;

    private Transform? _defaultItemParent;

    private bool _awake;

    /// <summary>Decides whether a stack may take an item.</summary>
    public interface IFilter
    {
        bool CanContain(Item item);
    }

    [Transient]
    public BaseLevelPlayer? LevelPlayer { get; set; }

    public virtual int ItemCount => Items.NumberOfElements;

    public bool Initialized => LevelPlayer is not null;

    public bool HasClassFilter => acceptableItems is { Count: > 0 };

    private AutoIndexedMap<Item> Items => _items ??= [];

    public static bool TryGet(Collider3D collider, [NotNullWhen(true)] out BaseItemStack? stack)
    {
        stack = collider.SceneObject.Tag == c_tag ? collider.SceneObject.Get<BaseItemStack>() : null;
        return stack is not null;
    }

    public BaseItemStack EnsureInit(BaseLevelPlayer player)
    {
        WakeUp();
        LevelPlayer = player;
        return this;
    }

    public bool AddAcceptableClass(ItemClass itemClass)
    {
        if (IndexOf(itemClass) >= 0)
            return false;
        (acceptableItems ??= []).Add(new ClassRef { @class = itemClass });
        return true;
    }

    public int IndexOf(ItemClass? itemClass) => acceptableItems?.FindIndex(entry => entry.@class == itemClass) ?? -1;

    /// <summary>Whether the stack has room for the item, takes its class and passes it through every filter.</summary>
    public bool CanAdd(Item item)
    {
        ArgumentNullException.ThrowIfNull(item);
        return ItemCount < maxCount
            && (!HasClassFilter || IndexOf(item.Class) >= 0)
            && (filters is null || filters.TrueForAll(filter => filter.CanContain(item)));
    }

    public bool AddItem(Item item) => AddItem(item, out _);

    public virtual bool AddItem(Item item, out int id)
    {
        id = -1;
        ArgumentNullException.ThrowIfNull(item);
        if (item.Container is not null || !CanAdd(item))
            return false;
        _defaultItemParent ??= item.Transform.Parent;
        if (deactivateItems)
            item.SceneObject.SetActive(false);
        id = Items.AddElement(item);
        Item.SetOwner(item, this, id);
        CountClass(item, 1);
        return true;
    }

    public virtual bool RemoveItem(Item item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.Container != this)
            return false;
        if (deactivateItems)
            item.SceneObject.SetActive(true);
        Items.RemoveElement(item.IdInContainer);
        Item.ReleaseOwner(item, this);
        if (item.Transform.Parent != _defaultItemParent)
            item.Transform.SetParent(_defaultItemParent, keepWorldPose: true);
        CountClass(item, -1);
        return true;
    }

    /// <summary>The (slot, item) pairs in slot order.</summary>
    public AutoIndexedMap<Item>.PairEnumerator GetEnumerator() => Items.GetEnumerator();

    /// <summary>How many of the source's items this stack would take; a filtered stack takes none from an unlisted one.</summary>
    public int CalculateAcceptableItemCount(BaseItemStack source)
    {
        if (!HasClassFilter)
            return source.ItemCount;
        var count = 0;
        foreach (var accepted in acceptableItems!)
        {
            int index = source.IndexOf(accepted.@class);
            if (index >= 0)
                count += source.acceptableItems![index].count;
        }
        return count;
    }

    protected override void OnCreate() => WakeUp();

    protected override void OnBegin() => LevelPlayer ??= Transform.Root.SceneObject.Get<BaseLevelPlayer>();

    private void WakeUp()
    {
        if (_awake)
            return;
        _awake = true;
        if (detectable)
            SceneObject.Tag = c_tag;
        _items = [];
        filters ??= [];
        for (var i = 0; i < predefinedFilters.Count; i++)
        {
            if (predefinedFilters[i] is IFilter filter)
                filters.Add(filter);
            else
                Log.Warning(
                    $"{SceneObject.Path}: predefinedFilters[{i}] of the {GetType().Name} is "
                        + (predefinedFilters[i] is { } other ? $"a {other.GetType().Name}, not an IFilter" : "missing")
                        + ", so it filters nothing."
                );
        }
        if (maxCount < 0)
            Log.Warning(
                $"{SceneObject.Path}: the {GetType().Name}'s maxCount is {maxCount}, where it takes 0 or more; it holds none."
            );
    }

    private void CountClass(Item item, int change)
    {
        if (!HasClassFilter)
            return;
        int index = IndexOf(item.Class);
        if (index >= 0)
            acceptableItems![index].count += change;
    }

    /// <summary>An accepted class and how many items of it the stack holds; the count is not saved.</summary>
    [Serializable]
    public sealed class ClassRef
    {
        public ItemClass? @class;

        [Transient]
        public int count;
    }
}
