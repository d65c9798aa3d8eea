namespace Vantor.Engine;

/// <summary>The components that want one frame callback, in activation order. Idle ones drop out as it is walked.</summary>
internal sealed class ComponentList(FrameCallback callback)
{
    private readonly List<Component> _components = [];

    public void Add(Component component)
    {
        if ((component.Enlisted & callback) != 0)
            return;

        component.Enlisted |= callback;
        _components.Add(component);
    }

    public void Deliver()
    {
        // Whatever a callback activates begins in this same pass, but ticks from the next.
        var once = callback == FrameCallback.Begin;
        var count = _components.Count;
        var (kept, next) = (0, 0);
        while (next < (once ? _components.Count : count))
        {
            var component = _components[next++];
            var wanted = component.IsActiveAndEnabled;
            if (wanted && !once)
                _components[kept++] = component;
            else
                component.Enlisted &= ~callback;

            if (wanted && !component.IsDestroyed)
                component.Deliver(callback);
        }
        _components.RemoveRange(kept, next - kept);
    }
}
