/*
 * Makes the claw machine's two clips: the winch, which Claw pitches down to 0.85 for the fall and
 * leaves unaltered for the rise, and the shimmer, which ClawCabinet loops.
 */
namespace Vantor.Velmora.Content;

public static partial class Sounds
{
    public static readonly AudioClip ClawWinch = new Recipe()
        .Slide(Instrument.Horn, 110, 150, 1.3f, volume: 0.12f)
        .Noise(500, 800, 1.3f, volume: 0.08f, swell: 0.3f)
        .ToClip("ClawWinch");
    public static readonly AudioClip ClawShimmer = new Recipe()
        .Notes(Instrument.Bell, "C6 E6 G6 E6 C6 E6 G6 C7", 0.09f, volume: 0.16f)
        .ToClip("ClawShimmer");
}
