namespace Vantor.Engine;

/// <summary>Colours blended between stops, constant outside them.</summary>
[Shared]
public sealed class Gradient(params (float Time, Color Color)[] stops)
{
    private readonly (float Time, Color Color)[] _stops = [.. stops.OrderBy(stop => stop.Time)];
    private readonly (float Time, float Alpha)[] _alphaStops = [];

    public Gradient(Color from, Color to)
        : this((0f, from), (1f, to)) { }

    public IReadOnlyList<(float Time, Color Color)> Stops => _stops;

    /// <summary>When there are any, they give the alpha in place of the colours' own.</summary>
    public IReadOnlyList<(float Time, float Alpha)> AlphaStops
    {
        get => _alphaStops;
        init => _alphaStops = [.. value.OrderBy(stop => stop.Time)];
    }

    public GradientBlend Blend { get; init; }

    /// <summary>The colour at a time; white when there are no stops.</summary>
    public Color Evaluate(float time)
    {
        var color = _stops.Length == 0 ? Color.White : Sample(_stops, time, Color.Lerp);
        return _alphaStops.Length == 0 ? color : color with { A = Sample(_alphaStops, time, MathX.Lerp) };
    }

    private T Sample<T>((float Time, T Value)[] keys, float time, Func<T, T, float, T> lerp)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (time >= to.Time)
                continue;
            var rate = MathX.InverseLerp(from.Time, to.Time, time);
            return lerp(from.Value, to.Value, Blend == GradientBlend.Stepped ? MathF.Ceiling(rate) : rate);
        }
        return keys[^1].Value;
    }
}
