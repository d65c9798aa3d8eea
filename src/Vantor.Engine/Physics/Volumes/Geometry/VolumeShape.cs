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

    // A concave mesh's triangles in the world, each placed when first met after the mesh was placed: in every step, each
    // body on a floor had taken some twelve of them through the mesh's pose again.
    private Vector3[] _placedCorners = [];
    private Vector3[] _placedNormals = [];
    private int[] _placedAt = [];
    private int _placing;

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
        if (_placedAt.Length != triangles.TriangleCount)
        {
            _placedCorners = new Vector3[3 * triangles.TriangleCount];
            _placedNormals = new Vector3[triangles.TriangleCount];
            _placedAt = new int[triangles.TriangleCount];
        }
        _placing++;
        WorldToMesh = Matrix4x4.Invert(meshToWorld, out Matrix4x4 inverse) ? inverse : Matrix4x4.Identity;
        Box = triangles.Box.Transformed(meshToWorld);
    }

    /// <summary>
    /// A triangle of a concave mesh in the world: its corners and its unit normal, which is zero where the placing left
    /// it without area.
    /// </summary>
    public (Vector3 A, Vector3 B, Vector3 C, Vector3 Normal) PlacedTriangle(int index)
    {
        int corner = 3 * index;
        if (_placedAt[index] != _placing)
        {
            var (a, b, c) = Triangles!.Triangle(index);
            Matrix4x4 toWorld = MeshToWorld;
            (a, b, c) = (Vector3.Transform(a, toWorld), Vector3.Transform(b, toWorld), Vector3.Transform(c, toWorld));
            (_placedCorners[corner], _placedCorners[corner + 1], _placedCorners[corner + 2]) = (a, b, c);
            _placedNormals[index] = Vector3.Cross(b - a, c - a).Normalized;
            _placedAt[index] = _placing;
        }
        return (_placedCorners[corner], _placedCorners[corner + 1], _placedCorners[corner + 2], _placedNormals[index]);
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
