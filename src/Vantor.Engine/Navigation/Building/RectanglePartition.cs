namespace Vantor.Engine;

/// <summary>
/// Cuts the walkable floors into rectangles of one area and region, each on a floor that is nearly flat, grown greedily
/// along rows and then across them. Each is convex, so an agent crosses it in a straight line.
/// </summary>
internal sealed class RectanglePartition
{
    // Floors within two voxels of each other share a polygon: a 40 degree ramp still makes polygons a cell or two deep.
    private const int FlatLevels = 2;

    private readonly OpenField _field;
    private readonly int[] _region;
    private readonly int _maxSide;
    private readonly int[] _owner;
    private readonly List<Rectangle> _rectangles = [];
    private readonly List<int> _cells = [];

    private readonly WallFit _fit;
    private readonly int _climb;

    private RectanglePartition(OpenField field, int[] region, WallFit fit, NavBuildSettings settings)
    {
        (_field, _region, _maxSide, _fit, _climb) = (field, region, settings.MaxSideCells, fit, settings.ClimbCells);
        _owner = new int[field.Count];
        Array.Fill(_owner, -1);
    }

    public static NavMeshData Build(
        OpenField field,
        int[] region,
        int regions,
        WallFit fit,
        Bounds bounds,
        NavBuildSettings settings
    )
    {
        var partition = new RectanglePartition(field, region, fit, settings);
        for (int seed = 0; seed < field.Count; seed++)
        {
            if (field.IsWalkable(seed) && partition._owner[seed] == -1)
                partition.Grow(seed);
        }
        return partition.ToMesh(regions, bounds, settings);
    }

    private void Grow(int seed)
    {
        int low = _field.Floor[seed],
            high = low;
        int start = _cells.Count;
        _cells.Add(seed);
        for (int last = seed; _cells.Count - start < _maxSide; )
        {
            int next = _field.Neighbour(last, 2);
            if (!Fits(next, seed, ref low, ref high))
                break;
            _cells.Add(last = next);
        }
        int width = _cells.Count - start;
        int depth = 1;
        while (depth < _maxSide && TryAddRow(start, width, depth, seed, ref low, ref high))
            depth++;

        int index = _rectangles.Count;
        for (int i = start; i < _cells.Count; i++)
            _owner[_cells[i]] = index;
        _rectangles.Add(new Rectangle(start, width, depth));
    }

    private bool TryAddRow(int start, int width, int depth, int seed, ref int low, ref int high)
    {
        int rowStart = _cells.Count;
        (int rowLow, int rowHigh) = (low, high);
        for (int i = 0; i < width; i++)
        {
            int below = _cells[start + (depth - 1) * width + i];
            int cell = _field.Neighbour(below, 1);
            bool joined = i == 0 || _field.Neighbour(_cells[^1], 2) == cell;
            if (!joined || !Fits(cell, seed, ref rowLow, ref rowHigh))
            {
                _cells.RemoveRange(rowStart, _cells.Count - rowStart);
                return false;
            }
            _cells.Add(cell);
        }
        (low, high) = (rowLow, rowHigh);
        return true;
    }

    private bool Fits(int cell, int seed, ref int low, ref int high)
    {
        if (cell == OpenField.NoLink || _owner[cell] != -1 || !_field.IsWalkable(cell))
            return false;
        if (_field.Area[cell] != _field.Area[seed] || _region[cell] != _region[seed])
            return false;
        int floor = _field.Floor[cell];
        if (Math.Max(high, floor) - Math.Min(low, floor) > FlatLevels)
            return false;
        (low, high) = (Math.Min(low, floor), Math.Max(high, floor));
        return true;
    }

    private NavMeshData ToMesh(int regions, Bounds bounds, NavBuildSettings settings)
    {
        var loops = new NavLoop[_rectangles.Count];
        float cell = _field.Cell;
        Vector3 origin = _field.Origin;
        Span<bool> walled = stackalloc bool[4];
        for (int index = 0; index < loops.Length; index++)
        {
            Rectangle rectangle = _rectangles[index];
            int first = _cells[rectangle.Start];
            float minX = origin.X + _field.X[first] * cell,
                minZ = origin.Z + _field.Z[first] * cell;
            (Vector3 center, Vector2 slope) = FitPlane(rectangle);
            for (int side = 0; side < 4; side++)
                walled[side] = !MeetsAnother(rectangle, side);
            var extent = new Vector4(minX, minZ, minX + rectangle.Width * cell, minZ + rectangle.Depth * cell);
            FitWalls(rectangle, walled, ref extent);
            loops[index] = new NavLoop(
                [new(extent.X, extent.Y), new(extent.X, extent.W), new(extent.Z, extent.W), new(extent.Z, extent.Y)],
                center,
                slope,
                (byte)(_field.Area[first] - 1),
                _region[first]
            );
        }
        return NavMeshData.FromLoops(loops, regions, bounds, settings);
    }

