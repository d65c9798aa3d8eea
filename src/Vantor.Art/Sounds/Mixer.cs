namespace Vantor.Art;

/// <summary>The mixer and its groups, exposed under the names that the volume settings use.</summary>
public static class Mixer
{
    private static readonly PerRun<(SoundMixer Mixer, MixerGroup Music, MixerGroup Effects)> Current = new(() =>
    {
        var mixer = new SoundMixer("Mixer", masterParameter: "Master");
        return (mixer, mixer.AddGroup("Music", "Music"), mixer.AddGroup("Effects", "FX"));
    });

    public static SoundMixer Main => Current.Value.Mixer;
    public static MixerGroup Music => Current.Value.Music;
    public static MixerGroup Effects => Current.Value.Effects;
}
