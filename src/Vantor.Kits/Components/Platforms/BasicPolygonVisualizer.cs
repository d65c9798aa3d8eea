/*
 * Draws a set of outlines as one flat mesh. Visualize spawns an object with a mesh renderer and
 * fills it, and UpdateVisuals refills an existing one. For each outline the corners are put in
 * clockwise order, triangulated, and gathered with their normals in the builder, which is flushed
 * once after the last outline. The corner list, the builder and Triangulator.Instance are shared
 * between draws, so one draw must finish before another starts.
 */
using Vantor.Geometry;

namespace Vantor.Core.Components;

/// <summary>
/// The plainest polygon visualizer: every outline a flat triangulated area in one mesh with one material, the outline's
/// normals tilted towards the viewer so that the light suggests rounded edges.
/// </summary>
public sealed class BasicPolygonVisualizer : DataAsset, IPolygonVisualizer
{
    private const float ZeroLength = 1e-5f;

    public Material? material;

    /// <summary>Kept for the designer; the mesh has no texture coordinates.</summary>
    public float uvScale = 1;

    /// <summary>Kept for the designer; the mesh has no texture coordinates.</summary>
    public float uvAngle;

    public NormalBender edgeNormals = new(0);
    public Triangulator.Mode triangulationMode = Triangulator.Mode.Simple;

    private MeshBuilder _builder = MeshBuilder.New();

    /// <summary>
    /// Scratch list that UpdateCorners refills for each outline; it holds only the latest one.
    /// </summary>
    private ExposedList<Corner> _corners = new();

    public IPolygonRenderer Visualize(
        IReadOnlyList<Polygon> polygons,
        Vector3 offset,
        Quaternion rotation,
        bool final,
        Transform parent,
        Color color
    )
    {
        var holder = Scene.Spawn("polygon").Transform;
        holder.SetParent(parent, keepWorldPose: false);
        // The pose is set after parenting and without keeping the world pose, so offset and
        // rotation are read in the parent's space.
        holder.LocalPosition = offset;
        holder.LocalRotation = rotation;
        UpdateVisuals(holder.SceneObject.Add<MeshRenderer>(), polygons);
        return new Renderer(holder);
    }

    public void UpdateVisuals(IPolygonRenderer renderer, IReadOnlyList<Polygon> polygons)
    {
        // A renderer whose object has no MeshRenderer, such as a platform's DummyRenderer, is left
        // as it is.
        if (renderer.Transform.SceneObject.Get<MeshRenderer>() is { } meshRenderer)
            UpdateVisuals(meshRenderer, polygons);
    }

    /// <summary>The polygon's corners, turned to run clockwise.</summary>
    public void UpdateCorners(Polygon polygon)
    {
        var corners = polygon.corners;
        var n = corners.Length;
        var s = 0f;
        for (var i = 0; i < n; i++)
        {
            Vector2 a = corners[(i + n - 1) % n].position,
                b = corners[i].position;
            // Sums twice the signed area, positive for clockwise with Y up: (0,0), (0,1), (1,1),
            // (1,0) gives 2 and keeps its order, and the reverse gives -2 and is turned round.
            // EdgeNormal depends on this order to point outwards.
            s += (b.X - a.X) * (b.Y + a.Y);
        }
        _corners.Clear();
        for (var i = 0; i < n; i++)
            _corners.Add(corners[s > 0 ? i : n - 1 - i]);
    }

    /// <summary>Each outline vertex's normal: the mean of its two edges' outward normals, tilted by the bender.</summary>
    public void AddEdgeNormals(ExposedList<Vector2> points)
    {
        edgeNormals.Initialize();
        // Normals of earlier outlines are already in the list, so this outline's begin here. Its
        // vertices must have been added just before, to keep both lists in step.
        var start = _builder.Normals.Count;
        var n = points.Count;
        for (var i = 0; i < n; i++)
            _builder.Normals.Add(Vector3.Zero);
        for (var i = 0; i < n; i++)
        {
            Vector2 p = points.array[(i + n - 1) % n],
                here = points.array[i],
                q = points.array[(i + 1) % n];
            // At the corner (0,1) of that unit square the edge normals (-1,0) and (0,1) add up to
            // (-1,1), which becomes about (-0.71, 0.71).
            var m = Unit(EdgeNormal(p, here) + EdgeNormal(here, q));
            _builder.Normals[start + i] = edgeNormals.Bend(m);
        }
    }

    /// <summary>Normals of the points that a split added: along their edge, or straight at the viewer.</summary>
    public void AddExtraNormals(ExposedList<Triangulator.ExtraEdgeDetails> details, int start)
    {
        // Pads the list until each vertex has a normal, which also makes the indexed writes below
        // valid; points without edge details keep this one.
        while (_builder.Normals.Count < _builder.CurrentVertexCount)
            _builder.Normals.Add(-Vector3.UnitZ);
        // The indices in a detail count from this outline's first vertex, so start must be the
        // vertex count from before the outline was added.
        foreach (var detail in details)
            _builder.Normals[start + detail.index] = Vector3.Lerp(
                _builder.Normals[start + detail.p1],
                _builder.Normals[start + detail.p2],
                detail.lerp
            );
    }

