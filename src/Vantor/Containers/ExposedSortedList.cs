using System.Diagnostics.CodeAnalysis;

namespace Vantor;

/// <summary>Maps integer keys to values in one public array, sorted by key as an unsigned number.</summary>
public class ExposedSortedList<T>
{
    public Pair[] array;

    private int _count;

    public ExposedSortedList() => array = new Pair[ArrayGrowth.DefaultCapacity];

    /// <summary>Adopts <paramref name="sortedArray"/> as it is: no copy, no sort, no check.</summary>
    public ExposedSortedList(Pair[] sortedArray)
    {
        array = sortedArray;
        _count = sortedArray.Length;
    }

    public int Count => _count;

    private int Capacity
    {
        get => array.Length;
        set
        {
            if (value != array.Length)
                array = ArrayGrowth.Reallocate(array, _count, value);
        }
    }

    /// <summary>The value of a key that is present; writing never adds a pair.</summary>
    public T this[int key]
    {
        get => array[GetIndex(key)].value;
        set => array[GetIndex(key)].value = value;
    }

    /// <summary>The key's index in <see cref="array"/>, or the complement of where it would be inserted.</summary>
    public int GetIndex(int key) => BinarySearch(0, _count, key);

    public bool TryGetValue(int key, [MaybeNullWhen(false)] out T t)
    {
        var index = GetIndex(key);
        t = index >= 0 ? array[index].value : default;
        return index >= 0;
    }

    public void Add(int key, T value)
    {
        var index = GetIndex(key);
        if (index >= 0)
            throw new ArgumentException("The key is already present in the list.");
        Insert(~index, key, value);
    }

    public void Clear()
    {
        Array.Clear(array, 0, _count);
        _count = 0;
    }

    public void ClearFast() => _count = 0;

    public void SetCountFast(int count)
    {
        if (count > Capacity)
            IncreaseCount(count);
        _count = count;
    }

    public void Trim() => Capacity = _count;

    private int BinarySearch(int index, int length, int key)
    {
        var low = index;
        var high = index + length - 1;
        while (low <= high)
        {
            var middle = low + ((high - low) >> 1);
            if (array[middle].key == key)
                return middle;
            if ((uint)array[middle].key < (uint)key)
                low = middle + 1;
            else
                high = middle - 1;
        }
        return ~low;
    }

    private void Insert(int index, int key, T value)
    {
        if (_count == Capacity)
            IncreaseCount(_count + 1);
        Array.Copy(array, index, array, index + 1, _count - index);
        array[index] = new Pair { key = key, value = value };
        _count++;
    }

    private void IncreaseCount(int count) => Capacity = ArrayGrowth.NextCapacity(Capacity, count);

    /// <summary>A key with its value. The field names are part of the stored form of level sets.</summary>
    [Serializable]
    public struct Pair
    {
        public int key;
        public T value;
    }
}
