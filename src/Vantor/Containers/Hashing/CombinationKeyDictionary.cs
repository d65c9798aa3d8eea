namespace Vantor;

/// <summary>A dictionary keyed by an unordered set of members.</summary>
public class CombinationKeyDictionary<TKey, TValue> : PooledKeyDictionary<HashSet<TKey>, TKey, TValue>
{
    /// <summary>Pass false when the stored key sets have been handed on and must stay intact.</summary>
    public void Clear(bool recycleKeys) => RemoveAll(recycleKeys);

    protected override bool AreEqual(HashSet<TKey> x, HashSet<TKey> y) => x.SetEquals(y);

    protected override int HashOf(HashSet<TKey> members)
    {
        var sum = 0;
        foreach (var member in members)
        {
            var hash = MemberHash(member);
            sum += hash * hash;
        }
        return sum;
    }
}
