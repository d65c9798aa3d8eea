namespace Vantor.Engine;

/// <summary>
/// A collider made from a mesh, rebuilt whenever the mesh changes. A convex one wraps the mesh's corners in their hull
/// and may move freely; a concave one meets each triangle, from either side, and only static or kinematic bodies may
/// carry it.
/// </summary>
public sealed class MeshVolume : Collider3D
{
    private static readonly PerRun<MeshCache> Cache = new(() => new MeshCache());

    private Mesh? _builtMesh;
    private int _builtMeshVersion = -1;
    private Vector3 _builtScale;
    private bool _builtConvex;
    private TriangleTree? _triangles;
    private Polyhedron? _hull;
    private string? _problem;

    public Mesh? Mesh
    {
        get;
        set => Change(ref field, value);
    }

    public bool Convex
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Takes the mesh's own coordinates into the world, as the collider reads them.</summary>
    public Matrix4x4 MeshToWorld => Matrix4x4.CreateTranslation(Center) * Transform.LocalToWorld;

    private protected override int CurrentVersion => HashCode.Combine(Version, Mesh?.Version ?? 0);

    private protected override string? Problem => Mesh is null ? "it has no mesh" : base.Problem;

    private protected override bool Describe(VolumeShape shape, in Matrix4x4 pose, out string? problem)
    {
        Mesh mesh = Mesh!;
        Vector3 scale = Transform.WorldScale;
        if (
            mesh != _builtMesh
            || mesh.Version != _builtMeshVersion
            || Convex != _builtConvex
            || (Convex && scale != _builtScale)
        )
            Build(mesh, scale);
        problem = _problem;
        if (problem is not null)
            return false;
        if (Convex)
            shape.SetSolid(_hull!, pose.Translation, RotationOf(pose));
        else
            shape.SetTriangles(_triangles!, pose);
        return true;
    }

    private void Build(Mesh mesh, Vector3 scale)
    {
        (_builtMesh, _builtMeshVersion, _builtScale, _builtConvex) = (mesh, mesh.Version, scale, Convex);
        _triangles = Cache.Value.TrianglesOf(mesh, out _problem);
        _hull = null;
        if (_problem is not null || !Convex)
            return;
        Vector3[] scaled = Array.ConvertAll(mesh.Positions, position => position * scale);
        _hull = HullBuilder.Build(scaled);
        _problem = _hull is null ? "its mesh's corners enclose no volume and span no area" : null;
    }

    /// <summary>One tree of triangles for each version of a mesh, however many colliders use it.</summary>
    private sealed class MeshCache
    {
        private readonly System.Runtime.CompilerServices.ConditionalWeakTable<Mesh, Entry> _entries = [];

        public TriangleTree? TrianglesOf(Mesh mesh, out string? problem)
        {
            if (_entries.TryGetValue(mesh, out Entry? entry) && entry.Version == mesh.Version)
            {
                problem = entry.Problem;
                return entry.Triangles;
            }
            TriangleTree? triangles = TriangleTree.Build(mesh, out problem);
            _entries.AddOrUpdate(mesh, new Entry(mesh.Version, triangles, problem));
            return triangles;
        }

        private sealed record Entry(int Version, TriangleTree? Triangles, string? Problem);
    }
}
