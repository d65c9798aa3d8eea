namespace Vantor;

/// <summary>The listener of a <see cref="TriggerStayCallback"/>.</summary>
public interface TriggerStayListener
{
    void TriggerStaying(TriggerStayCallback collider2DCallbacks, Collider3D collision);
}
