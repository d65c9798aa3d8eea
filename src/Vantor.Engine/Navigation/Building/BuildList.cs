using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Vantor.Engine;

/// <summary>A growable run of values for the mesh build, read and written in place.</summary>
/// <remarks>
/// A level's mesh is mostly built once, at load, so its first build is the one a player waits for, and the build's
/// code runs as it came precompiled. A list of the framework's over one of our structs, or over a vector, does not come
/// so: its methods were compiled on first call, unoptimised, and the first build of the bench level took 105-130 ms
/// where the warm one takes 45. This type is ours, so its uses over our own structs are precompiled with the rest of
/// the build; where the values are the framework's (vectors, numbers), the build keeps them in plain arrays, or
/// side by side in a struct of ours. For the same reason no method of the build asks to be compiled optimised at its
/// first call: such a method is left out of the precompiled code and compiled, slowly, as the build starts.
/// </remarks>
internal sealed class BuildList<T>
    where T : struct
{
    private T[] _items;

    public BuildList(int capacity = 8) => _items = new T[Math.Max(capacity, 4)];

    public BuildList(ReadOnlySpan<T> items)
        : this(items.Length)
    {
        items.CopyTo(_items);
        Count = items.Length;
    }

    public int Count { get; private set; }

    public ref T this[int index]
    {
        // Asked to be inlined, with Add: the precompiled code the first build runs inlined neither by itself, so each
        // read of a list was a call, and each of the list's instances was compiled again while the build ran. The
        // build's other small helpers that its loops call ask the same, for the same reason.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            if ((uint)index >= (uint)Count)
                OutOfRange(index);
            return ref _items[index];
        }
    }

    public Span<T> AsSpan() => _items.AsSpan(0, Count);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Add(T item)
    {
        if (Count == _items.Length)
            Grow();
        _items[Count++] = item;
    }

    public void Insert(int index, T item)
    {
        if ((uint)index > (uint)Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"Takes 0 to {Count}.");
        if (Count == _items.Length)
            Grow();
        Array.Copy(_items, index, _items, index + 1, Count - index);
        _items[index] = item;
        Count++;
    }

    public void RemoveAt(int index) => RemoveRange(index, 1);

    public void RemoveRange(int index, int count)
    {
        if ((uint)index > (uint)Count || (uint)count > (uint)(Count - index))
            throw new ArgumentOutOfRangeException(nameof(count), count, $"Takes a range within 0 to {Count}.");
        Count -= count;
        Array.Copy(_items, index + count, _items, index, Count - index);
    }

    public void Clear() => Count = 0;

    public T[] ToArray()
    {
        var copy = new T[Count];
        Array.Copy(_items, copy, Count);
        return copy;
    }

    // The message is made apart from the indexer, which stays small enough to be inlined where the build reads a
    // list: with it inside, each read was a call.
    [DoesNotReturn]
    private void OutOfRange(int index) =>
        throw new ArgumentOutOfRangeException(nameof(index), index, $"Takes 0 to {Count - 1}.");

    private void Grow()
    {
        var bigger = new T[_items.Length * 2];
        Array.Copy(_items, bigger, Count);
        _items = bigger;
    }
}
