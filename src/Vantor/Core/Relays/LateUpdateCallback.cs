namespace Vantor;

/// <summary>Calls back every frame, after all ticks.</summary>
public sealed class LateUpdateCallback : Component
{
    [Transient]
    public Action<LateUpdateCallback>? onLateUpdate;

    protected override void LateTick() => onLateUpdate?.Invoke(this);
}
