namespace Vantor.ShooterRunner.Helper;

/// <summary>Hands the trigger contacts of its object to handlers on other objects.</summary>
public sealed class TriggerChecker : Component, ITriggerHandler3D
{
    [Transient]
    public Action<Collider3D>? onTriggerIn;

    [Transient]
    public Action<Collider3D>? onTriggerOut;

    /// <summary>The relay on a collider's object, added when there is none.</summary>
    public static TriggerChecker For(Collider3D collider) => collider.SceneObject.GetOrAdd<TriggerChecker>();

    /// <summary>Subscribes a handler to entries, once however often it is asked.</summary>
    public static void SubscribeIn(Collider3D collider, Action<Collider3D> handler)
    {
        var checker = For(collider);
        checker.onTriggerIn -= handler;
        checker.onTriggerIn += handler;
    }

    public static void UnsubscribeIn(Collider3D collider, Action<Collider3D> handler) =>
        For(collider).onTriggerIn -= handler;

    public void OnOverlapBegan(Collider3D other) => onTriggerIn?.Invoke(First(other));

    public void OnOverlapEnded(Collider3D other) => onTriggerOut?.Invoke(First(other));

    /// <summary>The first collider of the other object, which handlers look on for what they need.</summary>
    private static Collider3D First(Collider3D other) => other.SceneObject.Get<Collider3D>() ?? other;
}
