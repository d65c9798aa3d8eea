namespace Vantor;

/// <summary>Calls back when it is activated (true) or deactivated (false).</summary>
public sealed class OnEnableDisableNotifier : Component
{
    [Transient]
    public Action<OnEnableDisableNotifier, bool>? onStateChange;

    protected override void OnActivate() => onStateChange?.Invoke(this, true);

    protected override void OnDeactivate() => onStateChange?.Invoke(this, false);
}
