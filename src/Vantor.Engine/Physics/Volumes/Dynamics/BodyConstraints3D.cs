namespace Vantor.Engine;

/// <summary>The world axes along which a body may not move, and about which it may not turn.</summary>
[Flags]
public enum BodyConstraints3D
{
    None = 0,
    FreezePositionX = 1 << 1,
    FreezePositionY = 1 << 2,
    FreezePositionZ = 1 << 3,
    FreezeRotationX = 1 << 4,
    FreezeRotationY = 1 << 5,
    FreezeRotationZ = 1 << 6,
    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,
    FreezeAll = FreezePosition | FreezeRotation,
}

/// <summary>How a push is measured: as a force or an impulse, with or without the body's mass.</summary>
public enum ForceMode3D
{
    /// <summary>Newtons (or newton metres), spread over the step.</summary>
    Force,

    /// <summary>Metres a second squared, whatever the mass.</summary>
    Acceleration,

    /// <summary>Newton seconds, at once.</summary>
    Impulse,

    /// <summary>Metres a second, at once, whatever the mass.</summary>
    VelocityChange,
}
