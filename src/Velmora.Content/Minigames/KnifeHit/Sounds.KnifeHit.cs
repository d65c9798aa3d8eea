/*
 * Mixes the board's three sounds from short layers, each once, when the class is initialised.
 * KnifeBoards plays the thud for a hit, the clash for a failure and the crack for a success.
 */
namespace Vantor.Velmora.Content;

public static partial class Sounds
{
    public static readonly AudioClip KnifeThud = new Recipe()
        .Thump(130, volume: 0.45f)
        .Slide(Instrument.Wood, 420, 260, 0.06f)
        .Noise(2400, 900, 0.04f, volume: 0.2f)
        .ToClip("KnifeThud");
    public static readonly AudioClip KnifeClash = new Recipe()
        .Slide(Instrument.Metal, 1750, 1650, 0.35f, volume: 0.3f)
        .Noise(6000, 3000, 0.05f, volume: 0.25f)
        .ToClip("KnifeClash");
    /// <summary>
    /// The notes start at 0.1 seconds, while the 0.3-second noise still sounds.
    /// </summary>
    public static readonly AudioClip BoardCrack = new Recipe()
        .Thump(80)
        .Noise(2600, 300, 0.3f, volume: 0.35f)
        .Notes(Instrument.Marimba, "C5 E5 G5 C6", 0.06f, at: 0.1f, volume: 0.25f)
        .ToClip("BoardCrack");
}
