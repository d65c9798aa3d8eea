namespace Vantor.Engine;

/// <summary>
/// Sequential impulses over the step's contacts and joints, started from the last step's impulses. Overlaps are pushed
/// apart by a separate velocity that moves the bodies but is forgotten after the step, so that resting stacks gain no
/// energy; bounces are given in a last pass from the speed of approach before the solve.
/// </summary>
internal sealed class ContactSolver
{
    private const int VelocityIterations = 10;
    private const int PushIterations = 4;

    // A box lands on several points at once; one pass over them leaves the later ones short of their bounce.
    private const int BounceIterations = 4;

    // Overlap left alone so that resting contacts stay found, and the share of the rest pushed out in a step.
    private const float Slop = 0.005f;
    private const float PushRate = 0.2f;

    // Slower approaches than this do not bounce, or a resting body would jitter.
    private const float BounceThreshold = 1;

    // The share of the pressing by which friction must fall short before a touch counts as slipping: about half a degree.
    private const float SlipMargin = 0.01f;

    private SolverBody[] _bodies = new SolverBody[64];
    private readonly List<ContactManifold> _manifolds = [];
    private readonly List<FixedJoint3D> _joints = [];
    private readonly List<ContactManifold> _bouncing = [];

    // The bodies of this step, in index order from 1; each body keeps its index, stamped with the step's solve.
    private readonly List<Body3D> _members = [];
    private int _solve;

    public int BodyCount { get; private set; }

    /// <summary>The world's gravity in this step.</summary>
    public Vector3 Gravity { get; set; }

    public void Clear()
    {
        _manifolds.Clear();
        _joints.Clear();
        _members.Clear();
        _solve++;
        BodyCount = 1;
        _bodies[0] = default;
    }

    public void Add(ContactManifold manifold)
    {
        if (manifold.Count == 0)
            return;
        manifold.IndexA = IndexOf(manifold.BodyA);
        manifold.IndexB = IndexOf(manifold.BodyB);
        _manifolds.Add(manifold);
    }

    public void Add(FixedJoint3D joint)
    {
        joint.IndexA = IndexOf(joint.Body);
        joint.IndexB = IndexOf(joint.ConnectedBody);
        _joints.Add(joint);
    }

    public ref SolverBody BodyAt(int index) => ref _bodies[index];

    public void Solve(float seconds)
    {
        foreach (ContactManifold manifold in _manifolds)
            Prepare(manifold, seconds);
        foreach (FixedJoint3D joint in _joints)
            joint.Prepare(this, seconds);

        for (int i = 0; i < VelocityIterations; i++)
        {
            foreach (FixedJoint3D joint in _joints)
                joint.Solve(this);
            foreach (ContactManifold manifold in _manifolds)
                SolveVelocity(manifold, i);
        }
        _bouncing.Clear();
        foreach (ContactManifold manifold in _manifolds)
        {
            if (manifold.Bounciness > 0)
                _bouncing.Add(manifold);
        }
        for (int i = 0; i < BounceIterations && _bouncing.Count > 0; i++)
        {
            foreach (ContactManifold manifold in _bouncing)
                ApplyBounce(manifold, seconds);
        }
        for (int i = 0; i < PushIterations; i++)
        {
            foreach (ContactManifold manifold in _manifolds)
                SolvePush(manifold);
        }
    }

    /// <summary>Writes the solved velocities back to the moving bodies.</summary>
    public void Finish()
    {
        for (int i = 0; i < _members.Count; i++)
        {
            if (_members[i].IsMoving)
                _members[i].SetVelocities(_bodies[i + 1].Velocity, _bodies[i + 1].Spin);
        }
    }

    /// <summary>Index 0 is the world, which never moves; a body that cannot be pushed keeps the velocity it moves at.</summary>
    private int IndexOf(Body3D? body)
    {
        if (body is null)
            return 0;
        if (body.SolverStamp == _solve)
            return body.SolverIndex;
        int index = Next();
        bool still = body.IsDynamic && !body.IsMoving;
        _bodies[index] = new SolverBody
        {
            Velocity = still ? Vector3.Zero : body.Velocity,
            Spin = still ? Vector3.Zero : body.AngularVelocity,
            InverseMass = body.InverseMass,
            InverseInertia = body.InverseInertiaWorld,
            Center = body.CenterOfMass,
            Gravity = body.IsMoving && body.UseGravity ? Gravity : Vector3.Zero,
        };
        (body.SolverStamp, body.SolverIndex) = (_solve, index);
        _members.Add(body);
        return index;
    }

