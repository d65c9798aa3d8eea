namespace Vantor;

/// <summary>Forwards each step that a collider stays in its 3D trigger to a listener.</summary>
public sealed class TriggerStayCallback : Component, ITriggerHandler3D
{
    [Transient]
    public TriggerStayListener? listener;

    public void OnOverlapLasted(Collider3D other) => listener?.TriggerStaying(this, other);
}
