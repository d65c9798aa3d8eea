namespace Vantor.Engine;

/// <summary>A point on a navigation mesh that a query found, with the wall's normal when it is the edge of the mesh.</summary>
public readonly record struct NavHit(Vector3 Position, Vector3 Normal, float Distance, int Area);
