/*
 * Hooks three frame phases: one steps the simulations, one delivers contacts, and one shows bodies
 * between steps. A step brings bodies, colliders and joints up to date, lets bodies begin, runs
 * each simulation and lets bodies end. Touches and overlaps reported to this class collect in the
 * contact tracker until the contacts phase, which turns them into handler calls and then reports
 * broken joints.
 */
namespace Vantor.Engine;

/// <summary>Steps the run's 2D simulations, keeps them and the scene in agreement, and delivers contacts.</summary>
internal sealed class World2D
{
    private static readonly PerRun<World2D> Instance = new(() => new World2D());

    /// <summary>
    /// The first entry has no board and serves everything outside one. It has to stay at index 0,
    /// where SimulationOf looks for it.
    /// </summary>
    private readonly List<Simulation2D> _simulations = [new(null)];
    private readonly ContactTracker<Collider2D, Contact2D> _contacts;

    private World2D()
    {
        // A pair is tracked once but reported twice, so that each collider hears of it as its own,
        // the second time with the contact reversed.
        _contacts = new(
            static (phase, first, second, contact) =>
            {
                Report(phase, first, second, contact);
                Report(phase, second, first, contact.Reversed);
            }
        );
        FrameLoop.On(FramePhase.PhysicsSimulate, Step);
        FrameLoop.On(FramePhase.PhysicsContacts, Deliver);
        // With steps of 0.02, a time of 1.03 and a fixed time of 1.02 show half a step. Clamping
        // keeps the share between 0 and 1.
        FrameLoop.On(FramePhase.Tweens, () => Show(MathX.Clamp01((Clock.Time - Clock.FixedTime) / Clock.FixedDelta)));
    }

    public static World2D Current => Instance.Value;

    public List<Body2D> Bodies { get; } = [];
    public List<Collider2D> Colliders { get; } = [];
    public List<Joint2D> Joints { get; } = [];
    public LayerMatrix Layers { get; } = new();
    public Vector2 Gravity
    {
        get;
        set
        {
            // A refused value leaves the previous gravity in force.
            if (FiniteInput.Accept(value, "Physics2D.Gravity"))
                field = value;
        }
    } = Physics2D.EarthGravity;

    /// <summary>Both orders of every pair told to pass through each other.</summary>
    public HashSet<(Collider2D, Collider2D)> IgnoredPairs { get; } = [];

    /// <summary>
    /// One lookup is enough because the set holds both orders. The count check spares hashing when
    /// nothing is ignored.
    /// </summary>
    public bool Ignores(Collider2D a, Collider2D b) => IgnoredPairs.Count > 0 && IgnoredPairs.Contains((a, b));

    public Simulation2D SimulationOf(PhysicsBoard? board) => board?.Simulation ?? _simulations[0];

    public Simulation2D AddSimulation(PhysicsBoard board)
    {
        _simulations.Add(new Simulation2D(board));
        return _simulations[^1];
    }

    public void Remove(Collider2D collider)
    {
        Colliders.Remove(collider);
        _contacts.Break(collider);
        // A collider that is removed but not destroyed keeps its ignored pairs, so they still hold
        // if it is added again.
        if (IgnoredPairs.Count > 0 && collider.IsDestroyed)
            IgnoredPairs.RemoveWhere(pair => pair.Item1 == collider || pair.Item2 == collider);
    }

    public void Touch(in Contact2D contact) => _contacts.Touch(contact.Own, contact.Other, contact);

    /// <summary>
    /// The default contact marks the pair as a trigger overlap, which Report tells from a collision
    /// by that value alone.
    /// </summary>
    public void Overlap(Collider2D trigger, Collider2D other) => _contacts.Touch(trigger, other, default);

    public void Synchronise()
    {
        foreach (Body2D body in Bodies)
            body.Synchronise();
        foreach (Collider2D collider in Colliders)
            collider.Synchronise();
    }

    private void Step()
    {
        float seconds = Clock.FixedDelta;
        // Drops the simulations of dead boards before anything steps; the one without a board
        // always passes.
        _simulations.RemoveAll(static simulation => simulation.Board is not null && !simulation.Board.IsAlive());
        Synchronise();
        foreach (Joint2D joint in Joints)
            joint.Synchronise();
        foreach (Body2D body in Bodies)
            body.BeginStep(seconds);
        foreach (Simulation2D simulation in _simulations)
            simulation.Step(seconds, this);
        foreach (Body2D body in Bodies)
            body.EndStep();
        // A full share shows the bodies at the end of this step, until the tweens phase shows them
        // in between.
        Show(1);
    }

    private void Show(float shareOfStep)
    {
        // Two passes, so that no body is shown before all have prepared.
        foreach (Body2D body in Bodies)
            body.PrepareToShow(shareOfStep);
        foreach (Body2D body in Bodies)
            body.Show();
    }

    private void Deliver()
    {
        _contacts.Deliver();
        // Searches afresh each time instead of enumerating, so a report may change the list. It
        // ends only if ReportBreak takes the joint out or clears its broken state.
        while (Joints.Find(static joint => joint.IsBroken) is { } broken)
            broken.ReportBreak();
    }

    private static void Report(ContactPhase phase, Collider2D own, Collider2D other, Contact2D contact)
    {
        // The reverse of a default contact must equal the default too, or the second collider's
        // report would go to the collision handlers.
        if (contact == default)
        {
            ContactDelivery.Send<ITriggerHandler2D, Collider2D>(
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
        ContactDelivery.Send<ICollisionHandler2D, Contact2D>(
            own,
            own.AttachedBody,
            contact,
            phase switch
            {
                ContactPhase.Began => static (handler, contact) => handler.OnContactBegan(contact),
                ContactPhase.Lasted => static (handler, contact) => handler.OnContactLasted(contact),
                _ => static (handler, contact) => handler.OnContactEnded(contact),
            }
        );
    }
}
