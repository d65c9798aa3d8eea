namespace Vantor;

/// <summary>Tells how far a frame lies between two physics steps. Keep it in a writable field.</summary>
public struct InterpolationCalculator
{
    private float _time;

    /// <summary>Call once a frame; the rate is in [0, 1).</summary>
    public void Update(out float currentRate)
    {
        var step = Clock.FixedDelta;
        _time = MathF.Min(_time + Clock.Delta, Clock.MaxDelta);
        _time -= step * MathF.Floor(_time / step);
        currentRate = _time / step;
    }
}