    /// <summary>The push out of overlaps that the solver gave a body, or none.</summary>
    public (Vector3 Push, Vector3 TurnPush) PushOf(Body3D body) =>
        body.SolverStamp == _solve ? (_bodies[body.SolverIndex].Push, _bodies[body.SolverIndex].TurnPush) : default;

    private int Next()
    {
        if (BodyCount == _bodies.Length)
            Array.Resize(ref _bodies, BodyCount * 2);
        return BodyCount++;
    }

    private void Prepare(ContactManifold manifold, float seconds)
    {
        ref SolverBody a = ref _bodies[manifold.IndexA];
        ref SolverBody b = ref _bodies[manifold.IndexB];
        Vector3 middle = Vector3.Zero;
        Vector3 normal = Vector3.Zero;
        for (int i = 0; i < manifold.Count; i++)
        {
            ref ManifoldPoint point = ref manifold.Points[i];
            Vector3 n = point.Normal;
            middle += point.Position;
            normal += n;
            point.ArmA = manifold.IndexA == 0 ? Vector3.Zero : point.Position - a.Center;
            point.ArmB = manifold.IndexB == 0 ? Vector3.Zero : point.Position - b.Center;
            point.Along = new Axis(ref a, ref b, point.ArmA, point.ArmB, n);
            point.NormalMass = InverseOf(point.Along.Resistance);

            float approach = point.Along.Speed(ref a, ref b);
            // A point not yet touching may close its gap within the step, and no more.
            point.Target = point.Depth < 0 ? point.Depth / seconds : 0;
            point.Bounces = approach < -BounceThreshold && manifold.Bounciness > 0;
            if (point.Bounces)
                Rebound(ref point, approach, Vector3.Dot(b.Gravity - a.Gravity, n), manifold.Bounciness, seconds);
            point.PushImpulse = 0;
            point.Along.Apply(ref a, ref b, point.NormalImpulse);
        }

        middle /= manifold.Count;
        normal = normal.Normalized;
        manifold.Middle = middle;
        manifold.Normal = normal;
        manifold.ArmA = manifold.IndexA == 0 ? Vector3.Zero : middle - a.Center;
        manifold.ArmB = manifold.IndexB == 0 ? Vector3.Zero : middle - b.Center;
        // Friction is kept only along the surface as it lies now.
        Vector3 friction = manifold.Friction;
        (manifold.TangentA, manifold.TangentB) = Tangents(normal);
        manifold.AcrossA = new Axis(ref a, ref b, manifold.ArmA, manifold.ArmB, manifold.TangentA);
        manifold.AcrossB = new Axis(ref a, ref b, manifold.ArmA, manifold.ArmB, manifold.TangentB);
        manifold.TangentMassA = InverseOf(manifold.AcrossA.Resistance);
        manifold.TangentMassB = InverseOf(manifold.AcrossB.Resistance);
        manifold.TwistA = Vector3.TransformNormal(normal, a.InverseInertia);
        manifold.TwistB = Vector3.TransformNormal(normal, b.InverseInertia);
        manifold.TwistMass = InverseOf(Vector3.Dot(normal, manifold.TwistA) + Vector3.Dot(normal, manifold.TwistB));
        float reach = 0;
        for (int i = 0; i < manifold.Count; i++)
            reach += Vector3.Distance(manifold.Points[i].Position, middle);
        manifold.Reach = reach / manifold.Count;

        manifold.FrictionA = Vector3.Dot(friction, manifold.TangentA);
        manifold.FrictionB = Vector3.Dot(friction, manifold.TangentB);
        manifold.AcrossA.Apply(ref a, ref b, manifold.FrictionA);
        manifold.AcrossB.Apply(ref a, ref b, manifold.FrictionB);
        Twist(ref a, ref b, manifold, manifold.Twist);
    }

