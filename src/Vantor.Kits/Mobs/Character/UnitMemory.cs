using Vantor.War;

namespace Vantor.MobSystem;

/// <summary>Units seen lately, in the order they were last added, each forgotten once it is older than the remember time.</summary>
/// <remarks>A mutable value: keep it in a writable field.</remarks>
[Serializable]
public struct UnitMemory<T>(float rememberTime)
    where T : class, IDamagable
{
    public float rememberTime = rememberTime;

    [Transient]
    private List<Entry>? _entries;

    public readonly int Count => _entries?.Count ?? 0;

    public void AddUnit(T unit)
    {
        _entries ??= new List<Entry>(3);
        var index = IndexOf(unit);
        if (index >= 0)
            _entries.RemoveAt(index);
        _entries.Add(new Entry(new UnitRef<T>(unit), Clock.FixedTime));
    }

    public readonly int IndexOf(T unit)
    {
        for (var i = 0; i < Count; i++)
        {
            if (_entries![i].unit.Unit == unit)
                return i;
        }
        return -1;
    }

    /// <summary>
    /// Forgets the entries that are too old or whose unit died or was revived, keeping the rest. Entries stand in the
    /// order of their last add, yet a unit added again moves to the end, so each entry is judged on its own.
    /// </summary>
    public readonly void Trim()
    {
        for (var i = Count - 1; i >= 0; i--)
        {
            var entry = _entries![i];
            if (Clock.FixedTime - entry.addTime > rememberTime || !entry.unit.IsValid)
                _entries.RemoveAt(i);
        }
    }

    /// <summary>Trims, then walks the units that remain, oldest first.</summary>
    public readonly Enumerator GetEnumerator()
    {
        Trim();
        return new Enumerator(_entries);
    }

    public readonly void Clear() => _entries?.Clear();

    public readonly record struct Entry(UnitRef<T> unit, float addTime);

    /// <summary>Each remembered unit, or null for one that has become invalid since the walk began.</summary>
    public struct Enumerator(List<Entry>? entries)
    {
        private int _index = -1;

        public readonly T? Current => entries![_index].unit.Unit;

        public bool MoveNext() => ++_index < (entries?.Count ?? 0);
    }
}
