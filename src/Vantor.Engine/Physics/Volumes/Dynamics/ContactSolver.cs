namespace Vantor.Engine;

/// <summary>
/// Sequential impulses over the step's contacts and joints, started from the last step's impulses. Overlaps are pushed
/// apart by a separate velocity that moves the bodies but is forgotten after the step, so that resting stacks gain no
/// energy; bounces are given in a last pass from the speed of approach before the solve.
/// </summary>
internal sealed class ContactSolver
{
    // Each pass corrects only part of a stack's weight from the boxes above, and what a stack sinks before its impulses
    // carry that weight lies under the overlap that the push leaves alone. With ten passes a tower of ten 1 m boxes
    // came to rest 19 mm shorter and a pyramid of fifteen 1.3 mm; with sixteen, 12 and 0.4 mm, and as most islands of a
    // pile settle before the tenth pass, an awake pile of 1,000 costs a tenth more.
    private const int VelocityIterations = 16;

    // An island settles once a pass changes none of its impulses by more than this share of its largest pressing, after
    // at least this many passes. At a tenth of a thousandth, the top of a ten-box tower drifted a third more.
    private const float Settled = 1e-5f;
    private const int LeastIterations = 2;
    private const int PushIterations = 4;

    // Passes over an island's bouncing touches, each solved whole: a ball on a box on the floor passes between them.
    private const int BounceIterations = 4;

    // Overlap left alone so that resting contacts stay found, and the share of the rest pushed out in a step.
    private const float Slop = 0.005f;
    private const float PushRate = 0.2f;

    // Slower approaches than this do not bounce, or a resting body would jitter.
    private const float BounceThreshold = 1;

    // The share of the pressing by which friction must fall short before a touch counts as slipping: about half a degree.
    private const float SlipMargin = 0.01f;

    private SolverBody[] _bodies = new SolverBody[64];
    private Motion[] _motion = new Motion[64];
    private Motion[] _push = new Motion[64];
    private SolverContact[] _contacts = new SolverContact[64];
    private readonly List<ContactManifold> _manifolds = [];
    private readonly List<FixedJoint3D> _joints = [];
    private readonly List<int> _bouncing = [];

    // The islands of the step: by group, its island's number; by touch, its island; the touches' indices in island
    // order, and where each island's touches and joints start.
    private int[] _label = new int[64];
    private int[] _islandOf = new int[64];
    private int[] _order = new int[64];
    private int[] _contactStarts = new int[64];
    private int[] _jointStarts = new int[64];
    private FixedJoint3D[] _jointOrder = new FixedJoint3D[8];

    // The bodies of this step, in index order from 1; each body keeps its index, stamped with the step's solve.
    private readonly List<Body3D> _members = [];
    private int _solve;

    public int BodyCount { get; private set; }

    /// <summary>Whether an island without joints stops its passes once one changes nothing; else it takes them all.</summary>
    public bool StopsSettledIslands { get; set; } = true;

    /// <summary>The most passes over an island's touches and joints.</summary>
    public int Passes { get; set; } = VelocityIterations;

    /// <summary>The world's gravity in this step.</summary>
    public Vector3 Gravity { get; set; }

