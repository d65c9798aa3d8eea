namespace Vantor.Engine;

/// <summary>The run's 3D colliders, and the contacts between them. Nothing is pushed apart.</summary>
internal sealed class World3D
{
    private static readonly PerRun<World3D> Instance = new(() => new World3D());

    private readonly List<(Collider3D Collider, RoundedBox Shape, Body3D? Body)> _placed = [];
    private readonly ContactTracker<Collider3D, Touch> _contacts;

    private World3D()
    {
        _contacts = new(
            (phase, first, second, touch) =>
            {
                Report(phase, first, second, touch);
                Report(phase, second, first, touch);
            }
        );
        FrameLoop.On(FramePhase.PhysicsSimulate, Step);
        FrameLoop.On(FramePhase.PhysicsContacts, _contacts.Deliver);
    }

    public static World3D Current => Instance.Value;

    public List<Collider3D> Colliders { get; } = [];
    public ActiveSet<Body3D> Bodies { get; } = new();
    public LayerMatrix Layers { get; } = new();

    public void Add(Collider3D collider) => Colliders.Add(collider);

    public void Remove(Collider3D collider)
    {
        Colliders.Remove(collider);
        _contacts.Break(collider);
    }

    private void Step()
    {
        Bodies.ForEach(static body => body.Step());
        _placed.Clear();
        foreach (Collider3D collider in Colliders)
            _placed.Add((collider, collider.Shape, collider.Body));

        // Scenery, which has no body and is no trigger, is only ever tested against.
        foreach (var (collider, shape, body) in _placed)
        {
            if (body is not null || collider.IsTrigger)
                FindTouches(collider, shape, body);
        }
    }

    private void FindTouches(Collider3D collider, in RoundedBox shape, Body3D? body)
    {
        foreach (var (other, otherShape, otherBody) in _placed)
        {
            if (other == collider || (body is not null && body == otherBody))
                continue;
            if (
                Layers.Meet(collider.SceneObject.Layer, other.SceneObject.Layer)
                && shape.Overlaps(otherShape, out Vector3 point)
            )
                _contacts.Touch(collider, other, new Touch(collider.IsTrigger || other.IsTrigger, point));
        }
    }

    private static void Report(ContactPhase phase, Collider3D own, Collider3D other, Touch touch)
    {
        if (touch.IsOverlap)
        {
            ContactDelivery.Send<ITriggerHandler3D, Collider3D>(
                own,
                own.Body,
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
            own.Body,
            new Contact3D(own, other, touch.Point),
            phase switch
            {
                ContactPhase.Began => static (handler, contact) => handler.OnContactBegan(contact),
                ContactPhase.Lasted => static (handler, contact) => handler.OnContactLasted(contact),
                _ => static (handler, contact) => handler.OnContactEnded(contact),
            }
        );
    }

    private readonly record struct Touch(bool IsOverlap, Vector3 Point);
}
