namespace Vantor.InventorySystem;

/// <summary>The owned items of one set, in order. A persistent list saves itself on every change.</summary>
[Serializable]
public class ItemList<T>
    where T : unmanaged
{
    /// <summary>What the save key of every persistent list begins with.</summary>
    public const string SaveKeyPrefix = "isIl";

    public bool persistent;

    /// <summary>Tells several lists of one set apart in the save.</summary>
    public string? suffix;
    public ItemSet set = null!;

    // What EnsureInit read from the save: a copy reads it afresh.
    [Transient]
    private BaseGameContext _context = null!;

    [Transient]
    private string _saveKey = "";

    [Transient]
    private ExposedList<Entry<T>>? _items;

    /// <summary>
    /// A rule of the list's owner that every entry added must keep, as what is wrong with it or null: an entry that
    /// breaks it is refused at the call, naming what is wrong.
    /// </summary>
    [Transient]
    public Func<T, string?>? entryRule;

    /// <summary>
    /// The feature whose record a persistent list is, by a name of its own that never changes (a bag names its
    /// content so), or null where the list is the game's own: a feature's is refused to the game's writes and
    /// <c>RemoveBytes</c>, and one of an earlier build's save that the game changed before the list first read it is
    /// taken back.
    /// </summary>
    [Transient]
    public string? saveOwner;

    public ItemList() { }

    public ItemList(BaseGameContext context, bool persistent, ItemSet set, string? suffix, bool initialize)
    {
        (this.persistent, this.set, this.suffix) = (persistent, set, suffix);
        if (initialize)
            EnsureInit(context);
    }

    public event Action<ItemList<T>>? onChange;

    public int Count => Items.Count;

    public BaseGameContext Context => _context;

    private ExposedList<Entry<T>> Items =>
        _items ?? throw new InvalidOperationException("The item list has not been initialised.");

    public void EnsureInit(BaseGameContext context) => EnsureInit(context, out _);

    /// <summary>Loads the entries on the first call; later calls change nothing.</summary>
    /// <param name="newlyInitialized">True when the save held nothing for this list.</param>
    public void EnsureInit(BaseGameContext context, out bool newlyInitialized)
    {
        newlyInitialized = false;
        if (_items is not null)
            return;

        _context = context;
        _saveKey = SaveKeyPrefix + set.Name + suffix;
        var kept = persistent ? ItemListKeys.Kept.GetOrCreateValue(context.BaseGameProgressValue) : null;
        var other = kept?.GetValueOrDefault(_saveKey);
        if (other is ExposedList<Entry<T>> shared)
        {
            _items = shared;
            DropUnknownItems();
            return;
        }
        if (other is not null)
            Log.Error(
                $"Two item lists keep their items in the save under the key '{_saveKey}' (set '{set.Name}', suffix "
                    + $"'{suffix}'), one of {EntryName(other.GetType())} entries and one of {typeof(T).Name}, so each "
                    + "writes its own over the other's and reads the other's as its own; give each a suffix of its own."
            );
        var save = context.BaseGameProgressValue;
        var stored =
            (
                persistent && saveOwner is not null
                    ? save.TakeBackFromGame<ExposedList<Entry<T>>>(
                        _saveKey,
                        saveOwner,
                        $"The item list '{_saveKey}' (set '{set.Name}')",
                        "a list's items"
                    )
                    : null
            ) ?? save.GetObject<ExposedList<Entry<T>>?>(_saveKey, null);
        newlyInitialized = stored is null;
        _items = stored ?? new ExposedList<Entry<T>>();
        kept?.TryAdd(_saveKey, _items);
        DropUnknownItems();
    }

    private static string EntryName(Type list) =>
        list.GetGenericArguments() is [var entry] && entry.GetGenericArguments() is [var item] ? item.Name : list.Name;

    public bool TryAddItem(ItemSet.ItemPath path, T item) => TryInsertItem(path, item, Count);

    /// <summary>False for an item of another set.</summary>
    public bool TryInsertItem(ItemSet.ItemPath path, T item, int index)
    {
        if (path.SetNameSafe != set.Name)
            return false;
        Keep(item, nameof(item));
        InsertItem(index, new Entry<T>(path.id, item));
        return true;
    }

    private void Keep(T item, string parameter)
    {
        if (entryRule?.Invoke(item) is { } fault)
            throw new ArgumentException(fault, parameter);
    }

    public void AddItem(Entry<T> entry) => InsertItem(Count, entry);

    /// <summary>An index out of range appends; an item its set lacks is refused, naming the items there are.</summary>
    public void InsertItem(int index, Entry<T> entry)
    {
        // Kept, it threw from deep inside the first view that looked it up.
        set?.Require(entry.itemId, nameof(entry));
        Keep(entry.item, nameof(entry));
        Items.Insert(index < 0 || index > Count ? Count : index, entry);
        Save();
    }

    /// <summary>Removes the first equal entry.</summary>
    public bool TryRemove(Entry<T> entry)
    {
        int index = Items.IndexOf(other => UnmanagedStructComparer<Entry<T>>.Instance.Equals(entry, other));
        if (index < 0)
            return false;
        Items.RemoveAt(index);
        Save();
        return true;
    }

    public void Clear()
    {
        if (Count == 0)
            return;
        Items.Clear();
        Save();
    }

    public ExposedList<Entry<T>>.Enumerator GetAllItems() => Items.GetEnumerator();

    public void ForceSave() => Save();

    // The catalogue is the designers', so only here can a damaged or outdated id be told from a good one.
    private void DropUnknownItems()
    {
        int count = Items.Count;
        for (int i = count - 1; i >= 0; i--)
        {
            int id = Items.array[i].itemId;
            if (set.items.ContainsKey(id))
                continue;
            Log.Warning($"The save lists an item {id} that the set \"{set.Name}\" lacks; it is left out.");
            Items.RemoveAt(i);
        }
    }

    public void Save()
    {
        if (persistent && saveOwner is not null)
        {
            _context.BaseGameProgressValue.SetObject(_saveKey, Items, saveOwner);
            _context.RequestSave();
        }
        else if (persistent)
            _context.SaveObject(_saveKey, Items);
        onChange?.Invoke(this);
    }
}

// The entries kept under each key of a save, whatever their kind. A key is one list's items: a list made again for it
// (as a bag's content is when its menu opens anew), or a second one of the same set and suffix, shares them, so that
// neither writes its own copy over an item the other added. A save read anew (a new game) starts from what it holds.
internal static class ItemListKeys
{
    public static readonly System.Runtime.CompilerServices.ConditionalWeakTable<
        BaseGameProgress,
        Dictionary<string, object>
    > Kept = new();
}
