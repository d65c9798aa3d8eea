namespace Vantor.Engine;

/// <summary>Colours blended between stops, constant outside them.</summary>
[Shared]
public sealed class Gradient(params (float Time, Color Color)[] stops)
{
    private readonly (float Time, Color Color)[] _stops = [.. stops.OrderBy(stop => stop.Time)];

    public Gradient(Color from, Color to)
        : this((0f, from), (1f, to)) { }

    /// <summary>The colour at a time; white when there are no stops.</summary>
    public Color Evaluate(float time)
    {
        for (var i = 1; i < _stops.Length; i++)
        {
            var (from, to) = (_stops[i - 1], _stops[i]);
            if (time < to.Time)
                return Color.Lerp(from.Color, to.Color, MathX.InverseLerp(from.Time, to.Time, time));
        }
        return _stops.Length == 0 ? Color.White : _stops[^1].Color;
    }
}
