namespace Vantor.Engine;

/// <summary>What a texture stores for each pixel.</summary>
public enum TextureFormat
{
    /// <summary>Four bytes with straight alpha, as in <see cref="Color32"/>.</summary>
    Rgba,

    /// <summary>Four bytes whose colour is already multiplied by alpha.</summary>
    PremultipliedRgba,

    /// <summary>One byte of coverage or distance; the colour is white.</summary>
    Alpha,
}
