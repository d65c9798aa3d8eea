namespace Vantor.Engine;

/// <summary>How a flat shape turns its texture into colour.</summary>
public enum ShadeMode
{
    Plain,
    Grey,

    /// <summary>The texture is an alpha distance field: 0.5 on the glyph's edge, more inside.</summary>
    Text,

    /// <summary>Draws the vertex colour everywhere except where the texture is opaque; outside 0..1 it is clear.</summary>
    CutOut,
    Hologram,

    /// <summary>The vertex colour in the shape of the texture.</summary>
    Silhouette,
}
