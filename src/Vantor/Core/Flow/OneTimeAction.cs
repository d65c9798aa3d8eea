namespace Vantor;

/// <summary>An event raised once; whoever subscribes later is called at once. Keep it in a writable field.</summary>
public struct OneTimeAction<T>
{
    private Action<T>? action;
    private T value;
    private bool initialized;

    public readonly bool Initialized => initialized;

    public void Subscribe(Action<T> handler)
    {
        if (initialized)
            handler(value);
        else
            action += handler;
    }

    public void Invoke(T t)
    {
        if (initialized)
            throw new InvalidOperationException("Invoking more than once is not allowed.");
        var waiting = action;
        action = null;
        value = t;
        initialized = true;
        waiting?.Invoke(t);
    }
}
