/*
 * Keeps one set's owned ids in a list, whose order callers can choose, beside a separately stored
 * equipped id. Adding goes through TryInsertItem, which keeps ids unique; events fire after the
 * state has changed, so handlers read the new values.
 */
namespace Vantor;

public partial class BaseGameProgress
{
    /// <summary>The items owned from one non-stackable set, and the one that is equipped.</summary>
    [Serializable, WholeStored]
    public class ItemSetData
    {
        [Stored]
        private List<int> _ownedItems = [];

        [Stored]
        private int _equippedItem = -1;

        public ItemSetData() { }

        public ItemSetData(int defaultItem)
        {
            // With 4 the set starts as [4] with 4 equipped; with -1 it starts empty.
            if (defaultItem >= 0)
                _ownedItems.Add(defaultItem);
            _equippedItem = defaultItem;
        }

        public event Action<ItemSetData, int>? OnItemGained;
        public event Action<ItemSetData, int>? OnItemLost;
        public event Action<ItemSetData, int>? OnEquippedChanged;

        /// <summary>The equipped id; -1 for none.</summary>
        public int EquippedItem
        {
            get => _equippedItem;
            set
            {
                if (_equippedItem == value)
                    return;
                _equippedItem = value;
                OnEquippedChanged?.Invoke(this, value);
            }
        }

        /// <summary>
        /// No method here assigns the list, so null can only come from loading.
        /// </summary>
        internal bool IsIntact => _ownedItems is not null;

        public bool AddItem(int itemId) => TryInsertItem(_ownedItems.Count, itemId);

        public bool TryInsertItem(int index, int itemId)
        {
            // An index equal to the count appends: with two items, 2 is accepted and 3 refused.
            if (index < 0 || index > _ownedItems.Count || HasItem(itemId))
                return false;
            _ownedItems.Insert(index, itemId);
            OnItemGained?.Invoke(this, itemId);
            return true;
        }

        public bool RemoveItem(int item)
        {
            if (!_ownedItems.Remove(item))
                return false;
            OnItemLost?.Invoke(this, item);
            return true;
        }

        public bool HasItem(int item) => _ownedItems.Contains(item);

        public int GetIndex(int itemId) => _ownedItems.IndexOf(itemId);

        /// <summary>
        /// Returns the live list, so adding or removing while enumerating it throws.
        /// </summary>
        public IReadOnlyList<int> GetIds() => _ownedItems;
    }
}
