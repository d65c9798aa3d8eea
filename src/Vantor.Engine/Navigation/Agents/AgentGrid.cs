namespace Vantor.Engine;

/// <summary>Agents hashed by where they stand, so that each finds its neighbours without looking at all of them.</summary>
internal sealed class AgentGrid
{
    private const float CellSize = 2f;
    private const int Buckets = 1024;

    private readonly int[] _head = new int[Buckets];
    private int[] _next = new int[64];
    private int[] _agent = new int[64];
    private int _count;

    public AgentGrid() => Array.Fill(_head, -1);

    public void Clear()
    {
        Array.Fill(_head, -1);
        _count = 0;
    }

    public void Add(int agent, Vector3 position)
    {
        if (_count == _next.Length)
        {
            Array.Resize(ref _next, _count * 2);
            Array.Resize(ref _agent, _count * 2);
        }
        int bucket = Bucket(Cell(position.X), Cell(position.Z));
        (_agent[_count], _next[_count]) = (agent, _head[bucket]);
        _head[bucket] = _count++;
    }

    /// <summary>The agents in the nine cells around a point: every one within a cell's size, and some beyond.</summary>
    public Enumerator Near(Vector3 position) => new(this, Cell(position.X), Cell(position.Z));

    private static int Cell(float coordinate) => (int)MathF.Floor(coordinate / CellSize);

    private static int Bucket(int x, int z) => (int)((uint)(x * 73856093 ^ z * 19349663) % Buckets);

    /// <summary>Walks the nine cells without allocating. Cells that share a bucket are walked once.</summary>
    public struct Enumerator(AgentGrid grid, int x, int z)
    {
        private int _cell = -1;
        private int _entry = -1;

        public readonly int Current => grid._agent[_entry];

        public readonly Enumerator GetEnumerator() => this;

        public bool MoveNext()
        {
            if (_entry != -1)
                _entry = grid._next[_entry];
            while (_entry == -1)
            {
                if (++_cell == 9)
                    return false;
                int bucket = Bucket(x + _cell % 3 - 1, z + _cell / 3 - 1);
                if (!SeenBefore(bucket))
                    _entry = grid._head[bucket];
            }
            return true;
        }

        private readonly bool SeenBefore(int bucket)
        {
            for (int earlier = 0; earlier < _cell; earlier++)
            {
                if (Bucket(x + earlier % 3 - 1, z + earlier / 3 - 1) == bucket)
                    return true;
            }
            return false;
        }
    }
}
