namespace Vantor.Velmora.Content;

/// <summary>What features add to something that another feature builds.</summary>
public sealed class Hooks<T>
{
    private readonly List<Action<T>> _hooks = [];

    public void Add(Action<T> hook) => _hooks.Add(hook);

    /// <summary>Runs every hook on the target, and returns it.</summary>
    public T ApplyTo(T target)
    {
        foreach (var hook in _hooks)
            hook(target);
        return target;
    }
}