    /// <summary>
    /// Normals first, starting from a different point in each pass so that no corner is always served first, then
    /// friction under the new pressing.
    /// </summary>
    private void SolveVelocity(ContactManifold manifold, int turn)
    {
        ref SolverBody a = ref _bodies[manifold.IndexA];
        ref SolverBody b = ref _bodies[manifold.IndexB];
        float pressing = 0;
        int count = manifold.Count;
        for (int k = 0; k < count; k++)
        {
            int i = k + turn % count;
            ref ManifoldPoint point = ref manifold.Points[i < count ? i : i - count];
            float normalSpeed = point.Along.Speed(ref a, ref b);
            float impulse = Math.Max(point.NormalImpulse - (normalSpeed - point.Target) * point.NormalMass, 0);
            point.Along.Apply(ref a, ref b, impulse - point.NormalImpulse);
            point.NormalImpulse = impulse;
            pressing += impulse;
        }

        float speedA = manifold.AcrossA.Speed(ref a, ref b);
        float speedB = manifold.AcrossB.Speed(ref a, ref b);
        bool still = speedA * speedA + speedB * speedB < 0.01f;
        float limit = (still ? manifold.StaticFriction : manifold.DynamicFriction) * pressing;
        float totalA = manifold.FrictionA - speedA * manifold.TangentMassA;
        float totalB = manifold.FrictionB - speedB * manifold.TangentMassB;
        float total = totalA * totalA + totalB * totalB;
        // A little past the limit, so that rounding on a frictionless floor is no slide.
        float hold = limit + SlipMargin * pressing;
        manifold.Slipping = total > hold * hold;
        if (total > limit * limit)
        {
            float scale = limit / MathF.Sqrt(total);
            (totalA, totalB) = (totalA * scale, totalB * scale);
        }
        manifold.AcrossA.Apply(ref a, ref b, totalA - manifold.FrictionA);
        manifold.AcrossB.Apply(ref a, ref b, totalB - manifold.FrictionB);
        (manifold.FrictionA, manifold.FrictionB) = (totalA, totalB);

        float twistLimit = limit * manifold.Reach;
        float spin = Vector3.Dot(b.Spin - a.Spin, manifold.Normal);
        float twist = Math.Clamp(manifold.Twist - spin * manifold.TwistMass, -twistLimit, twistLimit);
        Twist(ref a, ref b, manifold, twist - manifold.Twist);
        manifold.Twist = twist;
    }

    private static void Twist(ref SolverBody a, ref SolverBody b, ContactManifold manifold, float impulse)
    {
        a.Spin -= manifold.TwistA * impulse;
        b.Spin += manifold.TwistB * impulse;
    }

    /// <summary>
    /// Gives bouncing points their speed of rebound, and a point that met part way through the step the push that puts
    /// it where the rebound has carried it since.
    /// </summary>
    private void ApplyBounce(ContactManifold manifold, float seconds)
    {
        ref SolverBody a = ref _bodies[manifold.IndexA];
        ref SolverBody b = ref _bodies[manifold.IndexB];
        for (int i = 0; i < manifold.Count; i++)
        {
            ref ManifoldPoint point = ref manifold.Points[i];
            if (!point.Bounces || point.NormalImpulse <= 0)
                continue;
            float normalSpeed = point.Along.Speed(ref a, ref b);
            float impulse = Math.Max(point.NormalImpulse - (normalSpeed - point.Bounce) * point.NormalMass, 0);
            point.Along.Apply(ref a, ref b, impulse - point.NormalImpulse);
            point.NormalImpulse = impulse;
            if (point.BouncePush == 0)
                continue;
            float pushSpeed = point.Along.PushSpeed(ref a, ref b);
            point.Along.Push(ref a, ref b, (point.BouncePush - pushSpeed) * point.NormalMass);
        }
    }

    /// <summary>
    /// Works out a bounce as if the step's motion were continuous: the path through the poses at the ends of the steps
    /// is a parabola whose speed at a step's end is the stored one less half a step of gravity. On that path the point
    /// meets the surface part way through the step, at the speed it has then; it leaves at that speed times the
    /// bounciness and rises for the rest of the step. Taking the step's velocity as the speed of impact instead turns
    /// the body round above the surface it has not reached yet, and an apex misses by up to half a step of travel.
    /// </summary>
    private static void Rebound(ref ManifoldPoint point, float approach, float gravity, float bounciness, float seconds)
    {
        float gap = Math.Max(-point.Depth, 0);
        float start = approach - gravity * seconds / 2;
        float root = MathF.Sqrt(Math.Max(start * start - 2 * gravity * gap, 0));
        float meet = gap > 0 && root - start > 1e-6f ? Math.Clamp(2 * gap / (root - start), 0, seconds) : 0;
        float leave = -bounciness * (start + gravity * meet);
        float after = seconds - meet;
        point.Bounce = leave + gravity * (seconds / 2 - meet);
        float end = leave * after + gravity * after * after / 2;
        point.BouncePush = gap > 0 ? (end - gap) / seconds - point.Bounce : 0;
    }

    private void SolvePush(ContactManifold manifold)
    {
        ref SolverBody a = ref _bodies[manifold.IndexA];
        ref SolverBody b = ref _bodies[manifold.IndexB];
        for (int i = 0; i < manifold.Count; i++)
        {
            ref ManifoldPoint point = ref manifold.Points[i];
            float wanted = PushRate / Clock.FixedDelta * Math.Max(point.Depth - Slop, 0);
            if (wanted <= 0)
                continue;
            float speed = point.Along.PushSpeed(ref a, ref b);
            float impulse = Math.Max(point.PushImpulse - (speed - wanted) * point.NormalMass, 0);
            point.Along.Push(ref a, ref b, impulse - point.PushImpulse);
            point.PushImpulse = impulse;
        }
    }

