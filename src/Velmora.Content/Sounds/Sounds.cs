/*
 * Makes the shared sound effects, each from a recipe that layers notes, slides, noise and thumps
 * and is then turned into a named clip. The clips are static fields, so they are made together
 * when the class is initialised, not when first played. The order of initialisers between the
 * parts of a partial class in different files is not defined, so a clip in one part should not be
 * built from a field in another.
 */
using static Vantor.Art.Instrument;

namespace Vantor.Velmora.Content;

/// <summary>The sounds that many features share. A feature adds its own in its part of this class.</summary>
public static partial class Sounds
{
    /// <summary>
    /// Given to the clips that should ring on; most short interface and movement sounds leave it
    /// out. As a constant it does not depend on the order of initialisers.
    /// </summary>
    private const float Room = 0.16f;

    public static readonly AudioClip Click = InterfaceSounds.Click;
    public static readonly AudioClip Tick = new Recipe().Slide(Wood, 1400, 1250, 0.02f, volume: 0.25f).ToClip("Tick");
    public static readonly AudioClip Pop = new Recipe().Slide(Pure, 320, 1100, 0.05f).ToClip("Pop");
    public static readonly AudioClip Open = InterfaceSounds.Open;
    public static readonly AudioClip Close = new Recipe().Notes(Marimba, "D5 G4", 0.05f, volume: 0.18f).ToClip("Close");
    /// <summary>
    /// Each entry of the text takes one step, so the second note comes at 0.12 seconds.
    /// </summary>
    public static readonly AudioClip Denied = new Recipe()
        .Notes(Pluck, "D3 . Bb2 -", 0.06f, volume: 0.35f)
        .ToClip("Denied");
    public static readonly AudioClip Whoosh = new Recipe()
        .Noise(400, 2600, 0.26f, volume: 0.3f, swell: 0.55f)
        .ToClip("Whoosh");
    /// <summary>
    /// The wooden tap enters at 0.08 seconds, just before the 0.09 seconds of noise are over.
    /// </summary>
    public static readonly AudioClip Flip = new Recipe()
        .Noise(1800, 4200, 0.09f, volume: 0.25f, swell: 0.5f)
        .Slide(Wood, 500, 420, 0.03f, at: 0.08f, volume: 0.2f)
        .ToClip("Flip");

    public static readonly AudioClip Coin = new Recipe().Notes(Bell, "B5 E6", 0.055f, volume: 0.16f).ToClip("Coin");
    public static readonly AudioClip Gem = new Recipe()
        .Notes(Bell, "G6 D7 B6", 0.045f, volume: 0.12f)
        .ToClip("Gem", Room);
    public static readonly AudioClip Sparkle = new Recipe()
        .Notes(Bell, "E6 G6 C7 A6 D7 G7", 0.045f, volume: 0.08f)
        .ToClip("Sparkle", Room);
    /// <summary>
    /// The chord is the second entry, so it sounds at 0.03 + 0.08 = 0.11 seconds.
    /// </summary>
    public static readonly AudioClip Purchase = new Recipe()
        .Noise(4000, 5000, 0.06f, volume: 0.2f)
        .Notes(Bell, "E6 C6+G6+C7 -", 0.08f, at: 0.03f, volume: 0.12f)
        .ToClip("Purchase", Room);
    /// <summary>
    /// Four marimba notes of 0.075 seconds take 0.3, which is when the bells enter. A change to the
    /// step or the number of notes needs a new start for the bells.
    /// </summary>
    public static readonly AudioClip Reward = new Recipe()
        .Notes(Marimba, "C5 E5 G5 C6", 0.075f, volume: 0.25f)
        .Notes(Bell, "E6+G6 -", 0.15f, at: 0.3f, volume: 0.1f)
        .ToClip("Reward", Room);
    /// <summary>
    /// The second group of four notes repeats the first a whole tone higher, and D6 tops it.
    /// </summary>
    public static readonly AudioClip LevelUp = new Recipe()
        .Notes(Pluck, "G4 C5 E5 G5 A4 D5 F#5 A5 D6 - -", 0.06f, volume: 0.22f)
        .ToClip("LevelUp", Room);
    /// <summary>
    /// Both lines have eleven entries of 0.11 seconds and must stay equal in step: the last chord
    /// and the bass's return to C3 fall together on the seventh entry, at 0.66 seconds.
    /// </summary>
    public static readonly AudioClip Fanfare = new Recipe()
        .Notes(Horn, "G4 C5 E5 G5 - E5 E5+G5+C6 - - - -", 0.11f, volume: 0.15f)
        .Notes(Bass, "C3 - - G2 - - C3 - - - -", 0.11f)
        .ToClip("Fanfare", Room);
    public static readonly AudioClip Defeat = new Recipe()
        .Notes(Horn, "G4 - Eb4 - D4 - C4+Eb3 - - - -", 0.12f, volume: 0.16f)
        .ToClip("Defeat", Room);
    /// <summary>
    /// The bells start at 0.1 seconds and take 0.28, so they end just after the slide.
    /// </summary>
    public static readonly AudioClip Magic = new Recipe()
        .Slide(Flute, 440, 1320, 0.35f, volume: 0.12f)
        .Notes(Bell, "A5 C#6 E6 A6", 0.07f, at: 0.1f, volume: 0.1f)
        .ToClip("Magic", Room);
    /// <summary>
    /// Both slides fall at the same rate: 311 to 220 and 139 to 98 are each about 1.41, so the
    /// harsh interval of six semitones holds all the way down.
    /// </summary>
    public static readonly AudioClip Curse = new Recipe()
        .Slide(Horn, 220, 98, 0.5f, volume: 0.2f)
        .Slide(Horn, 311, 139, 0.5f, volume: 0.13f)
        .ToClip("Curse", Room);
    /// <summary>
    /// Start and end pitch are equal, so neither click slides. The second is half as high again and
    /// follows after a gap of 0.06 seconds.
    /// </summary>
    public static readonly AudioClip Unlock = new Recipe()
        .Slide(Metal, 900, 900, 0.03f, volume: 0.2f)
        .Slide(Metal, 1350, 1350, 0.1f, at: 0.09f, volume: 0.22f)
        .ToClip("Unlock");
    public static readonly AudioClip Equip = new Recipe()
        .Thump(220, volume: 0.35f)
        .Slide(Metal, 1100, 1100, 0.06f, at: 0.02f, volume: 0.16f)
        .ToClip("Equip");
    public static readonly AudioClip Anvil = new Recipe()
        .Thump(200)
        .Slide(Metal, 1180, 1170, 0.25f, volume: 0.25f)
        .ToClip("Anvil", Room);
    /// <summary>
    /// The last knock falls at 4 x 0.08 = 0.32 seconds, and the chord answers at 0.46, once the
    /// five steps are over.
    /// </summary>
    public static readonly AudioClip Build = new Recipe()
        .Notes(Wood, "G3 . G3 . C4", 0.08f, volume: 0.55f)
        .Notes(Marimba, "C5+E5+G5", 0.2f, at: 0.46f, volume: 0.16f)
        .ToClip("Build", Room);

