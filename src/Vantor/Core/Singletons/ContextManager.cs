namespace Vantor;

/// <summary>A current value that remembers, for each owner, the value which that owner replaced.</summary>
public class ContextManager<T>
{
    private readonly Dictionary<object, T> _cd = [];

    public T? Current { get; set; }

    public void PushContext(object owner, T context)
    {
        _cd.Remove(owner);
        if (Current is not null)
            _cd[owner] = Current;
        Current = context;
    }

    /// <summary>Makes the value remembered for the owner current again.</summary>
    public void GetContext(object owner) => Current = _cd.GetValueOrDefault(owner);
}
