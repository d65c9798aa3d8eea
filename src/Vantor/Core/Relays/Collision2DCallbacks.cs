namespace Vantor;

/// <summary>Forwards the beginning and end of its object's 2D collisions to a listener.</summary>
public sealed class Collision2DCallbacks : Component, ICollisionHandler2D
{
    [Transient]
    public Collision2DListerner? listener;

    public void OnContactBegan(Contact2D contact) => listener?.CollisionEntered2D(this, contact);

    public void OnContactEnded(Contact2D contact) => listener?.CollisionExited2D(this, contact);
}
