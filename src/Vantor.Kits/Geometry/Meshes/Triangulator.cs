namespace Vantor.Geometry;

/// <summary>
/// Turns a simple polygon into triangle indices, by ear clipping or by a splitter that adds points for evenly shaped
/// triangles. Its lists keep their storage between uses, and the index list it hands out is overwritten by the next.
/// </summary>
public sealed partial class Triangulator
{
    private static readonly PerRun<Triangulator> _instance = new(New);

    private readonly ExposedList<Vector2> m_points = new();
    private readonly ExposedList<Vector2> m_extraPoints = new();
    private readonly ExposedList<ExtraEdgeDetails> m_extraEdges = new();
    private readonly ExposedList<int> m_linkedList = new();
    private readonly ExposedList<int> m_indices = new();
    private readonly ExposedList<int> m_temp = new();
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
    public static Triangulator Instance => _instance.Value;

    public ExposedList<Vector2> Points => m_points;

    /// <summary>The points a split added; index i at or above the input count is extra point i - count.</summary>
    public ExposedList<Vector2> ExtraPoints => m_extraPoints;

    public ExposedList<ExtraEdgeDetails> ExtraEdges => m_extraEdges;

    public static Triangulator New() => new();

    /// <summary>Ear-clips the array in place of <see cref="Points"/>, without copying it.</summary>
    public ExposedList<int> Triangulate(Vector2[] values)
    {
        var own = m_points.array;
        m_points.SetArray(values, values.Length);
        try
        {
            return TriangulateDirect(Mode.Simple);
        }
        finally
        {
            m_points.SetArray(own, 0);
        }
    }

    /// <summary>Triangulates what the caller put into <see cref="Points"/>, then empties it.</summary>
    public ExposedList<int> Triangulate(Mode mode)
    {
        TriangulateDirect(mode);
        m_points.ClearFast();
        return m_indices;
    }

    /// <summary>Triangulates <see cref="Points"/> and leaves them, and any points the splitter added, in place.</summary>
    public ExposedList<int> TriangulateDirect(Mode mode)
    {
        m_indices.ClearFast();
        m_extraPoints.ClearFast();
        m_extraEdges.ClearFast();
        if (m_points.Count <= 2)
            return m_indices;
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
        return m_indices;
    }

    /// <summary>Clips ears counter-clockwise, then reverses the list, which makes every triangle clockwise.</summary>
    public void TriangulateBasic()
    {
        var n = m_points.Count;
        if (n < 3)
            return;
        m_temp.SetCountFast(n);
        var order = m_temp.array;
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
            m_indices.Add(order[u]);
            m_indices.Add(order[v]);
            m_indices.Add(order[w]);
            Array.Copy(order, v + 1, order, v, remaining - v - 1);
            remaining--;
            attempts = 2 * remaining;
        }
        m_indices.Reverse();
    }

    /// <summary>Half the signed sum over the edges; positive for counter-clockwise input.</summary>
    public float Area()
    {
        var points = m_points.array;
        var n = m_points.Count;
        var area = 0f;
        for (int p = n - 1, q = 0; q < n; p = q++)
            area += points[p].X * points[q].Y - points[q].X * points[p].Y;
        return area * 0.5f;
    }

    /// <summary>Whether the corner at v is an ear: convex, and with no other point inside or on it.</summary>
    public bool Snip(int u, int v, int w, int n, int[] V)
    {
        var points = m_points.array;
        Vector2 a = points[V[u]],
            b = points[V[v]],
            c = points[V[w]];
        if ((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X) < float.Epsilon)
            return false;
        for (var p = 0; p < n; p++)
        {
            if (p != u && p != v && p != w && GeometryUtils.IsInsideTriangle(a, b, c, points[V[p]]))
                return false;
        }
        return true;
    }

    /// <summary>A corner whose edge vectors turn clockwise: a reflex corner of a clockwise loop.</summary>
    public static bool IsConcav(Vector2 d1_2, Vector2 d3_2) => d1_2.X * d3_2.Y - d1_2.Y * d3_2.X < 0;

    /// <summary>Links each point to the next, and the last back to the first.</summary>
    public void InitLinkListFromPoints()
    {
        var n = m_points.Count;
        m_linkedList.SetCountFast(n);
        for (var i = 0; i < n; i++)
            m_linkedList.array[i] = i + 1 < n ? i + 1 : 0;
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
