namespace Vantor;

/// <summary>Forwards entries to and exits from its 3D trigger to a listener.</summary>
public sealed class TriggerCallbacks : Component, ITriggerHandler3D
{
    [Transient]
    public TriggerListener? listener;

    public void OnOverlapBegan(Collider3D other) => listener?.TriggerEntered(this, other);

    public void OnOverlapEnded(Collider3D other) => listener?.TriggerExited(this, other);
}
