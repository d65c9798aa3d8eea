namespace Vantor.Engine;

/// <summary>Where a character controller's last move touched something.</summary>
[Flags]
public enum CollisionFlags3D
{
    None = 0,
    Sides = 1,
    Above = 2,
    Below = 4,
}

/// <summary>Something a character controller ran into while it moved.</summary>
public readonly record struct ControllerHit3D(
    Collider3D Collider,
    Vector3 Point,
    Vector3 Normal,
    Vector3 MoveDirection,
    float MoveLength
);
