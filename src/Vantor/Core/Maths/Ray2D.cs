namespace Vantor;

/// <summary>A half-line in the plane. The direction need not have unit length.</summary>
public readonly record struct Ray2D(Vector2 Origin, Vector2 Direction);
