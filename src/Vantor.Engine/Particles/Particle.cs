using System.Runtime.CompilerServices;

namespace Vantor.Engine;

/// <summary>One live particle, in its emitter's <see cref="ParticleSpace"/>.</summary>
internal struct Particle
{
    public const int TrailLength = 6;

    public Vector3 Position;

    /// <summary>Where it would be if nothing attracted it.</summary>
    public Vector3 FreePosition;
    public Vector3 Velocity;

    /// <summary>The length in this space of one of the emitter's units, when the particle left.</summary>
    public float Unit;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Angle;
    public float Spin;
    public Color Color;
    public Sprite Sprite;

    /// <summary>Seconds under attraction; negative while it is still waiting.</summary>
    public float Attracted;
    public float SinceTrailPoint;
    public TrailPoints Trail;

    [InlineArray(TrailLength)]
    public struct TrailPoints
    {
        private Vector3 _newest;
    }
}
