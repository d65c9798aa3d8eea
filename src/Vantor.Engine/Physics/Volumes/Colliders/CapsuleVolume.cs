namespace Vantor.Engine;

/// <summary>An upright collider with rounded ends, which its height includes.</summary>
public class CapsuleVolume : Collider3D
{
    public float Radius { get; set; } = 0.5f;
    public float Height { get; set; } = 2;

    private protected override (Vector3 HalfSize, float Radius) Measure(Vector3 scale)
    {
        float radius = Radius * Math.Max(scale.X, scale.Z);
        return (Vector3.UnitY * Math.Max(Height * scale.Y / 2 - radius, 0), radius);
    }
}
