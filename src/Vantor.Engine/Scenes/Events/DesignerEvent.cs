/*
 * Calls bound listeners first, then those added by code. Bind wraps each typed call to take a
 * plain object, the form Raise invokes. A change replaces the base's arrays, so a running raise
 * keeps its own.
 */
namespace Vantor.Engine;

/// <inheritdoc/>
public class DesignerEvent : DesignerEventBase
{
    public void Bind<TTarget>(TTarget target, Action<TTarget> call)
        where TTarget : EngineObject => BindListener(target, call, (object current) => call((TTarget)current));

    /// <summary>Binds a call with a fixed argument, which is copied along with the event.</summary>
    public void Bind<TTarget, TValue>(TTarget target, TValue value, Action<TTarget, TValue> call)
        where TTarget : EngineObject =>
        BindListener(
            (target, value),
            call,
            (object pair) =>
            {
                var (current, argument) = ((TTarget, TValue))pair;
                // The stored target is the pair, which passes the test in Raise even when its
                // object is destroyed.
                if (current.IsAlive())
                    call(current, argument);
            }
        );

    public void Add(Action listener) => AddListener(listener);

    public void Remove(Action listener) => RemoveListener(listener);

    public void Raise()
    {
        // Read before the bound calls, so a listener they add waits for the next raise.
        var added = Added;
        foreach (var (target, call) in Bound)
        {
            if (target.IsAlive())
                ((Action<object>)call)(target);
        }
        foreach (var listener in added)
            ((Action)listener)();
    }
}
