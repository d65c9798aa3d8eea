namespace Vantor.Engine;

/// <summary>The mix that a host pulls for its sound device. Until one is opened, no sound is synthesised.</summary>
public sealed class AudioOutput
{
    private const int MaxVoices = 48;
    private const float LimiterKnee = 0.8f;

    private static readonly PerRun<AudioOutput> Instance = new(() => new AudioOutput());

    private readonly Lock _gate = new();
    private readonly List<Voice> _started = [];
    private readonly List<Voice> _mixing = [];
    private readonly ActiveSet<SoundSource> _sources = new();
    private readonly HashSet<AudioClip> _reported = [];
    private bool _isOpen;

    private AudioOutput() =>
        FrameLoop.On(FramePhase.Audio, () => _sources.ForEach(static source => source.Advance(Clock.UnscaledDelta)));

    public static AudioOutput Current => Instance.Value;

    /// <summary>Scales everything that is heard.</summary>
    public float Volume { get; set; } = 1;

    /// <summary>Call on the main thread, before the first sound plays.</summary>
    public static AudioOutput Open()
    {
        Current._isOpen = true;
        return Current;
    }

    /// <summary>Fills the buffer with mono samples at <see cref="AudioClip.SampleRate"/>. For one thread, any thread.</summary>
    public void Read(Span<float> buffer)
    {
        lock (_gate)
        {
            _mixing.AddRange(_started);
            _started.Clear();
        }

        buffer.Clear();
        for (int i = _mixing.Count - 1, heard = 0; i >= 0; i--)
        {
            Voice voice = _mixing[i];
            if (++heard > MaxVoices && !voice.Loop)
                voice.Stopped = true;
            if (!voice.MixInto(buffer))
                _mixing.RemoveAt(i);
        }
        foreach (ref float sample in buffer)
            sample = Limit(sample * Volume);
    }

    internal void Track(SoundSource source) => _sources.Add(source);

    internal void Forget(SoundSource source) => _sources.Remove(source);

    internal void Prepare(AudioClip clip)
    {
        if (_isOpen)
            clip.Prepare();
    }

    internal Voice? Start(AudioClip clip, float startSeconds, float gain, float pitch, bool loop)
    {
        if (!_isOpen)
            return null;

        clip.Prepare();
        var voice = new Voice(clip, startSeconds)
        {
            Gain = gain,
            Pitch = pitch,
            Loop = loop,
        };
        lock (_gate)
            _started.Add(voice);
        return voice;
    }

    /// <summary>Logs a failed synthesis, once; the worker thread that met it has no log.</summary>
    internal void ReportFault(AudioClip clip)
    {
        if (clip.Fault is { } fault && _reported.Add(clip))
            Log.Error($"The sound '{clip.Name}' could not be made: {fault}");
    }

    private static float Limit(float sample)
    {
        const float Headroom = 1 - LimiterKnee;
        float excess = MathF.Abs(sample) - LimiterKnee;
        return excess <= 0 ? sample : MathF.CopySign(LimiterKnee + Headroom * MathF.Tanh(excess / Headroom), sample);
    }
}
