/*
 * Bridges the engine's vectors, poses and colliders to the physics solver, holding no state of its
 * own. The conversions feed the other helpers: teleporting wakes whatever touches the body and
 * then sets its converted pose. The two shape queries call the solver's narrow-phase and distance
 * routines directly on the shapes and poses given, so they need no simulation step first.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using SolverTransform = nkast.Aether.Physics2D.Common.Transform;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Vantor.Engine;

/// <summary>Conversions to the solver's types, and the few things that it leaves to us.</summary>
internal static class SolverInterop
{
    public static SolverVector ToSolver(this Vector2 vector) => new(vector.X, vector.Y);

    public static Vector2 ToVector2(this SolverVector vector) => new(vector.X, vector.Y);

    /// <summary>
    /// Relies on the tag having been set to the fixture's collider: another type throws here, while
    /// an unset tag comes back as null.
    /// </summary>
    public static Collider2D Collider(this Fixture fixture) => (Collider2D)fixture.Tag;

    public static Pose2D Pose(this Body body) => new(body.Position.ToVector2(), body.Rotation);

    /// <summary>Keeps the count of whole turns, which hinge limits depend on.</summary>
    public static void Teleport(this Body body, Pose2D pose)
    {
        // Has to come before the move, while the contact list still describes what touches the
        // body at its old place.
        body.WakeNeighbours();
        // Adds a turn to the present rotation instead of assigning the angle: a body at two whole
        // turns plus 0.1, sent to 0.3, ends at two turns plus 0.3.
        body.SetTransform(pose.Position.ToSolver(), body.Rotation + body.Pose().TurnTo(pose.Angle));
    }

    /// <summary>What sleeps on a body would hang in the air once that is moved or removed.</summary>
    public static void WakeNeighbours(this Body body)
    {
        for (var edge = body.ContactList; edge is not null; edge = edge.Next)
        {
            // The list also holds pairs whose bounding boxes merely overlap, and those may go on
            // sleeping.
            if (edge.Contact.IsTouching)
                edge.Other.Awake = true;
        }
    }

    /// <summary>Goes through the contact routines, because the solver's own overlap test allocates.</summary>
    public static bool Overlap(Shape a, SolverTransform aPose, Shape b, SolverTransform bPose)
    {
        Manifold manifold = default;
        switch (a, b)
        {
            case (CircleShape first, CircleShape second):
                Collision.CollideCircles(ref manifold, first, ref aPose, second, ref bPose);
                break;
            case (PolygonShape first, CircleShape second):
                Collision.CollidePolygonAndCircle(ref manifold, first, ref aPose, second, ref bPose);
                break;
            case (PolygonShape first, PolygonShape second):
                Collision.CollidePolygons(ref manifold, first, ref aPose, second, ref bPose);
                break;
            case (EdgeShape first, CircleShape second):
                Collision.CollideEdgeAndCircle(ref manifold, first, ref aPose, second, ref bPose);
                break;
            case (EdgeShape first, PolygonShape second):
                Collision.CollideEdgeAndPolygon(ref manifold, first, ref aPose, second, ref bPose);
                break;
            // Needs its own case, since the default would swap two edges endlessly.
            case (EdgeShape, EdgeShape):
                return false;
            default:
                // The solver takes each mixed pair in one order only, so circle and polygon, say,
                // come back as polygon and circle, each with its own pose.
                return Overlap(b, bPose, a, aPose);
        }
        return manifold.PointCount > 0;
    }

    public static Vector2 ClosestPoint(this Fixture fixture, Vector2 point)
    {
        var input = new DistanceInput
        {
            ProxyA = new DistanceProxy(fixture.Shape, 0),
            ProxyB = new DistanceProxy(new CircleShape(0, 0), 0),
            TransformA = fixture.Body.GetTransform(),
            TransformB = new SolverTransform(point.ToSolver(), 0),
            UseRadii = true,
        };
        // The point is a circle of no radius. With radii counted, a circle of radius 1 at the
        // origin and a point at (3, 0) give distance 2 and the surface point (1, 0).
        Distance.ComputeDistance(out DistanceOutput output, out _, input);
        // A distance of zero means that the point lies in or on the shape, so it is its own
        // closest point.
        return output.Distance > 0 ? output.PointA.ToVector2() : point;
    }
}
