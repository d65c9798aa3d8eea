namespace Vantor.Engine;

/// <summary>
/// Boxes seen from above (min x, min z, max x, max z) sorted into square buckets over a rectangle, to find those near a
/// place without trying them all. Each box is in every bucket it overlaps; a box beyond the rectangle is in the buckets
/// of its edge.
/// </summary>
internal sealed class BoxBuckets
{
    private readonly float _minX,
        _minZ,
        _size;
    private readonly int[] _start;
    private readonly int[] _entries;

    /// <summary>
    /// Buckets <paramref name="size"/> wide from (minX, minZ), <paramref name="width"/> by <paramref name="depth"/>.
    /// </summary>
    public BoxBuckets(float minX, float minZ, float size, int width, int depth, ReadOnlySpan<Vector4> boxes)
    {
        (_minX, _minZ, _size, Width, Depth) = (minX, minZ, size, width, depth);

        // Counted first, then filled, so that every bucket is one run of a single array.
        _start = new int[width * depth + 1];
        foreach (Vector4 box in boxes)
        {
            (int x0, int z0, int x1, int z1) = Range(box);
            for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
                _start[x + z * width + 1]++;
        }
        for (int i = 1; i < _start.Length; i++)
            _start[i] += _start[i - 1];
        _entries = new int[_start[^1]];
        var filled = new int[width * depth];
        for (int index = 0; index < boxes.Length; index++)
        {
            (int x0, int z0, int x1, int z1) = Range(boxes[index]);
            for (int z = z0; z <= z1; z++)
            {
                for (int x = x0; x <= x1; x++)
                {
                    int bucket = x + z * width;
                    _entries[_start[bucket] + filled[bucket]++] = index;
                }
            }
        }
    }

    public int Width { get; }

    public int Depth { get; }

    /// <summary>Whether the box covers every bucket.</summary>
    public bool Covered(Vector4 box) =>
        box.X <= _minX && box.Y <= _minZ && box.Z >= _minX + Width * _size && box.W >= _minZ + Depth * _size;

    /// <summary>Whether the box lies wholly beyond the buckets, on some side.</summary>
    public bool Apart(Vector4 box) =>
        box.Z < _minX || box.W < _minZ || box.X > _minX + Width * _size || box.Y > _minZ + Depth * _size;

    /// <summary>The first and last columns and rows of the buckets that the box overlaps, within the grid.</summary>
    public (int X0, int Z0, int X1, int Z1) Range(Vector4 box) =>
        (
            Math.Clamp((int)MathF.Floor((box.X - _minX) / _size), 0, Width - 1),
            Math.Clamp((int)MathF.Floor((box.Y - _minZ) / _size), 0, Depth - 1),
            Math.Clamp((int)MathF.Floor((box.Z - _minX) / _size), 0, Width - 1),
            Math.Clamp((int)MathF.Floor((box.W - _minZ) / _size), 0, Depth - 1)
        );

    /// <summary>The indices of the boxes in one bucket, in the order they were given.</summary>
    public ReadOnlySpan<int> In(int x, int z)
    {
        int bucket = x + z * Width;
        return _entries.AsSpan(_start[bucket], _start[bucket + 1] - _start[bucket]);
    }
}
