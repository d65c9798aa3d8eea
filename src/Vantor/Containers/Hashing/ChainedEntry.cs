namespace Vantor;

/// <summary>A dictionary's slot: its key and value, and the hash and link that <see cref="HashChains{TKey,TEntry}"/> keeps.</summary>
internal struct ChainedEntry<K, V> : IChainedEntry<K>
{
    public int hash;
    public int next;
    public K key;
    public V value;

    public readonly bool Exists => hash >= 0;

    int IChainedEntry<K>.Hash
    {
        readonly get => hash;
        set => hash = value;
    }

    int IChainedEntry<K>.Next
    {
        readonly get => next;
        set => next = value;
    }

    K IChainedEntry<K>.Key
    {
        readonly get => key;
        set => key = value;
    }
}
