namespace Vantor;

/// <summary>Forwards the breaking of its object's 2D joints to a listener.</summary>
public sealed class Joint2DCallbacks : Component, IJointBreakHandler2D
{
    [Transient]
    public Joint2DListener? listener;

    public void OnJointBroke(Joint2D joint) => listener?.JointBroken2D(this, joint);
}
