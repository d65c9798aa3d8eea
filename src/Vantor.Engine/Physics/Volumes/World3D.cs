using System.Runtime.InteropServices;

namespace Vantor.Engine;

/// <summary>The run's 3D colliders and bodies in a tree of boxes, their step, and the contacts between them.</summary>
internal sealed partial class World3D
{
    /// <summary>How far a leaf's box reaches past its shape, so that small moves leave the tree alone.</summary>
    private const float TreeMargin = 0.1f;

    /// <summary>
    /// The share of a trigger's half size that its leaf reaches past it. Each move of a leaf asks the tree for all its
    /// neighbours, and a sight sphere of 5.5 m that walks with its soldier had moved every other step.
    /// </summary>
    private const float TriggerMarginShare = 0.1f;

    private static readonly PerRun<World3D> Instance = new(() => new World3D());

    private readonly VolumeTree _tree = new();
    private readonly List<Collider3D?> _bySlot = [];
    private readonly Stack<int> _freeSlots = [];
    private readonly List<Collider3D> _colliders = [];

    // Touched only through Track, which marks each collider that a removal must end the touches of.
    private readonly ContactTracker<Collider3D, Touch> _contacts;
    private readonly ContactSet _scratch = new();
    private readonly List<Collider3D> _moved = [];

    // Whether any collider may look for touches that the solver does not make: a trigger or a kinematic body's. It is
    // counted again when a whole pass places every collider, and set when one joins a body.
    private bool _seekers;
    private int _syncedLayers = -1;
    private bool _changed = true;
    private readonly List<Collider3D> _meshVolumes = [];
    private TouchSlot[] _touchSlots = [];

    private readonly Action<Body3D> _collectBody;

    private World3D()
    {
        _collectBody = _stepping.Add;
        _contacts = new(
            (phase, first, second, touch) =>
            {
                // The sight spheres of a crowd hold thousands of lasting overlaps that nobody hears: they are passed
                // over here, before their detail is copied for each side.
                if (
                    phase == ContactPhase.Lasted
                    && !HearsLasting(first, touch.IsOverlap)
                    && !HearsLasting(second, touch.IsOverlap)
                )
                    return;
                Report(phase, first, second, touch, reversed: false);
                Report(phase, second, first, touch, reversed: true);
            }
        );
        FrameLoop.On(FramePhase.PhysicsSimulate, Step);
        FrameLoop.On(FramePhase.PhysicsContacts, Deliver);
        FrameLoop.On(FramePhase.Tweens, Show);
    }

    public static World3D Current => Instance.Value;

    public IReadOnlyList<Collider3D> Colliders => _colliders;
    public ActiveSet<Body3D> Bodies { get; } = new();
    public LayerMatrix Layers { get; } = new();

    /// <summary>Whether a collider that is disabled, deactivated or destroyed ends its overlaps and contacts aloud.</summary>
    public bool ReportsEndOnDisable { get; set; } = true;

    internal VolumeTree Tree => _tree;

    public Collider3D ColliderIn(int slot) => _bySlot[slot]!;

    public void Add(Collider3D collider)
    {
        int slot = _freeSlots.TryPop(out int free) ? free : _bySlot.Count;
        if (slot == _bySlot.Count)
            _bySlot.Add(collider);
        else
            _bySlot[slot] = collider;
        collider.Slot = slot;
        _colliders.Add(collider);
        collider.Transform.Watch(collider);
        if (collider is MeshVolume)
            _meshVolumes.Add(collider);
        _changed = true;
    }

    public void Remove(Collider3D collider)
    {
        if (collider.Slot < 0)
            return;
        if (collider.Proxy >= 0)
            _tree.Remove(collider.Proxy);
        collider.Proxy = -1;
        collider.Transform.Unwatch(collider);
        _bySlot[collider.Slot] = null;
        _freeSlots.Push(collider.Slot);
        collider.Slot = -1;
        _colliders.Remove(collider);
        Attach(collider, null);
        if (collider is MeshVolume)
            _meshVolumes.Remove(collider);
        // Only a collider whose touches were ever kept can have any to end: a pile's bodies, which nobody hears, leave
        // the walk over every kept touch for each one that goes.
        if (collider.Tracked)
            _contacts.Break(collider, ReportsEndOnDisable);
        _changed = true;
    }

    /// <summary>A dimension of a collider changed, or a body came or went.</summary>
    public void MarkChanged() => _changed = true;

