/*
 * Presents several item lists as one collection. Adding, inserting and removing find a list by the
 * name of the item's set, leave the work to that list and raise onChange through Notify when it
 * succeeds. EnsureInit has to run before the items are used, since a list throws until it is
 * initialised. Enumeration goes through the lists in turn and joins each stored entry with its
 * list's set.
 */
using System.Collections;

namespace Vantor.InventorySystem;

/// <summary>Item lists behind one interface: each item is routed to the first list of its set.</summary>
[Serializable]
public class Inventory<T>(ItemList<T>[] items) : IEnumerable<Item<T>>
    where T : unmanaged
{
    public ItemList<T>[] items = items;

    public Inventory()
        : this([]) { }

    public event Action<Inventory<T>>? onChange;

    public Type Type => typeof(T);

    public int ItemSetCount => items.Length;

    public int Count => items.Sum(list => list.Count);

    public ItemList<T> GetItemList(int index) => items[index];

    public ItemSet GetItemSet(int index) => items[index].set;

    /// <summary>The first list whose set has the same name; -1 for none.</summary>
    public int IndexOf(ItemSet? set) => Array.FindIndex(items, list => list.set.Name == set?.Name);

    public void EnsureInit(BaseGameContext context) => EnsureInit(context, out _);

    /// <param name="freshNew">True when the save held nothing for any of the lists.</param>
    public void EnsureInit(BaseGameContext context, out bool freshNew)
    {
        // One list with a stored record is enough to make this false, and so is one initialised
        // earlier. With no lists it stays true.
        freshNew = true;
        foreach (var list in items)
        {
            list.EnsureInit(context, out bool newlyInitialized);
            freshNew &= newlyInitialized;
        }
    }

    public bool TryAdd(Item<T> item) => TryAdd(item.path, item.data);

    public bool TryAdd(ItemSet.ItemPath path, T item) => Notify(ListOf(path)?.TryAddItem(path, item));

    /// <summary>
    /// The index is a position within the set's own list, not in the whole inventory; one out of
    /// range appends.
    /// </summary>
    public bool TryInsert(Item<T> item, int index) => TryInsert(item.path, item.data, index);

    public bool TryInsert(ItemSet.ItemPath path, T item, int index) =>
        Notify(ListOf(path)?.TryInsertItem(path, item, index));

    /// <summary>
    /// Id and payload must both match, and one entry at most is removed.
    /// </summary>
    public bool TryRemove(Item<T> item) => Notify(ListOf(item.path)?.TryRemove(item.Entry));

    /// <summary>Empties every list. The lists notify; the inventory does not.</summary>
    public void Clear()
    {
        foreach (var list in items)
            list.Clear();
    }

    public virtual void OnChange() => onChange?.Invoke(this);

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<Item<T>> IEnumerable<Item<T>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// An unknown set gives index -1, for which ElementAtOrDefault returns null instead of
    /// throwing.
    /// </summary>
    private ItemList<T>? ListOf(ItemSet.ItemPath path) => items.ElementAtOrDefault(IndexOf(path.set));

    /// <summary>
    /// Null stands for no matching list and counts as a refusal. On success the list has already
    /// raised its own onChange before the inventory's is raised.
    /// </summary>
    private bool Notify(bool? changed)
    {
        if (changed == true)
            OnChange();
        return changed == true;
    }

    /// <summary>Walks the lists in order. The inventory must not change meanwhile.</summary>
    public struct Enumerator(Inventory<T> inventory) : IEnumerator<Item<T>>
    {
        /// <summary>
        /// Before the first list, so Current may be read only after MoveNext has returned true.
        /// </summary>
        private int _listIndex = -1;
        private ExposedList<Entry<T>>.Enumerator _en;

        public readonly Item<T> Current => new(inventory.GetItemSet(_listIndex), _en.Current);

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            // A loop, so that empty lists are passed over: with counts of 2, 0 and 1, the third
            // call goes from the first list to the last.
            while (!_en.IsValid || !_en.MoveNext())
            {
                if (++_listIndex >= inventory.ItemSetCount)
                    return false;
                _en = inventory.GetItemList(_listIndex).GetAllItems();
            }
            return true;
        }

        public void Reset() => (_listIndex, _en) = (-1, default);

        public readonly void Dispose() { }
    }
}
