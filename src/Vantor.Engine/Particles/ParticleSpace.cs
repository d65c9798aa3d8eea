namespace Vantor.Engine;

/// <summary>What live particles move along with. Gravity pulls down that space's y axis.</summary>
public enum ParticleSpace
{
    Local,

    /// <summary>Stays behind a moving emitter, and still keeps its place on a canvas that follows the camera.</summary>
    Parent,
    World,
}
