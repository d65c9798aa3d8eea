using System.Collections;

namespace Vantor;

/// <summary>A live view of an array that allows reading and, if the owner permits, replacing elements.</summary>
public readonly struct ArrayIndexer<T>(T[] array, bool writable) : IReadOnlyList<T>
{
    private readonly T[] _array = array;
    private readonly bool _writable = writable;

    public int Count => _array.Length;

    public T this[int index]
    {
        get => _array[index];
        set
        {
            IndexerGuard.RequireWritable(_writable);
            _array[index] = value;
        }
    }

    public ArraySegment<T>.Enumerator GetEnumerator() => new ArraySegment<T>(_array).GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
