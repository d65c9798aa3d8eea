using System.Runtime.CompilerServices;

namespace Vantor;

/// <summary>A stat block keyed by an int-sized enumeration, which reports its changes.</summary>
public class StatDataT<T> : StatData
    where T : struct, Enum
{
    /// <summary>Gets the stat with its new total, and the amount of the change.</summary>
    public Action<StatBuff<T>, float>? onChange;

    public StatDataT() { }

    /// <summary>Makes a block over the list itself, not a copy.</summary>
    public StatDataT(ExposedList<float> values)
        : base(values) { }

    public float this[T type] => this[IndexOf(type)];

    public override void Add(int index, float value) => Add(index, value, silent: false);

    public void Add(int index, float value, bool silent)
    {
        base.Add(index, value);
        if (!silent)
            onChange?.Invoke(new StatBuff<T>(Unsafe.BitCast<int, T>(index), this[index]), value);
    }

    public void Add(T type, float value, bool silent = false) => Add(IndexOf(type), value, silent);

    public void Add(StatBuff<T> b) => Add(IndexOf(b.type), b.value);

    public void Set(T type, float value, bool silent = false)
    {
        float change = value - this[type];
        EnsureIndex(IndexOf(type));
        _values.array[IndexOf(type)] = value;
        if (!silent)
            onChange?.Invoke(new StatBuff<T>(type, value), change);
    }

    public void Set(StatBuff<T> b, bool silent = false) => Set(b.type, b.value, silent);

    private static int IndexOf(T type) => Unsafe.BitCast<T, int>(type);
}
