namespace Vantor;

/// <summary>The listener of a <see cref="CollisionCallbacks"/>.</summary>
public interface CollisionListerner
{
    void CollisionEntered(CollisionCallbacks collider2DCallbacks, Contact3D collision);

    void CollisionExited(CollisionCallbacks collider2DCallbacks, Contact3D collision);
}
