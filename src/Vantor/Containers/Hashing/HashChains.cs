namespace Vantor;

/// <summary>The bucket chains and free list of a plain-data dictionary, wherever its memory lives.</summary>
/// <remarks>An entry keeps its slot until it is removed, and the most recently freed slot is reused first.</remarks>
internal struct HashChains<TKey, TEntry>
    where TKey : unmanaged
    where TEntry : struct, IChainedEntry<TKey>
{
    private const int None = -1;

    private int _freeList;
    private int _freeCount;

    /// <summary>The slots handed out so far, freed ones included.</summary>
    public int SlotCount { get; private set; }

    public readonly int KeyCount => SlotCount - _freeCount;

    public static int Find(Span<int> buckets, Span<TEntry> entries, in TKey key) => Find(buckets, entries, key, out _);

    /// <summary>Gives an absent key a slot. There must be room: <see cref="KeyCount"/> below the capacity.</summary>
    public int Link(Span<int> buckets, Span<TEntry> entries, in TKey key)
    {
        var slot = TakeSlot(entries);
        entries[slot].Hash = HashOf(key);
        entries[slot].Key = key;
        PushOnBucket(buckets, entries, slot);
        return slot;
    }

    /// <summary>Frees the key's slot and returns it, or -1 when the key is absent.</summary>
    public int Unlink(Span<int> buckets, Span<TEntry> entries, in TKey key)
    {
        var slot = Find(buckets, entries, key, out var previous);
        if (slot == None)
            return None;
        ref var entry = ref entries[slot];
        if (previous == None)
            buckets[entry.Hash % buckets.Length] = entry.Next;
        else
            entries[previous].Next = entry.Next;
        entry.Hash = None;
        entry.Next = _freeList;
        _freeList = slot;
        _freeCount++;
        return slot;
    }

    /// <summary>Fills new buckets from the stored hashes.</summary>
    public readonly void Rechain(Span<int> buckets, Span<TEntry> entries)
    {
        buckets.Fill(None);
        for (var slot = 0; slot < SlotCount; slot++)
        {
            if (entries[slot].Hash >= 0)
                PushOnBucket(buckets, entries, slot);
        }
    }

    public void Clear(Span<int> buckets)
    {
        buckets.Fill(None);
        this = default;
    }

    private static int HashOf(in TKey key) => UnmanagedStructComparer<TKey>.CalculateHash(key) & int.MaxValue;

    private static int Find(Span<int> buckets, Span<TEntry> entries, in TKey key, out int previous)
    {
        previous = None;
        if (buckets.IsEmpty)
            return None;
        var hash = HashOf(key);
        for (var slot = buckets[hash % buckets.Length]; slot != None; slot = entries[slot].Next)
        {
            if (entries[slot].Hash == hash && UnmanagedStructComparer<TKey>.IsEqual(entries[slot].Key, key))
                return slot;
            previous = slot;
        }
        return None;
    }

    private static void PushOnBucket(Span<int> buckets, Span<TEntry> entries, int slot)
    {
        ref var head = ref buckets[entries[slot].Hash % buckets.Length];
        entries[slot].Next = head;
        head = slot;
    }

    private int TakeSlot(Span<TEntry> entries)
    {
        if (_freeCount == 0)
            return SlotCount++;
        var slot = _freeList;
        _freeList = entries[slot].Next;
        _freeCount--;
        return slot;
    }
}
