namespace Vantor.Graph;

/// <summary>A named series of samples, which its writers keep ordered by x.</summary>
public sealed class GraphData(string name)
{
    public ExposedList<Vector2> data = new();
    public ColumnInfo[] columnInfos = [];

    /// <summary>Whether a plot includes the value 0.</summary>
    public bool include0 = true;
    public string name = name;
    public Color color;

    public int DataCount => data.Count;

    public ArrayIndexer<ColumnInfo> ColumnInfos => new(columnInfos, writable: true);

    public Vector2 GetSample(int index) => data.array[index];

    public void SetSample(int index, float y) => data.array[index] = data.array[index] with { Y = y };

    /// <summary>Stores nothing: sampling calls can stay in shipped code. Tools write to <see cref="data"/>.</summary>
    public void AddSample(Vector2 sample) { }

    public void Clear() => data.ClearFast();

    /// <summary>The position of a sample at <paramref name="key"/>, or the complement of where one would go.</summary>
    public int BinarySearch(int index, int length, float key)
    {
        int found = data.array.AsSpan(index, length).BinarySearch(new AtX(key));
        return found >= 0 ? index + found : ~(index + ~found);
    }

    /// <summary>The nearest sample, the lower on a tie; -1 before the first one.</summary>
    public int FindClosestIndex(float x, out float y)
    {
        int index = BinarySearch(0, DataCount, x);
        if (index < 0)
        {
            int above = ~index;
            index = above - 1;
            if (index >= 0 && above < DataCount && x - data.array[index].X > data.array[above].X - x)
                index = above;
        }
        y = index < 0 ? 0 : data.array[index].Y;
        return index;
    }

    private readonly struct AtX(float x) : IComparable<Vector2>
    {
        public int CompareTo(Vector2 sample) => x.CompareTo(sample.X);
    }
}
