namespace Vantor;

/// <summary>Forwards the beginning and end of its object's 3D collisions to a listener.</summary>
public sealed class CollisionCallbacks : Component, ICollisionHandler3D
{
    [Transient]
    public CollisionListerner? listener;

    public void OnContactBegan(Contact3D contact) => listener?.CollisionEntered(this, contact);

    public void OnContactEnded(Contact3D contact) => listener?.CollisionExited(this, contact);
}
