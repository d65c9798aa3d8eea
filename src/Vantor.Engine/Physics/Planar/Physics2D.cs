/*
 * Answers ray and overlap queries against one board's simulation and forwards the world-wide
 * settings to World2D.Current. A query brings the world up to date through Synchronised, takes the
 * candidate fixtures from the simulation, narrows them by filter and shape, and fills the caller's
 * span. The candidates come in a list that the simulation's next query reuses, so no other query
 * may run on it while a loop is still reading.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using SolverTransform = nkast.Aether.Physics2D.Common.Transform;
using Vector2 = System.Numerics.Vector2;

namespace Vantor.Engine;

/// <summary>Settings and queries of 2D physics. A query looks at one board, or at the world's own xy plane.</summary>
/// <remarks>Queries write as many results as fit and return their number.</remarks>
public static partial class Physics2D
{
    public static readonly Vector2 EarthGravity = new(0, -9.81f);

    private const float LongestRay = 10_000;

    private static readonly PerRun<CircleShape> CircleProbe = new(() => new CircleShape(1, 0));
    /// <summary>
    /// The corners start at 1 or -1, never 0, because ShapeBox reads their signs to tell which
    /// corner is which.
    /// </summary>
    private static readonly PerRun<PolygonShape> BoxProbe = new(() =>
        new PolygonShape(PolygonTools.CreateRectangle(1, 1), 0)
    );

    /// <summary>For bodies that are on no board.</summary>
    public static Vector2 Gravity
    {
        get => World2D.Current.Gravity;
        set => World2D.Current.Gravity = value;
    }

    public static LayerMatrix Layers => World2D.Current.Layers;

    /// <summary>Lets two colliders pass through each other, or meet again; a touch between them ends at the next step.</summary>
    public static void IgnoreCollision(Collider2D a, Collider2D b, bool ignore = true)
    {
        // The single & below runs both calls whatever the first returns, so the two orders are
        // written together.
        var pairs = World2D.Current.IgnoredPairs;
        // Both orders are kept, so a change to one is a change to both.
        bool changed = ignore ? pairs.Add((a, b)) & pairs.Add((b, a)) : pairs.Remove((a, b)) & pairs.Remove((b, a));
        // Asking for the state that already holds ends here and spares both colliders a rebuild.
        if (!changed)
            return;
        a.Rebuild();
        b.Rebuild();
    }

    public static bool IsIgnoringCollision(Collider2D a, Collider2D b) => World2D.Current.Ignores(a, b);

    public static int OverlapCircle(
        Vector2 center,
        float radius,
        Span<Collider2D> found,
        QueryFilter filter = default,
        PhysicsBoard? board = null
    )
    {
        CircleProbe.Value.Radius = radius;
        return Overlap(CircleProbe.Value, new SolverTransform(center.ToSolver(), 0), found, filter, board);
    }

    public static int OverlapBox(
        Vector2 center,
        Vector2 size,
        float degrees,
        Span<Collider2D> found,
        QueryFilter filter = default,
        PhysicsBoard? board = null
    )
    {
        ShapeBox(size);
        return Overlap(
            BoxProbe.Value,
            new SolverTransform(center.ToSolver(), degrees * MathX.Deg2Rad),
            found,
            filter,
            board
        );
    }

    /// <summary>Hits come nearest first. Shapes that the ray starts in are missed.</summary>
    public static int CastRay(
        Vector2 origin,
        Vector2 direction,
        Span<CastHit2D> hits,
        float maxDistance = LongestRay,
        QueryFilter filter = default,
        PhysicsBoard? board = null
    )
    {
        maxDistance = Math.Min(maxDistance, LongestRay);
        Vector2 end = origin + direction.Normalized * maxDistance;
        var ray = new RayCastInput
        {
            Point1 = origin.ToSolver(),
            Point2 = end.ToSolver(),
            MaxFraction = 1,
        };
        // The solver's box needs its lower corner first, so a ray from (5, 0) to (1, 2) gives (1,
        // 0) and (5, 2).
        var box = new AABB(Vector2.Min(origin, end).ToSolver(), Vector2.Max(origin, end).ToSolver());

        int count = 0;
        foreach (Fixture fixture in Synchronised(board).Near(box))
        {
            if (
                !filter.Accepts(fixture.Collider(), fixture.IsSensor)
                || !fixture.RayCast(out RayCastOutput output, ref ray, 0)
            )
                continue;
            // With an 8 unit ray from (0, 0) along x, a fraction of 0.25 gives the point (2, 0)
            // and the distance 2.
            var hit = new CastHit2D(
                fixture.Collider(),
                Vector2.Lerp(origin, end, output.Fraction),
                output.Normal.ToVector2(),
                output.Fraction * maxDistance
            );
            count = NearestFirst.Insert(hits, count, hit, static hit => hit.Distance);
        }
        return count;
    }

    private static int Overlap(
        Shape probe,
        SolverTransform pose,
        Span<Collider2D> found,
        QueryFilter filter,
        PhysicsBoard? board
    )
    {
        int count = 0;
        foreach (Fixture fixture in Synchronised(board).Overlapping(probe, pose))
        {
            Collider2D collider = fixture.Collider();
            // The room check guards the write below: once the span is full, the rest are passed
            // over. A collider built of several fixtures is listed once, by searching what has
            // been found so far.
            if (
                count < found.Length
                && filter.Accepts(collider, fixture.IsSensor)
                && !found[..count].Contains(collider)
            )
                found[count++] = collider;
        }
        return count;
    }

    private static Simulation2D Synchronised(PhysicsBoard? board)
    {
        // CastRay, Overlap and Cast all get their simulation here, so none of them can search
        // before the world has been synchronised.
        World2D.Current.Synchronise();
        return World2D.Current.SimulationOf(board);
    }
}
