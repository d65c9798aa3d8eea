using EngineColor = Vantor.Engine.Color;

namespace Vantor;

/// <summary>A gradient in storable form, with separate keys for colour and alpha.</summary>
[Serializable]
public class GradientWrapper
{
    public ColorKey[]? colorKeys;
    public AlphaKey[]? alphaKeys;
    public GradientBlend mode;

    [Transient, NonSerialized]
    private Gradient? _gradient;

    public static string c_colorKeysName => nameof(colorKeys);

    public static string c_alphaKeysName => nameof(alphaKeys);

    public static string c_modeName => nameof(mode);

    /// <summary>Builds the gradient once and returns it; <paramref name="forced"/> picks up changed keys.</summary>
    public Gradient EnsureInit(bool forced) => _gradient is null || forced ? _gradient = ToGradient() : _gradient;

    public Gradient ToGradient() => new([.. colorKeys ?? []]) { AlphaStops = [.. alphaKeys ?? []], Blend = mode };

    /// <summary>Adopts a gradient and copies its keys.</summary>
    public void UpdateValues(Gradient gradient)
    {
        colorKeys = [.. gradient.Stops];
        alphaKeys = [.. gradient.AlphaStops];
        mode = gradient.Blend;
        _gradient = gradient;
    }

    /// <summary>A colour in storable form.</summary>
    [Serializable]
    public struct Color
    {
        public float r;
        public float g;
        public float b;
        public float a;

        public static implicit operator EngineColor(Color color) => new(color.r, color.g, color.b, color.a);

        public static implicit operator Color(EngineColor color) =>
            new()
            {
                r = color.R,
                g = color.G,
                b = color.B,
                a = color.A,
            };
    }

    /// <summary>A colour at a time from 0 to 1.</summary>
    [Serializable]
    public struct ColorKey(Color color, float time)
    {
        public float time = time;
        public Color color = color;

        public static implicit operator ColorStop(ColorKey key) => new(key.color, key.time);

        public static implicit operator ColorKey(ColorStop stop) => new(stop.Color, stop.Time);
    }

    /// <summary>An alpha at a time from 0 to 1.</summary>
    [Serializable]
    public struct AlphaKey(float alpha, float time)
    {
        public float time = time;
        public float alpha = alpha;

        public static implicit operator AlphaStop(AlphaKey key) => new(key.alpha, key.time);

        public static implicit operator AlphaKey(AlphaStop stop) => new(stop.Alpha, stop.Time);
    }
}
