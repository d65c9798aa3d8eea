using System.Runtime.CompilerServices;

namespace Vantor.Engine;

/// <summary>
/// Columns of solid voxel spans over a grid. A span's top voxel is the floor an agent would stand on, and it carries
/// the area of the surface there, or <see cref="None"/> where that surface is not walked.
/// </summary>
internal sealed partial class SolidField
{
    public const byte None = 0;

    private readonly int[] _heads;
    private Span[] _spans;
    private int _count;
    private int _free = -1;

    public SolidField(Vector3 origin, int width, int depth, int levels, float cell, float cellHeight)
    {
        (Origin, Width, Depth, Levels, Cell, CellHeight) = (origin, width, depth, levels, cell, cellHeight);
        _heads = new int[width * depth];
        BuildArrays.Fill(_heads, -1);
        // A floor under the whole level gives a span a column, and what stands apart from it a few more, so the pool
        // starts near that size rather than doubling up to it: each doubling copied the spans and left the old pool
        // behind, fresh memory that a first build pays for (the bench level has 116,186 spans over 102,400 columns).
        _spans = new Span[Math.Clamp(width * depth / 4 * 5, 1024, 1 << 18)];
    }

    public Vector3 Origin { get; }
    public int Width { get; }
    public int Depth { get; }
    public int Levels { get; }
    public float Cell { get; }
    public float CellHeight { get; }

    public int Head(int column) => _heads[column];

    public ref Span At(int index) => ref _spans[index];

    /// <summary>Adds solid from <paramref name="bottom"/> to <paramref name="top"/>, merging what it touches.</summary>
    /// <remarks>Where two tops lie within a climb of each other, a walkable area wins, so a wall's edge keeps the floor.</remarks>
    public void Add(int column, int bottom, int top, byte area, int mergeClimb)
    {
        int previous = -1;
        int current = _heads[column];
        while (current != -1)
        {
            ref Span span = ref _spans[current];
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
                _spans[previous].Next = next;
            current = next;
        }

        int added = Allocate();
        _spans[added] = new Span(bottom, top, area, current);
        if (previous == -1)
            _heads[column] = added;
        else
            _spans[previous].Next = added;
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
        for (int column = 0; column < _heads.Length; column++)
        {
            byte below = None;
            int belowTop = int.MinValue;
            for (int index = _heads[column]; index != -1; index = _spans[index].Next)
            {
                ref Span span = ref _spans[index];
                bool walkable = span.Area != None;
                if (!walkable && below != None && span.Top - belowTop <= climb)
                    span.Area = below;
                (below, belowTop) = (walkable ? span.Area : None, span.Top);

                int ceiling = span.Next == -1 ? int.MaxValue : _spans[span.Next].Bottom;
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
            _free = _spans[reused].Next;
            return reused;
        }
        if (_count == _spans.Length)
        {
            var bigger = new Span[2 * _spans.Length];
            Array.Copy(_spans, bigger, _count);
            _spans = bigger;
        }
        return _count++;
    }

    private void Release(int index)
    {
        _spans[index].Next = _free;
        _free = index;
    }

    /// <summary>Voxels <see cref="Bottom"/> to <see cref="Top"/> of a column, both included.</summary>
    public struct Span(int bottom, int top, byte area, int next)
    {
        public int Bottom = bottom;
        public int Top = top;
        public byte Area = area;
        public int Next = next;
    }
}
