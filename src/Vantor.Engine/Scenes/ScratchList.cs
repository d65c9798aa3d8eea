namespace Vantor.Engine;

/// <summary>A list borrowed for one scope, so that re-entrant code can take snapshots without allocating.</summary>
public readonly ref struct ScratchList<T>
{
    private static readonly Stack<List<T>> Spare = [];

    private ScratchList(List<T> items) => Items = items;

    public List<T> Items { get; }

    public static ScratchList<T> Rent() => new(Spare.TryPop(out var list) ? list : []);

    public void Dispose()
    {
        Items.Clear();
        Spare.Push(Items);
    }
}
