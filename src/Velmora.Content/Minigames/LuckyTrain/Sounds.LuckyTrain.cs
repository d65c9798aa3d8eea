/*
 * Synthesizes the train's whistle, two flute lines over a little noise, and its short chuff; both
 * are made once, when the class is initialized.
 */
namespace Vantor.Velmora.Content;

public static partial class Sounds
{
    public static readonly AudioClip TrainWhistle = new Recipe()
        .Notes(Instrument.Flute, "E5 . E5 - - -", 0.09f, volume: 0.2f)
        .Notes(Instrument.Flute, "G5 . G5 - - -", 0.09f, volume: 0.16f)
        .Noise(2400, 1600, 0.55f, volume: 0.06f)
        .ToClip("TrainWhistle");
    public static readonly AudioClip TrainChuff = new Recipe()
        .Noise(1500, 500, 0.06f, volume: 0.2f)
        .ToClip("TrainChuff");
}
