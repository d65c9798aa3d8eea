namespace Vantor.Geometry;

/// <summary>
/// A tile layer as a map of integer cells, each holding a decoration id. It expands stored rectangles into cells,
/// paints and erases cells for editing, and packs them back into as few rectangles as it can.
/// </summary>
public sealed partial class GridInfo
{
    /// <summary>The slope that stands for a vertical line.</summary>
    public const float c_slopeIsInfinite = 99991336;

    private readonly Dictionary<Int2, RuntimeAtom> _data = [];
    private readonly List<bool> _existingIndexes = [];

    public Dictionary<Int2, RuntimeAtom> Data => _data;

    /// <summary>Adds the atoms' cells, later atoms over earlier ones; what was there stays, so rebuilds clear first.</summary>
    public void Init(Piece.Atom[]? atoms)
    {
        if (atoms is null)
            return;
        foreach (var atom in atoms)
        {
            if (atom.decorationID < 0)
                throw new InvalidDataException(
                    $"A tile layer holds the tile id {atom.decorationID}; tile ids start at 0."
                );
            var rect = atom.rectangle;
            for (var y = rect.yMin; y < rect.yMax; y++)
            for (var x = rect.xMin; x < rect.xMax; x++)
                _data[new Int2(x, y)] = new RuntimeAtom(atom.decorationID);
            while (_existingIndexes.Count <= atom.decorationID)
                _existingIndexes.Add(false);
            _existingIndexes[atom.decorationID] = true;
        }
    }

    /// <summary>The ids that occur, ascending; each step reads the flags afresh.</summary>
    public IEnumerable<int> GetExistingIndexes()
    {
        for (var id = 0; id < _existingIndexes.Count; id++)
        {
            if (_existingIndexes[id])
                yield return id;
        }
    }

    public void Clear()
    {
        _data.Clear();
        _existingIndexes.Clear();
    }

    /// <summary>False when the cell held another id, which it now replaces.</summary>
    public bool AddToGrid(Int2 coordinate, int decorID)
    {
        if (_data.TryGetValue(coordinate, out var atom))
        {
            if (atom.decorID == decorID)
                return true;
            _data[coordinate] = new RuntimeAtom(decorID);
            return false;
        }
        _data.Add(coordinate, new RuntimeAtom(decorID));
        return true;
    }

    public void AddToGrid(float x, float y, int decorID, Vector2 offset) =>
        AddToGrid(CellAt(x, y, offset.X, offset.Y), decorID);

    public void Delete(Int2 coordinate) => _data.Remove(coordinate);

    public void Delete(float x, float y, Vector3 offset) => Delete(CellAt(x, y, offset.X, offset.Y));

    public void InsertRectangle(Vector3 corner1, Vector3 corner2, int decorID, Vector3 offset) =>
        ForEachInRectangle(corner1, corner2, (x, y) => AddToGrid(x, y, decorID, offset.XY));

    public void DeleteRectangle(Vector3 corner1, Vector3 corner2, Vector3 offset) =>
        ForEachInRectangle(corner1, corner2, (x, y) => Delete(x, y, offset));

    public void InsertLine(Vector3 startPoint, Vector3 endPoint, int decorID, Vector3 offset)
    {
        CheckSpan(
            startPoint,
            endPoint,
            Math.Max(Math.Abs((double)startPoint.X - endPoint.X), Math.Abs((double)startPoint.Y - endPoint.Y)) + 1,
            nameof(endPoint)
        );
        var slope = GetSlope(startPoint, endPoint);
        var (low, high) = startPoint.Y <= endPoint.Y ? (startPoint, endPoint) : (endPoint, startPoint);
        if (startPoint.X == endPoint.X || slope == c_slopeIsInfinite)
        {
            for (float y = Nearest(low.Y); y <= high.Y; y++)
                AddToGrid(startPoint.X, y, decorID, offset.XY);
        }
        else if (MathF.Abs(slope) > 1)
        {
            for (float y = Nearest(low.Y); y <= high.Y; y++)
                AddToGrid(startPoint.X + (y - startPoint.Y) / slope, y, decorID, offset.XY);
        }
        else
        {
            var (left, right) = startPoint.X <= endPoint.X ? (startPoint, endPoint) : (endPoint, startPoint);
            for (float x = Nearest(left.X); x <= right.X; x++)
                AddToGrid(x, startPoint.Y + slope * (x - startPoint.X), decorID, offset.XY);
        }
    }

    public float GetSlope(Vector3 @this, Vector3 other) =>
        other.X == @this.X ? c_slopeIsInfinite : (other.Y - @this.Y) / (other.X - @this.X);

    /// <summary>The nearest integer, halves going to the even one.</summary>
    private static int Nearest(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    private static Int2 CellAt(float x, float y, float offsetX, float offsetY) =>
        new(Nearest(x) - Nearest(offsetX), Nearest(y) - Nearest(offsetY));

    /// <summary>The most cells a rectangle or line fills at once: a typo of 1e5 for 10 grew the grid until the process died.</summary>
    public const int MostCells = 1_000_000;

    // Corners of no number filled a cell at a place no grid has, and a span past the most never ended: refused.
    private static void CheckSpan(Vector3 from, Vector3 to, double cells, string parameter)
    {
        if (!float.IsFinite(from.X) || !float.IsFinite(from.Y) || !float.IsFinite(to.X) || !float.IsFinite(to.Y))
            throw new ArgumentOutOfRangeException(
                parameter,
                $"A grid's corners are finite numbers; given {from} and {to}."
            );
        if (cells > MostCells)
            throw new ArgumentOutOfRangeException(
                parameter,
                $"From {from} to {to} spans {cells:N0} cells, past the {MostCells:N0} a grid fills at once."
            );
    }

    private static void ForEachInRectangle(Vector3 corner1, Vector3 corner2, Action<float, float> visit)
    {
        CheckSpan(
            corner1,
            corner2,
            (Math.Abs((double)corner1.X - corner2.X) + 1) * (Math.Abs((double)corner1.Y - corner2.Y) + 1),
            nameof(corner2)
        );
        if (corner1.X == corner2.X || corner1.Y == corner2.Y)
            return;
        var (lowX, highX) = (MathF.Min(corner1.X, corner2.X), MathF.Max(corner1.X, corner2.X));
        var (lowY, highY) = (MathF.Min(corner1.Y, corner2.Y), MathF.Max(corner1.Y, corner2.Y));
        for (float y = Nearest(lowY); y <= highY; y++)
        for (float x = Nearest(lowX); x <= highX; x++)
            visit(x, y);
    }

    /// <summary>A cell; ordered by row, then column.</summary>
    public readonly struct Int2(int x, int y) : IEquatable<Int2>, IComparable
    {
        public readonly int x = x;
        public readonly int y = y;

        public bool Equals(Int2 other) => x == other.x && y == other.y;

        public override bool Equals(object? obj) => obj is Int2 other && Equals(other);

        public override int GetHashCode() => x + y * 65536;

        public static bool operator ==(Int2 a, Int2 b) => a.Equals(b);

        public static bool operator !=(Int2 a, Int2 b) => !a.Equals(b);

        public int CompareTo(object? obj) =>
            obj is Int2 other
                ? y != other.y
                    ? y.CompareTo(other.y)
                    : x.CompareTo(other.x)
                : throw new ArgumentException("Compared Object is not of Int2");

        public override string ToString() => $"({x}, {y})";
    }

    /// <summary>What a cell holds.</summary>
    public readonly struct RuntimeAtom(int decorID)
    {
        public readonly int decorID = decorID;
    }
}
