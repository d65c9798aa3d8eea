namespace Vantor;

/// <summary>Forwards each step of a lasting 3D collision to a listener.</summary>
public sealed class CollisionStayCallback : Component, ICollisionHandler3D
{
    [Transient]
    public CollisionStayListerner? listener;

    public void OnContactLasted(Contact3D contact) => listener?.CollisionStaying(this, contact);
}
