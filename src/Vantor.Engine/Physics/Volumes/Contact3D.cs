namespace Vantor.Engine;

/// <summary>A touch between two solid colliders, as <paramref name="Own"/> sees it.</summary>
public readonly record struct Contact3D(Collider3D Own, Collider3D Other, Vector3 Point);
