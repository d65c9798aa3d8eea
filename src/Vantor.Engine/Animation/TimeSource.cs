namespace Vantor.Engine;

/// <summary>The clock that drives an animation.</summary>
public enum TimeSource
{
    Scaled,
    Unscaled,
    PhysicsStep,
}
