namespace Vantor.Engine;

/// <summary>The functions behind <see cref="Ease"/>.</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;

    /// <summary>Maps progress, clamped to 0..1, to the share of the way covered. Some eases overshoot.</summary>
    public static float Evaluate(this Ease ease, float progress, HermiteCurve? customCurve = null)
    {
        float t = MathX.Clamp01(progress);
        if (ease == Ease.Custom)
            return customCurve?.Evaluate(t) ?? t;
        if (ease == Ease.Linear || t is 0 or 1)
            return t;
        if (ease == Ease.Step)
            return 0;

        // The families are declared as triples of in, out and in-out, and all three derive from the first.
        int variant = (ease - Ease.InSine) % 3;
        Ease family = ease - variant;
        return variant switch
        {
            0 => In(family, t),
            1 => 1 - In(family, 1 - t),
            _ => t < 0.5f ? In(family, 2 * t) / 2 : 1 - In(family, 2 - 2 * t) / 2,
        };
    }

    private static float In(Ease family, float t) =>
        family switch
        {
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.InQuad => t * t,
            Ease.InCubic => t * t * t,
            Ease.InQuart => t * t * t * t,
            Ease.InExpo => MathF.Pow(2, 10 * t - 10),
            Ease.InBack => t * t * ((BackOvershoot + 1) * t - BackOvershoot),
            Ease.InElastic => -MathF.Pow(2, 10 * t - 10) * MathF.Sin((10 * t - 10.75f) * MathF.Tau / 3),
            _ => 1 - Bounce(1 - t),
        };

    private static float Bounce(float t)
    {
        float x = t * 2.75f;
        (float centre, float height) = x switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 1 / 4f),
            < 2.5f => (2.25f, 1 / 16f),
            _ => (2.625f, 1 / 64f),
        };
        return (x - centre) * (x - centre) + 1 - height;
    }
}
