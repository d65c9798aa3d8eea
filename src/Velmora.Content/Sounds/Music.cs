/*
 * Holds three tunes and six arrangements, and For joins them into a world's soundtrack. The
 * world's number chooses only the arrangement; the order of tunes in each clip is the same
 * everywhere. Tune.Perform makes the clips, so a call to For performs all four anew.
 */
namespace Vantor.Velmora.Content;

/// <summary>The board's music: three tunes, played in changing orders and arranged anew for each world.</summary>
public static class Music
{
    /// <summary>
    /// Each chord is written from the root up, since Tune takes the bass from its first and third
    /// notes.
    /// </summary>
    private const string C = "C4+E4+G4",
        Dm = "D4+F4+A4",
        Em = "E3+G3+B3",
        F = "F3+A3+C4",
        G = "G3+B3+D4",
        Am = "A3+C4+E4";

    /// <summary>
    /// Each bar of melody has eight entries, and eight bars match the eight chords. Perform moves
    /// on by the chords alone, so a melody with more entries would run into the next tune.
    /// </summary>
    private static readonly Tune Road = new(
        $"{C} {Am} {F} {G} {C} {Am} {F} {G}",
        """
        E5 - G5 - C6 - G5 E5 | A5 - - G5 E5 - C5 - | F5 - A5 - G5 F5 E5 C5 | D5 - - - . . G4 B4
        E5 - G5 - C6 - D6 C6 | A5 - - G5 E5 - G5 - | A5 - F5 - E5 - C5 E5 | D5 - - - B4 - . .
        """
    );

    private static readonly Tune Hills = new(
        $"{F} {G} {Em} {Am} {F} {C} {Dm} {G}",
        """
        A5 - - C6 A5 - F5 - | G5 - - B5 G5 - D5 - | E5 - G5 - B5 - G5 - | A5 - - - - - . E5
        F5 - A5 - C6 - A5 - | G5 - E5 - C5 - E5 - | D5 - F5 - A5 - F5 E5 | D5 - - - . . . .
        """
    );

    private static readonly Tune Rest = new(
        $"{Am} {F} {C} {G} {Am} {F} {Dm} {G}",
        """
        E5 - - - C5 - . . | . . A4 C5 F5 - - - | E5 - - - G4 - . . | . . B4 C5 D5 - - -
        E5 - - - A5 - - - | . . A5 G5 F5 - C5 - | D5 - - - F5 - - - | G5 - - - . . . .
        """
    );

    private static readonly Arrangement[] Arrangements =
    [
        new(0, 104, Instrument.Marimba, Instrument.Flute, Instrument.Pluck),
        new(-3, 96, Instrument.Pluck, Instrument.Marimba, Instrument.Marimba),
        new(2, 88, Instrument.Bell, Instrument.Flute, Instrument.Bell),
        new(-5, 92, Instrument.Flute, Instrument.Bell, Instrument.Pluck),
        new(-7, 112, Instrument.Horn, Instrument.Pluck, Instrument.Marimba),
        new(4, 100, Instrument.Bell, Instrument.Pluck, Instrument.Pluck),
    ];

    public static Soundtrack For(int world)
    {
        // Worlds past the last arrangement start over: world 7 of six arrangements takes index 1,
        // three semitones down at 96 beats a minute. A negative world would give a negative index
        // and throw.
        var style = Arrangements[world % Arrangements.Length];
        return new Soundtrack
        {
            startClip = Tune.Perform("Opening", style, Road, Road, Hills),
            cycleClips =
            [
                Tune.Perform("Journey", style, Road, Hills, Rest, Road),
                Tune.Perform("Evening", style, Rest, Hills, Rest),
                Tune.Perform("Uplands", style, Hills, Rest, Road),
            ],
        };
    }
}
