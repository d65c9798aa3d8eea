namespace Vantor.Engine;

/// <summary>The moving side of the step, its phases named in <see cref="Step"/>: bodies, touches, the solver, sweeps and moves.</summary>
internal sealed partial class World3D
{
    // Points are looked for this far apart, and farther for fast bodies, so that the solver sees a touch coming.
    private const float SpeculativeMargin = 0.02f;

    // A group of bodies that has been calm this long falls asleep.
    private const float TimeToSleep = 0.5f;

    private readonly Dictionary<long, ContactManifold> _manifolds = new(PairKeys.Instance);
    private readonly Stack<ContactManifold> _spareManifolds = [];
    private readonly List<long> _stale = [];
    private readonly ContactSolver _solver = new();
    private readonly List<Body3D> _stepping = [];
    private readonly HashSet<(int, int)> _ignored = [];
    private readonly Islands _islands = new();
    private readonly HashSet<Collider3D> _warnedConcave = [];
    private int _step;

    public List<FixedJoint3D> Joints { get; } = [];

    /// <summary>
    /// Whether the solver stops an island's passes once they change nothing, as it always does in a game. It is turned
    /// off only to show what the early stop is worth against a solver that always takes all its passes: the bench times
    /// the piles both ways and runs the quality bench's towers, pyramid and heap both ways, so that the stop is kept
    /// only while they come to rest as with every pass (the towers' tops within 0.7 mm, the pyramid's boxes within 0.02
    /// degrees, the heap's top within 2 mm).
    /// </summary>
    internal bool StopsSettledIslands
    {
        get => _solver.StopsSettledIslands;
        set => _solver.StopsSettledIslands = value;
    }

    /// <summary>
    /// The most passes the solver takes over an island, sixteen as a game has it. The bench sets ten, with the early
    /// stop off, to time the solver on the work of one that always takes ten passes, as the other engine's does.
    /// </summary>
    internal int SolverPasses
    {
        get => _solver.Passes;
        set => _solver.Passes = value;
    }
    public Vector3 Gravity
    {
        get;
        set
        {
            if (FiniteInput.Accept(value, "Physics3D.Gravity"))
                field = value;
        }
    } = new(0, -9.81f, 0);

    public void Ignore(Collider3D a, Collider3D b, bool ignore)
    {
        var key = KeyOf(a, b);
        if (ignore)
            _ignored.Add(key);
        else
            _ignored.Remove(key);
    }

    public bool IsIgnored(Collider3D a, Collider3D b) => _ignored.Count > 0 && _ignored.Contains(KeyOf(a, b));

    private static (int, int) KeyOf(Collider3D a, Collider3D b) =>
        a.InstanceId < b.InstanceId ? (a.InstanceId, b.InstanceId) : (b.InstanceId, a.InstanceId);

    /// <summary>Whether two colliders may push each other or overlap at all.</summary>
    private bool MayMeet(Collider3D a, Collider3D b)
    {
        Body3D? bodyA = a.AttachedBody;
        Body3D? bodyB = b.AttachedBody;
        if (a == b || (bodyA is not null && bodyA == bodyB))
            return false;
        if (!Layers.Meet(a.SceneObject.Layer, b.SceneObject.Layer) || IsIgnored(a, b))
            return false;
        if (Joints.Count > 0 && bodyA is not null && bodyB is not null)
        {
            foreach (FixedJoint3D joint in Joints)
            {
                if (
                    !joint.EnableCollision
                    && (
                        (joint.Body == bodyA && joint.ConnectedBody == bodyB)
                        || (joint.Body == bodyB && joint.ConnectedBody == bodyA)
                    )
                )
                    return false;
            }
        }
        return true;
    }

    /// <summary>Readies each body for the step, and numbers the moving ones for the solver in the order it walks them.</summary>
    private void BeginBodies(float seconds)
    {
        _step++;
        _stepping.Clear();
        Bodies.ForEach(_collectBody);
        _solver.Clear();
        _solver.Gravity = Gravity;
        foreach (Body3D body in _stepping)
        {
            body.BeginStep(seconds, Gravity);
            if (body.IsMoving)
                _solver.Take(body);
        }
    }

