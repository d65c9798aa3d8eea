using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Vantor.Core;

namespace Vantor.Native;

/// <summary>A hash map in unmanaged memory, whose entries keep their slot index and can be walked by jobs.</summary>
/// <remarks>One copy of the value is the owner: only it is changed and disposed, and never while a job runs.</remarks>
public unsafe struct NativeDictionary<K, V> : IDisposable
    where K : unmanaged
    where V : unmanaged
{
    private readonly MemoryLifetime _allocator;
    private ChainedEntry<K, V>* _entries;
    private int* _buckets;
    private int _capacity;
    private HashChains<K, ChainedEntry<K, V>> _chains;

    public NativeDictionary(MemoryLifetime allocator, int capacity = 0)
    {
        if (allocator == MemoryLifetime.None)
            PointerUtils.ThrowNoneAllocatorException();
        if (capacity < 0)
            ThrowCapacityIsNegativeException();
        _allocator = allocator;
        if (capacity > 0)
            Resize(PrimeHelpers.GetPrime(capacity));
    }

    public readonly int Count => _chains.KeyCount;

    public readonly int Capacity => _capacity;

    public readonly bool IsCreated => _entries != null;

    private readonly Span<int> Buckets => new(_buckets, _capacity);

    private readonly Span<ChainedEntry<K, V>> Entries => new(_entries, _capacity);

    public readonly ref V this[K key]
    {
        get
        {
            ref var value = ref TryGetRef(key, out var found);
            if (!found)
                ThrowKeyNotFoundException(key, typeof(NativeDictionary<K, V>));
            return ref value;
        }
    }

    public readonly bool TryGet(K key, out V value)
    {
        var index = FindIndex(key);
        value = index >= 0 ? _entries[index].value : default;
        return index >= 0;
    }

    /// <summary>The result refers to nothing unless <paramref name="found"/> is true.</summary>
    public readonly ref V TryGetRef(K key, out bool found)
    {
        var index = FindIndex(key);
        found = index >= 0;
        return ref found ? ref _entries[index].value : ref Unsafe.NullRef<V>();
    }

    /// <summary>The key's slot index, or -1.</summary>
    public readonly int FindIndex(in K key) => HashChains<K, ChainedEntry<K, V>>.Find(Buckets, Entries, key);

    /// <summary>Inserts a new key and returns its slot index.</summary>
    public int Add(in K key, in V value)
    {
        if (FindIndex(key) >= 0)
            ThrowAddingDuplicateKeyException(key);
        return Insert(key, value);
    }

    /// <summary>Inserts or overwrites, and returns the slot index.</summary>
    public int Set(in K key, in V value)
    {
        var index = FindIndex(key);
        if (index < 0)
            return Insert(key, value);
        _entries[index].value = value;
        return index;
    }

    public bool Remove(in K key) => _chains.Unlink(Buckets, Entries, key) >= 0;

    public void Clear() => _chains.Clear(Buckets);

    public readonly JobData GetJobData() => new(this);

    public void Dispose()
    {
        PointerUtils.FreeSafe(ref _entries, _allocator);
        PointerUtils.FreeSafe(ref _buckets, _allocator);
        this = default;
    }

    [DoesNotReturn]
    public static void ThrowKeyNotFoundException(K key, Type collectionType) =>
        UnmanagedDictionary<K, V>.ThrowKeyNotFoundException(key, collectionType);

    [DoesNotReturn]
    public static void ThrowAddingDuplicateKeyException(K key) =>
        UnmanagedDictionary<K, V>.ThrowAddingDuplicateKeyException(key);

    [DoesNotReturn]
    public static void ThrowCapacityIsNegativeException() =>
        UnmanagedDictionary<K, V>.ThrowCapacityIsNegativeException();

    // By value: the arguments may refer into the block that growth frees.
    private int Insert(K key, V value)
    {
        if (Count == _capacity)
            Resize(PrimeHelpers.ExpandPrime(Count));
        var index = _chains.Link(Buckets, Entries, key);
        _entries[index].value = value;
        return index;
    }

    private void Resize(int newSize)
    {
        PointerUtils.ReallocArray(ref _buckets, newSize, clearMemory: false, _allocator);
        PointerUtils.ReallocArray(ref _entries, newSize, clearMemory: false, _allocator, _chains.SlotCount);
        _capacity = newSize;
        _chains.Rechain(Buckets, Entries);
    }

    /// <summary>A view of the entry slots for worker threads; each slot is written by at most one of them.</summary>
    public readonly struct JobData(in NativeDictionary<K, V> dic)
    {
        private readonly ChainedEntry<K, V>* _entries = dic._entries;

        /// <summary>The number of slots covered, free ones included.</summary>
        public int Count { get; } = dic._chains.SlotCount;

        public ref V TryGet(int index, out bool result) => ref Slot(index, out result).value;

        public ref K TryGetKey(int index, out bool result) => ref Slot(index, out result).key;

        private ref ChainedEntry<K, V> Slot(int index, out bool exists)
        {
            exists = _entries[index].Exists;
            return ref _entries[index];
        }
    }
}
