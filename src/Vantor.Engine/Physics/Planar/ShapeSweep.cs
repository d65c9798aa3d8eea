using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using SolverTransform = nkast.Aether.Physics2D.Common.Transform;
using Vector2 = System.Numerics.Vector2;

namespace Vantor.Engine;

/// <summary>A shape moved in a straight line without turning, and where it first meets a fixture on the way.</summary>
internal readonly struct ShapeSweep(Shape probe, Vector2 from, Vector2 to, float radians)
{
    /// <summary>The first touch, with its distance as a share of the way; none when the shape passes clear.</summary>
    public CastHit2D? Hit(Fixture fixture)
    {
        var proxy = new DistanceProxy(probe, 0);
        CastHit2D? first = null;
        for (int child = 0; child < fixture.Shape.ChildCount; child++)
        {
            if (
                Hit(proxy, new DistanceProxy(fixture.Shape, child), fixture) is { } hit
                && !(first?.Distance <= hit.Distance)
            )
                first = hit;
        }
        return first;
    }

    private CastHit2D? Hit(DistanceProxy proxy, DistanceProxy target, Fixture fixture)
    {
        Body body = fixture.Body;
        var input = new TOIInput
        {
            ProxyA = proxy,
            ProxyB = target,
            SweepA = new Sweep
            {
                LocalCenter = default,
                C0 = from.ToSolver(),
                C = to.ToSolver(),
                A0 = radians,
                A = radians,
            },
            SweepB = new Sweep
            {
                LocalCenter = body.LocalCenter,
                C0 = body.WorldCenter,
                C = body.WorldCenter,
                A0 = body.Rotation,
                A = body.Rotation,
            },
            TMax = 1,
        };
        TimeOfImpact.CalculateTimeOfImpact(out TOIOutput output, ref input);
        if (output.State == TOIOutputState.Overlapped || output.T <= 0 && output.State == TOIOutputState.Touching)
            return new CastHit2D(fixture.Collider(), from, -(to - from).Normalized, 0);
        if (output.State != TOIOutputState.Touching)
            return null;

        // The sweep stops just short of contact; the nearest points there give where and which way the surface faces.
        Vector2 at = Vector2.Lerp(from, to, output.T);
        var distance = new DistanceInput
        {
            ProxyA = proxy,
            ProxyB = target,
            TransformA = new SolverTransform(at.ToSolver(), radians),
            TransformB = body.GetTransform(),
            UseRadii = false,
        };
        Distance.ComputeDistance(out DistanceOutput nearest, out _, distance);
        Vector2 onProbe = nearest.PointA.ToVector2(),
            onTarget = nearest.PointB.ToVector2();
        Vector2 normal = (onProbe - onTarget).Normalized;
        if (normal == Vector2.Zero)
            normal = -(to - from).Normalized;
        return new CastHit2D(fixture.Collider(), onTarget + normal * fixture.Shape.Radius, normal, output.T);
    }
}