    /// <summary>A collider's pose changed: the next synchronisation places it again.</summary>
    public void Moved(Collider3D collider)
    {
        collider.Moved = true;
        _moved.Add(collider);
    }

    /// <summary>
    /// Brings the shapes and the tree up to the present poses: those whose poses changed, or every one once a dimension,
    /// a body or a layer changed.
    /// </summary>
    public void Synchronise()
    {
        // A mesh that is edited in place says so only through its version, which its collider compares. Placing every
        // collider again for the sake of a floor's mesh took three fifths of a character's move among 200 boxes on it,
        // each move asking before it casts, and half of the step of 1,000 sleeping boxes.
        foreach (Collider3D mesh in _meshVolumes)
            Place(mesh);
        if (!_changed && _syncedLayers == SceneObject.LayerEpoch)
        {
            if (_moved.Count == 0)
                return;
            foreach (Collider3D collider in _moved)
            {
                collider.Moved = false;
                if (collider.Slot >= 0)
                    Place(collider);
            }
        }
        else
        {
            foreach (Collider3D collider in _colliders)
                Place(collider);
            foreach (Collider3D collider in _moved)
                collider.Moved = false;
            _seekers = _colliders.Exists(Seeks);
        }
        _moved.Clear();
        _tree.Refine();
        _syncedLayers = SceneObject.LayerEpoch;
        _changed = false;
    }

    private void Place(Collider3D collider)
    {
        bool valid = collider.RefreshShape();
        if ((_changed || collider.Reshaped) && collider.AttachedBody != collider.Body)
        {
            Attach(collider, collider.Body);
            // A body changes which of its neighbours matter: scenery is paired only with what has one.
            LeafMoved(collider);
            _seekers |= Seeks(collider);
        }
        if (!valid)
        {
            if (collider.Proxy >= 0)
                _tree.Remove(collider.Proxy);
            collider.Proxy = -1;
            return;
        }
        Aabb box = collider.Shape.Box;
        if (collider.Proxy >= 0 && collider.TreeKinds != KindsOf(collider))
            _tree.SetKinds(collider.Proxy, collider.TreeKinds = KindsOf(collider));
        if (collider.Proxy < 0)
        {
            collider.Proxy = _tree.Insert(
                box.Grown(MarginOf(collider)),
                collider.Slot,
                collider.TreeKinds = KindsOf(collider)
            );
            LeafMoved(collider);
        }
        else if (
            _tree.Move(
                collider.Proxy,
                box,
                MarginOf(collider),
                collider.AttachedBody?.Velocity * Clock.FixedDelta ?? Vector3.Zero
            )
        )
            LeafMoved(collider);
    }

    /// <summary>
    /// What the tree knows of a leaf, so that a query passes over whole subtrees it would refuse: its layer's bit, in
    /// the upper half for a trigger. A wall probe that skips triggers had walked past every sight sphere in its way.
    /// </summary>
    internal static ulong KindsOf(Collider3D collider) =>
        1UL << ((collider.SceneObject.Layer & 31) + (collider.IsTrigger ? 32 : 0));

    /// <summary>The kinds of leaf that a query with the filter accepts.</summary>
    internal static ulong KindsOf(QueryFilter filter) =>
        (uint)filter.LayerMask | (filter.SkipTriggers ? 0 : (ulong)(uint)filter.LayerMask << 32);

    private static float MarginOf(Collider3D collider)
    {
        if (!collider.IsTrigger)
            return TreeMargin;
        Vector3 half = (collider.Shape.Box.Max - collider.Shape.Box.Min) / 2;
        return Math.Max(TreeMargin, TriggerMarginShare * Math.Max(half.X, Math.Max(half.Y, half.Z)));
    }

    private static void Attach(Collider3D collider, Body3D? body)
    {
        if (collider.AttachedBody == body)
            return;
        collider.AttachedBody?.Colliders.Remove(collider);
        collider.AttachedBody?.MarkMassStale();
        collider.AttachedBody = body;
        (collider.HeardAt, collider.LastingAt) = (-1, -1);
        body?.Colliders.Add(collider);
        body?.MarkMassStale();
    }