    /// <summary>Joined bodies wake together.</summary>
    private void WakeJoined()
    {
        foreach (FixedJoint3D joint in Joints)
        {
            if (joint.Body is { } body && (body.IsMoving || joint.ConnectedBody is { IsMoving: true }))
            {
                body.WakeUp();
                joint.ConnectedBody?.WakeUp();
            }
        }
    }

    /// <summary>Hands the step's touches and joints of moving bodies to the solver, solves them and takes the result.</summary>
    private void Solve(float seconds)
    {
        foreach (ContactManifold manifold in _manifolds.Values)
        {
            if (
                manifold.Step == _step
                && (manifold.BodyA is { IsMoving: true } || manifold.BodyB is { IsMoving: true })
            )
                _solver.Add(manifold);
        }
        foreach (FixedJoint3D joint in Joints)
        {
            if (joint.Body is { IsMoving: true } body)
            {
                joint.Anchor(body);
                _solver.Add(joint);
            }
        }
        _solver.Solve(seconds, _islands);
        _solver.Finish();
        foreach (FixedJoint3D joint in Joints)
        {
            if (joint.Body is { IsMoving: true })
                joint.Finish(seconds);
        }
    }

    /// <summary>Moves each body over the step, a fast one as far as its sweep allows, and writes its transform.</summary>
    private void MoveBodies(float seconds)
    {
        foreach (Body3D body in _stepping)
        {
            var (push, turnPush) = _solver.PushOf(body);
            float reach = body.IsMoving && body.ContinuousDetection ? Reach(body, push, seconds) : 1;
            body.Integrate(seconds * reach, push, turnPush, seconds);
            body.EndStep();
            body.WritePose();
        }
    }

    private void FindManifolds(float seconds)
    {
        PairMovers(seconds);

        _stale.Clear();
        foreach ((long key, ContactManifold manifold) in _manifolds)
        {
            bool kept =
                manifold.Step == _step
                || (!Moves(manifold.BodyA) && !Moves(manifold.BodyB) && manifold.A.Proxy >= 0 && manifold.B.Proxy >= 0);
            if (!kept)
                _stale.Add(key);
        }
        foreach (long key in _stale)
        {
            _manifolds.Remove(key, out ContactManifold? manifold);
            // A touch dropped because one side left the world, as a floor switched off or destroyed under a sleeping
            // box, took the box's support with it: asleep, the box had stayed in the air where the floor was.
            if (manifold!.A.Proxy < 0 || manifold.B.Proxy < 0)
            {
                manifold.BodyA?.WakeUp();
                manifold.BodyB?.WakeUp();
            }
            _spareManifolds.Push(manifold);
        }
    }

    private static bool Moves(Body3D? body) =>
        body is not null
        && (
            body.IsMoving
            || (!body.IsDynamic && (body.Velocity != Vector3.Zero || body.AngularVelocity != Vector3.Zero))
        );

    /// <summary>A concave mesh cannot be carried by a dynamic body: it is left out of the solver, and said so once.</summary>
    private bool LeftOut(Collider3D collider)
    {
        // Only a concave mesh is kept as triangles; asking the shape spares a type test in every pair.
        if (collider.Shape.Kind != ShapeKind.Triangles || collider.AttachedBody is not { IsDynamic: true })
            return false;
        if (_warnedConcave.Add(collider))
            Log.Warning(
                $"MeshVolume on '{collider.SceneObject.Name}': a concave mesh on a dynamic body pushes nothing; make it convex."
            );
        return true;
    }

