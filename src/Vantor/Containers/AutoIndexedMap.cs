using System.Diagnostics.CodeAnalysis;
using System.Runtime.Serialization;

namespace Vantor;

/// <summary>A slot map: it hands out small integer keys that stay fixed, and reuses the lowest freed one.</summary>
[Serializable]
public partial class AutoIndexedMap<T> : IStoredRecord
{
    [Stored]
    protected List<T> _elements = [];

    [Stored]
    protected List<bool> _existences = [];

    [Stored]
    protected int _nextIndex;

    [Stored]
    protected int _count;

    public Type ElementType => typeof(T);

    /// <summary>The number of slots, empty ones included: every key is below it.</summary>
    public int Capacity => _elements.Count;

    public int NumberOfElements => _count;

    /// <summary>The highest key present, or -1.</summary>
    public int MaxIndex => _existences.LastIndexOf(true);

    /// <summary>The element of a key that is present; only <see cref="AddElement"/> adds.</summary>
    public T this[int key]
    {
        get
        {
            AssertExistance(key);
            return _elements[key];
        }
        set
        {
            if (!ContainsKey(key))
                throw new InvalidOperationException("Set only works if there is already an element at given index");
            _elements[key] = value;
        }
    }

    public static string GetNameOfList() => nameof(_elements);

    void IStoredRecord.CheckStored()
    {
        bool whole =
            _elements is not null
            && _existences is not null
            && _elements.Count == _existences.Count
            && _count == _existences.Count(present => present)
            && (uint)_nextIndex <= (uint)Capacity
            && !ContainsKey(_nextIndex);
        if (!whole)
            throw new SerializationException(
                $"A map of {_elements?.Count} slots counts {_count} elements and offers key {_nextIndex} next."
            );
    }

    /// <summary>Stores the element in the lowest empty slot and returns its key.</summary>
    public int AddElement(T element)
    {
        var key = _nextIndex;
        if (key == Capacity)
        {
            _elements.Add(element);
            _existences.Add(true);
        }
        else
        {
            _elements[key] = element;
            _existences[key] = true;
        }
        while (ContainsKey(_nextIndex))
            _nextIndex++;
        _count++;
        return key;
    }

    public bool ContainsKey(int key) => InRange(key) && _existences[key];

    public bool TryGetElement(int key, [MaybeNullWhen(false)] out T element)
    {
        var present = ContainsKey(key);
        element = present ? _elements[key] : default;
        return present;
    }

    /// <summary>The lowest key whose element equals <paramref name="element"/>, or -1.</summary>
    public int KeyOf(T element)
    {
        for (var key = -1; MoveEnumerator(ref key); )
        {
            if (EqualityComparer<T>.Default.Equals(_elements[key], element))
                return key;
        }
        return -1;
    }

    public bool ContainsValue(T element) => KeyOf(element) >= 0;

    /// <summary>The key of the element that comes <paramref name="index"/>-th in key order, or -1.</summary>
    public int IndexToKey(int index)
    {
        for (var key = -1; MoveEnumerator(ref key); index--)
        {
            if (index == 0)
                return key;
        }
        return -1;
    }

    /// <summary>Picks an element by an ordinal that wraps around the element count, in both directions.</summary>
    public bool TryGetLoopingLinear(int linearIndex, [MaybeNullWhen(false)] out T t, out int id)
    {
        id = _count == 0 ? -1 : IndexToKey(MathX.Wrap(linearIndex, _count));
        return TryGetElement(id, out t);
    }

    /// <summary>The key of a uniformly drawn element, or -1 when the map is empty.</summary>
    public int GetRandomIndex() => _count == 0 ? -1 : IndexToKey(Rng.Range(0, _count));

    public bool RemoveElement(int key)
    {
        if (!ContainsKey(key))
            return false;
        RemoveUnsafe(key);
        return true;
    }

    public bool RemoveByValue(T value) => RemoveElement(KeyOf(value));

    public void Clear()
    {
        _elements.Clear();
        _existences.Clear();
        _nextIndex = _count = 0;
    }

    /// <summary>Drops the empty slots at the end.</summary>
    public void Trim()
    {
        var kept = MaxIndex + 1;
        var dropped = Capacity - kept;
        _elements.RemoveRange(kept, dropped);
        _existences.RemoveRange(kept, dropped);
    }

    /// <summary>Rebuilds the map to hold exactly the non-negative keys of <paramref name="dict"/>.</summary>
    public void SetAll(IReadOnlyDictionary<int, T> dict)
    {
        Clear();
        var highest = dict.Keys.DefaultIfEmpty(-1).Max();
        for (var key = 0; key <= highest; key++)
            AddElement(dict.GetValueOrDefault(key)!);
        for (var key = 0; key <= highest; key++)
        {
            if (!dict.ContainsKey(key))
                RemoveUnsafe(key);
        }
    }

    private bool InRange(int id) => (uint)id < (uint)Capacity;

    private void AssertExistance(int key)
    {
        // A key past the slots is as absent as a freed one, and is told the same way.
        if (!ContainsKey(key))
            throw new InvalidOperationException("There is no such key in map.");
    }

    private void RemoveUnsafe(int key)
    {
        _elements[key] = default!;
        _existences[key] = false;
        _count--;
        _nextIndex = Math.Min(_nextIndex, key);
    }
}
