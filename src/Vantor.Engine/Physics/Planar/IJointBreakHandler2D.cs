namespace Vantor.Engine;

/// <summary>Hears when a joint on its object gives way. The joint is destroyed afterwards.</summary>
public interface IJointBreakHandler2D
{
    void OnJointBroke(Joint2D joint);
}