    private static Vector2 EdgeNormal(Vector2 from, Vector2 to)
    {
        var direction = Unit(to - from);
        // Turns the direction a quarter to the left, which is outwards on a clockwise outline: a
        // top edge running (1,0) gives (0,1).
        return new Vector2(-direction.Y, direction.X);
    }

    /// <summary>
    /// Lengths up to ZeroLength give zero instead of a division by almost nothing, so coinciding
    /// corners add no direction.
    /// </summary>
    private static Vector2 Unit(Vector2 v) => v.Length() <= ZeroLength ? Vector2.Zero : v / v.Length();

    private void UpdateVisuals(MeshRenderer renderer, IReadOnlyList<Polygon> polygons)
    {
        renderer.Material = material;
        var mesh = renderer.Mesh;
        var triangulator = Triangulator.Instance;
        foreach (var polygon in polygons)
        {
            var corners = polygon.corners ?? [];
            // Fewer than three corners enclose no area, and a null corner array counts as none.
            if (corners.Length <= 2)
                continue;
            UpdateCorners(polygon with { corners = corners });
            foreach (var corner in _corners)
                triangulator.Points.Add(corner.position);
            var start = _builder.CurrentVertexCount;
            _builder.AddVertices(triangulator.Points);
            AddEdgeNormals(triangulator.Points);
            var indices = triangulator.Triangulate(triangulationMode);
            // The points added by the split follow directly after the outline's own vertices, so
            // one start offset serves the indices of both.
            _builder.AddVertices(triangulator.ExtraPoints);
            AddExtraNormals(triangulator.ExtraEdges, start);
            _builder.AddTriangles(indices, start);
        }
        // Runs even when each outline was skipped, which empties the old mesh instead of leaving a
        // stale picture.
        _builder.Flush(ref mesh);
        renderer.Mesh = mesh;
    }

    /// <summary>How far outline normals tilt out of the plane, towards the viewer.</summary>
    [Serializable]
    public struct NormalBender(float z)
    {
        public float z = z;

        [Transient]
        private float _xyMult;

        /// <summary>
        /// Scales X and Y so that a unit normal stays unit length: z 0.6 gives 0.8, and (0,1) bends
        /// to (0, 0.8, -0.6). z must lie between -1 and 1, or the root is not a number.
        /// </summary>
        public void Initialize() => _xyMult = MathF.Sqrt(1 - z * z);

        public Vector3 Bend(Vector2 normal)
        {
            Initialize();
            return new Vector3(normal.X * _xyMult, normal.Y * _xyMult, -z);
        }
    }

    /// <summary>Four lists that keep their storage, written into a mesh and emptied in one call.</summary>
    public readonly struct MeshBuilder
    {
        private readonly List<Vector3> _vertices;
        private readonly List<int> _triangles;
        private readonly List<Vector3> _normals;
        private readonly List<Vector2> _uvs;

        /// <summary>
        /// The unused parameter allows a private constructor that fills the lists; a default
        /// MeshBuilder would hold null ones, so New is the way to get one.
        /// </summary>
        private MeshBuilder(bool _)
        {
            _vertices = [];
            _triangles = [];
            _normals = [];
            _uvs = [];
        }

        public List<Vector3> Normals => _normals;

        public int CurrentVertexCount => _vertices.Count;

        public static MeshBuilder New() => new(true);

        public void AddVertices(ExposedList<Vector2> points)
        {
            foreach (var point in points)
                _vertices.Add(new Vector3(point, 0));
        }

        public void AddVertices(List<Vector3> points) => _vertices.AddRange(points);

        public void AddTriangles(ExposedList<int> indices, int startingOffset)
        {
            // Indices arrive counted from the outline's own first point: with four vertices
            // already stored, index 2 becomes 6.
            foreach (var index in indices)
                _triangles.Add(index + startingOffset);
        }

        public void Flush(ref Mesh? mesh)
        {
            // Reuses the renderer's mesh when there is one; a new one reaches the caller through
            // the ref parameter and must be assigned back.
            mesh ??= new Mesh { Name = "polygon" };
            mesh.Clear();
            mesh.Positions = [.. _vertices];
            mesh.Uvs = _uvs.Count == _vertices.Count ? [.. _uvs] : [];
            mesh.Indices = [.. _triangles];
            // Normals are written only when there is one for each vertex; otherwise the mesh gets
            // none.
            mesh.Normals = _normals.Count == _vertices.Count ? [.. _normals] : [];
            mesh.Apply();
            _vertices.Clear();
            _uvs.Clear();
            _triangles.Clear();
            _normals.Clear();
        }
    }

    /// <summary>What the basic visualizer drew: its object, always white.</summary>
    public sealed class Renderer(Transform transform) : IPolygonRenderer
    {
        private readonly Transform _trasform = transform;

        public Transform Transform => _trasform;

        public Color Color
        {
            get => Color.White;
            set { }
        }
    }
}
