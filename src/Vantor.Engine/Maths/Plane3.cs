namespace Vantor.Engine;

/// <summary>An endless plane through a point.</summary>
public readonly struct Plane3(Vector3 normal, Vector3 point)
{
    public Vector3 Normal { get; } = normal.Normalized;

    /// <summary>Positive on the side that the normal points to.</summary>
    public float DistanceTo(Vector3 position) => Vector3.Dot(Normal, position - point);

    /// <summary>False when the ray runs parallel to the plane or away from it.</summary>
    public bool Raycast(Ray ray, out float distance)
    {
        var approach = Vector3.Dot(ray.Direction, Normal);
        distance = MathX.Approximately(approach, 0f) ? 0f : -DistanceTo(ray.Origin) / approach;
        return distance > 0f;
    }
}
