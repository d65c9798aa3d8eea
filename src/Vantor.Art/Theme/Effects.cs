/*
 * Builds ready-made effects as small object trees and returns the component that plays them, so
 * calls can be chained. Particle effects go through Burst, which gives each emitter a child object
 * and sets it up for a canvas; InWorld and Automatic then adjust those same emitters through the
 * effect's list. Audio effects go through Sounding, which puts the effect and its source on one
 * object named after the clip. Sources come from AddSource, which InterfaceSounds uses as well, so
 * that they play through the mixer's effects group.
 */
namespace Vantor.Art;

/// <summary>
/// Stock sounds and particle bursts. Put one in a tree for code that plays it in place, or make it
/// <see cref="Pooled"/> for code that spawns it. Bursts are in interface units until put <see cref="InWorld"/>.
/// </summary>
public static class Effects
{
    /// <summary>
    /// Burst sizes and speeds are written in interface units, so about 180 of them make the two
    /// world units that InWorld promises at size 1.
    /// </summary>
    private const float InterfaceUnitsPerWorldUnit = 90;

    /// <summary>
    /// Grows to full size in the first quarter of a particle's life, then shrinks to nothing, so
    /// its users need no fade.
    /// </summary>
    private static HermiteCurve Twinkle => HermiteCurve.Polyline((0, 0.2f), (0.25f, 1), (1, 0));
    /// <summary>
    /// Ends at full size, so a particle that uses it needs FadeOut, or it would vanish abruptly.
    /// </summary>
    private static HermiteCurve Swell => HermiteCurve.Polyline((0, 0.3f), (0.35f, 0.85f), (1, 1));

    public static ReusableReference Pooled(this AReusableItem effect) => new(effect);

    /// <summary>Plays in place whenever the event is raised.</summary>
    public static AReusableItem PlayedBy(this AReusableItem effect, DesignerEvent cue)
    {
        // The static lambda captures nothing; the effect reaches it as the target given to Bind.
        cue.Bind(effect, static target => target.Play());
        return effect;
    }

    /// <summary>Scales a burst for a scene, where it spans about two units at size 1.</summary>
    public static ParticleEffect InWorld(this ParticleEffect effect, float size = 1)
    {
        // Undoes the canvas settings that Burst made, so it has to run on the finished effect:
        // setting these on an emitter beforehand has no effect, as Burst overwrites them.
        foreach (var emitter in effect.effects)
            (emitter.Flat, emitter.RealTime) = (false, false);
        return effect.Scaled(size / InterfaceUnitsPerWorldUnit);
    }

    /// <summary>Plays whenever it appears, with no code to start it.</summary>
    public static ParticleEffect Automatic(this ParticleEffect effect)
    {
        foreach (var emitter in effect.effects)
            emitter.PlayOnActivate = true;
        return effect;
    }

    /// <summary>
    /// The clip is passed twice, once as what the effect plays and once to name the object that
    /// holds it.
    /// </summary>
    public static AudioEffect Sound(AudioClip clip, float volume = 1, float pitch = 1) =>
        Sounding(new AudioEffect { startClips = [clip] }, clip, volume, pitch);

    /// <summary>Repeats until it is stopped.</summary>
    public static AudioEffect LoopingSound(AudioClip clip, float volume = 1) =>
        Sounding(new AudioEffect { startClips = [clip], cycleClips = [clip] }, clip, volume, 1);

    /// <summary>For sounds that are spawned in floods: one at most in every <paramref name="minDelay"/> seconds.</summary>
    public static LimitedAudioEffect LimitedSound(AudioClip clip, float minDelay = 0.06f, float volume = 1) =>
        Sounding(new LimitedAudioEffect { startClips = [clip], minDelay = minDelay }, clip, volume, 1);

    public static HapticBasicEffectReusable Vibration(HapticPreset preset = HapticPreset.SoftImpact) =>
        new SceneObject("Vibration").Add(new HapticBasicEffectReusable { hapticType = preset });

    /// <summary>Effects that play as one.</summary>
    public static ReusableGroup Group(params AReusableItem[] effects) =>
        new SceneObject("Effects").Holding(effects).Add(new ReusableGroup { items = effects });

    /// <summary>
    /// A null colour stands for the theme's own, since a palette colour cannot be a default
    /// argument. White stays in the mix whichever colour is given.
    /// </summary>
    public static ParticleEffect Sparkle(Color? color = null) =>
        Burst(
            "Sparkle",
            new ParticleEmitter
            {
                Sprites = [Specks.Spark],
                Palette = [color ?? Palette.Sun, Palette.White],
                Bursts = [new(16)],
                Radius = 20,
                Speed = (120, 340),
                Drag = 4,
                Lifetime = (0.45f, 0.8f),
                Size = (16, 32),
                SizeOverLife = Twinkle,
            }
        );

