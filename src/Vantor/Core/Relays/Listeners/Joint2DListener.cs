namespace Vantor;

/// <summary>The listener of a <see cref="Joint2DCallbacks"/>.</summary>
public interface Joint2DListener
{
    void JointBroken2D(Joint2DCallbacks sender, Joint2D joint);
}
