namespace Vantor;

/// <summary>The listener of a <see cref="CollisionCallbacks"/>.</summary>
public interface CollisionListerner
{
    void CollisionEntered(CollisionCallbacks sender, Contact3D contact);

    void CollisionExited(CollisionCallbacks sender, Contact3D contact);
}
