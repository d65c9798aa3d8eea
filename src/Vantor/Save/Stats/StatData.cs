namespace Vantor;

/// <summary>A row of floats indexed by stat id. A stat that was never written reads 0.</summary>
public class StatData
{
    public Action? onClear;

    protected readonly ExposedList<float> _values;

    public StatData()
        : this(new ExposedList<float>()) { }

    protected StatData(ExposedList<float> values) => _values = values;

    public float this[int type] => type < _values.Count ? _values.array[type] : 0;

    public virtual void Add(int index, float value)
    {
        EnsureIndex(index);
        _values.array[index] += value;
    }

    public void EnsureIndex(int index)
    {
        while (_values.Count <= index)
            _values.Add(0);
    }

    /// <summary>Silently makes this block a copy of another.</summary>
    public void SetAllStats(StatData data)
    {
        _values.SetCountFast(data._values.Count);
        Array.Copy(data._values.array, _values.array, _values.Count);
    }

    public virtual void Clear()
    {
        _values.SetCountFast(0);
        onClear?.Invoke();
    }
}
