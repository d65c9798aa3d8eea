namespace Vantor.Engine;

/// <summary>What a shape is made of, for the tests between two of them.</summary>
internal enum ShapeKind
{
    /// <summary>A segment, or a point, grown by a radius: spheres and capsules.</summary>
    Round,

    /// <summary>A convex solid with flat faces: boxes and convex meshes.</summary>
    Solid,

    /// <summary>Triangles, each met on its own: concave meshes.</summary>
    Triangles,
}

/// <summary>A collider's shape where it stands in the world, as the tests between shapes read it.</summary>
internal sealed class VolumeShape
{
    public ShapeKind Kind { get; private set; }

    /// <summary>The ends of a round shape's core; they agree for a sphere.</summary>
    public Vector3 A { get; private set; }
    public Vector3 B { get; private set; }
    public float Radius { get; private set; }

    public PlacedPolyhedron Solid { get; } = new();

    public TriangleTree? Triangles { get; private set; }
    public Matrix4x4 MeshToWorld { get; private set; }
    public Matrix4x4 WorldToMesh { get; private set; }

    public Aabb Box { get; private set; }

    public void SetRound(Vector3 a, Vector3 b, float radius)
    {
        (Kind, A, B, Radius) = (ShapeKind.Round, a, b, radius);
        Box = new Aabb(Vector3.Min(a, b), Vector3.Max(a, b)).Grown(radius);
    }

    public void SetSolid(Polyhedron shape, Vector3 position, Quaternion rotation)
    {
        Kind = ShapeKind.Solid;
        Solid.Place(shape, position, rotation);
        Box = Solid.Box;
    }

    public void SetTriangles(TriangleTree triangles, in Matrix4x4 meshToWorld)
    {
        (Kind, Triangles, MeshToWorld) = (ShapeKind.Triangles, triangles, meshToWorld);
        WorldToMesh = Matrix4x4.Invert(meshToWorld, out Matrix4x4 inverse) ? inverse : Matrix4x4.Identity;
        Box = triangles.Box.Transformed(meshToWorld);
    }

    /// <summary>The middle of the shape.</summary>
    public Vector3 Center =>
        Kind switch
        {
            ShapeKind.Round => (A + B) / 2,
            ShapeKind.Solid => Solid.Centroid,
            _ => Box.Center,
        };
}
