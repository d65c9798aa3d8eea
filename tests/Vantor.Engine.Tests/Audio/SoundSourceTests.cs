/*
 * Checks how sound sources keep time, mix and fade, with the test itself standing where a device
 * would be. Play puts a clip on a fresh speaker object, and Hear pulls the next 1024 samples by
 * hand from an output the test has opened. The first test opens no output, so only running frames
 * moves its source on.
 */
namespace Vantor.Engine.Tests;

public class SoundSourceTests : EngineTest
{
    private static AudioClip Level(float seconds)
    {
        // The synthesiser gives one second's worth of samples at 0.5 whatever the clip's length.
        // Asking for them here has them made before a source plays, so the first Hear need not
        // wait.
        var clip = new AudioClip("Level", seconds, () => [.. Enumerable.Repeat(0.5f, AudioClip.SampleRate)]);
        clip.GetSamples();
        return clip;
    }

    private static SoundSource Play(AudioClip clip)
    {
        var source = Scene.Spawn("Speaker").Add<SoundSource>(source => source.Clip = clip);
        source.Play();
        return source;
    }

    private static float[] Hear(AudioOutput output)
    {
        var buffer = new float[1024];
        output.Read(buffer);
        return buffer;
    }

    [Fact]
    public void WithNoDeviceASourcePlaysForItsLengthAndNothingIsSynthesised()
    {
        Clock.Scale = 0;
        SoundSource source = Play(new AudioClip("Beep", 1, () => []));
        source.Pitch = 2;
        // One second at pitch 2 lasts 0.5 s, so it still plays at 0.45 s and is over by 0.55 s,
        // though the clock's scale is 0.
        Run(0.45f);
        Assert.True(source.IsPlaying);
        Run(0.1f);
        Assert.False(source.IsPlaying || source.Clip!.IsPrepared);
    }

    [Fact]
    public void GroupsScaleTheMixAndStoppingFadesToSilence()
    {
        AudioOutput output = AudioOutput.Open();
        var mixer = new SoundMixer("Mixer", "All");
        SoundSource source = Play(Level(0.01f));
        (source.Group, source.Loop) = (mixer.AddGroup("Music", "Music"), true);
        // The gains of group and parent add up to -20 dB, a factor of 0.1, which brings 0.5 down
        // to 0.05.
        Assert.True(mixer.SetDecibels("Music", -14) && mixer.SetDecibels("All", -6));
        Assert.False(mixer.SetDecibels("Speech", 0));
        Step();
        Assert.All(Hear(output), sample => Assert.Equal(0.05f, sample, 3));

        source.Stop();
        float[] tail = Hear(output);
        Assert.True(tail[0] > 0.04f && tail[^1] == 0);
    }

    [Fact]
    public void SlowSynthesisHoldsUpNeitherFramesNorTheDeviceAndIsHeardWhenReady()
    {
        AudioOutput output = AudioOutput.Open();
        using var gate = new ManualResetEventSlim();
        // The wait ends after 10 s with no samples, so a failing test cannot hang the synthesis
        // for good.
        var clip = new AudioClip("Slow", 0.05f, () => gate.Wait(10_000) ? [0.25f] : []);
        Play(clip);
        Run(0.2f);
        Assert.Equal(0, Hear(output)[0]);

        gate.Set();
        PumpUntil(() => clip.IsPrepared);
        Assert.Equal(0.25f, Hear(output)[0]);
    }
}
