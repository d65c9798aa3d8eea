namespace Vantor.Engine;

/// <summary>Plays one clip at a time. It keeps time by the unscaled clock, so it behaves the same with no device.</summary>
public sealed class SoundSource : Component
{
    private AudioClip? _playing;
    private Voice? _voice;
    private bool _paused;

    public AudioClip? Clip { get; set; }
    public MixerGroup? Group { get; set; }
    public float Volume
    {
        get;
        set => field = SetterNumbers.Number(value, nameof(Volume));
    } = 1;
    public float Pitch
    {
        get;
        set => field = SetterNumbers.Number(value, nameof(Pitch));
    } = 1;
    public bool Loop { get; set; }
    public bool Muted { get; set; }
    public bool PlayOnActivate { get; set; }

    public bool IsPlaying => _playing is not null && !_paused;

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; private set; }

    private float Gain => Muted ? 0 : MathX.Clamp01(Volume) * (Group?.Gain ?? 1);
    private float Rate => Math.Max(Pitch, 0);

    /// <summary>Starts <see cref="Clip"/> afresh. A source that is not active stays silent.</summary>
    public void Play(float startSeconds = 0)
    {
        Stop();
        if (Clip is null || !IsActiveAndEnabled)
            return;
        _playing = Clip;
        Time = Math.Max(startSeconds, 0);
        AudioOutput.Current.Track(this);
    }

    public void Stop()
    {
        Silence();
        Release();
    }

    public void Pause()
    {
        Silence();
        _paused = true;
    }

    public void Resume() => _paused = false;

    /// <summary>Sounds a clip over whatever is playing. It cannot be stopped and does not count as playing.</summary>
    public void PlayOnce(AudioClip clip, float volume = 1) =>
        AudioOutput.Current.Start(clip, 0, Gain * volume, Rate, loop: false);

    internal void Advance(float seconds)
    {
        if (_playing is not { } clip || _paused)
            return;

        // The voice starts here, not in Play, so that a pitch or volume set straight afterwards is heard from the start.
        _voice ??= AudioOutput.Current.Start(clip, Time, Gain, Rate, Loop);
        _voice?.Gain = Gain;
        _voice?.Pitch = Rate;
        _voice?.Loop = Loop;
        AudioOutput.Current.ReportFault(clip);

        Time += seconds * Rate;
        if (Time < clip.Length)
            return;
        if (Loop && clip.Length > 0)
            Time %= clip.Length;
        else
            Release();
    }

    protected override void OnActivate()
    {
        if (Clip is not null)
            AudioOutput.Current.Prepare(Clip);
        if (PlayOnActivate)
            Play();
    }

    protected override void OnDeactivate() => Stop();

    private void Silence()
    {
        _voice?.Stopped = true;
        _voice = null;
    }

    /// <summary>Lets go without silencing: the device runs a little behind, and the tail should ring out.</summary>
    private void Release()
    {
        _voice = null;
        _playing = null;
        _paused = false;
        Time = 0;
        AudioOutput.Current.Forget(this);
    }
}
