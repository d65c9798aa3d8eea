namespace Vantor;

/// <summary>Small helpers for angles, smoothing and comparison.</summary>
public static class MathExtensions
{
    public const float Epsilon = 0.0001f;

    /// <summary>The same direction as an angle in (-180, 180].</summary>
    public static float DeltaDegree(float degree) => WrapAroundZero(degree, 360);

    /// <summary>The same direction as an angle in (-pi, pi].</summary>
    public static float DeltaRadian(float angle) => WrapAroundZero(angle, MathF.Tau);

    /// <summary>The blend factor that smooths at any frame rate as the given one does at 60 frames a second.</summary>
    public static float CalculateLerpAmount(float targetRateFor60Fps, float deltaTime) =>
        1 - MathF.Pow(1 - targetRateFor60Fps, deltaTime * 60);

    public static bool ApproximatelyClose(float a, float b) => MathF.Abs(a - b) < Epsilon;

    public static bool ApproximatelyClose(Vector3 a, Vector3 b) =>
        ApproximatelyClose(a.X, b.X) && ApproximatelyClose(a.Y, b.Y) && ApproximatelyClose(a.Z, b.Z);

    public static bool LayerMaskContains(int layerMask, int objectLayer) => layerMask.HasLayer(objectLayer);

    /// <summary>Maps a value from one range onto another, clamped to the target range.</summary>
    public static float Remap(float origFrom, float origTo, float targetFrom, float targetTo, float value) =>
        targetFrom + (targetTo - targetFrom) * MathX.InverseLerp(origFrom, origTo, value);

    public static float SafeDivide(float a, float b) => b == 0 ? 0 : a / b;

    /// <summary>One frame's move from a to b: in proportion to the distance, but fast enough to arrive.</summary>
    public static float LerpWithMinimumSpeed(float a, float b, float lerpSpeed, float minSpeed)
    {
        var distance = MathF.Abs(b - a);
        var step = MathF.Max(minSpeed, distance * lerpSpeed) * Clock.Delta;
        if (distance <= step)
            return b;
        return b >= a ? a + step : a - step;
    }

    private static float WrapAroundZero(float angle, float fullTurn)
    {
        var wrapped = Math.Clamp(angle - MathF.Floor(angle / fullTurn) * fullTurn, 0, fullTurn);
        return wrapped > fullTurn / 2 ? wrapped - fullTurn : wrapped;
    }
}
