namespace Vantor.Engine;

/// <summary>
/// Walks its object over the navigation meshes to a destination, at each physics step, keeping out of other agents'
/// way. A disabled agent stands where it is and is not planned for.
/// </summary>
public sealed partial class NavAgent : Component
{
    private readonly NavPath _path = new();

    private Vector3? _destination;

    private Vector3 _velocity;

    private bool _pathPending;

    /// <summary>The speed an agent walks at unless set otherwise, in metres a second.</summary>
    internal const float DefaultSpeed = 3.5f;

    public float Speed
    {
        get;
        set => field = Finite(value, field, "speed");
    } = DefaultSpeed;

    /// <summary>Degrees a second.</summary>
    public float AngularSpeed
    {
        get;
        set => field = Finite(value, field, "angular speed");
    } = 360f;

    public float Acceleration
    {
        get;
        set => field = Finite(value, field, "acceleration");
    } = 8f;
    public float Radius { get; set; } = 0.4f;
    public float Height { get; set; } = 2f;

    /// <summary>How near the end of its path the agent stops.</summary>
    public float StoppingDistance
    {
        get;
        set => field = Finite(value, field, "stopping distance");
    }
    public int AreaMask { get; set; } = NavAreas.AllAreas;

    /// <summary>Turns the object to face where it walks.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>
    /// A stopped agent keeps its path, and keeps planning it, but does not walk it; a velocity set from outside still
    /// moves it.
    /// </summary>
    public bool IsStopped { get; set; }

    /// <summary>
    /// The farthest a destination may lie from the origin on any axis: far beyond any mesh, as colliders are held to, and
    /// near enough that the planner's grid can still place it.
    /// </summary>
    public const float FarthestDestination = 1e6f;

    /// <summary>The mesh it stands on, if any, and its polygon there.</summary>
    internal NavMeshData? Mesh => _mesh;
    internal int MeshPolygon => _polygon;

    /// <summary>The destination asked for, or the agent's own position when none is.</summary>
    public Vector3 Destination
    {
        get => _destination ?? Transform.Position;
        set => SetDestination(value);
    }

    /// <summary>True from a new destination until its path is planned, at the next physics step.</summary>
    public bool PathPending => _pathPending;
    public bool HasPath => _path.Corners.Count > 0;
    public NavPathStatus PathStatus => _path.Status;
    public bool IsOnNavMesh => _mesh is not null;

    /// <summary>The corners still ahead, the first being the agent's own position.</summary>
    public IReadOnlyList<Vector3> Corners => _path.Corners;

    /// <summary>Along the corners; infinite while a path is pending, 0 with no path.</summary>
    public float RemainingDistance => _pathPending ? float.PositiveInfinity : _path.Length;

    /// <summary>
    /// With no path, or stopped, a velocity set here is kept: the agent walks it along the mesh. One that is not finite
    /// is refused.
    /// </summary>
    public Vector3 Velocity
    {
        get => _velocity;
        set
        {
            if (!float.IsFinite(value.X + value.Y + value.Z))
            {
                Refused("velocity", value, _velocity);
                return;
            }
            _velocity = value;
            _freeVelocity = value;
        }
    }

    /// <summary>
    /// Plans to a destination at the next step. False while off every mesh, and for a point that is not finite or lies
    /// beyond <see cref="FarthestDestination"/>.
    /// </summary>
    public bool SetDestination(Vector3 destination)
    {
        if (
            !float.IsFinite(destination.X + destination.Y + destination.Z)
            || MathF.Max(MathF.Abs(destination.X), MathF.Max(MathF.Abs(destination.Y), MathF.Abs(destination.Z)))
                > FarthestDestination
        )
        {
            Log.Warning(
                $"The navigation agent {SceneObject.Path} was sent to {destination}; it keeps its destination."
            );
            return false;
        }
        _destination = destination;
        _pathPending = true;
        _reachedEnd = false;
        _sincePlan = 0;
        return _mesh is not null
            || NavWorld.Current.Nearest(Transform.Position, SearchExtents, AreaMask, out _, out _) is not null;
    }

    public void ResetPath()
    {
        _destination = null;
        _pathPending = false;
        _reachedEnd = false;
        _path.Clear();
        _freeVelocity = Vector3.Zero;
    }

    /// <summary>Moves the agent onto the mesh at the nearest point to a position, without a path.</summary>
    public bool Warp(Vector3 position)
    {
        ResetPath();
        _velocity = Vector3.Zero;
        _mesh = NavWorld.Current.Nearest(position, SearchExtents, AreaMask, out _polygon, out Vector3 onMesh);
        _meshVersion = NavWorld.Current.Version;
        Transform.Position = _mesh is null ? position : onMesh;
        _warnedOffMesh = false;
        return _mesh is not null;
    }

    /// <summary>A designer's number, or the one it had when the new one is not finite, which would spread to the position.</summary>
    private float Finite(float value, float kept, string name)
    {
        if (float.IsFinite(value))
            return value;
        Refused(name, value, kept);
        return kept;
    }

    private void Refused<T>(string name, T value, T kept) =>
        Log.Warning(
            // An initialiser sets the numbers before the agent is added to anything.
            $"The navigation agent {(SceneObject is null ? "on no object yet" : SceneObject.Path)} was given {("aeiou".Contains(name[0]) ? "an" : "a")} {name} of "
                + $"{value}; it keeps {kept}."
        );

    protected override void OnActivate() => NavCrowd.Current.Add(this);

    protected override void OnDeactivate()
    {
        NavCrowd.Current.Remove(this);
        _velocity = Vector3.Zero;
    }
}
