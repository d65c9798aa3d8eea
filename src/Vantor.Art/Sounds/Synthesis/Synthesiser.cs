/*
 * Renders one sound into a mono buffer whose length is fixed at construction. AddTone and AddNoise
 * each take a window of that buffer and add to what is there, so voices may overlap in time.
 * Finish then works on the whole mix in place and hands out the buffer itself, so it must come
 * last and run once. Recipe.ToClip drives this order and sizes the buffer to the end of its
 * longest voice, plus EchoTail when there is echo.
 */
namespace Vantor.Art;

/// <summary>Mixes tones and noises into one buffer of samples.</summary>
internal sealed class Synthesiser(float seconds)
{
    /// <summary>The seconds that a sound with echo needs to ring out.</summary>
    public const float EchoTail = 0.35f;

    private const float Rate = AudioClip.SampleRate;
    private const float VibratoHertz = 5.2f;
    private const float EndFade = 0.02f;

    private static readonly float[] EchoDelays = [0.061f, 0.097f, 0.143f];

    private readonly float[] _samples = new float[(int)(seconds * Rate)];
    /// <summary>
    /// All bursts draw from this one generator, so adding a burst changes the noise of those after
    /// it.
    /// </summary>
    private readonly RandomGenerator _noise = new(1);

    public void AddTone(Instrument instrument, float fromHertz, float toHertz, float at, float held, float volume)
    {
        var output = Window(at, held + instrument.Release);
        // The factor on the pitch for each sample, which makes equal musical steps in equal times:
        // 440 to 880 Hz passes 622 Hz halfway. It divides by fromHertz, which must not be zero.
        var glide = MathF.Pow(toHertz / fromHertz, 1f / ((held + instrument.Release) * Rate));
        foreach (var (ratio, level, decay) in instrument.Partials)
        {
            // A partial above half the sample rate would fold back as a foreign pitch.
            if (MathF.Max(fromHertz, toHertz) * ratio >= Rate / 2f)
                continue;

            var (turnsPerSample, gain, phase) = (fromHertz * ratio / Rate, level * volume, 0f);
            // The decay as a factor for each sample; a rate of 6 leaves e^-6, about 0.25%, after a
            // second.
            var fade = MathF.Exp(-decay / Rate);
            for (var i = 0; i < output.Length; i++)
            {
                var time = i / Rate;
                var envelope = MathF.Min(
                    1f,
                    MathF.Min(time / instrument.Attack, (output.Length - i) / Rate / instrument.Release)
                );
                output[i] += MathF.Sin(phase * MathF.Tau) * gain * envelope;

                var waver =
                    instrument.Vibrato == 0f ? 0f : instrument.Vibrato * MathF.Sin(time * VibratoHertz * MathF.Tau);
                phase += turnsPerSample * (1f + waver);
                // Phase counts whole turns, and dropping them keeps its precision over long notes.
                phase -= MathF.Floor(phase);
                turnsPerSample *= glide;
                gain *= fade;
            }
        }
    }

    /// <summary>White noise through a state-variable band-pass filter.</summary>
    public void AddNoise(float fromHertz, float toHertz, float at, float length, float volume, float swell)
    {
        const float Damping = 0.9f;
        const float HighestStableTuning = 1.1f;
        var output = Window(at, length);
        var (low, band) = (0f, 0f);
        for (var i = 0; i < output.Length; i++)
        {
            // Stays below 1, so a swell of 0 skips the fade-in and a swell of 1 never leaves it;
            // neither divides by zero.
            var progress = (float)i / output.Length;
            var tuning = MathF.Min(HighestStableTuning, MathF.Tau * MathX.Lerp(fromHertz, toHertz, progress) / Rate);
            low += tuning * band;
            band += tuning * (_noise.Range(-1f, 1f) - low - Damping * band);

            // A narrow band passes less energy; the root evens that out.
            var envelope = progress < swell ? progress / swell : MathF.Pow((1f - progress) / (1f - swell), 2f);
            output[i] += band / MathF.Sqrt(tuning) * 0.6f * envelope * volume;
        }
    }

    /// <summary>Adds the echo, rounds off peaks that would clip, and ends on silence.</summary>
    public float[] Finish(float room)
    {
        // Each pass reads samples it has already changed, so echoes repeat and fade: a room of 0.3
        // gives 0.3, 0.09, 0.027. Later delays also echo the earlier ones.
        foreach (var delay in EchoDelays.Select(delay => (int)(delay * Rate)))
        {
            for (var i = delay; room > 0f && i < _samples.Length; i++)
                _samples[i] += _samples[i - delay] * room;
        }
        for (var i = 0; i < _samples.Length; i++)
            _samples[i] = MathF.Tanh(_samples[i]) * MathF.Min(1f, (_samples.Length - 1 - i) / Rate / EndFade);
        return _samples;
    }

    private Span<float> Window(float at, float length)
    {
        // Clamped so that a voice running past the end is cut short, and one starting there gets
        // an empty span.
        var start = Math.Min((int)(at * Rate), _samples.Length);
        return _samples.AsSpan(start, Math.Min((int)(length * Rate), _samples.Length - start));
    }
}
