using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using SolverTransform = nkast.Aether.Physics2D.Common.Transform;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Vantor.Engine;

/// <summary>The solver's world for one board, or for everything that is on none.</summary>
internal sealed class Simulation2D
{
    // The solver sweeps solids only. Steps are split so that fast bodies cannot skip a trigger either.
    private const float LongestStride = 0.2f;
    private const int MaxSubsteps = 10;

    // The solver's sweep looks through every contact for the earliest hit, again after each hit it solves, so its
    // cost grows with the square of a crowd: 4,000 balls heaped in a box took 150 ms a step swept and 40 ms not, and a
    // heap that keeps growing stalls the game for good. Past this many contacts a step sweeps only the bodies that
    // could pass through something in it; the rest of a heap that big moves a small share of its size a step.
    private const int MostSweptContacts = 4096;

    // The sweep also allocates for each contact it looks at, some kilobytes a frame in a settled scene of a few dozen
    // bodies, and finds nothing there: so a step in which no body in a contact moves as much as this, its fall in the
    // step and its turn included, sweeps nothing. Something that slow sinks no deeper into what it meets than the
    // solver's slop before the solver pushes it out.
    private const float LeastSweptTravel = 0.01f;

    // A body whose travel in a step is less than this share of the way from its middle to its nearest side cannot come
    // out on the far side of even a wall of no thickness, whose push would then send it on through.
    private const float SafeShareOfThickness = 0.5f;

    private readonly List<Fixture> _found = [];
    private readonly QueryReportFixtureDelegate _collect;
    private readonly List<Body> _unswept = [];
    private readonly List<Body> _swept = [];
    private float _topSpeed;

    public Simulation2D(PhysicsBoard? board)
    {
        Board = board;
        Ground = World.CreateBody();
        World.ContactManager.ContactFilter = static (a, b) =>
            !a.IsSensor && !b.IsSensor && LayersMeet(a, b) && !World2D.Current.Ignores(a.Collider(), b.Collider());
        _collect = fixture =>
        {
            _found.Add(fixture);
            return true;
        };
    }

    public PhysicsBoard? Board { get; }
    public World World { get; } = new();
    public Body Ground { get; }
    public Vector2 Gravity => Board?.Gravity ?? Physics2D.Gravity;

    public static Contact2D Describe(Contact contact)
    {
        contact.GetWorldManifold(out var normal, out var points);
        Collider2D a = contact.FixtureA.Collider(),
            b = contact.FixtureB.Collider();
        Vector2 point =
            contact.Manifold.PointCount > 1 ? (points[0] + points[1]).ToVector2() / 2 : points[0].ToVector2();
        return new Contact2D(
            a,
            b,
            point,
            -normal.ToVector2(),
            (b.AttachedBody?.Velocity ?? default) - (a.AttachedBody?.Velocity ?? default)
        );
    }

    /// <summary>The touching contacts of a solver body, seen from one collider of it or from all of its body's.</summary>
    public static int GatherContacts(
        Body? body,
        Body2D? ownBody,
        Collider2D? ownCollider,
        Span<Contact2D> contacts,
        in ContactFilter2D filter
    )
    {
        bool IsOwn(Collider2D collider) =>
            ownCollider is null ? collider.AttachedBody == ownBody : collider == ownCollider;

        int count = 0;
        for (var edge = body?.ContactList; edge is not null && count < contacts.Length; edge = edge.Next)
        {
            if (!edge.Contact.IsTouching)
                continue;
            Contact2D contact = Describe(edge.Contact);
            if (!IsOwn(contact.Own))
                contact = contact.Reversed;
            if (IsOwn(contact.Own) && filter.Accepts(contact))
                contacts[count++] = contact;
        }
        return count;
    }

    public void AllowFor(float speed) => _topSpeed = Math.Max(_topSpeed, speed);

