namespace Vantor.Engine;

/// <summary>Where a <see cref="ClipPlayer"/> is in one of its clips.</summary>
public sealed class ClipPlayback
{
    internal ClipPlayback(MotionClip clip) => Clip = clip;

    public MotionClip Clip { get; }
    public float Length => Clip.Length;

    /// <summary>At 0 the player leaves <see cref="Time"/> to whoever sets it.</summary>
    public float Speed
    {
        get;
        set => field = SetterNumbers.Number(value, nameof(Speed));
    } = 1;

    public float Time
    {
        get => NormalizedTime * Length;
        set => NormalizedTime = Clip.Advance(0, value);
    }

    public float NormalizedTime { get; set; }

    internal float EventsRaisedTo { get; set; }
}
