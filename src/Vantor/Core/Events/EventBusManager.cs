namespace Vantor;

/// <summary>A typed publish/subscribe hub that delivers synchronously, in subscription order.</summary>
/// <remarks>A delivery keeps the handlers it started with, and a handler's exception reaches the raiser.</remarks>
public sealed class EventBusManager : IDisposable
{
    private readonly Dictionary<Type, EventBus> _eventBuses = [];

    public void Subscribe<T>(Action<T>? handler)
        where T : struct => GetOrCreateEventBus<T>().Subscribe(handler);

    /// <summary>Removes the last listing of the handler, if any.</summary>
    public void Unsubscribe<T>(Action<T>? handler)
        where T : struct => GetOrCreateEventBus<T>().Unsubscribe(handler);

    /// <summary>Moves the handler to the end of the list, adding it only when it is not listed.</summary>
    public void EnsureSubscription<T>(Action<T>? handler)
        where T : struct
    {
        Unsubscribe(handler);
        Subscribe(handler);
    }

    public void Invoke<T>(T message)
        where T : struct
    {
        if (_eventBuses.TryGetValue(typeof(T), out var bus))
            ((GenericEventBus<T>)bus).Invoke(message);
    }

    /// <summary>Drops every subscription; the manager stays usable.</summary>
    public void Dispose()
    {
        foreach (var bus in _eventBuses.Values)
            bus.Dispose();
        _eventBuses.Clear();
    }

    private GenericEventBus<T> GetOrCreateEventBus<T>()
        where T : struct
    {
        if (!_eventBuses.TryGetValue(typeof(T), out var bus))
            _eventBuses[typeof(T)] = bus = new GenericEventBus<T>();
        return (GenericEventBus<T>)bus;
    }
}
