using System.Collections;

namespace Vantor;

public partial class BaseGameProgress
{
    /// <summary>An item id with its count.</summary>
    [Serializable, WholeStored]
    public struct Pair(int key, int quantity)
    {
        public int key = key;
        public int quantity = quantity;
    }

    /// <summary>The quantities of one stackable set. Only the indexer raises <see cref="OnQuantityChange"/>.</summary>
    /// <remarks>
    /// Once looked up with its set, every count stops at its item's <see cref="ItemSet.Item.most"/>, however it is
    /// written, and a count below none is refused where it is written, so that play never writes a save that reading it
    /// would refuse.
    /// </remarks>
    [Serializable, WholeStored]
    public class QuantityItemSetData
    {
        [Stored]
        private List<Pair> _itemQuantities = [];

        // The set whose items are counted here, which bounds them; none for counts kept under a free key.
        [Transient]
        private ItemSet? _set;

        public event Action<QuantityItemSetData, int>? OnQuantityChange;

        [Transient]
        private int _version;

        /// <summary>
        /// Counted up at every change, so that a copy kept elsewhere (a persistent wallet's) can tell that the counts
        /// changed behind it and read them again rather than write its own over them.
        /// </summary>
        public int Version => _version;

        internal bool IsIntact => _itemQuantities is not null;

        /// <summary>Every stored count, those of none or below none too, for the checks of a save being read.</summary>
        internal IReadOnlyList<Pair> StoredPairs => _itemQuantities;

        public int this[int itemId]
        {
            get
            {
                IndexOf(itemId, out int quantity);
                return quantity;
            }
            set
            {
                Store(itemId, value, nameof(value));
                OnQuantityChange?.Invoke(this, itemId);
            }
        }

        /// <summary>Adds silently and gives the new quantity, which stops at its item's most.</summary>
        /// <exception cref="ArgumentOutOfRangeException">When it would leave less than none.</exception>
        public int AddItem(int itemId, int quantity) =>
            Store(itemId, Counts.Add(this[itemId], quantity), nameof(quantity));

        /// <summary>Adds as the indexer stores, raising the change, and gives the quantity held now, which never wraps.</summary>
        public int Add(int itemId, int quantity)
        {
            Store(itemId, Counts.Add(this[itemId], quantity), nameof(quantity));
            OnQuantityChange?.Invoke(this, itemId);
            return this[itemId];
        }

        public bool TryConsume(int itemId, int quantity) => TryConsume(itemId, quantity, out _);

        /// <summary>Takes silently, when that many are held.</summary>
        public bool TryConsume(int itemId, int quantity, out int left)
        {
            if (IndexOf(itemId, out left) < 0 || left < quantity)
                return false;
            left = Store(itemId, left - quantity, nameof(quantity));
            return true;
        }

        /// <summary>How many more of the item can be held before its count reaches its item's most.</summary>
        public int RoomFor(int itemId) => (int)Math.Clamp((long)MostOf(itemId, out _) - this[itemId], 0, int.MaxValue);

        public bool HasOrHad(int itemId) => IndexOf(itemId, out _) >= 0;

        public int IndexOf(int itemId, out int quantity)
        {
            for (int i = 0; i < _itemQuantities.Count; i++)
            {
                quantity = _itemQuantities[i].quantity;
                if (_itemQuantities[i].key == itemId)
                    return i;
            }
            quantity = 0;
            return -1;
        }

        public void Clear()
        {
            _itemQuantities.Clear();
            _version++;
        }

        /// <summary>Walks the items of which at least one is held.</summary>
        public QuantityEnumerator GetQuantityEnumerator() => new(_itemQuantities);

        // Sets a count as it is, unbounded and unannounced, for the checks of a save being read.
        internal void Put(int itemId, int quantity)
        {
            int index = IndexOf(itemId, out _);
            _itemQuantities[index] = new Pair(itemId, quantity);
            _version++;
        }

        // Takes out every count of the item, for the checks of a save being read.
        internal void Remove(int itemId)
        {
            _itemQuantities.RemoveAll(pair => pair.key == itemId);
            _version++;
        }

        /// <summary>
        /// Bounds the counts by the items of the set, from now on. A count saved past its item's most, as after a
        /// game lowered the most, is lowered to it, and one below none, which only damage or an earlier build leaves,
        /// is put at none, each said once as the set is first bound.
        /// </summary>
        internal void CountItemsOf(ItemSet set)
        {
            if (ReferenceEquals(_set, set))
                return;
            _set = set;
            for (int i = 0; i < _itemQuantities.Count; i++)
            {
                var (id, quantity) = (_itemQuantities[i].key, _itemQuantities[i].quantity);
                if (!set.items.TryGetElement(id, out var item))
                    continue;
                if (quantity < 0)
                {
                    Log.Warning(
                        $"{set.Name}: the save holds {quantity:N0} {item.name}, less than none, so it is put at 0."
                    );
                    _itemQuantities[i] = new Pair(id, 0);
                    continue;
                }
                if (quantity <= Math.Max(item.most, 0))
                    continue;
                int most = Math.Max(item.most, 0);
                Log.Warning(
                    $"{set.Name}: the save holds {quantity:N0} {item.name}, more than the {most:N0} that a player can "
                        + $"have, so it is lowered to {most:N0}."
                );
                _itemQuantities[i] = new Pair(id, most);
            }
        }

        private string NameOf(int itemId) =>
            _set is not null && _set.items.TryGetElement(itemId, out var item)
                ? $"{item.name} of {_set.Name}"
                : $"Item {itemId}{(_set is null ? "" : $" of {_set.Name}")}";

        private int MostOf(int itemId, out ItemSet.Item? item)
        {
            item = null;
            return _set is not null && _set.items.TryGetElement(itemId, out item) ? item.most : int.MaxValue;
        }

        private int Store(int itemId, int quantity, string parameter)
        {
            // A debt is no count that a save may hold: the next start would refuse it, and the backup after it.
            if (quantity < 0)
                throw new ArgumentOutOfRangeException(
                    parameter,
                    quantity,
                    $"{NameOf(itemId)}: a player cannot hold {quantity:N0}, less than none; take out only what is held, "
                        + "as TryConsume does."
                );
            // A most set below none after the set was checked still leaves no debt in the save.
            if (Math.Max(MostOf(itemId, out var item), 0) is var most && quantity > most)
            {
                Log.Warning(
                    $"{item!.name}: a player holds at most {item.most:N0}, so {quantity - most:N0} more are left out."
                );
                quantity = most;
            }
            int index = IndexOf(itemId, out _);
            if (index < 0)
                _itemQuantities.Add(new Pair(itemId, quantity));
            else
                _itemQuantities[index] = new Pair(itemId, quantity);
            _version++;
            return quantity;
        }

        public struct QuantityEnumerator(List<Pair> pairs) : IEnumerator<Pair>
        {
            private int _index = -1;

            public readonly Pair Current => pairs[_index];

            readonly object IEnumerator.Current => Current;

            public readonly QuantityEnumerator GetEnumerator() => this;

            public bool MoveNext()
            {
                while (++_index < pairs.Count)
                {
                    if (pairs[_index].quantity > 0)
                        return true;
                }
                return false;
            }

            public void Reset() => _index = -1;

            public readonly void Dispose() { }
        }
    }
}