    /// <summary>One step of the world, phase by phase.</summary>
    private void Step()
    {
        float seconds = Clock.FixedDelta;
        // Bodies take up what code did: teleports, kinematic destinations, forces and gravity, damping, constraints.
        BeginBodies(seconds);
        // Shapes come up to date in the tree, at the poses the bodies start the step from.
        Synchronise();
        // The moving bodies' touches, kept from step to step; what they touch wakes, and so do joined bodies.
        FindManifolds(seconds);
        WakeJoined();
        // Touching and joined moving bodies in groups, found once for the solver and for sleep.
        _islands.Find(_stepping, _manifolds.Values, _step, Joints);
        // Impulses over touches and joints, group by group, then bounces and the push out of overlaps.
        Solve(seconds);
        // Fast bodies stop short of what they would pass through; bodies move and their transforms are written.
        MoveBodies(seconds);
        // Groups that have been calm long enough fall asleep.
        _islands.Sleep(seconds, TimeToSleep);
        // Shapes follow the bodies, and touches are kept for delivery after the step.
        Synchronise();
        KeepTouches();
    }

    /// <summary>
    /// Keeps the touches that someone hears: the solver's manifolds, and what triggers and kinematic or scenery colliders
    /// overlap where everything now stands.
    /// </summary>
    private void KeepTouches()
    {
        foreach (ContactManifold manifold in _manifolds.Values)
        {
            if ((Listens(manifold.A) || Listens(manifold.B)) && manifold.Touching)
                Track(manifold.A, manifold.B, Touch.Of(manifold));
        }
        FindTouches();
    }

    /// <summary>
    /// Whether anything hears a collider's touches. The bodies of a pile touch each other thousands of times a step, and
    /// keeping the start and end of touches that nobody hears took about a fifth of a 1,000-body pile's step. The
    /// answer holds until a component joins or leaves some object: asking each collider's objects again in every step
    /// took a fiftieth of the step of a pile of 4,000.
    /// </summary>
    private static bool Listens(Collider3D collider)
    {
        if (collider.HeardAt != SceneObject.ComponentEpoch)
        {
            SceneObject own = collider.SceneObject;
            SceneObject? body = collider.AttachedBody?.SceneObject;
            (collider.HeardAt, collider.Heard) = (
                SceneObject.ComponentEpoch,
                own.Get<ICollisionHandler3D>() is not null
                    || (body is not null && body != own && body.Get<ICollisionHandler3D>() is not null)
            );
        }
        return collider.Heard;
    }

    private void Deliver()
    {
        _contacts.Deliver();
        while (Joints.Find(static joint => joint.IsBroken) is { } broken)
        {
            Joints.Remove(broken);
            broken.ReportBreak();
        }
    }

    private void Show()
    {
        float share = MathX.Clamp01((Clock.Time - Clock.FixedTime) / Clock.FixedDelta);
        foreach (Body3D body in _stepping)
        {
            if (body.Interpolate && body.IsAlive())
                body.Show(share);
        }
    }

    /// <summary>
    /// The touches of triggers and kinematic bodies, which the solver's manifolds do not make, among the kept pairs of
    /// leaves. Asking the tree instead, for each trigger in each step, took a third of the step of 300 soldiers whose
    /// sight spheres reach over their neighbours.
    /// </summary>
    private void FindTouches()
    {
        // A pile of dynamic bodies on scenery has nothing to look for, and its pairs are many.
        if (!_seekers || !NoteSeekers())
            return;
        // The leaves that the step and the poses moved since the bodies' pairs were made.
        UpdatePairs();
        // The pairs are walked over the colliders' boxes and round cores copied into one array: a crowd's knights keep
        // some 7,500 pairs of sight sphere and slime, and hopping from each pair to its colliders' objects, their
        // shapes and bodies to find the three in four that overlap took most of the time spent on those pairs.
        Span<KeptPair> pairs = CollectionsMarshal.AsSpan(_pairs);
        TouchSlot[] slots = _touchSlots;
        for (int i = 0; i < pairs.Length; i++)
        {
            ref KeptPair pair = ref pairs[i];
            ref readonly TouchSlot a = ref slots[(int)(pair.Key >> 32)];
            ref readonly TouchSlot b = ref slots[(int)pair.Key];
            if (
                (a.Flags & b.Flags & TouchSlot.InTree) == 0
                || ((a.Flags | b.Flags) & TouchSlot.Seeking) == 0
                || !a.Box.Overlaps(b.Box)
            )
                continue;
            Collider3D first = _bySlot[(int)(pair.Key >> 32)]!;
            Collider3D second = _bySlot[(int)pair.Key]!;
            if ((a.Flags & b.Flags & TouchSlot.Round) != 0 && ((a.Flags | b.Flags) & TouchSlot.Trigger) != 0)
            {
                // A sight sphere over a capsule: whether they overlap is all that is heard, and the cores' nearest
                // points tell it as the general test would, without its point.
                Closest.Segments(a.A, a.B, b.A, b.B, out Vector3 onA, out Vector3 onB);
                if ((onB - onA).Length() <= a.Radius + b.Radius && MayMeet(in a, in b, first, second))
                    Track(
                        first,
                        second,
                        in Touch.Overlap,
                        ref pair.Touch,
                        ((a.Flags | b.Flags) & TouchSlot.HearsLasting) != 0
                    );
                continue;
            }
            TestPair(first, second, ref pair.Touch);
        }
    }