    private void Pair(Collider3D collider, Collider3D other, float seconds, ref KeptPair pair)
    {
        if (other.IsTrigger || other.Proxy < 0 || !MayMeet(collider, other) || LeftOut(other))
            return;
        Body3D? body = collider.AttachedBody;
        Body3D? otherBody = other.AttachedBody;
        if (body is { IsDynamic: false } && otherBody is not { IsDynamic: true })
            return;
        if (otherBody is { IsMoving: true } && other.Slot < collider.Slot && body is { IsMoving: true })
            return;
        if (collider.Shape.Kind == ShapeKind.Triangles && other.Shape.Kind == ShapeKind.Triangles)
            return;

        (Collider3D a, Collider3D b) = collider.Slot < other.Slot ? (collider, other) : (other, collider);
        long key = ((long)a.Slot << 32) | (uint)b.Slot;
        _manifolds.TryGetValue(key, out ContactManifold? manifold);
        if (manifold?.Step == _step)
            return;

        float speed = (body?.Velocity.Length() ?? 0) + (otherBody?.Velocity.Length() ?? 0);
        _scratch.Clear();
        Narrowphase.NearTriangles? near =
            a.Shape.Kind == ShapeKind.Triangles || b.Shape.Kind == ShapeKind.Triangles
                ? pair.Triangles ??= new Narrowphase.NearTriangles()
                : null;
        if (!Narrowphase.Collide(a.Shape, b.Shape, SpeculativeMargin + speed * seconds, _scratch, near))
        {
            if (manifold is not null)
                manifold.Step = -1;
            return;
        }
        if (manifold is null || manifold.A != a || manifold.B != b)
        {
            manifold = _spareManifolds.TryPop(out ContactManifold? spare) ? spare : new ContactManifold();
            manifold.Begin(a, b);
            _manifolds[key] = manifold;
        }
        manifold.Update(_scratch);
        manifold.Step = _step;
        if (otherBody is { IsDynamic: true, IsSleeping: true })
            otherBody.WakeUp();
        if (body is { IsDynamic: true, IsSleeping: true })
            body.WakeUp();
    }

    /// <summary>
    /// The share of its step's travel that a fast body may make before it would pass into something it did not see
    /// coming: its solid core is swept along the travel against all but other moving bodies.
    /// </summary>
    private float Reach(Body3D body, Vector3 push, float seconds)
    {
        Vector3 travel = (body.Velocity + push) * seconds;
        float distance = travel.Length();
        if (distance < 1e-4f)
            return 1;
        Vector3 direction = travel / distance;
        float reach = distance;
        foreach (Collider3D collider in body.Colliders)
        {
            if (collider.IsTrigger || collider.Proxy < 0)
                continue;
            var (a, b, radius) = Core(collider.Shape);
            if (distance <= radius)
                continue;
            var sweeper = new Sweeper(this, collider, a, b, radius, direction);
            _tree.Cast((a + b) / 2, direction, reach, Vector3.Abs(b - a) / 2 + new Vector3(radius), ref sweeper);
            reach = Math.Min(reach, sweeper.Distance);
        }
        // The body stops a little short, so that the next step finds the touch with room to spare.
        return reach >= distance ? 1 : Math.Max(reach - 0.01f, 0) / distance;
    }

    /// <summary>The round core that a shape's sweep stands for: itself for spheres and capsules, else its inner ball.</summary>
    private static (Vector3 A, Vector3 B, float Radius) Core(VolumeShape shape)
    {
        if (shape.Kind == ShapeKind.Round)
            return (shape.A, shape.B, shape.Radius);
        float inner = float.PositiveInfinity;
        PlacedPolyhedron solid = shape.Solid;
        for (int i = 0; i < solid.Normals.Length; i++)
            inner = Math.Min(inner, solid.Offsets[i] - Vector3.Dot(solid.Normals[i], solid.Centroid));
        return (solid.Centroid, solid.Centroid, Math.Max(inner, 0));
    }

    private struct Sweeper(World3D world, Collider3D collider, Vector3 a, Vector3 b, float radius, Vector3 direction)
        : VolumeTree.IRayVisitor
    {
        public float Distance { get; private set; } = float.PositiveInfinity;

        public float Visit(int item, float maxDistance)
        {
            Collider3D other = world.ColliderIn(item);
            if (other.IsTrigger || other.AttachedBody is { IsMoving: true } || !world.MayMeet(collider, other))
                return maxDistance;
            if (
                ShapeCast.Sweep(other.Shape, a, b, radius, direction, maxDistance, out float distance, out _, out _)
                && distance < Distance
            )
                Distance = distance;
            return Math.Min(maxDistance, Distance);
        }
    }
}
