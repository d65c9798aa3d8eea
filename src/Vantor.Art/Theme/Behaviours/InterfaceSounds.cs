using static Vantor.Art.Instrument;

namespace Vantor.Art;

/// <summary>The sounds of controls and menus, played from a source that outlives them.</summary>
public static class InterfaceSounds
{
    public static readonly AudioClip Click = new Recipe()
        .Slide(Wood, 620, 880, 0.05f)
        .Noise(3000, 2000, 0.015f, volume: 0.12f)
        .ToClip("Click");
    public static readonly AudioClip Open = new Recipe()
        .Noise(500, 2200, 0.16f, volume: 0.14f, swell: 0.6f)
        .Notes(Marimba, "G4 D5", 0.06f, at: 0.04f, volume: 0.22f)
        .ToClip("Open");

    /// <summary>A tap on a control that cannot act yet: low and short, as it may come often.</summary>
    public static readonly AudioClip Refused = new Recipe()
        .Slide(Wood, 260, 200, 0.06f, volume: 0.3f)
        .Slide(Wood, 230, 180, 0.05f, at: 0.08f, volume: 0.22f)
        .ToClip("Refused");

    private static readonly PerRun<SoundSource> Source = new(() =>
        Effects.AddSource(new SceneObject("Interface sounds"))
    );

    public static void Play(AudioClip clip) => Source.Value.PlayOnce(clip);
}
