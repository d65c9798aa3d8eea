namespace Vantor.Engine;

/// <inheritdoc/>
public class DesignerEvent<T> : DesignerEventBase
{
    public void Bind<TTarget>(TTarget target, Action<TTarget, T> call)
        where TTarget : EngineObject =>
        BindListener(target, call, (object current, T value) => call((TTarget)current, value));

    public void Add(Action<T> listener) => AddListener(listener);

    public void Remove(Action<T> listener) => RemoveListener(listener);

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
