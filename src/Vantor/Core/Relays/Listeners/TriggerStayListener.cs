namespace Vantor;

/// <summary>The listener of a <see cref="TriggerStayCallback"/>.</summary>
public interface TriggerStayListener
{
    void TriggerStaying(TriggerStayCallback sender, Collider3D other);
}
