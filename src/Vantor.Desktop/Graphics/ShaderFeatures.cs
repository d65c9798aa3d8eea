namespace Vantor.Desktop;

/// <summary>The switches of a shader. Each set is its own program, since software renderers run every branch.</summary>
[Flags]
internal enum ShaderFeatures
{
    None = 0,
    Textured = 1 << 0,
    Grey = 1 << 1,
    Hologram = 1 << 2,
    Text = 1 << 3,
    CutOut = 1 << 4,
    Silhouette = 1 << 5,
    Lit = 1 << 6,
    Gloss = 1 << 7,
    Outline = 1 << 8,
    Progress = 1 << 9,
    Lights = 1 << 10,
    PixelLights = 1 << 11,
}
