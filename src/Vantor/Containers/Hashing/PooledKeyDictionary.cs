using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Vantor;

/// <summary>A dictionary whose keys are made of several members, held in containers that it recycles.</summary>
public abstract class PooledKeyDictionary<TContainer, TKey, TValue> : IEqualityComparer<TContainer>
    where TContainer : class, ICollection<TKey>, new()
{
    private readonly BasicPool<TContainer> _keyCache = new();
    private readonly Dictionary<TContainer, Pair> _dictionary;

    protected PooledKeyDictionary() => _dictionary = new(this);

    public int Count => _dictionary.Count;

    /// <summary>Starts an empty key. End it with <c>Add</c>, <c>Dispose</c> or a disposing lookup.</summary>
    public Key NewKey()
    {
        var container = _keyCache.Get();
        container.Clear();
        return new Key(container, this);
    }

    public Enumerator GetEnumerator() => new(this);

    bool IEqualityComparer<TContainer>.Equals(TContainer? x, TContainer? y) => AreEqual(x!, y!);

    int IEqualityComparer<TContainer>.GetHashCode(TContainer obj) => HashOf(obj);

    protected static int MemberHash(TKey member) =>
        member is null ? 0 : EqualityComparer<TKey>.Default.GetHashCode(member);

    protected abstract bool AreEqual(TContainer x, TContainer y);

    protected abstract int HashOf(TContainer members);

    /// <summary>Throws for a key that the dictionary cannot hold. By default every key is accepted.</summary>
    protected virtual void Validate(TContainer members) { }

    protected void RemoveAll(bool recycleKeys)
    {
        if (recycleKeys)
        {
            foreach (var container in _dictionary.Keys)
                _keyCache.Release(container);
        }
        _dictionary.Clear();
    }

    /// <summary>A stored key container with its value.</summary>
    public readonly struct Pair(TContainer key, TValue value)
    {
        public readonly TContainer key = key;
        public readonly TValue value = value;
    }

    /// <summary>A key under construction. Copies share the container; none may be used once it is given away.</summary>
    public struct Key
    {
        private readonly PooledKeyDictionary<TContainer, TKey, TValue> _dic;
        private TContainer _keys;

        internal Key(TContainer keys, PooledKeyDictionary<TContainer, TKey, TValue> dic) => (_keys, _dic) = (keys, dic);

        public readonly Key AddKey(TKey key)
        {
            _keys.Add(key);
            return this;
        }

        public readonly void Add(TValue value)
        {
            _dic.Validate(_keys);
            _dic._dictionary.Add(_keys, new Pair(_keys, value));
        }

        public bool TryGet([MaybeNullWhen(false)] out TValue value, bool disposeKey)
        {
            var found = _dic._dictionary.TryGetValue(TakeProbe(disposeKey), out var pair);
            value = pair.value;
            return found;
        }

        public bool Contains(bool disposeKey) => TryGet(out _, disposeKey);

        public bool Remove(bool disposeKey)
        {
            if (!_dic._dictionary.Remove(TakeProbe(disposeKey), out var pair))
                return false;
            _dic._keyCache.Release(pair.key);
            return true;
        }

        public void Dispose()
        {
            _dic._keyCache.Release(_keys);
            _keys = null!;
        }

        private TContainer TakeProbe(bool disposeKey)
        {
            var probe = _keys;
            _dic.Validate(probe);
            if (disposeKey)
                Dispose();
            return probe;
        }
    }

    /// <summary>Walks the stored pairs; fails once the dictionary has changed.</summary>
    public struct Enumerator(PooledKeyDictionary<TContainer, TKey, TValue> d) : IEnumerator<Pair>
    {
        private Dictionary<TContainer, Pair>.ValueCollection.Enumerator _e = d._dictionary.Values.GetEnumerator();

        public Pair Current => _e.Current;

        object IEnumerator.Current => Current;

        public bool MoveNext() => _e.MoveNext();

        public void Reset() => this = new Enumerator(d);

        public void Dispose() => _e.Dispose();
    }
}
