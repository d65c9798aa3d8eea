namespace Vantor;

/// <summary>The part of a dictionary's entry that <see cref="HashChains{TKey,TEntry}"/> manages.</summary>
internal interface IChainedEntry<TKey>
{
    /// <summary>Not negative for a live entry.</summary>
    int Hash { get; set; }

    /// <summary>The next slot of the same bucket, or of the free list.</summary>
    int Next { get; set; }

    TKey Key { get; set; }
}
