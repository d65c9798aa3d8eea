using System.Collections;

namespace Vantor;

/// <summary>A live view of a list that allows reading and, if the owner permits, replacing elements.</summary>
public readonly struct ListIndexer<T>(List<T> list, bool writable) : IReadOnlyList<T>
{
    private readonly List<T> _list = list;
    private readonly bool _writable = writable;

    public int Count => _list.Count;

    public T this[int index]
    {
        get => _list[index];
        set
        {
            IndexerGuard.RequireWritable(_writable);
            _list[index] = value;
        }
    }

    public List<T>.Enumerator GetEnumerator() => _list.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
