namespace Vantor;

/// <summary>The listener of a <see cref="TriggerCallbacks"/>.</summary>
public interface TriggerListener
{
    void TriggerEntered(TriggerCallbacks sender, Collider3D collider);

    void TriggerExited(TriggerCallbacks sender, Collider3D collider);
}
