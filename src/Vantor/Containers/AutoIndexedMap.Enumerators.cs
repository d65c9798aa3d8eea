/*
 * Walks a map by key, by element or by pair, in ascending key order. The three struct walkers hold
 * only the map and a current key that starts at -1, and they advance through MoveEnumerator, which
 * skips empty slots; KeyOf and IndexToKey step with the same method. Call MoveNext before reading
 * Current, because -1 is not a slot.
 */
using System.Collections;

namespace Vantor;

// Every step reads the slots afresh: the map may be changed during a walk.
public partial class AutoIndexedMap<T> : IEnumerable<KeyValuePair<int, T>>
{
    public Enumerator GetKeyEnumerator() => new(this);

    public ValueEnumerator GenericEnumerator() => new(this);

    public PairEnumerator GetPairEnumerator() => new(this);

    public PairEnumerator GetEnumerator() => new(this);

    IEnumerator<KeyValuePair<int, T>> IEnumerable<KeyValuePair<int, T>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// Moves the key to the next occupied slot, or past the last slot and returns false. With slots
    /// full, empty, full, a key of -1 goes to 0, then 2, then 3, which is not below the capacity of
    /// 3.
    /// </summary>
    private bool MoveEnumerator(ref int key)
    {
        var capacity = Capacity;
        do key++;
        while (key < capacity && !_existences[key]);
        return key < capacity;
    }

    /// <summary>Walks the keys in ascending order.</summary>
    public struct Enumerator : IEnumerator<int>
    {
        private readonly AutoIndexedMap<T> _map;
        private int _index;

        internal Enumerator(AutoIndexedMap<T> map) => (_map, _index) = (map, -1);

        public readonly int Current => _index;

        /// <summary>
        /// Reads the slot without an existence check, so a key removed since the last step gives
        /// default while its slot remains.
        /// </summary>
        public readonly T CurrentValue => _map._elements[_index];

        readonly object IEnumerator.Current => Current;

        public bool MoveNext() => _map.MoveEnumerator(ref _index);

        public void Reset() => _index = -1;

        public readonly void Dispose() { }
    }

    /// <summary>Walks the elements in ascending key order.</summary>
    public struct ValueEnumerator : IEnumerator<T>
    {
        private readonly AutoIndexedMap<T> _map;
        private int _index;

        internal ValueEnumerator(AutoIndexedMap<T> map) => (_map, _index) = (map, -1);

        /// <summary>
        /// Goes through the checking indexer, so an element removed since the last step makes this
        /// throw.
        /// </summary>
        public readonly T Current => _map[_index];

        readonly object? IEnumerator.Current => Current;

        public bool MoveNext() => _map.MoveEnumerator(ref _index);

        public void Reset() => _index = -1;

        public readonly void Dispose() { }
    }

    /// <summary>Walks the (key, element) pairs in ascending key order.</summary>
    public struct PairEnumerator : IEnumerator<KeyValuePair<int, T>>
    {
        private readonly AutoIndexedMap<T> _map;
        private int _index;

        internal PairEnumerator(AutoIndexedMap<T> map) => (_map, _index) = (map, -1);

        public readonly KeyValuePair<int, T> Current => new(_index, _map._elements[_index]);

        /// <summary>
        /// False for a default instance, which has no map to walk.
        /// </summary>
        public readonly bool IsValid => _map is not null;

        readonly object IEnumerator.Current => Current;

        public bool MoveNext() => _map.MoveEnumerator(ref _index);

        public void Reset() => _index = -1;

        public readonly void Dispose() { }
    }
}