    public void Step(float seconds, World2D owner)
    {
        int substeps = Math.Clamp((int)MathF.Ceiling(_topSpeed * seconds / LongestStride), 1, MaxSubsteps);
        _topSpeed = 0;
        if (World.BodyList.Count == 1)
            return;

        World.Gravity = Gravity.ToSolver();
        for (int i = 0; i < substeps; i++)
        {
            StepOnce(seconds / substeps);
            FindContacts(owner);
            FindOverlaps(owner);
            foreach (Joint2D joint in owner.Joints)
                joint.CheckStrain(this, seconds / substeps);
        }
    }

    private void StepOnce(float seconds)
    {
        try
        {
            // The switch belongs to the whole solver, and the boards step one after another on this thread.
            nkast.Aether.Physics2D.Settings.ContinuousPhysics =
                World.ContactCount <= MostSweptContacts ? AnyContactMoves(seconds) : SweepOnlyWhatCanPass(seconds);
            World.Step(seconds);
        }
        finally
        {
            nkast.Aether.Physics2D.Settings.ContinuousPhysics = true;
            foreach (Body body in _unswept)
                body.IgnoreCCD = false;
            foreach (Body body in _swept)
                body.IsBullet = false;
            _unswept.Clear();
            _swept.Clear();
        }
    }

    /// <summary>
    /// The solver sweeps a pair when either side is a projectile, static or kinematic, and passes over a side told to
    /// be ignored. So for this step what moves far for its size becomes a projectile, and the walls and platforms
    /// that do not are ignored: the fast bodies' pairs are swept, no others. False when nothing needs a sweep.
    /// </summary>
    private bool SweepOnlyWhatCanPass(float seconds)
    {
        float fall = World.Gravity.ToVector2().Length() * seconds;
        bool Fast(Body body) => CanPass(body, fall, seconds);

        bool any = false;
        foreach (Body body in World.BodyList)
        {
            if (!Fast(body))
                continue;
            any = true;
            if (body.BodyType == BodyType.Dynamic && !body.IsBullet)
            {
                body.IsBullet = true;
                _swept.Add(body);
            }
        }
        if (!any)
            return false;
        foreach (Body body in World.BodyList)
        {
            if (body.BodyType != BodyType.Dynamic && !body.IgnoreCCD && !Fast(body))
            {
                body.IgnoreCCD = true;
                _unswept.Add(body);
            }
        }
        return true;
    }

    /// <summary>Whether a body in a contact, which is all that the solver's sweep looks at, moves far enough to sweep.</summary>
    private bool AnyContactMoves(float seconds)
    {
        float fall = World.Gravity.ToVector2().Length() * seconds;
        bool Moves(Body body) => Travel(body, fall, seconds, out _) >= LeastSweptTravel;

        ContactListHead head = World.ContactList;
        for (Contact contact = head.Next; contact != head; contact = contact.Next)
        {
            if (contact.Enabled && (Moves(contact.FixtureA.Body) || Moves(contact.FixtureB.Body)))
                return true;
        }
        return false;
    }

    /// <summary>Whether a body's travel in a step, turning included, reaches past a share of its least half-width.</summary>
    private static bool CanPass(Body body, float fall, float seconds)
    {
        float moved = Travel(body, fall, seconds, out float thinnest);
        return moved > 0 && thinnest < float.MaxValue && moved > SafeShareOfThickness * thinnest;
    }

    /// <summary>
    /// How far any point of a body's solid fixtures goes in a step, with its speed and the step's fall, and half their
    /// least width; nothing for a static or sleeping body.
    /// </summary>
    private static float Travel(Body body, float fall, float seconds, out float thinnest)
    {
        thinnest = float.MaxValue;
        if (body.BodyType == BodyType.Static || !body.Awake)
            return 0;
        float travel = (body.LinearVelocity.ToVector2().Length() + fall) * seconds;
        float turn = MathF.Abs(body.AngularVelocity) * seconds;
        if (travel == 0 && turn == 0)
            return 0;
        float reach = 0;
        Vector2 centre = body.LocalCenter.ToVector2();
        foreach (Fixture fixture in body.FixtureList)
        {
            if (fixture.IsSensor)
                continue;
            var (thickness, farthest) = Measure(fixture.Shape, centre);
            thinnest = MathF.Min(thinnest, thickness);
            reach = MathF.Max(reach, farthest);
        }
        return travel + turn * reach;
    }

