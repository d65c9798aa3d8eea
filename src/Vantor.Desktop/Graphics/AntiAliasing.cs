namespace Vantor.Desktop;

/// <summary>How the edges of models are smoothed.</summary>
public enum AntiAliasing
{
    /// <summary>Four samples for each pixel: the best look, and free on a graphics card.</summary>
    Multisample,

    /// <summary>One filtering pass over the world, which a software renderer can afford.</summary>
    EdgeFilter,
}
