using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using SolverTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Vantor.Engine;

/// <summary>The solver's world for one board, or for everything that is on none.</summary>
internal sealed class Simulation2D
{
    // The solver sweeps solids only. Steps are split so that fast bodies cannot skip a trigger either.
    private const float LongestStride = 0.2f;
    private const int MaxSubsteps = 10;

    // The solver's sweep looks through every contact for the earliest hit, again after each hit it solves, so its
    // cost grows with the square of a crowd: 4,000 balls heaped in a box took 150 ms a step swept and 40 ms not, and a
    // heap that keeps growing stalls the game for good. Past this many contacts a step goes unswept; the substeps still
    // keep a fast body's strides short, and so big a heap moves slowly.
    private const int MostSweptContacts = 4096;

    private readonly List<Fixture> _found = [];
    private readonly QueryReportFixtureDelegate _collect;
    private float _topSpeed;
    private bool _toldOfCrowd;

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
        bool swept = World.ContactCount <= MostSweptContacts;
        if (!swept && !_toldOfCrowd)
            Log.Warning(
                $"{(Board is null ? "The scene's 2D physics" : $"The 2D board '{Board.SceneObject.Name}'")} holds "
                    + $"{World.ContactCount} contacts, more than the {MostSweptContacts} whose paths are swept in a step; "
                    + "until it holds fewer, a fast body on it can pass through a thin wall."
            );
        _toldOfCrowd |= !swept;

        // The switch belongs to the whole solver, and the boards step one after another on this thread.
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = swept;
        try
        {
            World.Step(seconds);
        }
        finally
        {
            nkast.Aether.Physics2D.Settings.ContinuousPhysics = true;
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
