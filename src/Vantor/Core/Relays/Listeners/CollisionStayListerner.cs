namespace Vantor;

/// <summary>The listener of a <see cref="CollisionStayCallback"/>.</summary>
public interface CollisionStayListerner
{
    void CollisionStaying(CollisionStayCallback collider2DCallbacks, Contact3D collision);
}
