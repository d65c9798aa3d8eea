using System.Runtime.InteropServices;

namespace Vantor;

/// <summary>A dictionary keyed by an ordered list with a fixed number of members.</summary>
public class MultiKeyDictionary<TKey, TValue>(int keyCount) : PooledKeyDictionary<List<TKey>, TKey, TValue>
{
    private const int HashMultiplier = 23;

    private int _keyCount = keyCount;

    public void Clear() => Clear(_keyCount);

    public void Clear(int newKeyCount)
    {
        _keyCount = newKeyCount;
        RemoveAll(recycleKeys: false);
    }

    protected override bool AreEqual(List<TKey> x, List<TKey> y) =>
        CollectionsMarshal.AsSpan(x).SequenceEqual(CollectionsMarshal.AsSpan(y));

    protected override int HashOf(List<TKey> members)
    {
        var hash = 0;
        foreach (var member in members)
            hash = (hash + MemberHash(member)) * HashMultiplier;
        return hash;
    }

    protected override void Validate(List<TKey> members)
    {
        if (members.Count != _keyCount)
            throw new KeyCountMismatchException();
    }

    /// <summary>A key had another number of members than the dictionary was made for.</summary>
    public class KeyCountMismatchException : Exception;
}
