using Vantor.Utilities;

namespace Vantor.Geometry;

/// <summary>
/// Lays a source mesh along a path, copy after copy, each vertex bent onto the path by its point, direction and normal
/// at the vertex's distance, until the path ends: roads, rails, pipes and fences. Its object's mesh renderer shows the
/// result, and a mesh collider on the object, if any, takes it too.
/// </summary>
public sealed partial class Line3D : Component
{
    private const float SmallestScale = 0.01f;

    /// <summary>Builders and order lists that every line shares; main thread only.</summary>
    private static readonly PerRun<Buffers> SharedBuffers = new(() => new Buffers());

    /// <summary>The path to follow, shared with whoever set it.</summary>
    public BezierPath3D? path;

    public bool reconstructOnCreate = true;

    [Stored]
    private Mesh? _mesh;

    [Stored]
    private Vector3 _meshScale = Vector3.One;

    [Stored]
    private Mode _mode;

    [Stored]
    private Direction _direction;

    private bool _isDirty = true;

    private MeshRenderer? _mr;

    private MeshVolume? _collider;

    public MeshRenderer? Renderer => _mr;

    /// <summary>The renderer holds the mesh as well as drawing it.</summary>
    public MeshRenderer? MeshFilter => _mr;

    public Mesh? Mesh
    {
        get => _mesh;
        set
        {
            if (Setter.Changed(ref _mesh, value))
                MarkChanged();
        }
    }

    /// <summary>Each axis is at least 0.01; a change smaller than 1e-5 counts as none.</summary>
    public Vector3 MeshScale
    {
        get => _meshScale;
        set
        {
            value = Vector3.Max(Refuse.NotFinite(value, nameof(MeshScale)), new Vector3(SmallestScale));
            if (Vector3.DistanceSquared(value, _meshScale) < 1e-10f)
                return;
            _meshScale = value;
            MarkChanged();
        }
    }

    public Mode TileMode
    {
        get => _mode;
        set
        {
            if (Setter.Changed(ref _mode, value))
                MarkChanged();
        }
    }

    public Direction TileDirection
    {
        get => _direction;
        set
        {
            if (Setter.Changed(ref _direction, value))
                MarkChanged();
        }
    }

    private static Buffers Shared => SharedBuffers.Value;

    public static Vector3 LocalToWorld(Axis a, Vector3 local) =>
        a.forward * local.X + a.up * local.Y + a.right * local.Z;

    public void EnsureInitialization()
    {
        if (_mr is null)
            _mr = Get<MeshRenderer>();
    }

    /// <summary>Marks the line for rebuilding without waking it: a rebuild follows at the next request that does.</summary>
    public void SetDirty() => _isDirty = true;

    public void ReconstructImmediate() => FrameStep();

    /// <summary>Levels the tangents at both ends of the path.</summary>
    public void AlignEndPoints()
    {
        var points = path!.Points;
        Level(ref points.array[0]);
        Level(ref points.array[points.Count - 1]);

        static void Level(ref BezierPath3D.Point point)
        {
            point.leftControl.Y = point.position.Y;
            point.rightControl.Y = point.position.Y;
        }
    }

    protected override void OnCreate()
    {
        EnsureInitialization();
        Enabled = false;
        if (reconstructOnCreate)
            Reconstruct();
    }

    protected override void Tick() => FrameStep();

    private void FrameStep()
    {
        if (_isDirty)
        {
            _isDirty = false;
            Reconstruct();
        }
        Enabled = false;
    }

    private void MarkChanged()
    {
        _isDirty = true;
        Enabled = true;
    }

    private void Reconstruct()
    {
        if (path is null || path.Points.Count < 2)
        {
            if (_mr is not null)
                _mr.Enabled = false;
            return;
        }
        if (_mesh is null)
            return;
        _collider = Get<MeshVolume>();
        if (_mr is { Enabled: false })
            _mr.Enabled = true;

        var shared = Shared;
        shared.Source.FillValues(_mesh);
        RemapAxes(shared.Source);
        EnsureInitialization();
        var bounds = shared.Source.CalculateBounds();
        if (bounds.Size.X <= 0)
        {
            shared.Source.Clear();
            return;
        }
        shared.SortVertices();
        Walk(shared, bounds);

        var renderer = _mr ?? SceneObject.Add<MeshRenderer>();
        _mr = renderer;
        var mesh = renderer.Mesh ??= new Mesh { Name = "line" };
        shared.Output.BuildMesh(mesh);
        shared.Output.Clear();
        shared.Source.Clear();
        if (_collider is not null)
            _collider.Mesh = mesh;
    }

    /// <summary>Places the source's vertices along the path, copy after copy, until the path ends.</summary>
    private void Walk(Buffers shared, Bounds bounds)
    {
        var hasNormals = shared.Source.normals.Count > 0;
        var walk = new MeshEnumerator(bounds, _meshScale);
        var cursor = path!.GetEnumerator(1);
        cursor.MoveForward(0);
        var frame = new Axis(cursor.CurrentDirection, cursor.CurrentNormal);
        while (true)
        {
            walk.MoveNext();
            if (walk.CurrentDistance > 0)
            {
                if (!cursor.MoveForward(walk.CurrentDistance))
                    break;
                frame = new Axis(cursor.CurrentDirection, cursor.CurrentNormal);
            }
            var local = walk.LastVertex;
            walk.LastVertex = cursor.CurrentPoint + frame.up * local.Y + frame.right * local.Z;
            if (hasNormals)
            {
                var n = walk.LastNormal;
                walk.LastNormal = frame.up * n.Y + frame.right * n.Z + frame.forward * n.X;
            }
        }
        walk.Finish();
    }

    /// <summary>Turns the source so that its tiling axis is x.</summary>
    private void RemapAxes(MeshBuilder source)
    {
        if (_direction == Direction.X)
            return;
        Remap(source.vertices);
        Remap(source.normals);

        void Remap(List<Vector3> values)
        {
            for (var i = 0; i < values.Count; i++)
            {
                var v = values[i];
                values[i] = _direction == Direction.Z ? new Vector3(-v.Z, v.Y, v.X) : new Vector3(-v.Y, v.X, v.Z);
            }
        }
    }

    private sealed class Buffers
    {
        public readonly MeshBuilder Output = new();
        public readonly MeshBuilder Source = new();
        public readonly ExposedList<int> VertexOrder = new();
        public readonly ExposedList<int> VertexReverseMap = new();
        public readonly Comparer Comparer = new();

        /// <summary>Orders the source's vertices by x and records where each one landed.</summary>
        public void SortVertices()
        {
            var count = Source.vertices.Count;
            VertexOrder.SetCountFast(count);
            VertexReverseMap.SetCountFast(count);
            for (var i = 0; i < count; i++)
                VertexOrder.array[i] = i;
            Comparer.vertices = Source.vertices;
            Array.Sort(VertexOrder.array, 0, count, Comparer);
            for (var k = 0; k < count; k++)
                VertexReverseMap.array[VertexOrder.array[k]] = k;
        }
    }
}
