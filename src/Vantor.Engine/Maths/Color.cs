using System.Globalization;

namespace Vantor.Engine;

/// <summary>A colour with straight alpha, each channel in 0..1.</summary>
public record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    public static Color Grey => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1f, 0f, 0f);
    public static Color Green => new(0f, 1f, 0f);
    public static Color Blue => new(0f, 0f, 1f);
    public static Color Yellow => new(1f, 0.92f, 0.016f);
    public static Color Clear => default;

    /// <summary>The engine's own ink: of outlines unless a material says otherwise, its debug drawings and its controls.</summary>
    internal static Color Ink => Hex(0x2B1B3D);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color Hex(int rgb) => new Color32((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>A colour from "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"\"{text}\" is not a colour like #RRGGBB.");

    /// <summary>Reads "RRGGBB" or "RRGGBBAA", with or without a leading "#".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        text = text.TrimStart('#');
        if (text.Length is not (6 or 8) || !uint.TryParse(text, NumberStyles.AllowHexSpecifier, null, out var bits))
            return false;

        color = text.Length == 6 ? Hex((int)bits) : Hex((int)(bits >> 8)).WithAlpha((byte)bits / 255f);
        return true;
    }

    public static Color Lerp(Color from, Color to, float t) => LerpUnclamped(from, to, MathX.Clamp01(t));

    public static Color LerpUnclamped(Color from, Color to, float t)
    {
        var mixed = Vector4.Lerp(from.ToVector4(), to.ToVector4(), t);
        return new(mixed.X, mixed.Y, mixed.Z, mixed.W);
    }

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    public readonly Color Lighter(float amount) => Lerp(this, White.WithAlpha(A), amount);

    public readonly Color Darker(float amount) => Lerp(this, Black.WithAlpha(A), amount);

    public readonly Vector4 ToVector4() => new(R, G, B, A);

    /// <summary>"RRGGBB", or "RRGGBBAA", without a leading "#".</summary>
    public readonly string ToHex(bool withAlpha = false)
    {
        Color32 bytes = this;
        return Convert.ToHexString([bytes.R, bytes.G, bytes.B, bytes.A], 0, withAlpha ? 4 : 3);
    }
}
