namespace Vantor.Engine;

/// <summary>Buckets of polygons over the ground, to find those near a point without trying them all.</summary>
internal sealed class PolygonGrid
{
    public const float BucketSize = 4f;

    private readonly float _minX,
        _minZ;
    private readonly int _width,
        _depth;
    private readonly int[] _start;
    private readonly int[] _entries;

    public PolygonGrid(NavPolygon[] polygons)
    {
        if (polygons.Length == 0)
        {
            (_width, _depth, _start, _entries) = (0, 0, [0], []);
            return;
        }
        float maxX = float.NegativeInfinity,
            maxZ = float.NegativeInfinity;
        (_minX, _minZ) = (float.PositiveInfinity, float.PositiveInfinity);
        foreach (NavPolygon polygon in polygons)
        {
            (_minX, _minZ) = (Math.Min(_minX, polygon.MinX), Math.Min(_minZ, polygon.MinZ));
            (maxX, maxZ) = (Math.Max(maxX, polygon.MaxX), Math.Max(maxZ, polygon.MaxZ));
        }
        _width = Math.Max(1, (int)MathF.Ceiling((maxX - _minX) / BucketSize));
        _depth = Math.Max(1, (int)MathF.Ceiling((maxZ - _minZ) / BucketSize));

        // Counted first, then filled, so that every bucket is one run of a single array.
        _start = new int[_width * _depth + 1];
        Span<int> range = stackalloc int[4];
        foreach (NavPolygon polygon in polygons)
        {
            BucketRange(polygon.MinX, polygon.MinZ, polygon.MaxX, polygon.MaxZ, range);
            for (int z = range[1]; z <= range[3]; z++)
            for (int x = range[0]; x <= range[2]; x++)
                _start[x + z * _width + 1]++;
        }
        for (int i = 1; i < _start.Length; i++)
            _start[i] += _start[i - 1];
        _entries = new int[_start[^1]];
        var filled = new int[_width * _depth];
        for (int index = 0; index < polygons.Length; index++)
        {
            NavPolygon polygon = polygons[index];
            BucketRange(polygon.MinX, polygon.MinZ, polygon.MaxX, polygon.MaxZ, range);
            for (int z = range[1]; z <= range[3]; z++)
            {
                for (int x = range[0]; x <= range[2]; x++)
                {
                    int bucket = x + z * _width;
                    _entries[_start[bucket] + filled[bucket]++] = index;
                }
            }
        }
    }

    /// <summary>Polygons whose buckets meet the rectangle; one may come more than once.</summary>
    public Enumerator Near(float minX, float minZ, float maxX, float maxZ)
    {
        Span<int> range = stackalloc int[4];
        if (
            _width == 0
            || maxX < _minX
            || maxZ < _minZ
            || minX > _minX + _width * BucketSize
            || minZ > _minZ + _depth * BucketSize
        )
            return new Enumerator(this, 0, 0, -1, -1);
        BucketRange(minX, minZ, maxX, maxZ, range);
        return new Enumerator(this, range[0], range[1], range[2], range[3]);
    }

    /// <summary>Whether a rectangle covers every bucket, so that a search over it has seen every polygon.</summary>
    public bool Within(float minX, float minZ, float maxX, float maxZ) =>
        minX <= _minX && minZ <= _minZ && maxX >= _minX + _width * BucketSize && maxZ >= _minZ + _depth * BucketSize;

    private void BucketRange(float minX, float minZ, float maxX, float maxZ, Span<int> range)
    {
        range[0] = Math.Clamp((int)((minX - _minX) / BucketSize), 0, _width - 1);
        range[1] = Math.Clamp((int)((minZ - _minZ) / BucketSize), 0, _depth - 1);
        range[2] = Math.Clamp((int)((maxX - _minX) / BucketSize), 0, _width - 1);
        range[3] = Math.Clamp((int)((maxZ - _minZ) / BucketSize), 0, _depth - 1);
    }

    /// <summary>Walks the buckets of a rectangle without allocating.</summary>
    public struct Enumerator(PolygonGrid grid, int minX, int minZ, int maxX, int maxZ)
    {
        private int _x = minX - 1,
            _z = minZ,
            _at,
            _end;

        public readonly int Current => grid._entries[_at - 1];

        public readonly Enumerator GetEnumerator() => this;

        public bool MoveNext()
        {
            while (_at >= _end)
            {
                if (++_x > maxX)
                {
                    (_x, _z) = (minX, _z + 1);
                    if (_z > maxZ)
                        return false;
                }
                int bucket = _x + _z * grid._width;
                (_at, _end) = (grid._start[bucket], grid._start[bucket + 1]);
            }
            _at++;
            return true;
        }
    }
}