    private static float Farthest(ReadOnlySpan<SolverVector> corners, Vector2 centre)
    {
        float farthest = 0;
        foreach (var corner in corners)
            farthest = MathF.Max(farthest, Vector2.Distance(corner.ToVector2(), centre));
        return farthest;
    }

    /// <summary>Half a shape's least width, and how far its core reaches from a body's centre.</summary>
    private static (float Thickness, float Reach) Measure(Shape shape, Vector2 centre)
    {
        switch (shape)
        {
            case CircleShape circle:
                return (circle.Radius, Vector2.Distance(circle.Position.ToVector2(), centre));
            case PolygonShape polygon:
            {
                Vector2 middle = polygon.MassData.Centroid.ToVector2();
                float thickness = float.MaxValue,
                    reach = 0;
                for (int i = 0; i < polygon.Vertices.Count; i++)
                {
                    Vector2 corner = polygon.Vertices[i].ToVector2();
                    thickness = MathF.Min(thickness, Vector2.Dot(polygon.Normals[i].ToVector2(), corner - middle));
                    reach = MathF.Max(reach, Vector2.Distance(corner, centre));
                }
                return (thickness + polygon.Radius, reach);
            }
            case EdgeShape edge:
                return (
                    edge.Radius,
                    MathF.Max(
                        Vector2.Distance(edge.Vertex1.ToVector2(), centre),
                        Vector2.Distance(edge.Vertex2.ToVector2(), centre)
                    )
                );
            case ChainShape chain:
                return (chain.Radius, Farthest(CollectionsMarshal.AsSpan(chain.Vertices), centre));
            default:
                return (shape.Radius, 0);
        }
    }

    /// <summary>The fixtures whose boxes meet the given one. The next query reuses the list.</summary>
    public List<Fixture> Near(AABB box)
    {
        _found.Clear();
        World.QueryAABB(_collect, ref box);
        return _found;
    }

    /// <inheritdoc cref="Near"/>
    public List<Fixture> Overlapping(Shape shape, SolverTransform pose)
    {
        shape.ComputeAABB(out AABB box, ref pose, 0);
        List<Fixture> found = Near(box);
        for (int i = found.Count - 1; i >= 0; i--)
        {
            if (
                found[i].Shape == shape
                || !SolverInterop.Overlap(shape, pose, found[i].Shape, found[i].Body.GetTransform())
            )
                found.RemoveAt(i);
        }
        return found;
    }

    private void FindContacts(World2D owner)
    {
        ContactListHead head = World.ContactList;
        for (Contact contact = head.Next; contact != head; contact = contact.Next)
        {
            if (contact.IsTouching)
                owner.Touch(Describe(contact));
        }
    }

    // The solver pairs nothing unless one side is dynamic, so triggers are tested here instead.
    private void FindOverlaps(World2D owner)
    {
        foreach (Collider2D collider in owner.Colliders)
        {
            if (!collider.IsTrigger)
                continue;
            foreach (Fixture trigger in collider.Fixtures)
            {
                if (trigger.Body.World == World)
                    FindOverlaps(owner, trigger);
            }
        }
    }

    private void FindOverlaps(World2D owner, Fixture trigger)
    {
        foreach (Fixture other in Overlapping(trigger.Shape, trigger.Body.GetTransform()))
        {
            bool eitherMoves = trigger.Body.BodyType != BodyType.Static || other.Body.BodyType != BodyType.Static;
            if (eitherMoves && other.Body != trigger.Body && LayersMeet(trigger, other))
                owner.Overlap(trigger.Collider(), other.Collider());
        }
    }

    private static bool LayersMeet(Fixture a, Fixture b) =>
        Physics2D.Layers.Meet(a.Collider().SceneObject.Layer, b.Collider().SceneObject.Layer);
}
