/*
 * Runs the call on the collider's object and then, when it is another one, on its body's, each
 * only while active.
 */
namespace Vantor.Engine;

/// <summary>Sends a contact to a collider's object and to its body's.</summary>
internal static class ContactDelivery
{
    public static void Send<THandler, TArgument>(
        Component collider,
        Component? body,
        TArgument argument,
        Action<THandler, TArgument> call
    )
        where THandler : class
    {
        if (collider.SceneObject.IsAlive() && collider.SceneObject.ActiveInHierarchy)
            collider.SceneObject.Send(argument, call);
        // Tested after the first send, so a body destroyed by it is skipped.
        if (
            body is not null
            && body.IsAlive()
            && body.SceneObject != collider.SceneObject
            && body.SceneObject.ActiveInHierarchy
        )
            body.SceneObject.Send(argument, call);
    }
}
