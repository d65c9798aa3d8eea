namespace Vantor;

/// <summary>The playback of one animation on one track. States are reused: keep an <see cref="AnimationStateSafe"/>.</summary>
public abstract class AnimationState
{
    /// <summary>Raised each time the state returns to its pool.</summary>
    public int id;

    public int Track { get; set; }
    public int AnimationId { get; set; }
    public Animation? Animation { get; protected set; }

    public abstract float Speed { get; set; }

    /// <summary>Seconds at speed 1.</summary>
    public abstract float Duration { get; }
    public abstract float Time { get; set; }

    /// <summary>The implementation's own playback object.</summary>
    public abstract object? RealState { get; set; }
    public abstract bool Loop { get; set; }

    /// <summary>Seconds at the present speed; setting it changes the speed.</summary>
    public float PlayDuration
    {
        get => Duration / Speed;
        set => Speed = Duration / Refuse.NotAboveZero(value, nameof(PlayDuration));
    }

    public AnimationStateSafe ToSafeReference() => new(this);
}
