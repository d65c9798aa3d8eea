using System.Runtime.InteropServices;

namespace Vantor;

/// <summary>A list of entries that are hidden and reused rather than destroyed.</summary>
[Serializable]
public class UICollection<T>
    where T : Component
{
    /// <summary>The resource id of entries copied from <see cref="itemRes"/>.</summary>
    public const int TemplateId = -1;

    /// <summary>The template entry, usually a child of the list's parent.</summary>
    public T? itemRes;

    /// <summary>Entries placed by the designer; entry i has resource id i.</summary>
    public T[] predefinedItems = [];
    public RectNode? customParent;

    // The shown entries in display order, then the hidden ones. A copy, whose entries are the copies of these, and a
    // stored list, whose entries are stored beside it, both take them with how many are shown and whether the
    // designer's entries were adopted.
    [Stored]
    private readonly List<ElementReference> _items = [];

    [Transient]
    private Transform? _currentParent;

    [Stored]
    private bool _initialized;

    [Stored]
    private int _count;

    /// <summary>How many entries are shown.</summary>
    public int Count
    {
        get => _count;
        set
        {
            EnsureAdopted();
            while (itemRes is not null && _items.Count < value)
                _items.Add(Copy(TemplateId));
            // With no template to copy, the rows there are are all it can show.
            while (_count < value && _count < _items.Count)
            {
                _items[_count].SceneObject.SetActive(true);
                _items[_count].Transform.SiblingIndex = _count;
                _count++;
            }
            while (_count > value)
                _items[--_count].SceneObject.SetActive(false);
        }
    }

    public bool IsValid => itemRes is not null || _items.Count > 0;

    public RectNode? CurrentParent => Parent as RectNode;

    private Transform? Parent =>
        _currentParent ??= customParent ?? (itemRes ?? predefinedItems.FirstOrDefault())?.Transform.Parent;

    /// <exception cref="ArgumentOutOfRangeException">The index is past the entries the list holds, shown or hidden.</exception>
    public T this[int index] => Entry(index).Item;

    public int GetResourceId(int index) => Entry(index).ResId;

    // An index past the entries threw the list's own "Index was out of range", naming neither the list nor its count.
    private ElementReference Entry(int index) =>
        (uint)index < (uint)_items.Count
            ? _items[index]
            : throw new ArgumentOutOfRangeException(
                nameof(index),
                index,
                $"A list of {typeof(T).Name} under {Parent?.SceneObject.Path ?? "no parent"} holds "
                    + (
                        _items.Count == 0
                            ? "no entries"
                            : $"entries 0 to {_items.Count - 1}, of which {_count} {(_count == 1 ? "is" : "are")} shown"
                    )
                    + "."
            );

    public T AddElement(int itemId = TemplateId) => InsertElement(_count, itemId);

    public TEntry AddElement<TEntry>(int itemId = TemplateId)
        where TEntry : T => (TEntry)AddElement(itemId);

    public T InsertElement(int insertIndex, int itemId = TemplateId)
    {
        EnsureAdopted();
        var entry = TakeHidden(itemId) ?? Copy(itemId);
        _items.Insert(insertIndex, entry);
        _count++;
        entry.Transform.SetVisibleSiblingIndex(insertIndex);
        entry.SceneObject.SetActive(true);
        return entry.Item;
    }

    public T RemoveElement(int index)
    {
        if (index >= _count)
#pragma warning disable CA2201 // An indexer reports a bad position as an array does.
            throw new IndexOutOfRangeException($"Entry {index} is not among the {_count} shown.");
#pragma warning restore CA2201

        var entry = _items[index];
        _items.RemoveAt(index);
        _items.Add(entry);
        _count--;
        entry.SceneObject.SetActive(false);
        entry.Transform.SiblingIndex = _items.Count - 1;
        return entry.Item;
    }

    /// <summary>Replaces a shown entry by one of another resource id.</summary>
    public T SetResourceId(int index, int resId)
    {
        var old = _items[index];
        if (old.ResId == resId)
            return old.Item;

        var replacement = AddElement(resId);
        _count--;
        (_items[index], _items[_count]) = (_items[_count], old);
        replacement.Transform.SiblingIndex = index;
        old.SceneObject.SetActive(false);
        return replacement;
    }

    /// <summary>The position of a shown entry; -1 for any other.</summary>
    public int IndexOf(T item) => _items.FindIndex(0, _count, entry => entry.Item == item);

    /// <summary>Maps an id that names no predefined entry to the template's.</summary>
    public int NormalizeItemId(int itemId) => itemId < predefinedItems.Length ? itemId : TemplateId;

    public bool ContainsAsRes(ElementReference reference) =>
        reference.Item == itemRes || predefinedItems.Contains(reference.Item);

    /// <summary>Reverses the order on screen; positions in the collection stay as they are.</summary>
    public void ReverseOrder()
    {
        for (var i = 1; i < _items.Count; i++)
            _items[i].Transform.SiblingIndex = 0;
    }

    public void Sort(IComparer<T> comparer)
    {
        CollectionsMarshal.AsSpan(_items)[.._count].Sort((a, b) => comparer.Compare(a.Item, b.Item));
        for (var i = _count - 1; i >= 0; i--)
        {
            if (_items[i].Item.IsAlive())
                _items[i].Transform.SiblingIndex = 0;
        }
    }

    /// <summary>Walks the shown entries.</summary>
    public IEnumerator<T> GetEnumerator()
    {
        for (var i = 0; i < _count; i++)
            yield return this[i];
    }

    private void EnsureAdopted()
    {
        if (_initialized)
            return;
        _initialized = true;
        itemRes?.SceneObject.SetActive(false);
        foreach (var (id, item) in predefinedItems.Index())
        {
            item.SceneObject.SetActive(false);
            _items.Add(new ElementReference(id, item));
        }
    }

    private ElementReference? TakeHidden(int resId)
    {
        for (var i = _count; i < _items.Count; i++)
        {
            var entry = _items[i];
            if (entry.ResId != resId)
                continue;
            _items.RemoveAt(i);
            return entry;
        }
        return null;
    }

    private ElementReference Copy(int resId) =>
        new(resId, (resId < 0 ? Template : predefinedItems[resId]).Instantiate(Parent));

    private T Template =>
        itemRes
        ?? throw new InvalidOperationException(
            $"A list of {typeof(T).Name} under {Parent?.SceneObject.Path ?? "no parent"} was asked for an entry, but "
                + "has no itemRes, the template its entries are copied from."
        );

    /// <summary>An entry and the resource it was made from.</summary>
    [Serializable]
    public readonly record struct ElementReference([field: Stored] int ResId, [field: Stored] T Item)
    {
        public Transform Transform => Item.Transform;

        public SceneObject SceneObject => Item.SceneObject;
    }
}
