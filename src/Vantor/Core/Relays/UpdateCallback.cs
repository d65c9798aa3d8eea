/*
 * Passes each Tick to onUpdate with itself as the argument, if a handler is set.
 */
namespace Vantor;

/// <summary>Calls back every frame.</summary>
public sealed class UpdateCallback : Component
{
    [Transient]
    public Action<UpdateCallback>? onUpdate;

    protected override void Tick() => onUpdate?.Invoke(this);
}
