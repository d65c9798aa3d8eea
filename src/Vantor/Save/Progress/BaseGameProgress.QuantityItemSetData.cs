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
    [Serializable, WholeStored]
    public class QuantityItemSetData
    {
        [Stored]
        private List<Pair> _itemQuantities = [];

        public event Action<QuantityItemSetData, int>? OnQuantityChange;

        internal bool IsIntact => _itemQuantities is not null;

        public int this[int itemId]
        {
            get
            {
                IndexOf(itemId, out int quantity);
                return quantity;
            }
            set
            {
                Store(itemId, value);
                OnQuantityChange?.Invoke(this, itemId);
            }
        }

        /// <summary>Adds silently and gives the new quantity, which stops at the ends of its range.</summary>
        public int AddItem(int itemId, int quantity) => Store(itemId, Counts.Add(this[itemId], quantity));

        /// <summary>Adds as the indexer stores, raising the change, and gives the new quantity, which never wraps.</summary>
        public int Add(int itemId, int quantity) => this[itemId] = Counts.Add(this[itemId], quantity);

        public bool TryConsume(int itemId, int quantity) => TryConsume(itemId, quantity, out _);

        /// <summary>Takes silently, when that many are held.</summary>
        public bool TryConsume(int itemId, int quantity, out int left)
        {
            if (IndexOf(itemId, out left) < 0 || left < quantity)
                return false;
            left = Store(itemId, left - quantity);
            return true;
        }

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

        public void Clear() => _itemQuantities.Clear();

        /// <summary>Walks the items of which at least one is held.</summary>
        public QuantityEnumerator GetQuantityEnumerator() => new(_itemQuantities);

        private int Store(int itemId, int quantity)
        {
            int index = IndexOf(itemId, out _);
            if (index < 0)
                _itemQuantities.Add(new Pair(itemId, quantity));
            else
                _itemQuantities[index] = new Pair(itemId, quantity);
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
