using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vantor.Engine;

/// <summary>
/// Columns of solid voxel spans over a grid. A span's top voxel is the floor an agent would stand on, and it carries
/// the area of the surface there, or <see cref="None"/> where that surface is not walked.
/// </summary>
internal sealed partial class SolidField
{
    public const byte None = 0;

    private readonly int[] _heads;

    // Four numbers a span (see Span), kept as numbers so that the open field can keep the pool for its links.
    private const int SpanInts = 4;
    private int[] _pool;
    private int _count;
    private int _free = -1;

    public SolidField(Vector3 origin, int width, int depth, int levels, float cell, float cellHeight)
    {
        (Origin, Width, Depth, Levels, Cell, CellHeight) = (origin, width, depth, levels, cell, cellHeight);
        // One more than the columns, so that the open field can keep the array for its columns' starts.
        _heads = new int[width * depth + 1];
        BuildArrays.Fill(_heads, -1);
        // A floor under the whole level gives a span a column, and what stands apart from it a few more, so the pool
        // starts near that size rather than doubling up to it: each doubling copied the spans and left the old pool
        // behind, fresh memory that a first build pays for (the bench level has 116,186 spans over 102,400 columns).
        _pool = new int[Math.Clamp(width * depth / 4 * 5, 1024, 1 << 18) * SpanInts];
    }

    public Vector3 Origin { get; }
    public int Width { get; }
    public int Depth { get; }
    public int Levels { get; }
    public float Cell { get; }
    public float CellHeight { get; }

    /// <remarks>The pool's length is a multiple of a span's, so the first number's check covers the span.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ref Span At(int index) => ref Unsafe.As<int, Span>(ref _pool[index * SpanInts]);

    /// <summary>
    /// The columns' heads, one longer than the columns, for the open field to write its columns' starts over as it
    /// reads them: a first build pays for each page of fresh memory it writes (the bench level's build 4-5 ms of its
    /// 50 at the median), and the field is done with the heads as it goes.
    /// </summary>
    public int[] HandOverHeads() => _heads;

    /// <summary>The pool of spans, for the open field's links once it has read the floors out of it.</summary>
    public int[] HandOverPool() => _pool;

    /// <summary>Adds solid from <paramref name="bottom"/> to <paramref name="top"/>, merging what it touches.</summary>
    /// <remarks>Where two tops lie within a climb of each other, a walkable area wins, so a wall's edge keeps the floor.</remarks>
    public void Add(int column, int bottom, int top, byte area, int mergeClimb)
    {
        int previous = -1;
        int current = _heads[column];
        while (current != -1)
        {
            ref Span span = ref At(current);
            if (span.Bottom > top + 1)
                break;
            if (span.Top + 1 < bottom)
            {
                previous = current;
                current = span.Next;
                continue;
            }
            // Solid already there to the same top, with an area at least as walkable, is what the merge would leave
            // (the spans beyond lie more than a voxel above, as touching spans are merged when added): a level
            // triangle fills the cells its edges lie on as well as its neighbour does, so on a floor whose edges lie on
            // the grid most cells are filled twice or more, and each time the span was taken out and put back.
            if (span.Bottom <= bottom && span.Top == top && span.Area >= area)
                return;
            if (Math.Abs(span.Top - top) <= mergeClimb)
                area = Math.Max(area, span.Area);
            else if (span.Top > top)
                area = span.Area;
            bottom = Math.Min(bottom, span.Bottom);
            top = Math.Max(top, span.Top);

            int next = span.Next;
            Release(current);
            if (previous == -1)
                _heads[column] = next;
            else
                At(previous).Next = next;
            current = next;
        }

        int added = Allocate();
        At(added) = new Span(bottom, top, area, current);
        if (previous == -1)
            _heads[column] = added;
        else
            At(previous).Next = added;
    }

    /// <summary>The spans left walkable by <see cref="FilterWalkable"/>: the floors of the open field.</summary>
    public int Walkable { get; private set; }

    /// <summary>
    /// Lets the agent walk over low obstacles it could step onto, and takes the floor from where it cannot stand up.
    /// </summary>
    /// <remarks>
    /// It counts the floors it leaves as it goes, so that the open field sizes its arrays without a pass of its own
    /// over the spans: they lie in the pool in the order the triangles made them, so a pass in columns' order reads
    /// it all over.
    /// </remarks>
    public void FilterWalkable(int climb, int height)
    {
        int floors = 0;
        for (int column = 0; column < Width * Depth; column++)
        {
            byte below = None;
            int belowTop = int.MinValue;
            for (int index = _heads[column]; index != -1; index = At(index).Next)
            {
                ref Span span = ref At(index);
                bool walkable = span.Area != None;
                if (!walkable && below != None && span.Top - belowTop <= climb)
                    span.Area = below;
                (below, belowTop) = (walkable ? span.Area : None, span.Top);

                int ceiling = span.Next == -1 ? int.MaxValue : At(span.Next).Bottom;
                if ((long)ceiling - span.Top <= height)
                    span.Area = None;
                if (span.Area != None)
                    floors++;
            }
        }
        Walkable = floors;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int Allocate()
    {
        if (_free != -1)
        {
            int reused = _free;
            _free = At(reused).Next;
            return reused;
        }
        if (_count * SpanInts == _pool.Length)
        {
            var bigger = new int[2 * _pool.Length];
            Array.Copy(_pool, bigger, _count * SpanInts);
            _pool = bigger;
        }
        return _count++;
    }

    private void Release(int index)
    {
        At(index).Next = _free;
        _free = index;
    }

    /// <summary>Voxels <see cref="Bottom"/> to <see cref="Top"/> of a column, both included.</summary>
    [StructLayout(LayoutKind.Sequential, Size = SpanInts * sizeof(int))]
    public struct Span(int bottom, int top, byte area, int next)
    {
        public int Bottom = bottom;
        public int Top = top;
        public byte Area = area;
        public int Next = next;
    }
}
