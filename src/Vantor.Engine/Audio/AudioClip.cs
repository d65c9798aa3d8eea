namespace Vantor.Engine;

/// <summary>A mono sound whose length is known at once and whose samples are made only when it is first heard.</summary>
public sealed class AudioClip : DataAsset
{
    public const int SampleRate = 44100;

    private readonly Lazy<float[]> _samples;
    private int _preparing;

    /// <param name="name">The clip's name.</param>
    /// <param name="seconds">Its length. Samples beyond it are dropped, and missing ones are silence.</param>
    /// <param name="synthesise">Runs at most once, on a worker thread: it must not touch the scene or <see cref="Rng"/>.</param>
    public AudioClip(string name, float seconds, Func<float[]> synthesise)
    {
        Name = name;
        Length = seconds;
        SampleCount = (int)Math.Round((double)seconds * SampleRate);
        _samples = new Lazy<float[]>(() => Render(synthesise));
    }

    public float Length { get; }
    public int SampleCount { get; }
    public bool IsPrepared => _samples.IsValueCreated;

    /// <summary>Why synthesis failed, if it did; the clip is then silent.</summary>
    internal Exception? Fault { get; private set; }

    /// <summary>Synthesises on the calling thread if that has not happened yet.</summary>
    public ReadOnlySpan<float> GetSamples() => _samples.Value;

    /// <summary>Starts synthesis in the background, so that the first play is not late.</summary>
    public void Prepare()
    {
        if (Interlocked.Exchange(ref _preparing, 1) == 0)
            ThreadPool.UnsafeQueueUserWorkItem(static samples => _ = samples.Value, _samples, preferLocal: false);
    }

    private float[] Render(Func<float[]> synthesise)
    {
        float[] samples = [];
        try
        {
            samples = synthesise();
        }
        catch (Exception exception)
        {
            Fault = exception;
        }
        Array.Resize(ref samples, SampleCount);
        return samples;
    }
}