    /// <summary>
    /// The uneven rests keep the knocks from sounding like a rhythm. The noise stops at 0.3
    /// seconds, so the last three knocks are heard alone.
    /// </summary>
    public static readonly AudioClip Dice = new Recipe()
        .Notes(Wood, "A5 . E5 . . B5 . G5 . D5 A5 F5", 0.036f, volume: 0.26f)
        .Noise(2400, 1200, 0.3f, volume: 0.07f)
        .ToClip("Dice");
    public static readonly AudioClip Hop = new Recipe().Slide(Pure, 300, 520, 0.07f, volume: 0.2f).ToClip("Hop");
    public static readonly AudioClip Step = new Recipe().Slide(Wood, 330, 260, 0.05f, volume: 0.32f).ToClip("Step");
    public static readonly AudioClip Land = new Recipe()
        .Thump(190, volume: 0.4f)
        .Notes(Marimba, "G4", 0.08f, volume: 0.2f)
        .ToClip("Land");

    public static readonly AudioClip Swing = new Recipe()
        .Noise(700, 3000, 0.16f, volume: 0.22f, swell: 0.65f)
        .ToClip("Swing");
    public static readonly AudioClip Hit = new Recipe().Thump(210).Noise(2200, 600, 0.1f, volume: 0.4f).ToClip("Hit");
    /// <summary>
    /// Built like Hit, but with a lower, louder thump, noise that lasts twice as long and a
    /// metallic ring on top.
    /// </summary>
    public static readonly AudioClip CriticalHit = new Recipe()
        .Thump(170, volume: 0.6f)
        .Noise(3500, 500, 0.2f)
        .Slide(Metal, 1500, 1400, 0.12f, volume: 0.16f)
        .ToClip("CriticalHit");
    public static readonly AudioClip Heal = new Recipe()
        .Notes(Flute, "E5 G5 C6 -", 0.07f, volume: 0.16f)
        .ToClip("Heal", Room);
    public static readonly AudioClip Poof = new Recipe()
        .Noise(1400, 250, 0.32f, swell: 0.08f)
        .Slide(Pure, 480, 110, 0.25f, volume: 0.25f)
        .ToClip("Poof");
    public static readonly AudioClip Boom = new Recipe()
        .Noise(600, 60, 0.6f, volume: 0.7f)
        .Slide(Pure, 130, 35, 0.4f, volume: 0.6f)
        .ToClip("Boom");
}