    /// <summary>
    /// Moves the sides that meet no other polygon out to where the walls beyond them allow, the sides across x first;
    /// a side across z then takes in the corners they grew by, where there is floor under them.
    /// </summary>
    private void FitWalls(Rectangle rectangle, ReadOnlySpan<bool> walled, ref Vector4 extent)
    {
        Span<float> reach = stackalloc float[4];
        foreach (int side in (ReadOnlySpan<int>)[0, 2, 1, 3])
        {
            reach[side] = 0;
            if (!walled[side])
                continue;
            bool acrossX = side is 0 or 2;
            int length = acrossX ? rectangle.Depth : rectangle.Width;
            float limit = _field.Cell;
            int low = int.MaxValue,
                high = int.MinValue;
            for (int i = 0; i < length && limit > 0; i++)
            {
                int cell = _cells[rectangle.Start + CellOffset(rectangle, side, i)];
                int beside = _field.Neighbour(cell, side);
                // A drop right at the side: the floor ends where its voxel does.
                if (beside == OpenField.NoLink)
                    limit = 0;
                else if (
                    _field.Neighbour(beside, side) is var beyond and not OpenField.NoLink
                    && _field.IsWalkable(beyond)
                )
                    limit = Math.Min(limit, _field.Cell / 2);
                (low, high) = (Math.Min(low, _field.Floor[cell]), Math.Max(high, _field.Floor[cell]));
            }
            if (!acrossX && limit > 0)
            {
                // The corners that the sides across x grew by must have floor under them as well.
                int lastRow = side == 1 ? rectangle.Depth - 1 : 0;
                int firstCell = _cells[rectangle.Start + lastRow * rectangle.Width];
                int lastCell = _cells[rectangle.Start + lastRow * rectangle.Width + rectangle.Width - 1];
                if (
                    (reach[0] > 0 && Diagonal(firstCell, 0, side) == OpenField.NoLink)
                    || (reach[2] > 0 && Diagonal(lastCell, 2, side) == OpenField.NoLink)
                )
                    limit = 0;
            }
            if (limit <= 0)
                continue;
            float at = side switch
            {
                0 => extent.X,
                1 => extent.W,
                2 => extent.Z,
                _ => extent.Y,
            };
            (float from, float to) = acrossX ? (extent.Y, extent.W) : (extent.X, extent.Z);
            float floor = _field.Origin.Y + low * _field.CellHeight;
            reach[side] = _fit.Reach(side, at, from, to, floor, low - _climb, high + _climb, limit);
            extent = side switch
            {
                0 => extent with { X = extent.X - reach[side] },
                1 => extent with { W = extent.W + reach[side] },
                2 => extent with { Z = extent.Z + reach[side] },
                _ => extent with { Y = extent.Y - reach[side] },
            };
        }
    }

    private int Diagonal(int cell, int first, int second)
    {
        int beside = _field.Neighbour(cell, first);
        return beside == OpenField.NoLink ? OpenField.NoLink : _field.Neighbour(beside, second);
    }

    /// <summary>Fits the floor's plane by least squares; on a full grid of cells the two slopes come apart.</summary>
    private (Vector3 Center, Vector2 Slope) FitPlane(Rectangle rectangle)
    {
        float cell = _field.Cell;
        int first = _cells[rectangle.Start];
        float centerX = _field.Origin.X + (_field.X[first] + rectangle.Width / 2f) * cell;
        float centerZ = _field.Origin.Z + (_field.Z[first] + rectangle.Depth / 2f) * cell;
        double sumY = 0,
            sumXY = 0,
            sumZY = 0,
            sumXX = 0,
            sumZZ = 0;
        for (int row = 0; row < rectangle.Depth; row++)
        {
            for (int column = 0; column < rectangle.Width; column++)
            {
                int floor = _cells[rectangle.Start + row * rectangle.Width + column];
                double y = _field.Origin.Y + _field.Floor[floor] * _field.CellHeight;
                double x = (column + 0.5 - rectangle.Width / 2.0) * cell,
                    z = (row + 0.5 - rectangle.Depth / 2.0) * cell;
                (sumY, sumXY, sumZY, sumXX, sumZZ) = (
                    sumY + y,
                    sumXY + x * y,
                    sumZY + z * y,
                    sumXX + x * x,
                    sumZZ + z * z
                );
            }
        }
        int count = rectangle.Width * rectangle.Depth;
        var slope = new Vector2(sumXX > 0 ? (float)(sumXY / sumXX) : 0, sumZZ > 0 ? (float)(sumZY / sumZZ) : 0);
        return (new Vector3(centerX, (float)(sumY / count), centerZ), slope);
    }

    /// <summary>Whether any cell along a side steps into another polygon.</summary>
    private bool MeetsAnother(Rectangle rectangle, int side)
    {
        int length = side is 1 or 3 ? rectangle.Width : rectangle.Depth;
        for (int i = 0; i < length; i++)
        {
            int cell = _cells[rectangle.Start + CellOffset(rectangle, side, i)];
            int neighbour = _field.Neighbour(cell, side);
            if (neighbour != OpenField.NoLink && _field.IsWalkable(neighbour) && _owner[neighbour] != -1)
                return true;
        }
        return false;
    }

    private static int CellOffset(Rectangle rectangle, int side, int i) =>
        side switch
        {
            0 => i * rectangle.Width,
            2 => i * rectangle.Width + rectangle.Width - 1,
            3 => i,
            _ => (rectangle.Depth - 1) * rectangle.Width + i,
        };

    private readonly record struct Rectangle(int Start, int Width, int Depth);
}