    public static Vector3 RelativeVelocity(ref SolverBody a, ref SolverBody b, Vector3 armA, Vector3 armB) =>
        b.Velocity + Vector3.Cross(b.Spin, armB) - a.Velocity - Vector3.Cross(a.Spin, armA);

    /// <summary>Gives the impulse to b and its opposite to a, each at its arm.</summary>
    public static void Apply(ref SolverBody a, ref SolverBody b, Vector3 armA, Vector3 armB, Vector3 impulse)
    {
        a.Velocity -= a.InverseMass * impulse;
        a.Spin -= Vector3.TransformNormal(Vector3.Cross(armA, impulse), a.InverseInertia);
        b.Velocity += b.InverseMass * impulse;
        b.Spin += Vector3.TransformNormal(Vector3.Cross(armB, impulse), b.InverseInertia);
    }

    private static float InverseOf(float value) => value > 1e-12f ? 1 / value : 0;

    /// <summary>Two directions across a normal, the same for the same normal, so that friction carries over.</summary>
    public static (Vector3, Vector3) Tangents(Vector3 normal)
    {
        Vector3 helper = MathF.Abs(normal.X) < 0.57f ? Vector3.UnitX : Vector3.UnitY;
        Vector3 first = Vector3.Cross(normal, helper).Normalized;
        return (first, Vector3.Cross(normal, first));
    }
}

/// <summary>A body as the solver sees it: world velocities, inverse mass by axis and inverse inertia.</summary>
internal struct SolverBody
{
    public Vector3 Velocity;
    public Vector3 Spin;
    public Vector3 Push;
    public Vector3 TurnPush;
    public Vector3 InverseMass;
    public Matrix4x4 InverseInertia;
    public Vector3 Center;

    /// <summary>The acceleration that gravity gives it, for bounces.</summary>
    public Vector3 Gravity;
}

/// <summary>
/// One direction of a constraint between two bodies, with what each body's motion along it costs worked out once a
/// step: the solver's passes then take a few products a point rather than two matrix products and four crossings.
/// </summary>
internal readonly struct Axis
{
    private readonly Vector3 _direction;
    private readonly Vector3 _linearA;
    private readonly Vector3 _linearB;
    private readonly Vector3 _angularA;
    private readonly Vector3 _angularB;
    private readonly Vector3 _turnA;
    private readonly Vector3 _turnB;

    public Axis(ref SolverBody a, ref SolverBody b, Vector3 armA, Vector3 armB, Vector3 direction)
    {
        _direction = direction;
        _linearA = a.InverseMass * direction;
        _linearB = b.InverseMass * direction;
        _angularA = Vector3.Cross(armA, direction);
        _angularB = Vector3.Cross(armB, direction);
        _turnA = Vector3.TransformNormal(_angularA, a.InverseInertia);
        _turnB = Vector3.TransformNormal(_angularB, b.InverseInertia);
    }

    /// <summary>How hard the two bodies are to move apart along the axis: the inverse of its effective mass.</summary>
    public float Resistance =>
        Vector3.Dot(_direction, _linearA)
        + Vector3.Dot(_direction, _linearB)
        + Vector3.Dot(_angularA, _turnA)
        + Vector3.Dot(_angularB, _turnB);

    /// <summary>How fast b moves away from a along the axis, at the arms.</summary>
    public float Speed(ref SolverBody a, ref SolverBody b) =>
        Vector3.Dot(_direction, b.Velocity - a.Velocity)
        + Vector3.Dot(_angularB, b.Spin)
        - Vector3.Dot(_angularA, a.Spin);

    /// <summary>Gives b the impulse along the axis and a its opposite.</summary>
    public void Apply(ref SolverBody a, ref SolverBody b, float impulse)
    {
        a.Velocity -= _linearA * impulse;
        a.Spin -= _turnA * impulse;
        b.Velocity += _linearB * impulse;
        b.Spin += _turnB * impulse;
    }

    public float PushSpeed(ref SolverBody a, ref SolverBody b) =>
        Vector3.Dot(_direction, b.Push - a.Push)
        + Vector3.Dot(_angularB, b.TurnPush)
        - Vector3.Dot(_angularA, a.TurnPush);

    public void Push(ref SolverBody a, ref SolverBody b, float impulse)
    {
        a.Push -= _linearA * impulse;
        a.TurnPush -= _turnA * impulse;
        b.Push += _linearB * impulse;
        b.TurnPush += _turnB * impulse;
    }
}
