namespace Vantor;

/// <summary>The listener of a <see cref="CollisionStayCallback"/>.</summary>
public interface CollisionStayListerner
{
    void CollisionStaying(CollisionStayCallback sender, Contact3D contact);
}
