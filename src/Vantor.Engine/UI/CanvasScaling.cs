namespace Vantor.Engine;

/// <summary>How a screen canvas turns its reference size into pixels.</summary>
public enum CanvasScaling
{
    /// <summary>The whole reference size is always in view; the canvas grows along the screen's longer side.</summary>
    Expand,
    MatchWidth,
    MatchHeight,

    /// <summary>One unit is one pixel.</summary>
    Pixels,
}
