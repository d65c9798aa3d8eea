namespace Vantor;

/// <summary>Forwards the breaking of its object's 3D joints to a listener.</summary>
public sealed class JointCallbacks : Component, IJointBreakHandler3D
{
    [Transient]
    public JointListener? listener;

    public void OnJointBroke(float force) => listener?.JointBroken(this, force);
}
