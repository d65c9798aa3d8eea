namespace Vantor.Engine;

/// <summary>How finely a light is asked to be worked out. The renderer lights by vertex whatever is asked; the setting is kept.</summary>
public enum LightRenderMode
{
    Auto,
    ByPixel,
    ByVertex,
}
