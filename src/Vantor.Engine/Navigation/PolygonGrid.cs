namespace Vantor.Engine;

/// <summary>Buckets of polygons over the ground, to find those near a point without trying them all.</summary>
internal sealed class PolygonGrid
{
    public const float BucketSize = 4f;

    /// <summary>
    /// The polygons' boxes in their buckets: a search over a rectangle that covers every bucket has seen every polygon.
    /// </summary>
    public BoxBuckets Buckets { get; }

    public PolygonGrid(NavPolygon[] polygons)
    {
        if (polygons.Length == 0)
        {
            Buckets = new BoxBuckets(0, 0, BucketSize, 0, 0, []);
            return;
        }
        float minX = float.PositiveInfinity,
            minZ = float.PositiveInfinity,
            maxX = float.NegativeInfinity,
            maxZ = float.NegativeInfinity;
        var boxes = new Vector4[polygons.Length];
        for (int index = 0; index < polygons.Length; index++)
        {
            NavPolygon polygon = polygons[index];
            boxes[index] = new Vector4(polygon.MinX, polygon.MinZ, polygon.MaxX, polygon.MaxZ);
            (minX, minZ) = (Math.Min(minX, polygon.MinX), Math.Min(minZ, polygon.MinZ));
            (maxX, maxZ) = (Math.Max(maxX, polygon.MaxX), Math.Max(maxZ, polygon.MaxZ));
        }
        int width = Math.Max(1, (int)MathF.Ceiling((maxX - minX) / BucketSize));
        int depth = Math.Max(1, (int)MathF.Ceiling((maxZ - minZ) / BucketSize));
        Buckets = new BoxBuckets(minX, minZ, BucketSize, width, depth, boxes);
    }

    /// <summary>Polygons whose buckets meet the rectangle; one may come more than once.</summary>
    public Enumerator Near(float minX, float minZ, float maxX, float maxZ)
    {
        var box = new Vector4(minX, minZ, maxX, maxZ);
        if (Buckets.Width == 0 || Buckets.Apart(box))
            return new Enumerator(Buckets, 0, 0, -1, -1);
        (int x0, int z0, int x1, int z1) = Buckets.Range(box);
        return new Enumerator(Buckets, x0, z0, x1, z1);
    }

    /// <summary>Walks the buckets of a rectangle without allocating.</summary>
    public ref struct Enumerator(BoxBuckets buckets, int minX, int minZ, int maxX, int maxZ)
    {
        private int _x = minX - 1,
            _z = minZ;
        private ReadOnlySpan<int> _bucket;
        private int _at;

        public readonly int Current => _bucket[_at - 1];

        public readonly Enumerator GetEnumerator() => this;

        public bool MoveNext()
        {
            while (_at >= _bucket.Length)
            {
                if (++_x > maxX)
                {
                    (_x, _z) = (minX, _z + 1);
                    if (_z > maxZ)
                        return false;
                }
                _bucket = buckets.In(_x, _z);
                _at = 0;
            }
            _at++;
            return true;
        }
    }
}