    /// <summary>
    /// Takes no colour, as the mix is the point. The pieces have no size curve and keep their size
    /// as they fall and spin.
    /// </summary>
    public static ParticleEffect Confetti() =>
        Burst(
            "Confetti",
            new ParticleEmitter
            {
                Sprites = [Specks.Confetti],
                Palette = [Palette.Gold, Palette.Danger, Palette.Info, Palette.Confirm, Palette.Gem],
                Bursts = [new(70)],
                Spread = 60,
                Speed = (300, 800),
                Drag = 2.2f,
                Gravity = 520,
                Lifetime = (1.4f, 2.4f),
                Size = (11, 18),
                Angle = (0, 360),
                Spin = (-500, 500),
            }
        );

    /// <summary>
    /// The negative gravity makes the puff drift up, where Confetti and Fountain use positive
    /// values to bring their pieces down.
    /// </summary>
    public static ParticleEffect Puff(Color? color = null) =>
        Burst(
            "Puff",
            new ParticleEmitter
            {
                Sprites = [Specks.Puff],
                Color = color ?? Palette.White,
                Bursts = [new(9)],
                Radius = 14,
                Speed = (70, 170),
                Drag = 4,
                Gravity = -50,
                Lifetime = (0.4f, 0.65f),
                Size = (34, 58),
                Angle = (0, 360),
                SizeOverLife = Swell,
                FadeOut = 0.6f,
            }
        );

    /// <summary>
    /// Two emitters start together: one still ring that swells for 0.24 seconds, and eight sparks
    /// that fly out and last up to 0.36, so they outlive it.
    /// </summary>
    public static ParticleEffect Hit(Color? color = null) =>
        Burst(
            "Hit",
            new ParticleEmitter
            {
                Sprites = [Specks.Shockwave],
                Color = color ?? Palette.Sun,
                Bursts = [new(1)],
                Speed = 0,
                Lifetime = 0.24f,
                Size = 110,
                SizeOverLife = Swell,
                FadeOut = 0.7f,
            },
            new ParticleEmitter
            {
                Sprites = [Specks.Spark],
                Palette = [color ?? Palette.Sun, Palette.White],
                Bursts = [new(8)],
                Speed = (240, 440),
                Drag = 6,
                Lifetime = (0.22f, 0.36f),
                Size = (18, 32),
                SizeOverLife = Twinkle,
            }
        );

    /// <summary>Throws up copies of an icon, such as coins.</summary>
    public static ParticleEffect Fountain(Sprite sprite, int count = 14) =>
        Burst(
            "Fountain",
            new ParticleEmitter
            {
                Sprites = [sprite],
                Bursts = [new(count)],
                Spread = 35,
                Speed = (300, 520),
                Gravity = 1100,
                Lifetime = (0.7f, 1),
                Size = (24, 34),
                Spin = (-200, 200),
            }
        );

    /// <summary>Stars that twinkle over an area for as long as it is shown.</summary>
    public static ParticleEffect Glitter(float width, float height, Color? color = null) =>
        Burst(
                "Glitter",
                new ParticleEmitter
                {
                    Sprites = [Specks.Spark],
                    Palette = [color ?? Palette.Sun, Palette.White],
                    Loop = true,
                    Duration = 1,
                    Rate = 7,
                    Area = new Vector3(width, height, 0),
                    Speed = 8,
                    Lifetime = (0.7f, 1.2f),
                    Size = (12, 26),
                    SizeOverLife = Twinkle,
                }
            )
            .Automatic();

    /// <summary>An effect of emitters of your own, set up for a canvas.</summary>
    public static ParticleEffect Burst(string name, params ParticleEmitter[] emitters)
    {
        var root = new SceneObject(name);
        // Each emitter is changed and joined to an object here, so pass new ones to each call
        // rather than sharing them between effects.
        foreach (var emitter in emitters)
        {
            (emitter.Flat, emitter.RealTime) = (true, true);
            new SceneObject("Emitter", root).Add(emitter);
        }
        // The effect keeps the same array whose emitters now sit in the tree, which is how later
        // changes through its list reach them.
        return root.Add(new ParticleEffect { effects = emitters });
    }

    internal static SoundSource AddSource(SceneObject holder) => holder.Add(new SoundSource { Group = Mixer.Effects });

    /// <summary>
    /// Generic so that callers get back the type they passed in: LimitedSound keeps its
    /// LimitedAudioEffect without a cast.
    /// </summary>
    private static T Sounding<T>(T effect, AudioClip clip, float volume, float pitch)
        where T : AudioEffect
    {
        var holder = new SceneObject(clip.Name);
        // The source is made and set before the effect joins the object, so the effect is complete
        // by the time it is added.
        effect.audioSource = AddSource(holder);
        (effect.audioSource.Volume, effect.audioSource.Pitch) = (volume, pitch);
        return holder.Add(effect);
    }
}
