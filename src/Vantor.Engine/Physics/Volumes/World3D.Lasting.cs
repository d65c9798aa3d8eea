using System.Reflection;

namespace Vantor.Engine;

/// <summary>
/// Who hears that a touch lasts. Most handlers hear only beginnings and ends, yet every lasting touch was sent to every
/// component of both objects of each side: with 300 soldiers whose sight spheres hold their enemies, that sending took a
/// tenth of the step. Each collider's objects are asked again only once a component joined or left some object: asking
/// them in every step took a fortieth of a frame of that crowd.
/// </summary>
internal sealed partial class World3D
{
    private readonly Dictionary<Type, LastingKinds> _handlerKinds = [];

    private bool HearsLasting(Collider3D collider, bool overlap)
    {
        if (collider.LastingAt != SceneObject.ComponentEpoch)
        {
            LastingKinds kinds = KindsOn(collider.SceneObject);
            if (collider.AttachedBody is { } body && body.SceneObject != collider.SceneObject)
                kinds |= KindsOn(body.SceneObject);
            (collider.LastingAt, collider.Lasting) = (SceneObject.ComponentEpoch, kinds);
        }
        return (collider.Lasting & (overlap ? LastingKinds.Overlaps : LastingKinds.Contacts)) != 0;
    }

    private LastingKinds KindsOn(SceneObject sceneObject)
    {
        LastingKinds kinds = LastingKinds.None;
        foreach (Component component in sceneObject.Components)
        {
            if (component is ITriggerHandler3D or ICollisionHandler3D)
                kinds |= KindsOf(component.GetType());
        }
        return kinds;
    }

    private LastingKinds KindsOf(Type type)
    {
        if (!_handlerKinds.TryGetValue(type, out LastingKinds kinds))
        {
            kinds =
                (
                    Implements(type, typeof(ITriggerHandler3D), nameof(ITriggerHandler3D.OnOverlapLasted))
                        ? LastingKinds.Overlaps
                        : LastingKinds.None
                )
                | (
                    Implements(type, typeof(ICollisionHandler3D), nameof(ICollisionHandler3D.OnContactLasted))
                        ? LastingKinds.Contacts
                        : LastingKinds.None
                );
            _handlerKinds[type] = kinds;
        }
        return kinds;
    }

    /// <summary>Whether the type gives the method a body of its own, rather than leaving the interface's empty one.</summary>
    private static bool Implements(Type type, Type handler, string method)
    {
        if (!handler.IsAssignableFrom(type))
            return false;
        InterfaceMapping map = type.GetInterfaceMap(handler);
        for (int i = 0; i < map.InterfaceMethods.Length; i++)
        {
            if (map.InterfaceMethods[i].Name == method)
                return map.TargetMethods[i].DeclaringType != handler;
        }
        return true;
    }

    [Flags]
    internal enum LastingKinds
    {
        None = 0,
        Overlaps = 1,
        Contacts = 2,
    }
}
