/*
 * Passes one value to the bound listeners with a living target, then to those added by code. Both
 * raises walk arrays that a change replaces rather than alters, so listeners may come and go
 * meanwhile. They differ only in what a throwing listener does to the rest.
 */
namespace Vantor.Engine;

/// <inheritdoc/>
public class DesignerEvent<T> : DesignerEventBase
{
    public void Bind<TTarget>(TTarget target, Action<TTarget, T> call)
        where TTarget : EngineObject =>
        BindListener(target, call, (object current, T value) => call((TTarget)current, value));

    public void Add(Action<T> listener) => AddListener(listener);

    /// <summary>
    /// Takes out every equal listener: one added twice is called twice, and a single Remove drops
    /// both.
    /// </summary>
    public void Remove(Action<T> listener) => RemoveListener(listener);

    /// <summary>
    /// Raises the event listener by listener: one that throws is handed to <paramref name="failed"/> and the listeners
    /// after it are still called.
    /// </summary>
    public void Raise(T value, Action<Delegate, Exception> failed)
    {
        var added = Added;
        foreach (var (target, call) in Bound)
        {
            if (!target.IsAlive())
                continue;
            try
            {
                ((Action<object, T>)call)(target, value);
            }
            catch (Exception fault)
            {
                // This delegate is the wrapper made by Bind, not the one its caller passed. An
                // exception from the handler itself ends the raise.
                failed(call, fault);
            }
        }
        foreach (var listener in added)
        {
            try
            {
                ((Action<T>)listener)(value);
            }
            catch (Exception fault)
            {
                failed(listener, fault);
            }
        }
    }

    /// <summary>
    /// The first exception reaches the caller, and the listeners after it are not called.
    /// </summary>
    public void Raise(T value)
    {
        var added = Added;
        foreach (var (target, call) in Bound)
        {
            if (target.IsAlive())
                ((Action<object, T>)call)(target, value);
        }
        foreach (var listener in added)
            ((Action<T>)listener)(value);
    }
}
