namespace Vantor.Engine;

/// <summary>How finely a light is worked out: automatic lights go by vertex, as software renderers pay for every pixel.</summary>
public enum LightRenderMode
{
    Auto,
    ByPixel,
    ByVertex,
}
