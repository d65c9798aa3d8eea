using System.Runtime.CompilerServices;

namespace Vantor.Engine;

/// <summary>
/// The walkable floors of a <see cref="SolidField"/>, each linked to the floors beside it that an agent can step to.
/// Erosion and regions work on it, and polygons are cut from it.
/// </summary>
internal sealed partial class OpenField
{
    public const int NoLink = -1;

    // Directions in the order -x, +z, +x, -z, so that direction + 1 is a quarter turn clockwise seen from above.
    public static ReadOnlySpan<int> StepX => [-1, 0, 1, 0];
    public static ReadOnlySpan<int> StepZ => [0, 1, 0, -1];

    // A column's floors run from its start to the next column's: one past the last column holds the end of them all.
    private readonly int[] _cellStart;

    /// <summary>The floors of <paramref name="solid"/> once it is filtered for the walkable.</summary>
    /// <remarks><paramref name="solid"/> is spent: its heads and its pool of spans become the field's.</remarks>
    public OpenField(SolidField solid, int height, int climb)
    {
        (Width, Depth, Origin, Cell, CellHeight) = (
            solid.Width,
            solid.Depth,
            solid.Origin,
            solid.Cell,
            solid.CellHeight
        );
        // Column by column, each head is read before its start is written over it.
        int[] starts = _cellStart = solid.HandOverHeads();

        // Counted by the filter, so that the floors go straight into arrays of their own size.
        int count = Count = solid.Walkable;
        int[] floors = Floor = new int[count];
        // The ceilings matter only to the links: once linked, their array is the next step's scratch (see BuildScratch).
        int[] ceilings = new int[count];
        byte[] areas = Area = new byte[count];
        int[] xs = X = new int[count];
        int[] zs = Z = new int[count];
        int at = 0;
        for (int z = 0; z < Depth; z++)
        {
            for (int x = 0; x < Width; x++)
            {
                int column = x + z * Width;
                int head = starts[column];
                starts[column] = at;
                for (int index = head; index != -1; index = solid.At(index).Next)
                {
                    ref SolidField.Span span = ref solid.At(index);
                    if (span.Area == SolidField.None)
                        continue;
                    (floors[at], areas[at], xs[at], zs[at]) = (span.Top, span.Area, x, z);
                    ceilings[at++] = span.Next == -1 ? int.MaxValue : solid.At(span.Next).Bottom;
                }
            }
        }
        starts[Width * Depth] = at;
        // Every link is written (see Link), so the spans' pool serves where it is long enough.
        int[] pool = solid.HandOverPool();
        Links = pool.Length >= Count * 4 ? pool : new int[Count * 4];
        Link(ceilings, height, climb);
        Scratch.Give(ceilings);
    }

    public int Width { get; }
    public int Depth { get; }
    public Vector3 Origin { get; }
    public float Cell { get; }
    public float CellHeight { get; }
    public int Count { get; }
    public int[] Floor { get; }

    /// <summary>Walkable floors keep their area; erosion and small regions set it to <see cref="SolidField.None"/>.</summary>
    public byte[] Area { get; }
    public int[] X { get; }
    public int[] Z { get; }

    /// <summary>Scratch for the steps that work on the floors, one after another.</summary>
    public BuildScratch Scratch { get; } = new();

    /// <summary>
    /// Four to a floor: the floor reached by a step in each direction, or <see cref="NoLink"/>. May run on past the
    /// floors' links with numbers of no meaning.
    /// </summary>
    public int[] Links { get; }

    public int Neighbour(int floor, int direction) => Links[floor * 4 + direction];

    public bool IsWalkable(int floor) => Area[floor] != SolidField.None;

    /// <summary>The floors of a column, as the first and one past the last.</summary>
    public (int First, int End) FloorsOf(int x, int z)
    {
        int column = x + z * Width;
        return (_cellStart[column], _cellStart[column + 1]);
    }

    /// <remarks>
    /// Column by column, each floor's four neighbours spelled out in the order of <see cref="StepX"/>: the floors lie
    /// in column order, so the columns beside are at hand, and with a floor's place read from its column rather than
    /// from <see cref="X"/> and <see cref="Z"/> the bench level's linking took 2.6 ms of a warm build where it took 3.7.
    /// Whether two floors can step to each other is the same both ways, so where both columns hold one floor each
    /// (most of a level) a link towards +x or +z also writes the one back, and the column beyond skips that look: half
    /// the looks, the same links, as each can only be the other.
    /// </remarks>
    private void Link(int[] ceilings, int height, int climb)
    {
        // Every link is written once, a step off the grid as no link, rather than all first filled with none.
        int[] links = Links,
            starts = _cellStart;
        for (int z = 0; z < Depth; z++)
        {
            for (int x = 0; x < Width; x++)
            {
                int column = x + z * Width;
                int first = starts[column],
                    end = starts[column + 1];
                bool single = end - first == 1;
                for (int i = first; i < end; i++)
                {
                    if (x == 0)
                        links[i * 4] = NoLink;
                    else if (!single || starts[column] - starts[column - 1] != 1)
                        links[i * 4] = Reach(ceilings, i, column - 1, height, climb);
                    if (z + 1 == Depth)
                        links[i * 4 + 1] = NoLink;
                    else
                    {
                        int up = column + Width;
                        int reached = links[i * 4 + 1] = Reach(ceilings, i, up, height, climb);
                        if (single && starts[up + 1] - starts[up] == 1)
                            links[starts[up] * 4 + 3] = reached == NoLink ? NoLink : i;
                    }
                    if (x + 1 == Width)
                        links[i * 4 + 2] = NoLink;
                    else
                    {
                        int reached = links[i * 4 + 2] = Reach(ceilings, i, column + 1, height, climb);
                        if (single && starts[column + 2] - starts[column + 1] == 1)
                            links[starts[column + 1] * 4] = reached == NoLink ? NoLink : i;
                    }
                    if (z == 0)
                        links[i * 4 + 3] = NoLink;
                    else if (!single || starts[column - Width + 1] - starts[column - Width] != 1)
                        links[i * 4 + 3] = Reach(ceilings, i, column - Width, height, climb);
                }
            }
        }
    }

    /// <summary>The first floor of a column that floor <paramref name="from"/> can step to, or <see cref="NoLink"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int Reach(int[] ceilings, int from, int column, int height, int climb)
    {
        int[] floors = Floor;
        int end = _cellStart[column + 1];
        for (int j = _cellStart[column]; j < end; j++)
        {
            long gap = (long)Math.Min(ceilings[from], ceilings[j]) - Math.Max(floors[from], floors[j]);
            if (gap > height && Math.Abs(floors[from] - floors[j]) <= climb)
                return j;
        }
        return NoLink;
    }
}
