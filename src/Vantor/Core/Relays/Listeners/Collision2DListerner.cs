namespace Vantor;

/// <summary>The listener of a <see cref="Collision2DCallbacks"/>.</summary>
public interface Collision2DListerner
{
    void CollisionEntered2D(Collision2DCallbacks sender, Contact2D contact);

    void CollisionExited2D(Collision2DCallbacks sender, Contact2D contact);
}