    public void Clear()
    {
        _manifolds.Clear();
        _joints.Clear();
        _members.Clear();
        _solve++;
        BodyCount = 1;
        (_bodies[0], _motion[0], _push[0]) = (default, default, default);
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

    /// <summary>Numbers a moving body before its touches come.</summary>
    public void Take(Body3D body) => IndexOf(body);

    public ref SolverBody BodyAt(int index) => ref _bodies[index];

    public ref Motion MotionAt(int index) => ref _motion[index];

    public void Solve(float seconds, Islands groups)
    {
        int count = _manifolds.Count;
        if (_contacts.Length < count)
        {
            _contacts = new SolverContact[count * 2];
            _order = new int[count * 2];
        }
        int islands = GroupByIsland(groups);
        Span<SolverContact> contacts = _contacts.AsSpan(0, count);
        for (int i = 0; i < count; i++)
            Prepare(ref contacts[i], _manifolds[_order[i]], seconds);
        foreach (FixedJoint3D joint in _joints)
            joint.Prepare(this, seconds);
        for (int island = 0; island < islands; island++)
        {
            int first = _contactStarts[island];
            SolveIsland(contacts[first.._contactStarts[island + 1]], _jointStarts[island], _jointStarts[island + 1]);
        }
        for (int i = 0; i < count; i++)
            Store(in contacts[i], _manifolds[_order[i]]);
    }

    /// <summary>
    /// Every pass over one island's touches and joints before the next island's. No impulse crosses from one island to
    /// another, so this is the same as passing over all the touches at once, in the order they came; but each island
    /// stops on its own once a pass leaves its impulses as they were. Most towers of a resting pile of 1,000 or 4,000
    /// bodies settle well before the last pass, which takes a sixth off the solver's time. An island with a joint takes
    /// every pass.
    /// </summary>
    private void SolveIsland(Span<SolverContact> contacts, int firstJoint, int endJoint)
    {
        for (int i = 0; i < Passes; i++)
        {
            for (int j = firstJoint; j < endJoint; j++)
                _jointOrder[j].Solve(this);
            float change = 0;
            float largest = 0;
            for (int c = 0; c < contacts.Length; c++)
                SolveVelocity(ref contacts[c], ref change, ref largest);
            if (
                StopsSettledIslands
                && firstJoint == endJoint
                && i + 1 >= LeastIterations
                && change <= Settled * largest
            )
                break;
        }
        _bouncing.Clear();
        for (int c = 0; c < contacts.Length; c++)
        {
            if (contacts[c].Bounciness > 0)
                _bouncing.Add(c);
        }
        for (int i = 0; i < BounceIterations && _bouncing.Count > 0; i++)
        {
            foreach (int c in _bouncing)
                ApplyBounce(ref contacts[c]);
        }
        for (int i = 0; i < PushIterations; i++)
        {
            for (int c = 0; c < contacts.Length; c++)
                SolvePush(ref contacts[c]);
        }
    }

    /// <summary>
    /// Groups the touches and joints by the island of moving bodies they join, islands in the order of their first
    /// touch and each island's touches in the order they came; returns the number of islands. Bodies that do not move
    /// in the solver (the world, kinematic and sleeping ones) take no impulse, so they join nothing.
    /// </summary>
    private int GroupByIsland(Islands groups)
    {
        int count = _manifolds.Count;
        int islands = 0;
        if (_islandOf.Length < count + _joints.Count)
            _islandOf = new int[(count + _joints.Count) * 2];
        if (_label.Length < groups.Count)
            _label = new int[groups.Count * 2];
        Array.Fill(_label, -1, 0, groups.Count);
        for (int c = 0; c < count; c++)
        {
            ContactManifold manifold = _manifolds[c];
            _islandOf[c] = Label(groups, manifold.BodyA is { IsMoving: true } a ? a : manifold.BodyB!, ref islands);
        }
        for (int j = 0; j < _joints.Count; j++)
            _islandOf[count + j] = Label(groups, _joints[j].Body!, ref islands);

        if (_contactStarts.Length < islands + 2)
        {
            _contactStarts = new int[(islands + 2) * 2];
            _jointStarts = new int[(islands + 2) * 2];
        }
        Array.Clear(_contactStarts, 0, islands + 2);
        Array.Clear(_jointStarts, 0, islands + 2);
        for (int c = 0; c < count; c++)
            _contactStarts[_islandOf[c] + 2]++;
        for (int j = 0; j < _joints.Count; j++)
            _jointStarts[_islandOf[count + j] + 2]++;
        for (int island = 2; island < islands + 2; island++)
        {
            _contactStarts[island] += _contactStarts[island - 1];
            _jointStarts[island] += _jointStarts[island - 1];
        }
        // Each start is counted one ahead while placing, and so ends as the start of the island.
        for (int c = 0; c < count; c++)
            _order[_contactStarts[_islandOf[c] + 1]++] = c;
        if (_jointOrder.Length < _joints.Count)
            _jointOrder = new FixedJoint3D[_joints.Count * 2];
        for (int j = 0; j < _joints.Count; j++)
            _jointOrder[_jointStarts[_islandOf[count + j] + 1]++] = _joints[j];
        return islands;
    }

    /// <summary>The number of a moving body's island, given in the order islands are first met.</summary>
    private int Label(Islands groups, Body3D body, ref int islands)
    {
        int group = groups.GroupOf(body);
        if (_label[group] < 0)
            _label[group] = islands++;
        return _label[group];
    }

    /// <summary>Writes the solved velocities back to the moving bodies.</summary>
    public void Finish()
    {
        for (int i = 0; i < _members.Count; i++)
        {
            if (_members[i].IsMoving)
                _members[i].SetVelocities(_motion[i + 1].Velocity, _motion[i + 1].Spin);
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
        _motion[index] = still ? default : new Motion { Velocity = body.Velocity, Spin = body.AngularVelocity };
        _push[index] = default;
        _bodies[index] = new SolverBody
        {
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
        body.SolverStamp == _solve ? (_push[body.SolverIndex].Velocity, _push[body.SolverIndex].Spin) : default;

    private int Next()
    {
        if (BodyCount == _bodies.Length)
        {
            Array.Resize(ref _bodies, BodyCount * 2);
            Array.Resize(ref _motion, BodyCount * 2);
            Array.Resize(ref _push, BodyCount * 2);
        }
        return BodyCount++;
    }

    private void Prepare(ref SolverContact contact, ContactManifold manifold, float seconds)
    {
        int ia = manifold.IndexA;
        int ib = manifold.IndexB;
        ref SolverBody a = ref _bodies[ia];
        ref SolverBody b = ref _bodies[ib];
        ref Motion ma = ref _motion[ia];
        ref Motion mb = ref _motion[ib];
        (contact.A, contact.B, contact.Count, contact.First) = (ia, ib, manifold.Count, 0);
        (contact.StaticFriction, contact.DynamicFriction, contact.Bounciness) = (
            manifold.StaticFriction,
            manifold.DynamicFriction,
            manifold.Bounciness
        );
        Vector3 middle = Vector3.Zero;
        Vector3 normal = Vector3.Zero;
        for (int i = 0; i < manifold.Count; i++)
        {
            ref ManifoldPoint point = ref manifold.Points[i];
            ref ContactRow row = ref contact.Rows[i];
            Vector3 n = point.Normal;
            middle += point.Position;
            normal += n;
            Vector3 armA = ia == 0 ? Vector3.Zero : point.Position - a.Center;
            Vector3 armB = ib == 0 ? Vector3.Zero : point.Position - b.Center;
            row.Along = new Axis(ref a, ref b, armA, armB, n);
            row.Mass = InverseOf(row.Along.Resistance);
            row.Impulse = point.NormalImpulse;

            float approach = row.Along.Speed(ref ma, ref mb);
            // A point not yet touching may close its gap within the step, and no more.
            row.Target = point.Depth < 0 ? point.Depth / seconds : 0;
            row.Depth = point.Depth;
            row.Bounces = approach < -BounceThreshold && manifold.Bounciness > 0;
            (row.Bounce, row.BouncePush) = (0, 0);
            if (row.Bounces)
                Rebound(ref row, approach, Vector3.Dot(b.Gravity - a.Gravity, n), manifold.Bounciness, seconds);
            row.PushImpulse = 0;
            row.Along.Apply(ref ma, ref mb, row.Impulse);
        }

        middle /= manifold.Count;
        normal = normal.Normalized;
        contact.Normal = normal;
        Vector3 middleArmA = ia == 0 ? Vector3.Zero : middle - a.Center;
        Vector3 middleArmB = ib == 0 ? Vector3.Zero : middle - b.Center;
        // Friction is kept only along the surface as it lies now.
        Vector3 friction = manifold.Friction;
        (manifold.TangentA, manifold.TangentB) = Tangents(normal);
        contact.AcrossA = new Axis(ref a, ref b, middleArmA, middleArmB, manifold.TangentA);
        contact.AcrossB = new Axis(ref a, ref b, middleArmA, middleArmB, manifold.TangentB);
        contact.TangentMassA = InverseOf(contact.AcrossA.Resistance);
        contact.TangentMassB = InverseOf(contact.AcrossB.Resistance);
        contact.TwistA = Vector3.TransformNormal(normal, a.InverseInertia);
        contact.TwistB = Vector3.TransformNormal(normal, b.InverseInertia);
        contact.TwistMass = InverseOf(Vector3.Dot(normal, contact.TwistA) + Vector3.Dot(normal, contact.TwistB));
        float reach = 0;
        for (int i = 0; i < manifold.Count; i++)
            reach += Vector3.Distance(manifold.Points[i].Position, middle);
        contact.Reach = reach / manifold.Count;

        Vector3 bend = Bend(ib, middle, seconds) - Bend(ia, middle, seconds);
        contact.HeldA = -Vector3.Dot(bend, manifold.TangentA);
        contact.HeldB = -Vector3.Dot(bend, manifold.TangentB);
        contact.FrictionA = Vector3.Dot(friction, manifold.TangentA);
        contact.FrictionB = Vector3.Dot(friction, manifold.TangentB);
        contact.AcrossA.Apply(ref ma, ref mb, contact.FrictionA);
        contact.AcrossB.Apply(ref ma, ref mb, contact.FrictionB);
        contact.Twist = manifold.Twist;
        Twist(ref ma, ref mb, in contact, contact.Twist);
    }

    /// <summary>
    /// How much faster than its spin says a point of a body that cannot be pushed goes over the step: turning, the point
    /// goes round an arc, whose chord bends in towards the axis, while a body held to its spin's speed goes on along
    /// the tangent. A box on a table turning 1 rad/s, 1.2 m out, slid outwards by that difference in every step, some
    /// 12 mm a second, though friction held it many times over.
    /// </summary>
    private Vector3 Bend(int index, Vector3 point, float seconds)
    {
        if (index == 0 || _bodies[index].InverseMass != Vector3.Zero)
            return Vector3.Zero;
        Vector3 spin = _motion[index].Spin;
        float rate = spin.Length();
        if (rate * seconds < 1e-6f)
            return Vector3.Zero;
        Vector3 arm = point - _bodies[index].Center;
        Vector3 turned = Vector3.Transform(arm, Quaternion.CreateFromAxisAngle(spin / rate, rate * seconds));
        return (turned - arm) / seconds - Vector3.Cross(spin, arm);
    }

    /// <summary>Hands the impulses that the next step starts from back to the manifold, and whether it slipped.</summary>
    private static void Store(in SolverContact contact, ContactManifold manifold)
    {
        for (int i = 0; i < contact.Count; i++)
            manifold.Points[i].NormalImpulse = contact.Rows[i].Impulse;
        (manifold.FrictionA, manifold.FrictionB, manifold.Twist, manifold.Slipping) = (
            contact.FrictionA,
            contact.FrictionB,
            contact.Twist,
            contact.Slipping
        );
    }

    /// <summary>
    /// Normals first, starting from a different point in each pass so that no corner is always served first, then
    /// friction under the new pressing.
    /// </summary>
    private void SolveVelocity(ref SolverContact contact, ref float change, ref float largest)
    {
        ref Motion a = ref _motion[contact.A];
        ref Motion b = ref _motion[contact.B];
        float pressing = 0;
        int count = contact.Count;
        int first = contact.First;
        // The next pass starts one point on: counted here, as the pass's number modulo the count cost a division for
        // every touch in every pass.
        contact.First = first + 1 == count ? 0 : first + 1;
        for (int k = 0; k < count; k++)
        {
            int i = k + first;
            ref ContactRow row = ref contact.Rows[i < count ? i : i - count];
            float normalSpeed = row.Along.Speed(ref a, ref b);
            float impulse = Math.Max(row.Impulse - (normalSpeed - row.Target) * row.Mass, 0);
            row.Along.Apply(ref a, ref b, impulse - row.Impulse);
            change = Math.Max(change, MathF.Abs(impulse - row.Impulse));
            row.Impulse = impulse;
            pressing += impulse;
        }

        float speedA = contact.AcrossA.Speed(ref a, ref b) - contact.HeldA;
        float speedB = contact.AcrossB.Speed(ref a, ref b) - contact.HeldB;
        bool still = speedA * speedA + speedB * speedB < 0.01f;
        float limit = (still ? contact.StaticFriction : contact.DynamicFriction) * pressing;
        float totalA = contact.FrictionA - speedA * contact.TangentMassA;
        float totalB = contact.FrictionB - speedB * contact.TangentMassB;
        float total = totalA * totalA + totalB * totalB;
        // A little past the limit, so that rounding on a frictionless floor is no slide. A touch that presses nothing,
        // as a neighbour in reach 2 cm away, holds nothing and so slips at nothing.
        float hold = limit + SlipMargin * pressing;
        contact.Slipping = pressing > 0 && total > hold * hold;
        if (total > limit * limit)
        {
            float scale = limit / MathF.Sqrt(total);
            (totalA, totalB) = (totalA * scale, totalB * scale);
        }
        contact.AcrossA.Apply(ref a, ref b, totalA - contact.FrictionA);
        contact.AcrossB.Apply(ref a, ref b, totalB - contact.FrictionB);
        change = Math.Max(
            change,
            Math.Max(MathF.Abs(totalA - contact.FrictionA), MathF.Abs(totalB - contact.FrictionB))
        );
        largest = Math.Max(largest, pressing);
        (contact.FrictionA, contact.FrictionB) = (totalA, totalB);

        float twistLimit = limit * contact.Reach;
        float spin = Vector3.Dot(b.Spin - a.Spin, contact.Normal);
        float twist = Math.Clamp(contact.Twist - spin * contact.TwistMass, -twistLimit, twistLimit);
        Twist(ref a, ref b, in contact, twist - contact.Twist);
        change = Math.Max(change, MathF.Abs(twist - contact.Twist) / Math.Max(contact.Reach, 1e-3f));
        contact.Twist = twist;
    }

    private static void Twist(ref Motion a, ref Motion b, in SolverContact contact, float impulse)
    {
        a.Spin -= contact.TwistA * impulse;
        b.Spin += contact.TwistB * impulse;
    }

    /// <summary>
    /// Gives bouncing points their speed of rebound, and a point that met part way through the step the push that puts
    /// it where the rebound has carried it since. The points of one touch are solved together, each impulse with the
    /// others in view: taken one by one, a flat box landing on its four corners left the later ones short and turned a
    /// little at each bounce, and with bounciness 1 that grew until it wandered metres aside and landed on an edge.
    /// </summary>
    private void ApplyBounce(ref SolverContact contact)
    {
        ref Motion a = ref _motion[contact.A];
        ref Motion b = ref _motion[contact.B];
        ref Motion pushA = ref _push[contact.A];
        ref Motion pushB = ref _push[contact.B];
        Span<int> rows = stackalloc int[ContactSet.Kept];
        Span<float> wanted = stackalloc float[ContactSet.Kept];
        Span<float> impulses = stackalloc float[ContactSet.Kept];
        int count = 0;
        for (int i = 0; i < contact.Count; i++)
        {
            ref ContactRow row = ref contact.Rows[i];
            if (row.Bounces && row.Impulse > 0)
                rows[count++] = i;
        }
        // A point whose impulse would have to pull is let go, and the rest are solved again without it.
        while (count > 0)
        {
            for (int k = 0; k < count; k++)
            {
                ref ContactRow row = ref contact.Rows[rows[k]];
                wanted[k] = row.Bounce - row.Along.Speed(ref a, ref b);
            }
            SolveTogether(ref contact, rows[..count], wanted[..count], impulses[..count]);
            int pulling = -1;
            for (int k = 0; k < count; k++)
            {
                if (contact.Rows[rows[k]].Impulse + impulses[k] < 0)
                    pulling = k;
            }
            if (pulling < 0)
                break;
            ref ContactRow loose = ref contact.Rows[rows[pulling]];
            loose.Along.Apply(ref a, ref b, -loose.Impulse);
            loose.Impulse = 0;
            rows[pulling] = rows[--count];
        }
        for (int k = 0; k < count; k++)
        {
            ref ContactRow row = ref contact.Rows[rows[k]];
            row.Along.Apply(ref a, ref b, impulses[k]);
            row.Impulse += impulses[k];
        }

        int pushed = 0;
        for (int k = 0; k < count; k++)
        {
            ref ContactRow row = ref contact.Rows[rows[k]];
            if (row.BouncePush != 0)
            {
                rows[pushed] = rows[k];
                wanted[pushed++] = row.BouncePush - row.Along.Speed(ref pushA, ref pushB);
            }
        }
        if (pushed == 0)
            return;
        SolveTogether(ref contact, rows[..pushed], wanted[..pushed], impulses[..pushed]);
        for (int k = 0; k < pushed; k++)
            contact.Rows[rows[k]].Along.Apply(ref pushA, ref pushB, impulses[k]);
    }

    /// <summary>
    /// The impulses along some rows of a touch that change their speeds by what is wanted, all at once. The four
    /// corners of a face on a plane move only three ways between them, so the rows' matrix is singular there; a
    /// touch of ridge on the diagonal picks, of the impulses that do it, the smallest, which are even on even corners.
    /// </summary>
    private static void SolveTogether(
        ref SolverContact contact,
        ReadOnlySpan<int> rows,
        ReadOnlySpan<float> wanted,
        Span<float> impulses
    )
    {
        int n = rows.Length;
        Span<float> matrix = stackalloc float[ContactSet.Kept * ContactSet.Kept];
        float trace = 0;
        for (int i = 0; i < n; i++)
        {
            for (int j = 0; j < n; j++)
                matrix[i * n + j] = contact.Rows[rows[i]].Along.Response(in contact.Rows[rows[j]].Along);
            trace += matrix[i * n + i];
            impulses[i] = wanted[i];
        }
        float ridge = 1e-5f * trace / n;
        for (int i = 0; i < n; i++)
            matrix[i * n + i] += ridge;
        // Gauss-Jordan on a matrix that is symmetric and, with the ridge, positive definite: no pivoting is needed.
        for (int i = 0; i < n; i++)
        {
            float pivot = matrix[i * n + i];
            if (!(pivot > 1e-12f))
            {
                impulses[i] = 0;
                continue;
            }
            for (int r = 0; r < n; r++)
            {
                if (r == i)
                    continue;
                float factor = matrix[r * n + i] / pivot;
                if (factor == 0)
                    continue;
                for (int c = i; c < n; c++)
                    matrix[r * n + c] -= factor * matrix[i * n + c];
                impulses[r] -= factor * impulses[i];
            }
        }
        for (int i = 0; i < n; i++)
        {
            float pivot = matrix[i * n + i];
            impulses[i] = pivot > 1e-12f ? impulses[i] / pivot : 0;
        }
    }

    /// <summary>
    /// Works out a bounce as if the step's motion were continuous: the path through the poses at the ends of the steps
    /// is a parabola whose speed at a step's end is the stored one less half a step of gravity. On that path the point
    /// meets the surface part way through the step, at the speed it has then; it leaves at that speed times the
    /// bounciness and rises for the rest of the step. Taking the step's velocity as the speed of impact instead turns
    /// the body round above the surface it has not reached yet, and an apex misses by up to half a step of travel.
    /// </summary>
    private static void Rebound(ref ContactRow row, float approach, float gravity, float bounciness, float seconds)
    {
        float gap = Math.Max(-row.Depth, 0);
        float start = approach - gravity * seconds / 2;
        float root = MathF.Sqrt(Math.Max(start * start - 2 * gravity * gap, 0));
        float meet = gap > 0 && root - start > 1e-6f ? Math.Clamp(2 * gap / (root - start), 0, seconds) : 0;
        float leave = -bounciness * (start + gravity * meet);
        float after = seconds - meet;
        row.Bounce = leave + gravity * (seconds / 2 - meet);
        float end = leave * after + gravity * after * after / 2;
        row.BouncePush = gap > 0 ? (end - gap) / seconds - row.Bounce : 0;
    }

    private void SolvePush(ref SolverContact contact)
    {
        ref Motion a = ref _push[contact.A];
        ref Motion b = ref _push[contact.B];
        for (int i = 0; i < contact.Count; i++)
        {
            ref ContactRow row = ref contact.Rows[i];
            float wanted = PushRate / Clock.FixedDelta * Math.Max(row.Depth - Slop, 0);
            if (wanted <= 0)
                continue;
            float speed = row.Along.Speed(ref a, ref b);
            float impulse = Math.Max(row.PushImpulse - (speed - wanted) * row.Mass, 0);
            row.Along.Apply(ref a, ref b, impulse - row.PushImpulse);
            row.PushImpulse = impulse;
        }
    }

    public static Vector3 RelativeVelocity(ref Motion a, ref Motion b, Vector3 armA, Vector3 armB) =>
        b.Velocity + Vector3.Cross(b.Spin, armB) - a.Velocity - Vector3.Cross(a.Spin, armA);

    /// <summary>Gives the impulse to b and its opposite to a, each at its arm.</summary>
    public static void Apply(
        in SolverBody a,
        in SolverBody b,
        ref Motion ma,
        ref Motion mb,
        Vector3 armA,
        Vector3 armB,
        Vector3 impulse
    )
    {
        ma.Velocity -= a.InverseMass * impulse;
        ma.Spin -= Vector3.TransformNormal(Vector3.Cross(armA, impulse), a.InverseInertia);
        mb.Velocity += b.InverseMass * impulse;
        mb.Spin += Vector3.TransformNormal(Vector3.Cross(armB, impulse), b.InverseInertia);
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

/// <summary>What the solver reads of a body but never changes in a step: inverse mass by axis, inverse inertia.</summary>
internal struct SolverBody
{
    public Vector3 InverseMass;
    public Matrix4x4 InverseInertia;
    public Vector3 Center;

    /// <summary>The acceleration that gravity gives it, for bounces.</summary>
    public Vector3 Gravity;
}

/// <summary>
/// How a body moves in the solver's passes, in world axes; its push out of overlaps is kept the same way, apart.
/// </summary>
internal struct Motion
{
    public Vector3 Velocity;
    public Vector3 Spin;
}

/// <summary>A touch as the solver's passes take it: its points, its friction along the surface and its twist.</summary>
internal struct SolverContact
{
    public int A;
    public int B;
    public int Count;

    /// <summary>The point that the next pass starts from.</summary>
    public int First;
    public float StaticFriction;
    public float DynamicFriction;
    public float Bounciness;

    /// <summary>Whether friction, at its limit in the last pass, could not hold the touch.</summary>
    public bool Slipping;
    public float FrictionA;
    public float FrictionB;

    /// <summary>The speed along each tangent that friction holds the touch at: 0 but beside a turning kinematic body.</summary>
    public float HeldA;
    public float HeldB;
    public float TangentMassA;
    public float TangentMassB;
    public float Twist;
    public float TwistMass;
    public float Reach;
    public Vector3 Normal;

    /// <summary>How each body's spin answers a twist about the normal.</summary>
    public Vector3 TwistA;
    public Vector3 TwistB;
    public Axis AcrossA;
    public Axis AcrossB;
    public ContactRows Rows;
}

/// <summary>One point of a touch: its axis, its impulses and what its bounce asks.</summary>
internal struct ContactRow
{
    public Axis Along;
    public float Impulse;
    public float Mass;
    public float Target;
    public float PushImpulse;
    public float Depth;

    /// <summary>The normal speed a bounce leaves with, and the push that a bounce within the step adds.</summary>
    public float Bounce;
    public float BouncePush;
    public bool Bounces;
}

[System.Runtime.CompilerServices.InlineArray(ContactSet.Kept)]
internal struct ContactRows
{
    private ContactRow _row;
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

    /// <summary>How fast b moves away from a along the axis, at the arms: in velocity, or in push.</summary>
    public float Speed(ref Motion a, ref Motion b) =>
        Vector3.Dot(_direction, b.Velocity - a.Velocity)
        + Vector3.Dot(_angularB, b.Spin)
        - Vector3.Dot(_angularA, a.Spin);

    /// <summary>How fast b moves away from a along this axis after a unit impulse along another.</summary>
    public float Response(in Axis other) =>
        Vector3.Dot(_direction, other._linearB + other._linearA)
        + Vector3.Dot(_angularB, other._turnB)
        + Vector3.Dot(_angularA, other._turnA);

    /// <summary>Gives b the impulse along the axis and a its opposite.</summary>
    public void Apply(ref Motion a, ref Motion b, float impulse)
    {
        a.Velocity -= _linearA * impulse;
        a.Spin -= _turnA * impulse;
        b.Velocity += _linearB * impulse;
        b.Spin += _turnB * impulse;
    }
}