    /// <summary>Copies what the walk over the pairs reads of each collider, and says whether any looks for touches.</summary>
    private bool NoteSeekers()
    {
        if (_touchSlots.Length < _bySlot.Count)
            _touchSlots = new TouchSlot[_bySlot.Count * 2];
        bool any = false;
        for (int slot = 0; slot < _bySlot.Count; slot++)
        {
            ref TouchSlot at = ref _touchSlots[slot];
            if (_bySlot[slot] is not { Proxy: >= 0 } collider)
            {
                at.Flags = 0;
                continue;
            }
            VolumeShape shape = collider.Shape;
            bool seeks = Seeks(collider);
            any |= seeks;
            at.Box = shape.Box;
            at.Flags =
                TouchSlot.InTree
                | (seeks ? TouchSlot.Seeking : 0)
                | (collider.IsTrigger ? TouchSlot.Trigger : 0)
                | (shape.Kind == ShapeKind.Round ? TouchSlot.Round : 0)
                | (HearsLasting(collider, overlap: true) ? TouchSlot.HearsLasting : 0);
            (at.Body, at.Layer) = (collider.AttachedBody, collider.SceneObject.Layer);
            if (shape.Kind == ShapeKind.Round)
                (at.A, at.B, at.Radius) = (shape.A, shape.B, shape.Radius);
        }
        return any;
    }

    /// <summary>As <see cref="MayMeet(Collider3D, Collider3D)"/>, from the copies while nothing is ignored or joined.</summary>
    private bool MayMeet(in TouchSlot a, in TouchSlot b, Collider3D first, Collider3D second)
    {
        if (_ignored.Count > 0 || (Joints.Count > 0 && a.Body is not null && b.Body is not null))
            return MayMeet(first, second);
        return first != second && (a.Body is null || a.Body != b.Body) && Layers.Meet(a.Layer, b.Layer);
    }

    private static bool Seeks(Collider3D collider) =>
        collider.IsTrigger || collider.AttachedBody is { IsDynamic: false };

    /// <summary>Solid touches of dynamic bodies come from the solver's manifolds instead.</summary>
    private void TestPair(Collider3D collider, Collider3D other, ref object? kept)
    {
        bool overlap = collider.IsTrigger || other.IsTrigger;
        if (
            !overlap
            && (
                collider.AttachedBody is { IsDynamic: true }
                || other.AttachedBody is { IsDynamic: true }
                || !(Listens(collider) || Listens(other))
            )
        )
            return;
        if (!MayMeet(collider, other))
            return;
        _scratch.Clear();
        if (!Narrowphase.Collide(collider.Shape, other.Shape, 0, _scratch))
            return;
        if (overlap)
        {
            Track(collider, other, in Touch.Overlap, ref kept);
            return;
        }
        ContactPoint deepest = _scratch[0];
        foreach (ContactPoint point in _scratch.Points)
        {
            if (point.Depth > deepest.Depth)
                deepest = point;
        }
        Track(collider, other, Touch.Of(overlap, deepest), ref kept);
    }

    private void Track(Collider3D first, Collider3D second, in Touch touch, ref object? kept, bool heardLasting = true)
    {
        // A kept pair that is still the two's was made by a touch that marked both, and nothing unmarks them: writing to
        // the two colliders' objects anyway had fetched them for each of a crowd's thousands of overlaps.
        if (!_contacts.Touch(first, second, in touch, ref kept, heardLasting))
            (first.Tracked, second.Tracked) = (true, true);
    }

