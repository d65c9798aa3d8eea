namespace Vantor.Test;

/// <summary>Holds a repeating wave of frame rates for trials of uneven timing.</summary>
public sealed class FPSScrambler : Component
{
    public HermiteCurve fpsWaveCurve = new();

    /// <summary>The wave at a time, looping past its last key.</summary>
    public float Evaluate(float time)
    {
        if (fpsWaveCurve.Keys is [var first, .., var last] && time > last.Time && last.Time > first.Time)
            time = first.Time + (time - first.Time) % (last.Time - first.Time);
        return fpsWaveCurve.Evaluate(time);
    }
}
