/*
 * Plays one clip at a time on an object. Play, FadeTo and Enqueue look a clip up through Find, and
 * Start makes it current; Run then advances it, shows its pose through the cross-fade, moves on to
 * the queue at its end and raises its events. Each name keeps one cached playback, which Start
 * resets, so a caller's Speed or Time must be set after the clip starts.
 */
namespace Vantor.Engine;

/// <summary>Plays clips by name, one at a time, with cross-fades and a queue.</summary>
public sealed class ClipPlayer : Animated
{
    private readonly Dictionary<string, ClipPlayback> _playbacks = [];
    private readonly Queue<ClipPlayback> _queue = new();
    private readonly CrossFade _fade = new();
    private ClipPlayback? _current;

    public List<MotionClip> Clips { get; set; } = [];

    /// <summary>Starts the first clip whenever the player is activated.</summary>
    public bool PlayOnActivate { get; set; }

    public bool IsPlaying => _current is not null;

    public ClipPlayback? Find(string name)
    {
        if (_playbacks.TryGetValue(name, out ClipPlayback? playback))
            return playback;
        foreach (MotionClip clip in Clips)
        {
            if (clip.Name == name)
                return _playbacks[name] = new ClipPlayback(clip);
        }
        AnimationAudit.Report(SceneObject.Name, StateHash.Of(name));
        return null;
    }

    /// <summary>Plays from the start; false, changing nothing, when there is no such clip.</summary>
    public bool Play(string name) => FadeTo(name, 0);

    public bool FadeTo(string name, float seconds)
    {
        if (Find(name) is not { } playback)
            return false;
        _queue.Clear();
        Start(playback, seconds);
        return true;
    }

    /// <summary>Plays the clip when those before it have ended.</summary>
    public void Enqueue(string name)
    {
        if (_current is null)
            Play(name);
        else if (Find(name) is { } playback)
            _queue.Enqueue(playback);
    }

    /// <summary>Stops and empties the queue, leaving the pose as it is.</summary>
    public void Stop()
    {
        _queue.Clear();
        _current = null;
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        // A clip that is already current is left to play on.
        if (PlayOnActivate && Clips.Count > 0 && !IsPlaying)
            Play(Clips[0].Name);
    }

    private protected override void Run(float seconds)
    {
        if (_current is not { } playback)
            return;

        MotionClip clip = playback.Clip;
        float time = playback.NormalizedTime = clip.Advance(playback.NormalizedTime, seconds * playback.Speed);
        _fade.Advance(seconds);
        // A clip shorter than its fade stays current until the fade is over: at speed 1, 0.2 s of
        // clip under a 0.5 s fade ends at 0.5 s.
        bool ended = time >= 1 && !clip.IsLooping && !_fade.IsRunning;
        _fade.Sample(Channels, null, 0, clip, time);
        Channels.Show(_fade.Pose);

        // Read and updated before Start, which resets this mark when the queued playback is this
        // same object.
        float previous = playback.EventsRaisedTo;
        playback.EventsRaisedTo = time;
        if (ended && _queue.TryDequeue(out ClipPlayback? next))
            Start(next, 0);
        else if (ended)
            _current = null;
        // Raised last, so a handler that calls Play or Stop is not overruled by the rest of this
        // method.
        clip.RaiseEvents(Transform, previous, time);
    }

    private protected override void Rewind()
    {
        Stop();
        _fade.Pose.Clear();
    }

    /// <summary>
    /// The fade starts from the pose last shown, which is why Run passes no outgoing clip to the
    /// cross-fade.
    /// </summary>
    private void Start(ClipPlayback playback, float fadeSeconds)
    {
        Channels.Bind(playback.Clip);
        playback.NormalizedTime = 0;
        playback.Speed = 1;
        playback.EventsRaisedTo = MotionClip.BeforeStart;
        _fade.Start(fadeSeconds, fromShownPose: true);
        _current = playback;
        NeedsPose = true;
    }
}
