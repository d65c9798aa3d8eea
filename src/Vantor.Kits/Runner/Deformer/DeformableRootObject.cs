namespace Vantor.VuvorIdovudEveze.MeshDeformer;

/// <summary>
/// A destructible prop made of parts: deformable parts dent where they are hit, breakable parts swap themselves for
/// loose pieces when hit hard enough, and breakable joints wear under tension until they snap.
/// </summary>
public sealed partial class DeformableRootObject : Component
{
    /// <summary>How fast a breakable's damage falls off with the hit's distance from its origin; below 0 counts as 0.</summary>
    public float globalBreakableDamageFalloff = 1;

    /// <summary>Physics layers whose hits do no damage.</summary>
    public int[] ignoreDamageFrom = [];
    public Deformable[] deformables = [];
    public Breakable[] breakables = [];
    public BreakableJoint[] breakableJoints = [];

    public enum Type
    {
        Deformable = 0,
        Breakable = 1,
        BreakableJoint = 2,
    }

    /// <summary>Completes every part with the physics it needs and listens to its collisions.</summary>
    protected override void OnBegin()
    {
        for (var i = 0; i < deformables.Length; i++)
        {
            ref var part = ref deformables[i];
            part.Create(this);
            if (part.SceneObject?.Get<MeshRenderer>() is not { Mesh: not null })
                continue;
            part.Init();
            Listen(part.SceneObject, i, Type.Deformable);
        }
        for (var i = 0; i < breakables.Length; i++)
        {
            ref var part = ref breakables[i];
            part.Create(this);
            if (part.SceneObject?.Get<MeshRenderer>() is not { Mesh: not null })
                continue;
            part.Init();
            Listen(part.SceneObject, i, Type.Breakable);
        }
        for (var i = 0; i < breakableJoints.Length; i++)
        {
            ref var part = ref breakableJoints[i];
            part.Create(this);
            if (part.body is null)
                continue;
            part.Init();
            Listen(part.SceneObject!, i, Type.BreakableJoint);
        }
        if (Get<Collider3D>() is not { } own)
            return;
        foreach (var other in SceneObject.FindAllInChildren<Collider3D>(includeInactive: true))
        {
            if (other != own)
                Physics3D.IgnoreCollision(own, other);
        }
    }

    protected override void PhysicsTick()
    {
        for (var i = 0; i < breakableJoints.Length; i++)
            breakableJoints[i].HandleJoint();
    }

    /// <summary>Hands a collision to the part a listener stands for, then to the listeners on its direct children.</summary>
    internal void Route(DeformableCollisionListener listener, Contact3D collision)
    {
        if (Array.IndexOf(ignoreDamageFrom, collision.Other.SceneObject.Layer) >= 0)
            return;
        switch (listener.type)
        {
            case Type.Breakable:
                breakables[listener.index].HandleCollision(collision);
                break;
            case Type.Deformable:
                deformables[listener.index].HandleCollision(collision);
                break;
        }
        foreach (var child in listener.Transform.Children)
            child.SceneObject.Get<DeformableCollisionListener>()?.Route(collision);
    }

    private void Listen(SceneObject part, int index, Type type)
    {
        var listener = part.Add<DeformableCollisionListener>();
        (listener.root, listener.index, listener.type) = (this, index, type);
    }

    /// <summary>Marks a value that editing tools show but do not let designers change.</summary>
    [AttributeUsage(AttributeTargets.Field)]
    public sealed class ReadOnlyAttribute : Attribute;

    /// <summary>Hears a part's collisions for its root.</summary>
    public sealed class DeformableCollisionListener : Component, ICollisionHandler3D
    {
        [Transient]
        public DeformableRootObject? root;

        [Transient]
        public int index;

        [Transient]
        public Type type;

        public void OnContactBegan(Contact3D contact) => Route(contact);

        internal void Route(Contact3D contact) => root?.Route(this, contact);
    }
}
