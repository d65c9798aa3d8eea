namespace Vantor.Engine;

/// <summary>A box-shaped collider.</summary>
public sealed class BoxVolume : Collider3D
{
    public Vector3 Size { get; set; } = Vector3.One;

    private protected override (Vector3 HalfSize, float Radius) Measure(Vector3 scale) =>
        (Vector3.Abs(Size) * scale / 2, 0);
}
