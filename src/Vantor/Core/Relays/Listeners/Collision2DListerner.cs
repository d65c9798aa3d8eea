namespace Vantor;

/// <summary>The listener of a <see cref="Collision2DCallbacks"/>.</summary>
public interface Collision2DListerner
{
    void CollisionEntered2D(Collision2DCallbacks collider2DCallbacks, Contact2D collision);

    void CollisionExited2D(Collision2DCallbacks collider2DCallbacks, Contact2D collision);
}
