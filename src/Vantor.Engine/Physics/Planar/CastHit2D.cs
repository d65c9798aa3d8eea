namespace Vantor.Engine;

/// <summary>Where a ray meets a collider, in its board's coordinates.</summary>
public readonly record struct CastHit2D(Collider2D Collider, Vector2 Point, Vector2 Normal, float Distance);
