namespace Vantor.Engine;

/// <summary>Blends one clip into the next, and keeps the result so that an interrupted fade does not jump.</summary>
internal sealed class CrossFade
{
    private readonly Pose _incoming = new();
    private readonly Pose _frozen = new();
    private bool _fromFrozen;
    private float _duration;
    private float _elapsed;

    public Pose Pose { get; } = new();

    public bool IsRunning => _elapsed < _duration;

    /// <summary>With <paramref name="fromShownPose"/>, or mid-fade, it starts from the last pose, held still.</summary>
    public void Start(float seconds, bool fromShownPose = false)
    {
        _fromFrozen = fromShownPose || IsRunning;
        if (_fromFrozen)
            _frozen.CopyFrom(Pose);
        _duration = seconds;
        _elapsed = 0;
    }

    public void Stop() => _duration = _elapsed = 0;

    public void Advance(float seconds) => _elapsed += float.IsNaN(seconds) ? 0 : MathF.Abs(seconds);

    public void Sample(ChannelSet channels, MotionClip? from, float fromTime, MotionClip? to, float toTime)
    {
        if (!IsRunning)
        {
            channels.Sample(to, toTime, Pose);
            return;
        }

        if (_fromFrozen)
            Pose.CopyFrom(_frozen);
        else
            channels.Sample(from, fromTime, Pose);
        channels.Sample(to, toTime, _incoming);
        channels.Blend(Pose, _incoming, _elapsed / _duration);
    }
}
