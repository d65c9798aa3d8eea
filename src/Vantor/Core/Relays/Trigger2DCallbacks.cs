namespace Vantor;

/// <summary>Forwards entries to and exits from its 2D trigger to a listener.</summary>
public sealed class Trigger2DCallbacks : Component, ITriggerHandler2D
{
    [Transient]
    public Trigger2DListener? listener;

    public void OnOverlapBegan(Collider2D other) => listener?.TriggerEntered2D(this, other);

    public void OnOverlapEnded(Collider2D other) => listener?.TriggerExited2D(this, other);
}
