using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.ConvexHull;
using nkast.Aether.Physics2D.Common.Decomposition;
using Vector2 = System.Numerics.Vector2;

namespace Vantor.Engine;

/// <summary>Turns outlines in a collider's units into the solver's shapes, in its body's.</summary>
internal sealed class ShapeBuilder(Matrix3x2 toBody)
{
    // Anything smaller, such as a shape part-way through growing from nothing, is left out.
    private const float SmallestLength = Collider2D.SmallestLength;

    // Anything reaching further from its body is left out too: its area and mass leave single precision, and so does
    // the motion of what it touches.
    private const float LargestLength = 1e6f;

    public List<Shape> Shapes { get; } = [];

    /// <summary>Whether a shape was left out for reaching past the largest length.</summary>
    public bool LeftOutLarge { get; private set; }

    /// <summary>Whether an outline crossed itself, and so collides as its convex hull.</summary>
    public bool Crossed { get; private set; }

    public void AddCircle(Vector2 center, float radius)
    {
        radius *= Math.Max(new Vector2(toBody.M11, toBody.M12).Length(), new Vector2(toBody.M21, toBody.M22).Length());
        Vector2 position = Vector2.Transform(center, toBody);
        if (!(radius >= SmallestLength) || Reaches(position, radius))
            return;
        Shapes.Add(new CircleShape(radius, 1) { Position = position.ToSolver() });
    }

    private bool Reaches(Vector2 point, float radius = 0)
    {
        bool far = !(MathF.Abs(point.X) + radius <= LargestLength && MathF.Abs(point.Y) + radius <= LargestLength);
        LeftOutLarge |= far;
        return far;
    }

    public void AddRect(Vector2 size) =>
        AddPolygon([-size / 2, new(size.X / 2, -size.Y / 2), size / 2, new(-size.X / 2, size.Y / 2)]);

    /// <summary>A closing point that repeats the first, repeated corners and outlines of no area are cleaned away.</summary>
    public void AddPolygon(Vector2[] outline)
    {
        Vertices vertices = WithoutRepeats(ToVertices(outline), closed: true);
        if (!HasArea(vertices))
            return;
        // The decomposition holds only for outlines that do not cross themselves: on one that does it can recurse until
        // the stack runs out, which ends the process. Such an outline, a bezier handle dragged across its own curve,
        // collides as the hull around it instead.
        if (!vertices.IsSimple())
        {
            Crossed = true;
            vertices = GiftWrap.GetConvexHull(vertices);
            if (!HasArea(vertices))
                return;
        }
        vertices.ForceCounterClockWise();
        foreach (
            Vertices piece in Triangulate.ConvexPartition(
                vertices,
                TriangulationAlgorithm.Bayazit,
                discardAndFixInvalid: false
            )
        )
        {
            if (HasArea(piece))
                Shapes.Add(new PolygonShape(piece, 1));
        }
    }

    public void AddLine(Vector2[] points)
    {
        Vertices vertices = WithoutRepeats(ToVertices(points), closed: false);
        if (vertices.Count >= 2)
            AddEdges(new ChainShape(vertices, createLoop: false));
    }

    // The queries pair edges with other shapes one by one, so a chain goes in as its edges.
    private void AddEdges(ChainShape chain)
    {
        for (int i = 0; i < chain.ChildCount; i++)
        {
            EdgeShape edge = chain.GetChildEdge(i);
            if ((edge.Vertex2 - edge.Vertex1).Length() >= SmallestLength)
                Shapes.Add(edge);
        }
    }

    /// <summary>A closed chain of edges around the outline, hollow inside.</summary>
    public void AddLoop(Vector2[] outline)
    {
        Vertices vertices = WithoutRepeats(ToVertices(outline), closed: true);
        if (vertices.Count >= 3)
            AddEdges(new ChainShape(vertices, createLoop: true));
    }

    // The solver's shapes reject corners that coincide, which an outline drawn by hand or closed on itself often has.
    private static Vertices WithoutRepeats(Vertices vertices, bool closed)
    {
        var kept = new Vertices(vertices.Count);
        foreach (var vertex in vertices)
        {
            if (kept.Count == 0 || (vertex - kept[^1]).Length() >= SmallestLength)
                kept.Add(vertex);
        }
        while (closed && kept.Count > 1 && (kept[0] - kept[^1]).Length() < SmallestLength)
            kept.RemoveAt(kept.Count - 1);
        return kept;
    }

    private Vertices ToVertices(Vector2[] points)
    {
        var vertices = new Vertices(points.Length);
        foreach (Vector2 point in points)
        {
            Vector2 placed = Vector2.Transform(point, toBody);
            if (Reaches(placed))
                return [];
            vertices.Add(placed.ToSolver());
        }
        return vertices;
    }

    private static bool HasArea(Vertices vertices) =>
        vertices.Count >= 3 && vertices.GetArea() >= SmallestLength * SmallestLength;
}
