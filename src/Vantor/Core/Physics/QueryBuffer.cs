namespace Vantor;

/// <summary>The buffer that the views of one kind share, with the number of the query that last filled it.</summary>
internal sealed class QueryBuffer<T>
{
    private const int Capacity = 50;

    private int _currentRequest;

    public T[] Entries { get; } = new T[Capacity];

    public int NextRequest() => unchecked(++_currentRequest);

    public T Read(Type view, int requestId, int count, int index)
    {
        if (requestId != _currentRequest)
            throw new InvalidOperationException($"This instance of {view.FullName} is invalidated.");
        if (index >= count)
#pragma warning disable CA2201 // An indexer reports a bad position as an array does.
            throw new IndexOutOfRangeException("Specified index must be smaller than Count.");
#pragma warning restore CA2201
        return Entries[index];
    }
}
