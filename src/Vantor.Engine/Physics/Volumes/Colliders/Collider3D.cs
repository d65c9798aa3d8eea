namespace Vantor.Engine;

/// <summary>
/// A solid or trigger shape. It follows its object's pose and scale, and belongs to the nearest <see cref="Body3D"/> at
/// or above it; without one it is scenery.
/// </summary>
public abstract class Collider3D : Component, IPoseWatcher
{
    private readonly VolumeShape _shape = new();
    private int _shapedPose = -1;
    private int _shapedVersion = -1;
    private bool _valid;
    private int _version;
    private string? _reported;

    public Vector3 Center
    {
        get;
        set
        {
            if (FiniteInput.Accept(value, this, "centre"))
                Change(ref field, value);
        }
    }

    public bool IsTrigger
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            // Scenery pairs with scenery only as a trigger, so it looks for its neighbours again.
            if (Slot >= 0)
            {
                World3D.Current.LeafMoved(this);
                World3D.Current.MarkChanged();
            }
        }
    }

    /// <summary>Null takes the default: friction 0.6 and no bounce.</summary>
    public PhysicsMaterial3D? Material { get; set; }

    public Body3D? Body => this.FindInParents<Body3D>();

    /// <summary>The box around the shape in the world; empty for a shape that cannot be built.</summary>
    public Bounds Bounds => RefreshShape() ? _shape.Box.ToBounds() : default;

    /// <summary>The world position of the shape's centre.</summary>
    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    public Quaternion WorldRotation => Transform.Rotation;

    /// <summary>The shape as the tests read it, at the object's present pose.</summary>
    internal VolumeShape Shape => _shape;

    /// <summary>The leaf of the world's tree that holds it, or -1.</summary>
    internal int Proxy { get; set; } = -1;

    /// <summary>Its place in the world's table while it is active, or -1.</summary>
    internal int Slot { get; set; } = -1;

    /// <summary>Whether the last <see cref="RefreshShape"/> rebuilt the shape.</summary>
    internal bool Reshaped { get; private set; }

    /// <summary>Whether the world ever kept a touch of it, which must end when it goes.</summary>
    internal bool Tracked { get; set; }

    /// <summary>Whether something hears its touches, as the world found at the component epoch it names.</summary>
    internal bool Heard { get; set; }
    internal int HeardAt { get; set; } = -1;

    /// <summary>Which lasting touches its objects hear, as the world found at the component epoch it names.</summary>
    internal World3D.LastingKinds Lasting { get; set; }
    internal int LastingAt { get; set; } = -1;

    /// <summary>The layer its object had when it last looked for neighbours in the tree.</summary>
    internal int PairedLayer { get; set; }

    /// <summary>What the world's tree was last told of its leaf.</summary>
    internal ulong TreeKinds { get; set; }

    /// <summary>The body it belonged to when the world last looked.</summary>
    internal Body3D? AttachedBody { get; set; }

    /// <summary>Grows with every change of a dimension, so that the shape is rebuilt.</summary>
    private protected int Version => _version;

    /// <summary>A point inside is its own closest point.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        if (!RefreshShape())
            return point;
        return _shape.Kind switch
        {
            ShapeKind.Round => ClosestOnRound(point),
            ShapeKind.Solid => Closest.SegmentToSolid(_shape.Solid, point, point, out _, out Vector3 onSolid, out _)
                ? onSolid
                : point,
            _ => ClosestOnTriangles(point),
        };
    }

    /// <summary>Sweeps a sphere (a ray, at radius 0) against this collider alone.</summary>
    public bool Cast(Ray ray, float radius, float maxDistance, out CastHit3D hit)
    {
        hit = default;
        if (!RefreshShape())
            return false;
        Vector3 direction = ray.Direction;
        if (
            !ShapeCast.Sweep(
                _shape,
                ray.Origin,
                ray.Origin,
                radius,
                direction,
                maxDistance,
                out float distance,
                out Vector3 normal,
                out Vector3 point
            )
        )
            return false;
        hit = new CastHit3D(this, point, normal, distance);
        return true;
    }

    /// <summary>
    /// Brings the shape up to the object's pose. False when the shape cannot be built, which is logged once for each
    /// problem, and such a collider takes no part in the world.
    /// </summary>
    internal bool RefreshShape()
    {
        int poseVersion = Transform.PoseVersion;
        Reshaped = _shapedVersion != CurrentVersion || poseVersion != _shapedPose;
        if (!Reshaped)
            return _valid;
        Matrix4x4 pose = Transform.LocalToWorld;
        (_shapedPose, _shapedVersion) = (poseVersion, CurrentVersion);
        string? problem = Problem ?? (Finite.Is(pose) ? null : "its object's pose is not a finite number");
        _valid = problem is null && Describe(_shape, Matrix4x4.CreateTranslation(Center) * pose, out problem);
        if (_valid && !Holdable(_shape.Box))
        {
            Vector3 size = _shape.Box.Max - _shape.Box.Min;
            (_valid, problem) = (false, $"it is {size} m across, past the {LargestSize} m that physics can hold");
        }
        if (!_valid && problem != _reported)
            Log.Error(
                $"{GetType().Name} on '{SceneObject.Name}': {problem}; it takes no part in physics until that is mended."
            );
        _reported = _valid ? null : problem;
        return _valid;
    }

    // In metres. Past this, squares of a size or an arm, as inertia and the solver's products take them, leave single
    // precision, and the shape's faults reach whatever it touches.
    private const float LargestSize = 1e6f;

    private static bool Holdable(in Aabb box)
    {
        Vector3 size = box.Max - box.Min;
        return Finite.Is(size) && size.X <= LargestSize && size.Y <= LargestSize && size.Z <= LargestSize;
    }

    /// <summary>What makes the dimensions unusable, if anything; their setters keep out what is no number.</summary>
    private protected virtual string? Problem => null;

    /// <summary>The version of what the shape is built from; a mesh's changes count too.</summary>
    private protected virtual int CurrentVersion => _version;

    /// <summary>Writes the shape for a pose whose translation is the shape's centre.</summary>
    private protected abstract bool Describe(VolumeShape shape, in Matrix4x4 pose, out string? problem);

    private protected void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        _version++;
        World3D.Current.MarkChanged();
    }

    /// <summary>The rotation of a pose without its scale.</summary>
    private protected static Quaternion RotationOf(in Matrix4x4 pose) =>
        Matrix4x4.Decompose(pose, out _, out Quaternion rotation, out _) ? rotation : Quaternion.Identity;

    protected override void OnActivate() => (_world = World3D.Current).Add(this);

    protected override void OnDeactivate() => World3D.Current.Remove(this);

    // The world it was added to, which its pose's changes are told to.
    private World3D? _world;

    /// <summary>Whether its pose changed since the world last placed it, and it waits in the world's list.</summary>
    internal bool Moved { get; set; }

    IPoseWatcher? IPoseWatcher.NextWatcher { get; set; }

    void IPoseWatcher.PoseChanged()
    {
        if (!Moved && Slot >= 0)
            _world?.Moved(this);
    }

    private Vector3 ClosestOnRound(Vector3 point)
    {
        Vector3 core = Closest.OnSegment(point, _shape.A, _shape.B);
        float distance = Vector3.Distance(core, point);
        return distance <= _shape.Radius ? point : Vector3.Lerp(core, point, _shape.Radius / distance);
    }

    private Vector3 ClosestOnTriangles(Vector3 point)
    {
        var triangle = new PlacedPolyhedron();
        Vector3 best = point;
        float bestDistance = float.PositiveInfinity;
        for (int i = 0; i < _shape.Triangles!.TriangleCount; i++)
        {
            if (!Narrowphase.PlaceTriangle(_shape, i, triangle))
                continue;
            Vector3 on = Closest.OnFace(triangle, 0, point);
            float distance = Vector3.DistanceSquared(on, point);
            if (distance < bestDistance)
                (best, bestDistance) = (on, distance);
        }
        return best;
    }
}
