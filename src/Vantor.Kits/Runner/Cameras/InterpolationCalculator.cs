namespace Vantor.VuvorIdovudEveze.RoadGenerator;

/// <summary>How far the frame stands between the last physics step and the next, from 0 to 1.</summary>
public static class InterpolationCalculator
{
    public static float CurrentFraction => MathX.Clamp01((Clock.Time - Clock.FixedTime) / Clock.FixedDelta);
}
