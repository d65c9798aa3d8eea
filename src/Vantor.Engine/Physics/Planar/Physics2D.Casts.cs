/*
 * Sweeps a disc, box or capsule along a straight line and collects what it meets, nearest first.
 * Each public cast writes its size into a probe shape that is kept between calls, then hands it to
 * Cast, which gathers the fixtures near the swept path and times the first touch with each through
 * ShapeSweep. The disc and box probes also serve the overlap queries, so a probe's size must be
 * set anew before it is used.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using SolverTransform = nkast.Aether.Physics2D.Common.Transform;
using Vector2 = System.Numerics.Vector2;

namespace Vantor.Engine;

public static partial class Physics2D
{
    private static readonly PerRun<EdgeShape> CapsuleProbe = new(() => new EdgeShape(new(0, -1), new(0, 1)));

    /// <summary>
    /// Sweeps a disc from <paramref name="origin"/> along <paramref name="direction"/>. Hits come nearest first, each
    /// where the disc first touches the collider; a collider that the disc starts in is hit at distance 0, facing back.
    /// </summary>
    public static int CastCircle(
        Vector2 origin,
        float radius,
        Vector2 direction,
        Span<CastHit2D> hits,
        float maxDistance = LongestRay,
        QueryFilter filter = default,
        PhysicsBoard? board = null
    )
    {
        // A zero or negative radius becomes 0.001, so the probe keeps some size to sweep.
        CircleProbe.Value.Radius = MathF.Max(radius, 1e-3f);
        return Cast(CircleProbe.Value, origin, 0, direction, hits, maxDistance, filter, board);
    }

    /// <inheritdoc cref="CastCircle"/>
    /// <param name="degrees">The box's turn, anticlockwise.</param>
    public static int CastBox(
        Vector2 origin,
        Vector2 size,
        float degrees,
        Vector2 direction,
        Span<CastHit2D> hits,
        float maxDistance = LongestRay,
        QueryFilter filter = default,
        PhysicsBoard? board = null
    )
    {
        ShapeBox(size);
        return Cast(BoxProbe.Value, origin, degrees * MathX.Deg2Rad, direction, hits, maxDistance, filter, board);
    }

    /// <inheritdoc cref="CastCircle"/>
    /// <param name="size">As a <see cref="PillCollider"/>'s: rounded at the ends of its longer side.</param>
    /// <param name="degrees">The capsule's turn, anticlockwise.</param>
    public static int CastCapsule(
        Vector2 origin,
        Vector2 size,
        float degrees,
        Vector2 direction,
        Span<CastHit2D> hits,
        float maxDistance = LongestRay,
        QueryFilter filter = default,
        PhysicsBoard? board = null
    )
    {
        size = Vector2.Max(Vector2.Abs(size), new Vector2(2e-3f));
        float radius = MathF.Min(size.X, size.Y) / 2;
        // The core segment runs between the centres of the round ends: a size of 4 by 2 gives
        // radius 1 and end (1, 0), so the segment is 2 long and the rounding adds 1 at each end to
        // make 4.
        Vector2 end = size.X > size.Y ? new(size.X / 2 - radius, 0) : new(0, size.Y / 2 - radius);
        // Equal sides leave no segment, only a disc, whose turn makes no difference, so degrees is
        // dropped.
        if (end == Vector2.Zero)
            return CastCircle(origin, radius, direction, hits, maxDistance, filter, board);

        EdgeShape capsule = CapsuleProbe.Value;
        capsule.Vertex1 = (-end).ToSolver();
        capsule.Vertex2 = end.ToSolver();
        capsule.Radius = radius;
        return Cast(capsule, origin, degrees * MathX.Deg2Rad, direction, hits, maxDistance, filter, board);
    }

    private static void ShapeBox(Vector2 size)
    {
        Vertices corners = BoxProbe.Value.Vertices;
        // Each corner keeps its signs and takes the new half size, so the winding stays as it was:
        // for a size of 4 by 2, (-1, 1) becomes (-2, 1). The floor of 0.001 keeps the box from
        // collapsing.
        Vector2 half = Vector2.Max(Vector2.Abs(size) / 2, new Vector2(1e-3f));
        for (int i = 0; i < corners.Count; i++)
            corners[i] = Vector2.CopySign(half, corners[i].ToVector2()).ToSolver();
    }

    private static int Cast(
        Shape probe,
        Vector2 origin,
        float radians,
        Vector2 direction,
        Span<CastHit2D> hits,
        float maxDistance,
        QueryFilter filter,
        PhysicsBoard? board
    )
    {
        maxDistance = Math.Clamp(maxDistance, 0, LongestRay);
        direction = direction.Normalized;
        Vector2 end = origin + direction * maxDistance;
        var start = new SolverTransform(origin.ToSolver(), radians);
        var finish = new SolverTransform(end.ToSolver(), radians);
        probe.ComputeAABB(out AABB from, ref start, 0);
        probe.ComputeAABB(out AABB to, ref finish, 0);
        // The probe does not turn on the way, so the box around its first and last boxes covers
        // everything between them.
        var swept = new AABB(
            Vector2.Min(from.LowerBound.ToVector2(), to.LowerBound.ToVector2()).ToSolver(),
            Vector2.Max(from.UpperBound.ToVector2(), to.UpperBound.ToVector2()).ToSolver()
        );

        var sweep = new ShapeSweep(probe, origin, end, radians);
        int count = 0;
        foreach (Fixture fixture in Synchronised(board).Near(swept))
        {
            // Hit gives the distance as a share of the way, so 0.25 of an 8 unit cast becomes 2
            // before sorting.
            if (filter.Accepts(fixture.Collider(), fixture.IsSensor) && sweep.Hit(fixture) is { } hit)
                count = NearestFirst.Insert(
                    hits,
                    count,
                    hit with
                    {
                        Distance = hit.Distance * maxDistance,
                    },
                    static hit => hit.Distance
                );
        }
        return count;
    }
}
