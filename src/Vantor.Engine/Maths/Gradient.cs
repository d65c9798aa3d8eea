/*
 * Evaluates colour and alpha as two separate tracks over time. Both arrays are sorted copies,
 * because Surrounding scans for the first later stop and relies on time order. Evaluate asks it
 * for a pair of stops and a rate on each track, then blends them.
 */
namespace Vantor.Engine;

/// <summary>Colours blended between stops, constant outside them.</summary>
[Shared]
public sealed class Gradient(params ColorStop[] stops)
{
    /// <summary>
    /// The sort is stable, so stops that share a time keep their given order and make a hard edge
    /// there.
    /// </summary>
    private readonly ColorStop[] _stops = [.. stops.OrderBy(stop => stop.Time)];
    private readonly AlphaStop[] _alphaStops = [];

    public Gradient(Color from, Color to)
        : this((0f, from), (1f, to)) { }

    public IReadOnlyList<ColorStop> Stops => _stops;

    /// <summary>When there are any, they give the alpha in place of the colours' own.</summary>
    public IReadOnlyList<AlphaStop> AlphaStops
    {
        get => _alphaStops;
        init => _alphaStops = [.. value.OrderBy(stop => stop.Time)];
    }

    public GradientBlend Blend { get; init; }

    /// <summary>The colour at a time; white when there are no stops.</summary>
    public Color Evaluate(float time)
    {
        var color = Color.White;
        if (_stops.Length > 0)
        {
            var (from, to, rate) = Surrounding(_stops, time, static stop => stop.Time);
            color = Color.Lerp(from.Color, to.Color, rate);
        }
        if (_alphaStops.Length > 0)
        {
            var (from, to, rate) = Surrounding(_alphaStops, time, static stop => stop.Time);
            color.A = MathX.Lerp(from.Alpha, to.Alpha, rate);
        }
        return color;
    }

    /// <summary>
    /// Needs at least one key, which Evaluate checks first. Before the first key the clamped rate
    /// is 0, which gives that key's value.
    /// </summary>
    private (T From, T To, float Rate) Surrounding<T>(T[] keys, float time, Func<T, float> timeOf)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            if (time >= timeOf(keys[i]))
                continue;
            var rate = MathX.InverseLerp(timeOf(keys[i - 1]), timeOf(keys[i]), time);
            // With stops at 0 and 1, time 0.25 has rate 0.25, which Stepped raises to 1, the next
            // stop. Exactly on a stop the rate stays 0, so that stop's own value holds.
            return (keys[i - 1], keys[i], Blend == GradientBlend.Stepped ? MathF.Ceiling(rate) : rate);
        }
        return (keys[^1], keys[^1], 0);
    }
}
