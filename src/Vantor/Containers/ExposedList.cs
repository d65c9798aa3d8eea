using System.Runtime.CompilerServices;
using System.Runtime.Serialization;

namespace Vantor;

/// <summary>A growable list that publishes its backing array, so that elements can be worked on in place.</summary>
/// <remarks>
/// No index is checked against <see cref="Count"/> and changes during a walk go undetected. "Fast" operations
/// skip clearing the slots they free, or give up the order.
/// </remarks>
[Serializable]
public class ExposedList<T> : IStoredRecord
{
    public T[] array;

    [Stored]
    private int count;

    /// <summary>A stamp owned by the list's holder; the list never reads it.</summary>
    [Transient, NonSerialized]
    public float lastSweepTime;

    public ExposedList()
        : this(ArrayGrowth.DefaultCapacity) { }

    public ExposedList(int capacity) => array = new T[capacity];

    public ExposedList(List<T> source)
        : this(source.ToArray()) { }

    /// <summary>Adopts <paramref name="array"/> without copying it.</summary>
    [OverloadResolutionPriority(1)]
    public ExposedList(T[] array)
    {
        this.array = array;
        count = array.Length;
    }

    public int Count => count;

    void IStoredRecord.CheckStored()
    {
        if (array is null || (uint)count > (uint)array.Length)
            throw new SerializationException($"A list counts {count} items in room for {array?.Length ?? 0}.");
    }

    public int Capacity
    {
        get => array.Length;
        private set => array = ArrayGrowth.Reallocate(array, count, value);
    }

    public T First => array[0];

    public T Last => array[count - 1];

    public void Add(T t)
    {
        var index = AddFast();
        array[index] = t;
    }

    /// <summary>Appends a slot without writing it and returns its index. Read <see cref="array"/> only afterwards.</summary>
    public int AddFast()
    {
        if (count == Capacity)
            IncreaseCount(count + 1);
        return count++;
    }

    public void Insert(int index, T value)
    {
        for (var i = AddFast(); i > index; i--)
            array[i] = array[i - 1];
        array[index] = value;
    }

    /// <summary>Removes in order; <paramref name="keepInstance"/> parks the element in the freed last slot.</summary>
    public void RemoveAt(int index, bool keepInstance = false)
    {
        var removed = array[index];
        var last = count - 1;
        for (var i = index; i < last; i++)
            array[i] = array[i + 1];
        array[last] = keepInstance ? removed : default!;
        count = last;
    }

    /// <summary>Swaps the element with the last one and leaves it in the freed slot.</summary>
    public T RemoveFast(int index)
    {
        Swap(index, count - 1);
        return RemoveLastFast();
    }

    /// <summary>Fills the hole from the end of the list and clears the freed slots.</summary>
    public void RemoveRangeFast(int index, int count)
    {
        var remaining = this.count - count;
        for (var source = Math.Max(index + count, remaining); source < this.count; source++)
            array[index++] = array[source];
        Array.Clear(array, remaining, count);
        this.count = remaining;
    }

    public T RemoveLast()
    {
        var last = RemoveLastFast();
        array[count] = default!;
        return last;
    }

    public T RemoveLastFast()
    {
        var last = Last;
        count--;
        return last;
    }

    public void SetCount(int count)
    {
        if (count >= Capacity)
            IncreaseCount(count);
        if (count < this.count)
            Array.Clear(array, count, this.count - count);
        this.count = count;
    }

    public void SetCountFast(int count)
    {
        if (count > Capacity)
            IncreaseCount(count);
        this.count = count;
    }

    public void Clear()
    {
        Array.Clear(array, 0, count);
        count = 0;
    }

    public void ClearFast() => count = 0;

    public bool Contains(T value) => IndexOf(value) >= 0;

    public int IndexOf(T obj) => Array.IndexOf(array, obj, 0, count);

    public int IndexOf(Func<T, bool> predicate)
    {
        for (var i = 0; i < count; i++)
        {
            if (predicate(array[i]))
                return i;
        }
        return -1;
    }

    public void Swap(int i, int j) => (array[i], array[j]) = (array[j], array[i]);

    public void Reverse() => array.Reverse(0, count);

    /// <summary>Drops the spare slots; false when there were none.</summary>
    public bool Trim()
    {
        if (count >= Capacity)
            return false;
        Capacity = count;
        return true;
    }

    public T[] ToArray() => ArrayGrowth.Reallocate(array, count, count);

    public void SetArray(T[] array, int count)
    {
        this.array = array;
        this.count = count;
    }

    public Enumerator GetEnumerator() => new(this);

    private void IncreaseCount(int needed) => Capacity = ArrayGrowth.NextCapacity(Capacity, needed);

    /// <summary>Reads the list afresh at every step, so elements added during a walk are visited.</summary>
    public struct Enumerator
    {
        private readonly ExposedList<T> _list;
        private int _index;

        internal Enumerator(ExposedList<T> list)
        {
            _list = list;
            _index = -1;
        }

        public readonly T Current => _list.array[_index];

        public readonly int CurrentKey => _index;

        public readonly bool IsValid => _list is not null;

        public bool MoveNext() => ++_index < _list.Count;
    }
}
