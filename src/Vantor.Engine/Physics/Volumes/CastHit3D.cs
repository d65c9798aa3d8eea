namespace Vantor.Engine;

/// <summary>Where a ray or a moving sphere first meets a collider.</summary>
public readonly record struct CastHit3D(Collider3D Collider, Vector3 Point, Vector3 Normal, float Distance);