    /// <summary>What the walk over the kept pairs reads of a collider, by its slot.</summary>
    private struct TouchSlot
    {
        public const int InTree = 1;
        public const int Seeking = 2;
        public const int Trigger = 4;
        public const int Round = 8;

        /// <summary>Its objects hear that an overlap lasts, as the delivery would ask.</summary>
        public const int HearsLasting = 16;

        public Aabb Box;
        public Vector3 A;
        public Vector3 B;
        public float Radius;
        public int Flags;
        public int Layer;
        public Body3D? Body;
    }

    private void Track(Collider3D first, Collider3D second, Touch touch)
    {
        (first.Tracked, second.Tracked) = (true, true);
        _contacts.Touch(first, second, touch);
    }

    /// <summary>A touch reaches the second collider of its pair reversed.</summary>
    private void Report(ContactPhase phase, Collider3D own, Collider3D other, Touch touch, bool reversed)
    {
        if (phase == ContactPhase.Lasted && !HearsLasting(own, touch.IsOverlap))
            return;
        if (reversed)
            touch = touch.Reversed;
        if (touch.IsOverlap)
        {
            ContactDelivery.Send<ITriggerHandler3D, Collider3D>(
                own,
                own.AttachedBody,
                other,
                phase switch
                {
                    ContactPhase.Began => static (handler, other) => handler.OnOverlapBegan(other),
                    ContactPhase.Lasted => static (handler, other) => handler.OnOverlapLasted(other),
                    _ => static (handler, other) => handler.OnOverlapEnded(other),
                }
            );
            return;
        }
        ContactDelivery.Send<ICollisionHandler3D, Contact3D>(
            own,
            own.AttachedBody,
            new Contact3D(own, other, touch.Point)
            {
                Normal = touch.Normal,
                Impulse = touch.Impulse,
                RelativeVelocity = touch.RelativeVelocity,
                Points = touch.Points,
            },
            phase switch
            {
                ContactPhase.Began => static (handler, contact) => handler.OnContactBegan(contact),
                ContactPhase.Lasted => static (handler, contact) => handler.OnContactLasted(contact),
                _ => static (handler, contact) => handler.OnContactEnded(contact),
            }
        );
    }

    /// <summary>A touch as the first collider of its pair receives it: normals point towards it.</summary>
    private readonly record struct Touch(
        bool IsOverlap,
        Vector3 Point,
        Vector3 Normal,
        Vector3 Impulse,
        Vector3 RelativeVelocity,
        ContactPoints3D Points
    )
    {
        public Touch Reversed =>
            this with
            {
                Normal = -Normal,
                Impulse = -Impulse,
                RelativeVelocity = -RelativeVelocity,
                Points = Points.Reversed(),
            };

        /// <summary>
        /// An overlap with a trigger: its handlers hear only the other collider, so it carries no point. It is kept once
        /// and handed on by reference, rather than built and copied, some 200 bytes each time, for each of a crowd's
        /// thousands of overlaps in a step.
        /// </summary>
        public static readonly Touch Overlap = default(Touch) with { IsOverlap = true };

        /// <summary>A touch found at the end of the step; the found normal runs from the first collider, so it turns.</summary>
        public static Touch Of(bool isOverlap, ContactPoint deepest)
        {
            ContactPoints3D points = default;
            points.Add(new ContactPoint3D(deepest.Position, -deepest.Normal, -deepest.Depth, 0));
            return new Touch(isOverlap, deepest.Position, -deepest.Normal, Vector3.Zero, Vector3.Zero, points);
        }

        public static Touch Of(ContactManifold manifold)
        {
            ContactPoints3D points = default;
            int deepest = 0;
            for (int i = 0; i < manifold.Count; i++)
            {
                ManifoldPoint point = manifold.Points[i];
                points.Add(new ContactPoint3D(point.Position, -point.Normal, -point.Depth, point.NormalImpulse));
                if (point.Depth > manifold.Points[deepest].Depth)
                    deepest = i;
            }
            ManifoldPoint at = manifold.Points[deepest];
            Vector3 velocityA = manifold.BodyA?.GetPointVelocity(at.Position) ?? Vector3.Zero;
            Vector3 velocityB = manifold.BodyB?.GetPointVelocity(at.Position) ?? Vector3.Zero;
            return new Touch(false, at.Position, -at.Normal, -manifold.Impulse, velocityB - velocityA, points);
        }
    }
}
