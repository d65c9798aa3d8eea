namespace Vantor;

/// <summary>The listener of a <see cref="Trigger2DCallbacks"/>.</summary>
public interface Trigger2DListener
{
    void TriggerEntered2D(Trigger2DCallbacks sender, Collider2D collider);

    void TriggerExited2D(Trigger2DCallbacks sender, Collider2D collider);
}
