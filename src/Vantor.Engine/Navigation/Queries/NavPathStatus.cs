namespace Vantor.Engine;

public enum NavPathStatus
{
    /// <summary>The path reaches the target.</summary>
    Complete,

    /// <summary>The path ends where the mesh comes nearest to an unreachable target.</summary>
    Partial,

    /// <summary>There is no path: the start is off every mesh.</summary>
    Invalid,
}
