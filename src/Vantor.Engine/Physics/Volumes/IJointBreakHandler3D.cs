namespace Vantor.Engine;

/// <summary>Hears when a joint on its object gives way.</summary>
public interface IJointBreakHandler3D
{
    void OnJointBroke(float force);
}
