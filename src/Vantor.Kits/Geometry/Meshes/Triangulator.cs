namespace Vantor.Geometry;

/// <summary>
/// Turns a simple polygon into triangle indices, by ear clipping or by a splitter that adds points for evenly shaped
/// triangles. Its lists keep their storage between uses, and the index list it hands out is overwritten by the next.
/// </summary>
public sealed partial class Triangulator
{
    private static readonly PerRun<Triangulator> Shared = new(New);

    private readonly ExposedList<Vector2> _points = new();
    private readonly ExposedList<Vector2> _extraPoints = new();
    private readonly ExposedList<ExtraEdgeDetails> _extraEdges = new();
    private readonly ExposedList<int> _linkedList = new();
    private readonly ExposedList<int> _indices = new();
    private readonly ExposedList<int> _temp = new();
    private TriangulatorWithMidPoints _midPointTriangulator;

    public enum Mode
    {
        /// <summary>Ear clipping.</summary>
        Simple = 0,
        GenerateMidpoints = 1,

        /// <summary>The splitter, which also puts a midpoint on each cut.</summary>
        GenerateConnectedMidpoints = 2,
    }

    /// <summary>Shared by the polygon drawers; main thread only.</summary>
    public static Triangulator Instance => Shared.Value;

    public ExposedList<Vector2> Points => _points;

    /// <summary>The points a split added; index i at or above the input count is extra point i - count.</summary>
    public ExposedList<Vector2> ExtraPoints => _extraPoints;

    public ExposedList<ExtraEdgeDetails> ExtraEdges => _extraEdges;

    public static Triangulator New() => new();

    /// <summary>Ear-clips the array in place of <see cref="Points"/>, without copying it.</summary>
    public ExposedList<int> Triangulate(Vector2[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        var own = _points.array;
        _points.SetArray(values, values.Length);
        try
        {
            return TriangulateDirect(Mode.Simple);
        }
        finally
        {
            _points.SetArray(own, 0);
        }
    }

    /// <summary>Triangulates what the caller put into <see cref="Points"/>, then empties it.</summary>
    public ExposedList<int> Triangulate(Mode mode)
    {
        TriangulateDirect(mode);
        _points.ClearFast();
        return _indices;
    }

    /// <summary>Triangulates <see cref="Points"/> and leaves them, and any points the splitter added, in place.</summary>
    public ExposedList<int> TriangulateDirect(Mode mode)
    {
        _indices.ClearFast();
        _extraPoints.ClearFast();
        _extraEdges.ClearFast();
        if (_points.Count <= 2)
            return _indices;
        switch (mode)
        {
            case Mode.GenerateMidpoints:
                _midPointTriangulator.Triangulate(this, connectMidPoints: false);
                break;
            case Mode.GenerateConnectedMidpoints:
                _midPointTriangulator.Triangulate(this, connectMidPoints: true);
                break;
            default:
                TriangulateBasic();
                break;
        }
        return _indices;
    }

    /// <summary>Clips ears counter-clockwise, then reverses the list, which makes every triangle clockwise.</summary>
    public void TriangulateBasic()
    {
        var n = _points.Count;
        if (n < 3)
            return;
        _temp.SetCountFast(n);
        var order = _temp.array;
        var counterClockwise = Area() > 0;
        for (var k = 0; k < n; k++)
            order[k] = counterClockwise ? k : n - 1 - k;

        int remaining = n,
            attempts = 2 * remaining,
            v = remaining - 1;
        while (remaining > 2)
        {
            // A polygon that is not simple runs out of ears: what was found stays, in the order found.
            if (attempts-- <= 0)
                return;
            var u = v < remaining ? v : 0;
            v = u + 1 < remaining ? u + 1 : 0;
            var w = v + 1 < remaining ? v + 1 : 0;
            if (!Snip(u, v, w, remaining, order))
                continue;
            _indices.Add(order[u]);
            _indices.Add(order[v]);
            _indices.Add(order[w]);
            Array.Copy(order, v + 1, order, v, remaining - v - 1);
            remaining--;
            attempts = 2 * remaining;
        }
        _indices.Reverse();
    }

    /// <summary>Half the signed sum over the edges; positive for counter-clockwise input.</summary>
    public float Area()
    {
        return Vector2.TwiceSignedArea(_points.array.AsSpan(0, _points.Count)) * 0.5f;
    }

    /// <summary>Whether the corner at v is an ear: convex, and with no other point inside or on it.</summary>
    public bool Snip(int u, int v, int w, int n, int[] order)
    {
        var points = _points.array;
        Vector2 a = points[order[u]],
            b = points[order[v]],
            c = points[order[w]];
        if (Vector2.Orientation(a, b, c) < float.Epsilon)
            return false;
        for (var p = 0; p < n; p++)
        {
            if (p != u && p != v && p != w && GeometryUtils.IsInsideTriangle(a, b, c, points[order[p]]))
                return false;
        }
        return true;
    }

    /// <summary>A corner whose edge vectors turn clockwise: a reflex corner of a clockwise loop.</summary>
    public static bool IsConcav(Vector2 d1_2, Vector2 d3_2) => Vector2.Cross(d1_2, d3_2) < 0;

    /// <summary>Links each point to the next, and the last back to the first.</summary>
    public void InitLinkListFromPoints()
    {
        var n = _points.Count;
        _linkedList.SetCountFast(n);
        for (var i = 0; i < n; i++)
            _linkedList.array[i] = i + 1 < n ? i + 1 : 0;
    }

    /// <summary>A point that a split put on an input edge, and where on it.</summary>
    public struct ExtraEdgeDetails
    {
        public int index;
        public int p1;
        public int p2;
        public float lerp;
    }
}
