/*
 * Tests sounds by their raw samples: peak level and a quiet last sample for the public clips of
 * Sounds and one music clip, and pitch for a single note.
 */
using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

public class SoundTests
{
    [Fact]
    public void EverySoundIsAudibleUnclippedAndEndsInSilence()
    {
        var effects = typeof(Sounds).GetFields().Select(field => field.GetValue(null)).OfType<AudioClip>();
        Assert.All(
            [.. effects, Music.For(0).startClip],
            clip =>
            {
                var samples = clip.GetSamples().ToArray();
                Assert.InRange(samples.Max(MathF.Abs), 0.05f, 0.95f);
                Assert.Equal(0f, samples[^1], 0.005f);
            }
        );
    }

    [Fact]
    public void NoteSoundsAtItsPitch()
    {
        var second = new Recipe()
            .Notes(Instrument.Pure, "A4 -", step: 0.5f)
            .ToClip("A")
            .GetSamples()[..AudioClip.SampleRate]
            .ToArray();
        // Counts upward zero crossings, one per cycle, over one second of samples. A4 is 440 Hz,
        // and one either way allows for a cycle cut at the ends.
        Assert.InRange(second.Zip(second.Skip(1)).Count(pair => pair is (<= 0f, > 0f)), 439, 441);
    }
}
