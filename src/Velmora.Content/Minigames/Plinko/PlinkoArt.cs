/*
 * Gathers the art and sounds of the plinko boards. The clips are made once, when the class is
 * first used, and then shared, while each sprite property asks Drawings on every read.
 */
using static Vantor.Art.Instrument;

namespace Vantor.Velmora.Content;

/// <summary>The drawings and sounds of the plinko boards.</summary>
internal static class PlinkoArt
{
    /// <summary>
    /// A very short slide at volume 0.16, against 0.26 for the wins, as pins are hit far more
    /// often.
    /// </summary>
    public static readonly AudioClip PinSound = new Recipe()
        .Slide(Marimba, 1320, 1250, 0.04f, volume: 0.16f)
        .ToClip("Plinko pin");
    /// <summary>
    /// The chimes grow with the prize, from two notes here to seven for the jackpot, and the two
    /// highest change from marimba to bell.
    /// </summary>
    public static readonly AudioClip SmallWin = Chime("Plinko x1", Marimba, "G4 C5");
    public static readonly AudioClip FairWin = Chime("Plinko x5", Marimba, "C5 E5 G5");
    public static readonly AudioClip BigWin = Chime("Plinko x20", Bell, "C5 E5 G5 C6 -");
    public static readonly AudioClip Jackpot = Chime("Plinko x100", Bell, "C5 E5 G5 C6 G5 C6 E6 -");

    public static Sprite Pin => Drawings.Load("PlinkoPin");
    public static Sprite Bumper => Drawings.Load("PlinkoBumper");
    public static Sprite GoldenBall => Drawings.Load("PlinkoGoldenBall");

    public static Sprite Cabinet(Color color) => Drawings.Load("PlinkoCabinet", color);

    public static Sprite Frame(Color color) => Drawings.Load("PlinkoFrame", color);

    public static Sprite Pocket(Color color) => Drawings.Load("PlinkoPocket", color);

    private static AudioClip Chime(string name, Instrument instrument, string notes) =>
        new Recipe().Notes(instrument, notes, 0.06f, volume: 0.26f).ToClip(name);
}
