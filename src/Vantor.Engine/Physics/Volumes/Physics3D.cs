namespace Vantor.Engine;

/// <summary>
/// Casts and overlaps against the active 3D colliders at their present poses, through the world's tree of boxes. Casts
/// give the nearest hit first and miss the colliders they start inside.
/// </summary>
public static class Physics3D
{
    private static readonly PerRun<Scratch> Scratches = new(() => new Scratch());

    public static LayerMatrix Layers => World3D.Current.Layers;

    /// <summary>
    /// Whether disabling, deactivating or destroying a collider reports the end of its overlaps and contacts. On at the
    /// start of a run; code that ends them by hand turns it off.
    /// </summary>
    public static bool ReportsEndOnDisable
    {
        get => World3D.Current.ReportsEndOnDisable;
        set => World3D.Current.ReportsEndOnDisable = value;
    }

    /// <summary>In metres a second squared; earth's at the start of a run.</summary>
    public static Vector3 Gravity
    {
        get => World3D.Current.Gravity;
        set => World3D.Current.Gravity = value;
    }

    /// <summary>Keeps two colliders from pushing, touching or overlapping each other, or lets them again.</summary>
    public static void IgnoreCollision(Collider3D a, Collider3D b, bool ignore = true) =>
        World3D.Current.Ignore(a, b, ignore);

    public static bool IsIgnoringCollision(Collider3D a, Collider3D b) => World3D.Current.IsIgnored(a, b);

    public static bool CastRay(
        Ray ray,
        out CastHit3D hit,
        float maxDistance = float.PositiveInfinity,
        QueryFilter filter = default
    ) => CastSphere(ray, 0, out hit, maxDistance, filter);

    public static bool CastSphere(
        Ray ray,
        float radius,
        out CastHit3D hit,
        float maxDistance = float.PositiveInfinity,
        QueryFilter filter = default
    )
    {
        hit = default;
        return CastAll(ray, radius, new Span<CastHit3D>(ref hit), maxDistance, filter) > 0;
    }

    /// <summary>Moves a capsule, given by the centres of its two end spheres, along a direction.</summary>
    public static bool CastCapsule(
        Vector3 point1,
        Vector3 point2,
        float radius,
        Vector3 direction,
        out CastHit3D hit,
        float maxDistance = float.PositiveInfinity,
        QueryFilter filter = default
    )
    {
        hit = default;
        return CastCapsuleAll(point1, point2, radius, direction, new Span<CastHit3D>(ref hit), maxDistance, filter) > 0;
    }

    /// <summary>Writes the nearest hits that fit, nearest first, and returns their number.</summary>
    public static int CastAll(
        Ray ray,
        float radius,
        Span<CastHit3D> hits,
        float maxDistance = float.PositiveInfinity,
        QueryFilter filter = default
    ) => Sweep(ray.Origin, ray.Origin, radius, ray.Direction, hits, maxDistance, filter);

    public static int CastCapsuleAll(
        Vector3 point1,
        Vector3 point2,
        float radius,
        Vector3 direction,
        Span<CastHit3D> hits,
        float maxDistance = float.PositiveInfinity,
        QueryFilter filter = default
    ) => Sweep(point1, point2, radius, direction.Normalized, hits, maxDistance, filter);

    public static int OverlapSphere(Vector3 center, float radius, Span<Collider3D> found, QueryFilter filter = default)
    {
        VolumeShape shape = Scratches.Value.Shape;
        shape.SetRound(center, center, Math.Max(radius, 0));
        return Overlap(shape, found, filter);
    }

    public static int OverlapBox(
        Vector3 center,
        Vector3 size,
        Quaternion rotation,
        Span<Collider3D> found,
        QueryFilter filter = default
    )
    {
        Scratch scratch = Scratches.Value;
        Vector3 half = Vector3.Max(Vector3.Abs(size) / 2, new Vector3(1e-4f));
        if (half != scratch.BoxHalfSize)
            (scratch.Box, scratch.BoxHalfSize) = (Polyhedron.Box(half), half);
        scratch.Shape.SetSolid(scratch.Box, center, rotation);
        return Overlap(scratch.Shape, found, filter);
    }

