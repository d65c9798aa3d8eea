using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using Vector2 = System.Numerics.Vector2;

namespace Vantor.Engine;

/// <summary>Turns outlines in a collider's units into the solver's shapes, in its body's.</summary>
internal sealed class ShapeBuilder(Matrix3x2 toBody)
{
    // Anything smaller, such as a shape part-way through growing from nothing, is left out.
    private const float SmallestLength = 0.005f;

    public List<Shape> Shapes { get; } = [];

    public void AddCircle(Vector2 center, float radius)
    {
        radius *= Math.Max(new Vector2(toBody.M11, toBody.M12).Length(), new Vector2(toBody.M21, toBody.M22).Length());
        if (radius >= SmallestLength)
            Shapes.Add(new CircleShape(radius, 1) { Position = Vector2.Transform(center, toBody).ToSolver() });
    }

    public void AddRect(Vector2 size) =>
        AddPolygon([-size / 2, new(size.X / 2, -size.Y / 2), size / 2, new(-size.X / 2, size.Y / 2)]);

    public void AddPolygon(Vector2[] outline)
    {
        Vertices vertices = ToVertices(outline);
        if (!HasArea(vertices))
            return;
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
        Vertices vertices = ToVertices(points);
        if (vertices.Count < 2)
            return;
        var chain = new ChainShape(vertices, false);
        for (int i = 0; i < chain.ChildCount; i++)
        {
            EdgeShape edge = chain.GetChildEdge(i);
            if ((edge.Vertex2 - edge.Vertex1).Length() >= SmallestLength)
                Shapes.Add(edge);
        }
    }

    private Vertices ToVertices(Vector2[] points) =>
        new(points.Select(point => Vector2.Transform(point, toBody).ToSolver()));

    private static bool HasArea(Vertices vertices) =>
        vertices.Count >= 3 && vertices.GetArea() >= SmallestLength * SmallestLength;
}
