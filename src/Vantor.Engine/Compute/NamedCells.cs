using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Vantor.Engine;

/// <summary>
/// Values by name that kernel threads read by the thousand while only the host writes them, between dispatches. A name
/// that code spells as a literal is one and the same string each time, so a read first looks for that very string in a
/// small table by its identity and hashes the letters only when that fails: hashing names and looking them up in a
/// concurrent table took over a quarter of the liquid's step.
/// </summary>
internal sealed class NamedCells<T>
{
    private readonly ConcurrentDictionary<string, Cell> _byName = new();
    private Entry[] _byIdentity = new Entry[16];

    public IEnumerable<KeyValuePair<string, T>> All =>
        _byName.Select(static pair => new KeyValuePair<string, T>(pair.Key, pair.Value.Value));

    public void Set(string name, T value)
    {
        if (_byName.TryGetValue(name, out Cell? cell))
        {
            cell.Value = value;
            Remember(name, cell);
            return;
        }
        cell = new Cell { Value = value };
        _byName[name] = cell;
        Remember(name, cell);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool TryGet(string name, out T value)
    {
        Entry[] table = Volatile.Read(ref _byIdentity);
        int mask = table.Length - 1;
        for (int i = RuntimeHelpers.GetHashCode(name) & mask; table[i].Name is { } found; i = (i + 1) & mask)
        {
            if (ReferenceEquals(found, name))
            {
                value = table[i].Cell.Value;
                return true;
            }
        }
        if (_byName.TryGetValue(name, out Cell? cell))
        {
            value = cell.Value;
            return true;
        }
        value = default!;
        return false;
    }

    /// <summary>Puts the very string into the identity table; a new table is made, so readers never see one half built.</summary>
    private void Remember(string name, Cell cell)
    {
        Entry[] table = _byIdentity;
        int mask = table.Length - 1;
        int count = 0;
        for (int i = RuntimeHelpers.GetHashCode(name) & mask; table[i].Name is { } found; i = (i + 1) & mask)
        {
            if (ReferenceEquals(found, name))
                return;
        }
        foreach (Entry entry in table)
            count += entry.Name is null ? 0 : 1;
        int size = table.Length;
        while ((count + 1) * 2 > size)
            size *= 2;
        var grown = new Entry[size];
        foreach (Entry entry in table)
        {
            if (entry.Name is not null)
                Place(grown, entry);
        }
        Place(grown, new Entry(name, cell));
        Volatile.Write(ref _byIdentity, grown);
    }

    private static void Place(Entry[] table, Entry entry)
    {
        int mask = table.Length - 1;
        int i = RuntimeHelpers.GetHashCode(entry.Name!) & mask;
        while (table[i].Name is not null)
            i = (i + 1) & mask;
        table[i] = entry;
    }

    private readonly record struct Entry(string? Name, Cell Cell);

    private sealed class Cell
    {
        public T Value = default!;
    }
}
