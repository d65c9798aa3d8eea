namespace Vantor.Engine;

/// <summary>Comparisons that tolerate rounding and extremes that tolerate missing values.</summary>
public static partial class MathX
{
    // A hundred-thousandth of a unit: below what a player can see, above what a chain of float operations drifts by.
    private const float VectorTolerance = 1e-5f;

    // Dot products this close to 1 mean turns less than a tenth of a degree apart.
    private const float RotationTolerance = 1e-6f;

    /// <summary>Closer than a hundred-thousandth of a unit; never true when either holds an infinity or NaN.</summary>
    public static bool Approximately(Vector2 a, Vector2 b) =>
        Vector2.DistanceSquared(a, b) < VectorTolerance * VectorTolerance;

    /// <inheritdoc cref="Approximately(Vector2, Vector2)"/>
    public static bool Approximately(Vector3 a, Vector3 b) =>
        Vector3.DistanceSquared(a, b) < VectorTolerance * VectorTolerance;

    /// <summary>All four channels together within a hundred-thousandth.</summary>
    public static bool Approximately(Color a, Color b) =>
        Vector4.DistanceSquared(new(a.R, a.G, a.B, a.A), new(b.R, b.G, b.B, b.A)) < VectorTolerance * VectorTolerance;

    /// <summary>The same turn within a tenth of a degree, whichever of its two quaternions each side holds.</summary>
    public static bool Approximately(Quaternion a, Quaternion b) =>
        MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))) > 1f - RotationTolerance;

    /// <summary>The smaller of the two, or the other one when one is NaN; NaN only when both are.</summary>
    public static float MinIgnoringNaN(float a, float b) =>
        float.IsNaN(a) ? b
        : float.IsNaN(b) ? a
        : MathF.Min(a, b);

    /// <summary>The larger of the two, or the other one when one is NaN; NaN only when both are.</summary>
    public static float MaxIgnoringNaN(float a, float b) =>
        float.IsNaN(a) ? b
        : float.IsNaN(b) ? a
        : MathF.Max(a, b);

    /// <summary><see cref="MinIgnoringNaN(float, float)"/> for each axis.</summary>
    public static Vector2 MinIgnoringNaN(Vector2 a, Vector2 b) =>
        new(MinIgnoringNaN(a.X, b.X), MinIgnoringNaN(a.Y, b.Y));

    /// <summary><see cref="MaxIgnoringNaN(float, float)"/> for each axis.</summary>
    public static Vector2 MaxIgnoringNaN(Vector2 a, Vector2 b) =>
        new(MaxIgnoringNaN(a.X, b.X), MaxIgnoringNaN(a.Y, b.Y));

    /// <inheritdoc cref="MinIgnoringNaN(Vector2, Vector2)"/>
    public static Vector3 MinIgnoringNaN(Vector3 a, Vector3 b) =>
        new(MinIgnoringNaN(a.X, b.X), MinIgnoringNaN(a.Y, b.Y), MinIgnoringNaN(a.Z, b.Z));

    /// <inheritdoc cref="MaxIgnoringNaN(Vector2, Vector2)"/>
    public static Vector3 MaxIgnoringNaN(Vector3 a, Vector3 b) =>
        new(MaxIgnoringNaN(a.X, b.X), MaxIgnoringNaN(a.Y, b.Y), MaxIgnoringNaN(a.Z, b.Z));
}
