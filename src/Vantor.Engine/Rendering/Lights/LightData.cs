namespace Vantor.Engine;

/// <summary>A light as a draw list carries it to the host, in world space; the colour holds the intensity.</summary>
public readonly record struct LightData(
    LightKind Kind,
    Vector3 Position,
    Vector3 Direction,
    Color Color,
    float Range,
    float SpotAngle,
    bool ByPixel = false
)
{
    /// <summary>Whether any of the box is in its reach.</summary>
    public bool Reaches(in Bounds bounds) =>
        Kind == LightKind.Directional
        || Vector3.DistanceSquared(Vector3.Clamp(Position, bounds.Min, bounds.Max), Position) <= Range * Range;
}
