namespace Vantor;

/// <summary>Calls back when it is torn down.</summary>
public sealed class OnDestroyNotifier : Component
{
    [Transient]
    public Action<OnDestroyNotifier>? onDestroy;

    protected override void OnTeardown() => onDestroy?.Invoke(this);
}
