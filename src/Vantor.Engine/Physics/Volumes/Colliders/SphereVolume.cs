namespace Vantor.Engine;

/// <summary>A ball-shaped collider, scaled by its object's largest axis.</summary>
public sealed class SphereVolume : Collider3D
{
    public float Radius { get; set; } = 0.5f;

    private protected override (Vector3 HalfSize, float Radius) Measure(Vector3 scale) =>
        (Vector3.Zero, Radius * Math.Max(scale.X, Math.Max(scale.Y, scale.Z)));
}
