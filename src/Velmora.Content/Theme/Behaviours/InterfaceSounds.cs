namespace Vantor.Velmora.Content;

/// <summary>Plays the sounds of controls and menus from a source that outlives them.</summary>
public static class InterfaceSounds
{
    private static readonly PerRun<SoundSource> Source = new(() =>
        Effects.AddSource(new SceneObject("Interface sounds"))
    );

    public static void Play(AudioClip clip) => Source.Value.PlayOnce(clip);
}
