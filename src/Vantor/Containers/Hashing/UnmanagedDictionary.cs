/*
 * Stores keys and values in an array of slots, while HashChains decides which slot a key gets and
 * links slots of the same bucket. Lookups go through FindIndex; Set and Add share Insert, which
 * grows both arrays before linking a new key. Slot numbers survive growth, so pairs and
 * enumerators refer to entries by index. A version counter lets a running walk notice changes.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Vantor.Core;

namespace Vantor;

/// <summary>A hash map over plain-data keys, compared by their bytes, that hands out references to its values.</summary>
/// <remarks>A reference is good until the next insertion. A walk goes in slot order.</remarks>
public class UnmanagedDictionary<K, V> : IEnumerable
    where K : unmanaged
{
    /// <summary>
    /// Has the same length as the entries. While it is empty, Find returns early, so no hash is
    /// taken modulo zero.
    /// </summary>
    private int[] _buckets = [];
    private ChainedEntry<K, V>[] _entries = [];
    /// <summary>
    /// A mutable struct: made readonly, its calls would change a copy and the slot counts would be
    /// lost.
    /// </summary>
    private HashChains<K, ChainedEntry<K, V>> _chains;
    private int _version;

    public UnmanagedDictionary()
        : this(0) { }

    public UnmanagedDictionary(int capacity)
    {
        if (capacity < 0)
            ThrowCapacityIsNegativeException();
        if (capacity > 0)
            Resize(PrimeHelpers.GetPrime(capacity));
    }

    public int Count => _chains.KeyCount;

    public ref V this[K key]
    {
        get
        {
            var index = FindIndex(key);
            if (index < 0)
                ThrowKeyNotFoundException(key, GetType());
            return ref _entries[index].value;
        }
    }

    public void Set(K key, V value) => Insert(key, value, add: false);

    public void Add(in K key, in V value) => Insert(key, value, add: true);

    public bool TryGet(K key, out KeyValuePair pair)
    {
        var index = FindIndex(key);
        // The pair keeps the slot number, not the value. If the key is removed and its slot
        // reused, the pair shows the new occupant.
        pair = index >= 0 ? new KeyValuePair(this, index) : default;
        return index >= 0;
    }

    public bool Contains(in K key) => FindIndex(key) >= 0;

    public bool Remove(in K key)
    {
        var index = _chains.Unlink(_buckets, _entries, key);
        if (index < 0)
            return false;
        // Unlink only marks the slot as free, so the value is reset here to let go of objects it
        // refers to.
        _entries[index].value = default!;
        _version++;
        return true;
    }

    public void Clear()
    {
        if (_chains.SlotCount == 0)
            return;
        // Must run before the chains are cleared, because that sets SlotCount back to zero.
        Array.Clear(_entries, 0, _chains.SlotCount);
        _chains.Clear(_buckets);
        _version++;
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    [DoesNotReturn]
    public static void ThrowKeyNotFoundException(K key, Type collectionType) =>
        throw new KeyNotFoundException($"Key is not present in the {collectionType} {key}.");

    [DoesNotReturn]
    public static void ThrowAddingDuplicateKeyException(K key) =>
        throw new ArgumentException($"Adding duplicate with key {key}.");

    [DoesNotReturn]
    public static void ThrowEnumFailedVersion(Type collectionType) =>
        throw new InvalidOperationException($"{collectionType} modified while enumeration is in progress.");

    [DoesNotReturn]
    public static void ThrowCapacityIsNegativeException() =>
        throw new ArgumentOutOfRangeException("capacity", "Capacity must not be negative.");

    private int FindIndex(in K key) => HashChains<K, ChainedEntry<K, V>>.Find(_buckets, _entries, key);

    private void Insert(K key, V value, bool add)
    {
        var index = FindIndex(key);
        if (index < 0)
        {
            // Equal counts mean that no freed slot is left and the array is full. Growing first
            // gives Link room; from empty, the sizes go 3, 7, 17.
            if (Count == _entries.Length)
                Resize(PrimeHelpers.ExpandPrime(Count));
            index = _chains.Link(_buckets, _entries, key);
        }
        else if (add)
        {
            ThrowAddingDuplicateKeyException(key);
        }
        _entries[index].value = value;
        // Overwriting counts as a change too, so calling Set during a walk makes the next MoveNext
        // throw, even for a present key.
        _version++;
    }

    private void Resize(int newSize)
    {
        // Entries move to a new array, so references handed out earlier still point into the old
        // one and writes through them no longer reach the dictionary.
        Array.Resize(ref _entries, newSize);
        _buckets = new int[newSize];
        // A key's bucket depends on the array length, so all links are rebuilt. This also replaces
        // the zeros of the new array, which would otherwise point to slot 0.
        _chains.Rechain(_buckets, _entries);
    }

    /// <summary>A view of one slot, meaningful while its key is present.</summary>
    public readonly struct KeyValuePair(UnmanagedDictionary<K, V> dict, int index)
    {
        public K Key => dict._entries[index].key;

        public ref V Value => ref dict._entries[index].value;
    }

    /// <summary>Fails once the dictionary has changed; writing through a value reference is no change.</summary>
    public struct Enumerator(UnmanagedDictionary<K, V> dict) : IEnumerator<KeyValuePair>
    {
        private readonly UnmanagedDictionary<K, V> _dict = dict;
        private readonly int _version = dict._version;
        private int _index;

        public KeyValuePair Current { get; private set; }

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (_version != _dict._version)
                ThrowEnumFailedVersion(_dict.GetType());
            while (_index < _dict._chains.SlotCount)
            {
                var slot = _index++;
                // Removed entries keep their slot with a negative hash until it is reused.
                if (_dict._entries[slot].hash < 0)
                    continue;
                Current = new KeyValuePair(_dict, slot);
                return true;
            }
            Current = default;
            return false;
        }

        /// <summary>
        /// The version taken at construction is kept, so a walk that failed through a change still
        /// fails after a reset.
        /// </summary>
        public void Reset() => _index = 0;

        public readonly void Dispose() { }
    }
}
