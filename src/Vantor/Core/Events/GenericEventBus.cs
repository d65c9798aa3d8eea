namespace Vantor;

/// <summary>The handlers of messages of type <typeparamref name="T"/>, in subscription order.</summary>
public sealed class GenericEventBus<T> : EventBus
    where T : struct
{
    private Action<T>? _action;

    public void Subscribe(Action<T>? handler) => _action += handler;

    public void Unsubscribe(Action<T>? handler) => _action -= handler;

    public void Invoke(T message) => _action?.Invoke(message);

    public override void Dispose() => _action = null;
}
