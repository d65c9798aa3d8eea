using System.Runtime.CompilerServices;

namespace Vantor;

/// <summary>
/// The live components of one kind that keep their state under each save key of a game: each writes its whole state
/// there, so of two at once one wipes out the other's. The claims die with the game's context.
/// </summary>
internal sealed class SaveKeyClaims<T>
    where T : Component
{
    private readonly ConditionalWeakTable<AGameContext, Dictionary<string, Key>> _byKey = new();

    private sealed class Key
    {
        public readonly List<T> Owners = [];
        public bool Clashed;
    }

    /// <summary>
    /// Records <paramref name="owner"/> under <paramref name="key"/> and answers the first live component that kept
    /// its state there before it, if any, and whether this is the first time the key has met two owners.
    /// </summary>
    public (T? Earlier, bool First) Claim(AGameContext context, string key, T owner)
    {
        var keys = _byKey.GetOrCreateValue(context);
        if (!keys.TryGetValue(key, out var kept))
            keys[key] = kept = new Key();
        kept.Owners.RemoveAll(claim => claim.IsDestroyed);
        var earlier = kept.Owners.Count > 0 ? kept.Owners[0] : null;
        kept.Owners.Add(owner);
        bool first = earlier is not null && !kept.Clashed;
        kept.Clashed |= earlier is not null;
        return (earlier, first);
    }
}
