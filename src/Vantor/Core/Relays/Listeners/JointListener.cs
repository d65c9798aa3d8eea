namespace Vantor;

/// <summary>The listener of a <see cref="JointCallbacks"/>.</summary>
public interface JointListener
{
    void JointBroken(JointCallbacks sender, float breakForce);
}
