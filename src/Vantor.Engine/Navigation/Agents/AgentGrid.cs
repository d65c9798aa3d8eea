namespace Vantor.Engine;

/// <summary>
/// Agents sorted by the square cell they stand in, so that each finds its neighbours without looking at all of them.
/// The cells cover the agents' bounds row by row, and the agents of a row of cells lie side by side, so a query walks a
/// few short runs of one array. A hash of cells chained through a list had each agent's neighbour search hop through
/// the buckets of 42 cells and through the agents' objects, about a fifth of the step of a crowd of 300.
/// </summary>
internal sealed class AgentGrid
{
    private const float SmallestCell = 2f;

    // Cells beyond a few for each agent are empty; a crowd spread over a wide level gets larger cells instead.
    private const int CellsPerAgent = 4;
    private const int FewestCells = 256;

    private int[] _start = new int[FewestCells + 1];
    private int[] _agents = [];
    private Vector3[] _positions = [];
    private int[] _cellOf = [];
    private float _minX,
        _minZ,
        _cell = SmallestCell;
    private int _columns,
        _rows;

    /// <summary>Sorts the agents on a mesh by cell, in two passes over them.</summary>
    public void Build(ReadOnlySpan<CrowdMember> members)
    {
        float minX = float.PositiveInfinity,
            minZ = float.PositiveInfinity,
            maxX = float.NegativeInfinity,
            maxZ = float.NegativeInfinity;
        int count = 0;
        foreach (ref readonly CrowdMember member in members)
        {
            if (!member.OnMesh)
                continue;
            (minX, maxX) = (Math.Min(minX, member.Position.X), Math.Max(maxX, member.Position.X));
            (minZ, maxZ) = (Math.Min(minZ, member.Position.Z), Math.Max(maxZ, member.Position.Z));
            count++;
        }
        if (_cellOf.Length < members.Length)
            (_cellOf, _agents, _positions) = (
                new int[members.Length * 2],
                new int[members.Length * 2],
                new Vector3[members.Length * 2]
            );
        if (count == 0)
        {
            (_columns, _rows) = (0, 0);
            return;
        }

        int most = Math.Max(FewestCells, CellsPerAgent * count);
        _cell = Math.Max(SmallestCell, MathF.Sqrt((maxX - minX) * (maxZ - minZ) / most));
        while (true)
        {
            // Cells lie on multiples of their size, so that they stay put as the crowd walks.
            (_minX, _minZ) = (MathF.Floor(minX / _cell) * _cell, MathF.Floor(minZ / _cell) * _cell);
            float columns = MathF.Floor((maxX - _minX) / _cell) + 1,
                rows = MathF.Floor((maxZ - _minZ) / _cell) + 1;
            if (columns * rows <= most)
            {
                (_columns, _rows) = ((int)columns, (int)rows);
                break;
            }
            _cell *= 1.5f;
        }
        int cells = _columns * _rows;
        if (_start.Length < cells + 1)
            _start = new int[Math.Max(cells + 1, _start.Length * 2)];

        Array.Clear(_start, 0, cells + 1);
        for (int i = 0; i < members.Length; i++)
        {
            if (!members[i].OnMesh)
            {
                _cellOf[i] = -1;
                continue;
            }
            int cell = Column(members[i].Position.X) + Row(members[i].Position.Z) * _columns;
            _cellOf[i] = cell;
            _start[cell]++;
        }
        for (int cell = 1; cell <= cells; cell++)
            _start[cell] += _start[cell - 1];
        // Filled from each cell's end, so that its end becomes its start, and each cell holds its agents last added
        // first, as the chains of buckets that this grid replaced did: the order in which neighbours are met settles
        // ties between those equally far, and a crowd set out on a lattice has many.
        for (int i = 0; i < members.Length; i++)
        {
            if (_cellOf[i] < 0)
                continue;
            int slot = --_start[_cellOf[i]];
            (_agents[slot], _positions[slot]) = (i, members[i].Position);
        }
    }

    /// <summary>The agents in the cells that a square of half-side <paramref name="range"/> around a point meets: every one within the range, and some beyond.</summary>
    public Enumerator Near(Vector3 position, float range) =>
        _columns == 0
            ? new Enumerator(this, 0, 0, -1, -1)
            : new Enumerator(
                this,
                Column(position.X - range),
                Row(position.Z - range),
                Column(position.X + range),
                Row(position.Z + range)
            );

    /// <summary>How many agents the cells of <see cref="Near"/> hold, without walking them.</summary>
    public int CountNear(Vector3 position, float range)
    {
        if (_columns == 0)
            return 0;
        int minColumn = Column(position.X - range),
            maxColumn = Column(position.X + range);
        int count = 0;
        for (int row = Row(position.Z - range), last = Row(position.Z + range); row <= last; row++)
            count += _start[row * _columns + maxColumn + 1] - _start[row * _columns + minColumn];
        return count;
    }

    private int Column(float x) => Math.Clamp((int)MathF.Floor((x - _minX) / _cell), 0, _columns - 1);

    private int Row(float z) => Math.Clamp((int)MathF.Floor((z - _minZ) / _cell), 0, _rows - 1);

    /// <summary>Walks a run of the sorted agents for each row of cells, without allocating.</summary>
    public struct Enumerator(AgentGrid grid, int minColumn, int minRow, int maxColumn, int maxRow)
    {
        private int _row = minRow - 1,
            _at,
            _end;

        public readonly int Current => grid._agents[_at];

        /// <summary>Where the current agent stood when the cells were sorted.</summary>
        public readonly Vector3 Position => grid._positions[_at];

        public readonly Enumerator GetEnumerator() => this;

        public bool MoveNext()
        {
            if (++_at < _end)
                return true;
            while (++_row <= maxRow)
            {
                int first = _row * grid._columns;
                (_at, _end) = (grid._start[first + minColumn], grid._start[first + maxColumn + 1]);
                if (_at < _end)
                    return true;
            }
            return false;
        }
    }
}
