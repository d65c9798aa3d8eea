namespace Vantor.Engine;

/// <summary>One playing of a clip on the device. The main thread sets the controls; the device thread mixes.</summary>
internal sealed class Voice(AudioClip clip, float startSeconds)
{
    // Changes of gain are spread over 5 ms, because a step is heard as a click.
    private const float GainStep = 1 / (0.005f * AudioClip.SampleRate);

    public volatile float Gain;
    public volatile float Pitch = 1;
    public volatile bool Loop;
    public volatile bool Stopped;

    private double _position = (double)startSeconds * AudioClip.SampleRate;
    private float? _heardGain;

    /// <summary>Adds the next samples to <paramref name="buffer"/>; false once there are no more.</summary>
    public bool MixInto(Span<float> buffer)
    {
        bool stopped = Stopped,
            loop = Loop;
        if (!clip.IsPrepared || (stopped && _heardGain is null))
            return !stopped;

        ReadOnlySpan<float> samples = clip.GetSamples();
        float pitch = Pitch,
            target = stopped ? 0 : Gain,
            gain = _heardGain ?? target;
        foreach (ref float output in buffer)
        {
            if (_position >= samples.Length)
            {
                if (!loop || samples.IsEmpty)
                    return false;
                _position %= samples.Length;
            }

            int index = (int)_position;
            float following =
                index + 1 < samples.Length ? samples[index + 1]
                : loop ? samples[0]
                : 0;
            gain += Math.Clamp(target - gain, -GainStep, GainStep);
            output += gain * float.Lerp(samples[index], following, (float)(_position - index));
            _position += pitch;
        }
        _heardGain = gain;
        return !stopped || gain > 0;
    }
}
