namespace Vantor.Engine;

/// <summary>A touch between two colliders, as one of them sees it, in their board's coordinates.</summary>
/// <param name="Own">The collider on the receiver's side.</param>
/// <param name="Other">The collider that it met.</param>
/// <param name="Point">Where they touch.</param>
/// <param name="Normal">Points away from the other collider.</param>
/// <param name="RelativeVelocity">The other's velocity less its own, before the impact.</param>
public readonly record struct Contact2D(
    Collider2D Own,
    Collider2D Other,
    Vector2 Point,
    Vector2 Normal,
    Vector2 RelativeVelocity
)
{
    internal Contact2D Reversed => new(Other, Own, Point, -Normal, -RelativeVelocity);
}
