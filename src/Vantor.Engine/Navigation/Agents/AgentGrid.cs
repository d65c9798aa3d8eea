namespace Vantor.Engine;

/// <summary>Agents hashed by where they stand, so that each finds its neighbours without looking at all of them.</summary>
internal sealed class AgentGrid
{
    private const float CellSize = 2f;
    private const int Buckets = 1024;

    private readonly int[] _head = new int[Buckets];
    private Entry[] _entries = new Entry[64];
    private int _count;

    public AgentGrid() => Array.Fill(_head, -1);

    public void Clear()
    {
        Array.Fill(_head, -1);
        _count = 0;
    }

    public void Add(int agent, Vector3 position)
    {
        if (_count == _entries.Length)
            Array.Resize(ref _entries, _count * 2);
        int x = Cell(position.X),
            z = Cell(position.Z);
        int bucket = Bucket(x, z);
        _entries[_count] = new Entry(agent, x, z, _head[bucket]);
        _head[bucket] = _count++;
    }

    /// <summary>The agents in the cells that a square of half-side <paramref name="range"/> around a point meets: every one within the range, and some beyond.</summary>
    public Enumerator Near(Vector3 position, float range) =>
        new(
            this,
            Cell(position.X - range),
            Cell(position.Z - range),
            Cell(position.X + range),
            Cell(position.Z + range)
        );

    private static int Cell(float coordinate) => (int)MathF.Floor(coordinate / CellSize);

    private static int Bucket(int x, int z) => (int)((uint)(x * 73856093 ^ z * 19349663) % Buckets);

    private readonly record struct Entry(int Agent, int X, int Z, int Next);

    /// <summary>Walks the cells without allocating. A bucket holds other cells too; their agents are passed over.</summary>
    public struct Enumerator(AgentGrid grid, int minX, int minZ, int maxX, int maxZ)
    {
        private int _x = minX - 1,
            _z = minZ,
            _entry = -1;

        public readonly int Current => grid._entries[_entry].Agent;

        public readonly Enumerator GetEnumerator() => this;

        public bool MoveNext()
        {
            while (true)
            {
                _entry = _entry == -1 ? -1 : grid._entries[_entry].Next;
                while (_entry == -1)
                {
                    if (++_x > maxX)
                    {
                        (_x, _z) = (minX, _z + 1);
                        if (_z > maxZ)
                            return false;
                    }
                    _entry = grid._head[Bucket(_x, _z)];
                }
                Entry entry = grid._entries[_entry];
                if (entry.X == _x && entry.Z == _z)
                    return true;
            }
        }
    }
}