    /// <summary>Finds the colliders that a capsule, given by the centres of its two end spheres, overlaps.</summary>
    public static int OverlapCapsule(
        Vector3 point1,
        Vector3 point2,
        float radius,
        Span<Collider3D> found,
        QueryFilter filter = default
    )
    {
        VolumeShape shape = Scratches.Value.Shape;
        shape.SetRound(point1, point2, Math.Max(radius, 0));
        return Overlap(shape, found, filter);
    }

    private static int Sweep(
        Vector3 a,
        Vector3 b,
        float radius,
        Vector3 direction,
        Span<CastHit3D> hits,
        float maxDistance,
        QueryFilter filter
    )
    {
        if (hits.Length == 0 || direction == Vector3.Zero || !(maxDistance >= 0) || !float.IsFinite(radius))
            return 0;
        World3D world = World3D.Current;
        world.Synchronise();
        var visitor = new SweepVisitor(world, a, b, Math.Max(radius, 0), direction, filter, hits);
        Vector3 middle = (a + b) / 2;
        world.Tree.Cast(
            middle,
            direction,
            maxDistance,
            Vector3.Abs(b - a) / 2 + new Vector3(radius),
            ref visitor,
            World3D.KindsOf(filter)
        );
        return visitor.Count;
    }

    private static int Overlap(VolumeShape shape, Span<Collider3D> found, QueryFilter filter)
    {
        World3D world = World3D.Current;
        world.Synchronise();
        var visitor = new OverlapVisitor(world, shape, filter, found, Scratches.Value.Points);
        world.Tree.Query(shape.Box, ref visitor, World3D.KindsOf(filter));
        return visitor.Count;
    }

    private ref struct SweepVisitor(
        World3D world,
        Vector3 a,
        Vector3 b,
        float radius,
        Vector3 direction,
        QueryFilter filter,
        Span<CastHit3D> hits
    ) : VolumeTree.IRayVisitor
    {
        private readonly Span<CastHit3D> _hits = hits;

        public int Count { get; private set; }

        public float Visit(int item, float maxDistance)
        {
            Collider3D collider = world.ColliderIn(item);
            if (
                !filter.Accepts(collider, collider.IsTrigger)
                || !ShapeCast.Sweep(
                    collider.Shape,
                    a,
                    b,
                    radius,
                    direction,
                    maxDistance,
                    out float distance,
                    out Vector3 normal,
                    out Vector3 point
                )
            )
                return maxDistance;
            Count = NearestFirst.Insert(
                _hits,
                Count,
                new CastHit3D(collider, point, normal, distance),
                static hit => hit.Distance
            );
            // Once the buffer is full, nothing beyond its farthest hit can enter it.
            return Count == _hits.Length ? _hits[Count - 1].Distance : maxDistance;
        }
    }

    private ref struct OverlapVisitor(
        World3D world,
        VolumeShape shape,
        QueryFilter filter,
        Span<Collider3D> found,
        ContactSet points
    ) : VolumeTree.IVisitor
    {
        private readonly Span<Collider3D> _found = found;
        private readonly ContactSet _points = points;

        public int Count { get; private set; }

        public bool Visit(int item)
        {
            Collider3D collider = world.ColliderIn(item);
            _points.Clear();
            if (filter.Accepts(collider, collider.IsTrigger) && Narrowphase.Collide(shape, collider.Shape, 0, _points))
                _found[Count++] = collider;
            return Count < _found.Length;
        }
    }

    /// <summary>The query shapes, made once a run so that queries allocate nothing.</summary>
    private sealed class Scratch
    {
        public VolumeShape Shape { get; } = new();
        public ContactSet Points { get; } = new();
        public Polyhedron Box { get; set; } = Polyhedron.Box(new Vector3(0.5f));
        public Vector3 BoxHalfSize { get; set; } = new(0.5f);
    }
}
