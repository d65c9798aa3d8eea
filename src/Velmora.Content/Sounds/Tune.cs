/*
 * Turns written tunes into one clip. Perform lays each tune's melody into a shared recipe, then
 * walks its chords bar by bar and has Accompany add bass, pad, arpeggio and drums. A running time
 * in seconds places every note, and it moves on once for each chord, so the chords decide how long
 * a tune lasts.
 */
namespace Vantor.Velmora.Content;

/// <summary>Eight bars of melody in eighth notes, over a chord a bar given as three notes from the root up.</summary>
public sealed record Tune(string Chords, string Melody)
{
    private const int StepsPerBar = 8;

    /// <summary>
    /// Indexes into a chord's three notes, one for each step of the bar: C4+E4+G4 is played as C4
    /// G4 E4 G4, twice.
    /// </summary>
    private static readonly int[] ArpeggioOrder = [0, 2, 1, 2, 0, 2, 1, 2];

    /// <summary>
    /// Parsed anew at each read. Accompany uses indexes 0 to 2, so a chord needs three notes.
    /// </summary>
    private int[][] Bars => [.. Chords.Split(' ').Select(chord => chord.Split('+').Select(Pitch.Parse).ToArray())];

    /// <summary>Plays the tunes one after another, the lead and the answering instrument in turn, and closes on the first chord.</summary>
    public static AudioClip Perform(string name, Arrangement style, params Tune[] tunes)
    {
        var recipe = new Recipe();
        // An eighth note is half a beat, so 60 / 2 = 30: at 96 beats a minute a step is 0.3125
        // seconds and a bar 2.5.
        var step = 30f / style.BeatsPerMinute;
        var time = 0f;
        foreach (var (index, tune) in tunes.Index())
        {
            recipe.Notes(
                index % 2 == 0 ? style.Lead : style.Answer,
                tune.Melody,
                step,
                time,
                volume: 0.13f,
                style.Transpose
            );
            foreach (var chord in tune.Bars)
            {
                // The first tune goes without drums, and they join from the second on.
                Accompany(
                    recipe,
                    style,
                    Array.ConvertAll(chord, note => note + style.Transpose),
                    time,
                    step,
                    withDrums: index > 0
                );
                time += step * StepsPerBar;
            }
        }

        // Time now stands at the end of the last bar, so this chord is added after it. At least
        // one tune is needed.
        foreach (var note in tunes[0].Bars[0])
            recipe.Note(style.Chords, note + style.Transpose, step * 4, time, volume: 0.05f);
        return recipe.ToClip(name, room: 0.2f);
    }

    private static void Accompany(Recipe recipe, Arrangement style, int[] chord, float time, float step, bool withDrums)
    {
        // Twelve semitones are an octave: the root and then the fifth sound below the chord, the
        // fifth from the middle of the bar, and the pad holds the third above it.
        recipe
            .Note(Instrument.Bass, chord[0] - 12, step * 2.6f, time, volume: 0.13f)
            .Note(Instrument.Bass, chord[2] - 12, step * 1.8f, time + step * 4, volume: 0.09f)
            .Note(Instrument.Pad, chord[1] + 12, step * 7, time, volume: 0.025f);

        foreach (var (i, voice) in ArpeggioOrder.Index())
        {
            var at = time + i * step;
            recipe.Note(style.Chords, chord[voice], step, at, volume: i % 2 == 0 ? 0.05f : 0.035f);
            // The noise is louder on steps 2 and 6, between the thumps on 0 and 4.
            if (withDrums)
                recipe.Noise(7000, 6000, 0.05f, at, volume: i % 4 == 2 ? 0.04f : 0.014f, swell: 0.2f);
            if (withDrums && i % 4 == 0)
                recipe.Thump(120, at, volume: 0.09f);
        }
    }
}
